namespace Desktop.Failures;

/// <summary>No window can be had from the window library: most often the graphics driver offers no OpenGL 3.3.</summary>
internal sealed class GraphicsUnavailableException(string message) : Exception(message)
{
    public const string NoOpenGl =
        "Farsight needs a graphics driver with OpenGL 3.3, and this system's driver does not offer it: install or update the graphics driver.";

    public const string NoWindow = "Farsight could not open its window: the system's window library or graphics driver refused it.";
}
