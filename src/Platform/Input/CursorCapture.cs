namespace Platform.Input;

/// <summary>
/// When the window captures or frees its cursor, decided once a frame from what the game wants
/// (<see cref="CursorMode"/>), the window's focus, whether the cursor is captured now and whether
/// the left button was pressed in the window. The cursor is captured the moment the game starts
/// wanting it (play begins or resumes); if it is lost while play goes on, a click on the window
/// takes it back. It is freed as soon as the game no longer wants it or the window loses focus.
/// </summary>
public sealed class CursorCapture
{
    private bool wasWanted;

    public CursorAction Decide(CursorMode mode, bool focused, bool captured, bool clicked)
    {
        bool wanted = mode == CursorMode.Captured && focused;
        bool justWanted = wanted && !wasWanted;
        wasWanted = wanted;
        if (!wanted) return captured ? CursorAction.Release : CursorAction.None;
        if (captured) return CursorAction.None;
        return justWanted || clicked ? CursorAction.Capture : CursorAction.None;
    }
}
