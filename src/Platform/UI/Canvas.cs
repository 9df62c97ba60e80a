using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A screen-space canvas: the root of a tree of widgets laid out for a 1920×1080 reference screen
/// and scaled to the window (<see cref="CanvasScaleMode.FitInside"/> by default, so nothing falls off
/// a narrow or a wide window). Canvases draw in <see cref="sortingOrder"/> (higher on top; equal
/// orders in creation order), and within a canvas later siblings draw over earlier ones. The first
/// canvas plugs the user-interface event router into the engine.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    public int sortingOrder;

    /// <summary>
    /// While shown, keys reach only the buttons of this canvas and of those drawn over it (a
    /// full-screen ad over an end screen: Enter must not press the screen's button under it).
    /// </summary>
    public bool modal;
    public CanvasScaleMode scaleMode = CanvasScaleMode.FitInside;

    /// <summary>Window pixels per reference pixel for the current screen.</summary>
    public float ScaleFactor => ScaleFor(GameObject.Engine.Screen.Width, GameObject.Engine.Screen.Height, scaleMode);

    /// <summary>The whole window: a canvas always covers the screen.</summary>
    public Rect ScreenRect => new(0, 0, GameObject.Engine.Screen.Width, GameObject.Engine.Screen.Height);

    public static float ScaleFor(int screenWidth, int screenHeight, CanvasScaleMode mode)
    {
        float byHeight = MathF.Max(screenHeight, 0) / ReferenceResolution.Y;
        if (mode == CanvasScaleMode.MatchHeight) return byHeight;
        return MathF.Min(MathF.Max(screenWidth, 0) / ReferenceResolution.X, byHeight);
    }

    protected internal override void Awake() => UISystem.For(GameObject.Engine).InstallRouter();

    protected internal override void OnEnable() => UISystem.For(GameObject.Engine).Register(this);

    protected internal override void OnDisable() => UISystem.For(GameObject.Engine).Unregister(this);
}
