namespace Platform.Input;

/// <summary>Something that reports input once per frame: the desktop window, or a script in tests.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state into <paramref name="frame"/> (which holds last frame's).</summary>
    void Poll(InputSnapshot frame);
}
