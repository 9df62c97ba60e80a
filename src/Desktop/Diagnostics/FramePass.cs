namespace Desktop.Diagnostics;

/// <summary>The parts of a window frame whose processor time <see cref="PassTimes"/> tells apart.</summary>
internal enum FramePass
{
    /// <summary>The engine's frame, the cursor and the sound.</summary>
    Engine,
    /// <summary>The sun's shadow maps.</summary>
    SunShadows,
    /// <summary>Cameras that draw into a picture of their own (the spotter's inset).</summary>
    CameraPictures,
    /// <summary>The first window camera (the view), or the kept picture laid in its place.</summary>
    View,
    /// <summary>Later window cameras (the rifle in the player's hands).</summary>
    OverlayCameras,
    /// <summary>The quality's vignette and grain over the world.</summary>
    PictureFinish,
    /// <summary>The interface's canvases but their large pictures.</summary>
    Interface,
    /// <summary>Textured images over an eighth of the window or more (the scope's lens mask and grain).</summary>
    LargePictures,
    /// <summary>The immediate-mode overlay (labels and boxes of tools).</summary>
    Overlay,
    /// <summary>The buffer swap and the input poll after it.</summary>
    Present,
    /// <summary>The frame limiter's wait (its closing spin uses the processor).</summary>
    Wait,
}
