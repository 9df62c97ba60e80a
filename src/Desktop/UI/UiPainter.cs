using Desktop.Rendering;
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Desktop.UI;

/// <summary>
/// The user interface on screen. Use: <c>var ui = new UiPainter(engine.Log, pictures);</c> once the window is
/// open (it compiles the shaders; fonts load when first needed); <c>ui.Draw(engine);</c> every frame
/// after the 3D pass, inside BeginDrawing and outside any texture mode (canvases, then the
/// immediate-mode overlay); <c>ui.Dispose();</c> before the window closes. <see cref="VisibleArea"/>,
/// called before the 3D pass, tells the world renderer where the interface lets the world show.
/// </summary>
internal sealed class UiPainter : IDisposable, ITextMeasurer
{
    private readonly FontLibrary fonts;
    private readonly PanelShader panels = new();
    private readonly SweepShader sweeps = new();
    private readonly IconCache icons = new();
    private readonly GpuTextureCache textures = new();
    private readonly CanvasRenderer canvases;
    private readonly OverlayRenderer overlay;
    private readonly TextPainter texts;
    private readonly PanelPictures panelPictures;
    private readonly DrawnPicture shown = new();
    private readonly RoundOpening opening = new();
    private IReadOnlyList<Platform.UI.UIDrawItem>? frameItems;
    private RoundOpening.Circle? frameOpening;

    public UiPainter(Log log, RenderTargetCache pictures)
    {
        fonts = new FontLibrary(log);
        if (!panels.IsReady || !sweeps.IsReady) log.Warning("User-interface shaders did not compile; panels are drawn plain and radial fills of icons are whole.");
        var clip = new ClipState();
        texts = new TextPainter(fonts);
        panelPictures = new PanelPictures(panels, clip);
        canvases = new CanvasRenderer(new ImagePainter(panelPictures, sweeps, icons, textures, clip), texts, icons, clip, pictures);
        overlay = new OverlayRenderer(texts, panels);
    }

    /// <summary>Where the world shows through this frame's canvases (window pixels); their draw list is kept for <see cref="Draw"/>.</summary>
    public Platform.UI.Rect VisibleArea(Engine engine)
    {
        frameItems = UISystem.For(engine).CollectDrawList();
        return UncoveredArea.Of(frameItems, engine.Screen.Width, engine.Screen.Height);
    }

    /// <summary>The circle outside which this frame's canvases hide the world (a scope's lens), if any; after <see cref="VisibleArea"/>.</summary>
    public RoundOpening.Circle? Opening(Engine engine) =>
        frameOpening = opening.Of(frameItems ?? UISystem.For(engine).CollectDrawList(), engine.Screen.Width, engine.Screen.Height);

    /// <summary>
    /// Whether this frame's interface (the draw list <see cref="VisibleArea"/> kept, and the overlay)
    /// looks exactly as the one last compared; it becomes the one to compare the next frame with.
    /// </summary>
    public bool LooksAsBefore(Engine engine) =>
        shown.TakeAndCompare(frameItems ?? UISystem.For(engine).CollectDrawList(), UISystem.For(engine).Overlay.Items);

    /// <summary>Forgets the interface last compared (a frame drawn for another reason), so the next comparison says it changed.</summary>
    public void ForgetLook() => shown.Forget();

    /// <summary>
    /// Paints the interface; <paramref name="worldDrawn"/> is where the world drew, the window black
    /// outside it and outside this frame's <see cref="Opening"/>, if so.
    /// </summary>
    public void Draw(Engine engine, Platform.UI.Rect? worldDrawn = null)
    {
        panelPictures.BeginFrame();
        canvases.Draw(engine, frameItems ?? UISystem.For(engine).CollectDrawList(), worldDrawn, frameItems is null ? null : frameOpening);
        frameItems = null;
        frameOpening = null;
        Diagnostics.PassTimes.Mark(Diagnostics.FramePass.Interface);
        overlay.Draw(engine);
        Diagnostics.PassTimes.Mark(Diagnostics.FramePass.Overlay);
        texts.EndFrame();
    }

    /// <summary>The width of one line as the canvases draw it at scale 1 (reference pixels).</summary>
    public float Width(string text, int fontSize, bool bold) =>
        text.Length == 0 ? 0 : texts.Width(text, new TextPainter.Style(Math.Max(1, fontSize), bold, TextAnchor.UpperLeft, false, 0, Platform.Rendering.Color.White, false));

    public void Dispose()
    {
        textures.Dispose();
        panelPictures.Dispose();
        icons.Dispose();
        sweeps.Dispose();
        panels.Dispose();
        fonts.Dispose();
    }
}
