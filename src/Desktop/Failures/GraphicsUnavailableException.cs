namespace Desktop.Failures;

/// <summary>The window library could not make an OpenGL 3.3 context: the system's graphics driver lacks it.</summary>
internal sealed class GraphicsUnavailableException()
    : Exception("Farsight needs a graphics driver with OpenGL 3.3, and this system's driver does not offer it: install or update the graphics driver.");
