namespace Platform.Input;

/// <summary>What the window does to its cursor after a frame.</summary>
public enum CursorAction
{
    None,
    Capture,
    Release,
}
