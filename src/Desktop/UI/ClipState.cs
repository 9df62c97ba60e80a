using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// The scissor rectangle the user interface draws in. Nested clips intersect; the scissor is only
/// changed (which flushes the batch) when the rectangle really changes.
/// </summary>
internal sealed class ClipState
{
    private readonly Stack<Platform.UI.Rect> stack = new();
    private Platform.UI.Rect screen;
    private (int X, int Y, int W, int H)? applied;

    public void Begin(int screenWidth, int screenHeight)
    {
        screen = new Platform.UI.Rect(0, 0, screenWidth, screenHeight);
        stack.Clear();
        applied = null;
    }

    /// <summary>Draws from now on inside <paramref name="clip"/> (replacing the previous one at the base of the stack).</summary>
    public void SetBase(Platform.UI.Rect clip)
    {
        stack.Clear();
        stack.Push(clip);
        Apply(clip);
    }

    public void Push(Platform.UI.Rect clip)
    {
        var inner = (stack.Count > 0 ? stack.Peek() : screen).Intersect(clip);
        stack.Push(inner);
        Apply(inner);
    }

    public void Pop()
    {
        if (stack.Count > 0) stack.Pop();
        Apply(stack.Count > 0 ? stack.Peek() : screen);
    }

    public void End()
    {
        if (applied is not null) EndScissorMode();
        applied = null;
        stack.Clear();
    }

    /// <summary>Lifts the scissor for drawing off screen (into a picture); <see cref="Resume"/> puts it back.</summary>
    public void Suspend()
    {
        if (applied is not null) EndScissorMode();
    }

    public void Resume()
    {
        if (applied is { } a) BeginScissorMode(a.X, a.Y, a.W, a.H);
    }

    private void Apply(Platform.UI.Rect r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(r.YMax) - y);
        bool whole = x <= 0 && y <= 0 && x + w >= screen.Width && y + h >= screen.Height;
        if (whole)
        {
            if (applied is not null) EndScissorMode();
            applied = null;
            return;
        }
        if (applied == (x, y, w, h)) return;
        BeginScissorMode(x, y, w, h);
        applied = (x, y, w, h);
    }
}
