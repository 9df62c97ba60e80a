/*
 * Builds a fixed scene from constants that a test can read back, so the picture and the expected
 * values come from one place. Definition hands Build to the scene system; Build makes the world
 * first and then the interface, and the two halves share no objects. The world goes through
 * SceneKit and CityBlock. The interface hangs a panel and a meter under one canvas, where the
 * order of creation matters because later siblings paint over earlier ones.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Desktop.Scenes;

/// <summary>
/// The window test's scene: lit shapes on textured ground under a low sun, a street behind them
/// fading into the haze, and a panel with a title, a slider and a radial meter over it. Positions
/// and colours are public so the test knows where to look and what to expect.
/// </summary>
public static class WindowTestSceneBuilder
{
    public const string Name = "window-test";

    public static readonly Vector3 CameraPosition = new(0, 2.2f, -8);
    public static readonly Vector3 CameraTarget = new(0, 1.0f, 0);
    public const float CameraFieldOfView = 50f;

    /// <summary>The red box: its centre, size and yaw (it turns one face to the sun and one away).</summary>
    public static readonly Vector3 BoxCentre = new(-2.3f, 1.0f, 0);
    public const float BoxSize = 1.8f;
    /// <summary>
    /// With the sun shining towards heading 30, its light comes from heading 210. The yaw turns the
    /// side faces to 35, 125, 215 and 305, so the 215 face is 5 degrees off the sun's heading and
    /// the 125 face 85 degrees off, nearly edge-on.
    /// </summary>
    public const float BoxYawDegrees = 35f;
    public static readonly Color BoxColor = Color.FromBytes(196, 42, 36);

    /// <summary>The sun's elevation and heading (degrees); it shines from behind the camera's left.</summary>
    public const float SunElevation = 28f, SunHeading = 30f;

    /// <summary>Reference-pixel layout (1920×1080, scaled to the window).</summary>
    public static readonly Vector2 PanelPosition = new(60, 60), PanelSize = new(720, 300);
    public const string Title = "WINDOW TEST";
    /// <summary>
    /// Title and slider positions count from the panel's corner, not the screen's: the title starts
    /// at 60 + 40 = 100 across and 60 + 36 = 96 down.
    /// </summary>
    public static readonly Vector2 TitlePosition = new(40, 36), TitleSize = new(640, 90);
    public const int TitleFontSize = 56;
    public static readonly Vector2 SliderPosition = new(40, 200), SliderSize = new(640, 20);
    public const float SliderValue = 0.65f;
    /// <summary>
    /// Unlike the other positions this is a centre; BuildMeter takes off half the diameter to get
    /// the corner.
    /// </summary>
    public static readonly Vector2 MeterCentre = new(1720, 880);
    public const float MeterDiameter = 240f;
    public const float MeterFill = 0.75f;
    public static readonly Color MeterColor = UiTheme.Success;

    public static SceneDefinition Definition() => new(Name, Build);

    private static void Build()
    {
        BuildWorld();
        BuildInterface();
    }

    private static void BuildWorld()
    {
        SceneKit.Sun(SunElevation, SunHeading);
        var cam = SceneKit.MainCamera(CameraPosition, CameraTarget, CameraFieldOfView);
        // The ground is 1600 units across, so centred on the origin its far edge is about 808
        // units ahead of the camera and stays inside this distance.
        cam.farClipPlane = 1200;

        var ground = ProceduralTextures.Noise(128, Color.FromBytes(120, 128, 96), Color.FromBytes(160, 164, 126), cells: 8, seed: 4);
        // 200 repeats over 1600 units make each texture tile 8 units wide.
        SceneKit.Prop("Ground", MeshGenerator.Plane(1600, 1600), new Material("ground") { MainTexture = ground, MainTextureScale = new Vector2(200, 200) }, Vector3.Zero);
        var paving = ProceduralTextures.Stripes(64, Color.FromBytes(196, 190, 178), Color.FromBytes(176, 170, 158), 4);
        // The slab is 0.1 thick and centred at 0.05, so its top is at 0.1. The shapes below rest
        // on that height; changing it means moving them too.
        SceneKit.Prop("Plaza", MeshGenerator.Box(12, 0.1f, 8), new Material("plaza") { MainTexture = paving, MainTextureScale = new Vector2(6, 1) }, new Vector3(0, 0.05f, 0.5f));

        // Half of 1.8 below a centre at 1.0 puts the underside at 0.1, on the plaza. The sphere
        // does the same with 0.95 - 0.85 and the cylinder with 1.2 - 1.1.
        SceneKit.Prop("Red box", MeshGenerator.Box(BoxSize, BoxSize, BoxSize), new Material(BoxColor, "red"), BoxCentre, new Vector3(0, BoxYawDegrees, 0));
        SceneKit.Prop("Amber sphere", MeshGenerator.Sphere(0.85f, 20, 28), new Material(Color.FromBytes(236, 160, 40), "amber"), new Vector3(0.1f, 0.95f, 1.2f));
        SceneKit.Prop("Blue cylinder", MeshGenerator.Cylinder(0.6f, 2.2f, 28), new Material(Color.FromBytes(46, 90, 170), "blue"), new Vector3(2.6f, 1.2f, 0.4f));
        // The one prop made here directly that is not static; the others take Prop's default.
        SceneKit.Prop("Green capsule", MeshGenerator.Capsule(0.35f, 1.6f, 20, 8), new Material(Color.FromBytes(70, 150, 80), "green"), new Vector3(1.2f, 0.9f, -1.6f), isStatic: false);

        var city = new CityBlock(seed: 77);
        city.Row(-1, 30, 700);
        city.Row(1, 30, 700);
        // Six people stand 1.6 apart in a zigzag: the first at x -4.5, z 6, heading 180, the last
        // at x 3.5, z 7.5, heading 305.
        for (int i = 0; i < 6; i++) city.Person(new Vector3(-4.5f + i * 1.6f, 0.1f, 6 + (i % 2) * 1.5f), 180 + i * 25);
    }

    private static void BuildInterface()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;

        var panel = Widget("Panel", canvas, new Vector2(0, 0), PanelPosition, PanelSize);
        panel.AddComponent<Image>(i => { i.color = UiTheme.PanelColor; i.panel = UiTheme.Card; });

        var title = Widget("Title", panel.Transform, new Vector2(0, 0), TitlePosition, TitleSize);
        title.AddComponent<Text>(t => { t.text = Title; t.fontSize = TitleFontSize; t.bold = true; t.color = UiTheme.TextPrimary; t.wordWrap = false; });

        var subtitle = Widget("Subtitle", panel.Transform, new Vector2(0, 0), new Vector2(42, 128), new Vector2(640, 40));
        subtitle.AddComponent<Text>(t => { t.text = "Lit shapes, sky, fog and a low sun"; t.fontSize = UiTheme.BodySize; t.color = UiTheme.TextMuted; });

        BuildSlider(panel.Transform);
        BuildMeter(canvas);
    }

    /// <summary>
    /// Nests fill and handle in areas stretched over the track, so anchors the slider sets on them
    /// are fractions of the track. The handle area comes after the fill area, which paints the
    /// handle on top.
    /// </summary>
    private static void BuildSlider(Transform panel)
    {
        var track = Widget("Slider", panel, new Vector2(0, 0), SliderPosition, SliderSize);
        track.AddComponent<Image>(i => i.color = UiTheme.TrackColor);
        var fillArea = new GameObject("Fill Area", track.Transform);
        fillArea.AddComponent<UIRect>().Stretch();
        var fill = new GameObject("Fill", fillArea.Transform);
        var fillRect = fill.AddComponent<UIRect>();
        fillRect.sizeDelta = Vector2.Zero; // the slider sets its anchors; it spans them exactly
        fill.AddComponent<Image>(i => i.color = UiTheme.Amber);
        var handleArea = new GameObject("Handle Area", track.Transform);
        handleArea.AddComponent<UIRect>().Stretch();
        var handle = new GameObject("Handle", handleArea.Transform);
        var handleRect = handle.AddComponent<UIRect>();
        handleRect.sizeDelta = new Vector2(36, 36);
        handle.AddComponent<Image>(i => { i.color = UiTheme.AmberLight; i.sprite = Sprite.FromShape(SpriteShape.Disc); });
        // The value is set on the returned component, after the callback has supplied both rects,
        // so the slider has them to move. On a 0 to 1 range, 0.65 ends the fill at 416 of the 640
        // pixels.
        track.AddComponent<Slider>(s => { s.fillRect = fillRect; s.handleRect = handleRect; }).value = SliderValue;
    }

    /// <summary>
    /// Stacks three siblings on the same square: dark disc, ring, then label, so each paints over
    /// the one before. A centre of (1720, 880) and a diameter of 240 give the corner (1600, 760).
    /// </summary>
    private static void BuildMeter(Transform canvas)
    {
        var size = new Vector2(MeterDiameter, MeterDiameter);
        var topLeft = MeterCentre - size / 2;
        var back = Widget("Meter track", canvas, Vector2.Zero, topLeft, size);
        back.AddComponent<Image>(i => { i.color = Color.FromBytes(10, 13, 22, 200); i.sprite = Sprite.FromShape(SpriteShape.Disc); });
        var meter = Widget("Meter", canvas, Vector2.Zero, topLeft, size);
        meter.AddComponent<Image>(i =>
        {
            i.color = MeterColor;
            i.sprite = Sprite.FromShape(SpriteShape.Ring);
            i.fillMethod = FillMethod.Radial360;
            i.fillAmount = MeterFill;
        });
        var label = Widget("Meter label", canvas, Vector2.Zero, topLeft, size);
        // The text is worked out from MeterFill, so 0.75 reads "75%" and cannot drift from the
        // ring.
        label.AddComponent<Text>(t => { t.text = $"{MeterFill * 100:0}%"; t.fontSize = UiTheme.HeadingSize; t.bold = true; t.alignment = TextAnchor.MiddleCenter; t.color = UiTheme.TextPrimary; });
    }

    /// <summary>
    /// Gives each widget its UIRect before the caller adds a graphic. With a zero anchor, position
    /// is the offset of the widget's top-left corner from its parent's.
    /// </summary>
    private static GameObject Widget(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Place(anchor, position, size);
        return go;
    }
}
