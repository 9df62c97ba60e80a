namespace Platform.Diagnostics;

/// <summary>The parts one frame of the window is split into when it is timed.</summary>
public enum FramePhase
{
    /// <summary>The engine's frame: input, physics, every component's calls, sound.</summary>
    Engine,
    /// <summary>The cameras' pictures of the world.</summary>
    WorldDraw,
    /// <summary>Canvases and the overlay over the world.</summary>
    InterfaceDraw,
    /// <summary>Handing the picture to the display (the buffer swap, which waits for the rasteriser).</summary>
    Present,
}
