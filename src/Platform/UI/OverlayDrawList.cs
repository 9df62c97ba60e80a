using Platform.Timing;

namespace Platform.UI;

/// <summary>
/// What the immediate-mode overlay calls of one frame asked to draw. The first call of a new frame
/// starts a fresh list (and puts the default skin back); <see cref="Items"/> is empty in a frame in
/// which nothing was drawn, so the backend never shows a stale label.
/// </summary>
public sealed class OverlayDrawList
{
    private readonly GameClock clock;
    private readonly List<OverlayItem> items = new();
    private GUISkin skin;
    private int frame = -1;

    internal OverlayDrawList(GameClock clock)
    {
        this.clock = clock;
        skin = DefaultSkin;
    }

    public GUISkin DefaultSkin { get; } = new();

    /// <summary>This frame's calls, in call order.</summary>
    public IReadOnlyList<OverlayItem> Items => frame == clock.FrameCount ? items : Array.Empty<OverlayItem>();

    /// <summary>The skin in use this frame (the default one unless a call set another).</summary>
    public GUISkin Skin
    {
        get { StartFrameIfNew(); return skin; }
        set { StartFrameIfNew(); skin = value ?? DefaultSkin; }
    }

    internal void Add(OverlayItemKind kind, Rect rect, string? text, GUIStyle style)
    {
        StartFrameIfNew();
        items.Add(new OverlayItem(kind, rect, text ?? "", style.fontSize, style.textColor, style.alignment, style.wordWrap, style.bold, style.background));
    }

    private void StartFrameIfNew()
    {
        if (frame == clock.FrameCount) return;
        frame = clock.FrameCount;
        items.Clear();
        skin = DefaultSkin;
    }
}
