using System.Globalization;
using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Options;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Services;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// What the scope tells beside the lens, by the assist level: the range to what the reticle rests
/// on ("RANGE 147 m"), the turrets' setting with their keys, the wind as an arrow seen from above
/// the shooter (up: blowing away from him) with its speed, and, assisted, a dot on the reticle
/// where the bullet will land, worked out with the rifle's own flight. Texts are formatted once
/// per figure and kept.
/// </summary>
public sealed class ScopeReadouts : Component, IUpdatable
{
    /// <summary>Metres past which the range finder reads nothing.</summary>
    public const float RangeReach = 2500f;

    public Slider? zoom;
    public Text? range;
    public Text? turrets;
    public Text? windSpeed;
    public GameObject? windPanel;

    /// <summary>Dots from the arrow's tail to its head.</summary>
    public List<UIRect> windArrow = new();
    public float arrowLength = 46f;
    public UIRect? impactDot;

    private GunHolder? holder;
    private ScopeTurrets? turretsFound;
    private MissionWind? windFound;
    private readonly LabelCache rangeText = new(static m => m < 0 ? "RANGE ---" : string.Create(CultureInfo.InvariantCulture, $"RANGE {m} m"), -1, (int)RangeReach);
    private readonly LabelCache turretText = new(TurretWords);
    private readonly LabelCache windText = new(static tenths => string.Create(CultureInfo.InvariantCulture, $"{tenths / 10f:0.0} m/s"), 0, 300);

    public void Update()
    {
        var level = GameOptions.Current.Assist;
        var camera = View();
        if (camera == null) return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        float? metres = Physics.Raycast(eye, forward, out var hit, RangeReach, Physics.DefaultRaycastLayers) ? hit.Distance : null;
        ShowRange(level, metres);
        var setting = Current(ref turretsFound, ScopeTurrets.Find);
        if (turrets != null && setting != null) turrets.text = turretText.For(TurretKey(setting.ElevationClicks, setting.WindageClicks));
        var wind = Current(ref windFound, MissionWind.Find);
        ShowWind(level, wind, camera.Transform.Right, forward);
        PlaceImpactDot(level, metres, eye, forward, camera.Transform.Up, setting, wind);
    }

    private void ShowRange(AssistLevel level, float? metres)
    {
        if (range == null) return;
        bool shown = AssistRules.ShowsRange(level);
        if (range.GameObject.ActiveSelf != shown) range.GameObject.SetActive(shown);
        if (shown) range.text = rangeText.For(metres is { } m ? (int)MathF.Round(m) : -1);
    }

    private void ShowWind(AssistLevel level, MissionWind? wind, Vector3 right, Vector3 forward)
    {
        bool shown = AssistRules.ShowsWind(level) && wind != null;
        if (windPanel != null && windPanel.ActiveSelf != shown) windPanel.SetActive(shown);
        if (!shown) return;
        var air = wind!.Now;
        float speed = air.Length();
        if (windSpeed != null) windSpeed.text = windText.For((int)MathF.Round(speed * 10));
        var level2 = new Vector2(Vector3.Dot(air, right), -Vector3.Dot(air, forward));
        var along = level2.LengthSquared() > 1e-6f ? Vector2.Normalize(level2) : Vector2.Zero;
        for (int i = 0; i < windArrow.Count; i++)
        {
            float share = windArrow.Count == 1 ? 0 : (float)i / (windArrow.Count - 1) - 0.5f;
            windArrow[i].anchoredPosition = along * (share * arrowLength);
        }
    }

    private void PlaceImpactDot(AssistLevel level, float? metres, Vector3 eye, Vector3 forward, Vector3 up, ScopeTurrets? setting, MissionWind? wind)
    {
        if (impactDot == null) return;
        var cartridge = holder?.CurrentGun?.BulletWithNoActionCam?.GetComponent<KitBullet>()?.Ballistics;
        bool shown = AssistRules.ShowsImpactDot(level) && metres != null && cartridge != null && zoom != null;
        Vector2 at = default;
        if (shown)
        {
            var flight = cartridge!.Launch(eye, forward, up, setting?.ElevationMils ?? 0f, setting?.WindageMils ?? 0f, wind?.Now ?? Vector3.Zero);
            shown = Trajectory.ToPlane(ref flight, eye, forward, metres!.Value);
            var offset = flight.Position - eye;
            float along = MathF.Max(Vector3.Dot(offset, forward), 0.01f);
            var rightAxis = Vector3.Cross(up, forward);
            // Screen y is down: a bullet below the line shows below the centre.
            var tangent = new Vector2(Vector3.Dot(offset, rightAxis) / along, -Vector3.Dot(offset, up) / along);
            at = tangent * (1000f * MilReticle.PixelsPerMil(zoom!.value, Screen.Width, Screen.Height));
        }
        if (impactDot.GameObject.ActiveSelf != shown) impactDot.GameObject.SetActive(shown);
        if (shown) impactDot.anchoredPosition = at;
    }

    /// <summary>The scene's one <typeparamref name="T"/>, searched for again only when the one kept has gone or is hidden (a search walks every object).</summary>
    private static T? Current<T>(ref T? kept, Func<T?> find) where T : Component
    {
        if (kept == null || !kept.GameObject.ActiveInHierarchy) kept = find();
        return kept;
    }

    private Platform.Rendering.Camera? View()
    {
        if (holder == null || !holder.GameObject.ActiveInHierarchy) holder = FindObjectOfType<GunHolder>();
        return holder?.CurrentGun?.NormalCamera ?? Platform.Rendering.Camera.main;
    }

    private static int TurretKey(int elevation, int windage) =>
        (elevation + ScopeTurrets.MostElevationClicks) * (2 * ScopeTurrets.MostWindageClicks + 1) + windage + ScopeTurrets.MostWindageClicks;

    private static string TurretWords(int key)
    {
        int span = 2 * ScopeTurrets.MostWindageClicks + 1;
        int elevation = key / span - ScopeTurrets.MostElevationClicks;
        int windage = key % span - ScopeTurrets.MostWindageClicks;
        return string.Create(CultureInfo.InvariantCulture,
            $"ELEV {Mils(elevation, "U", "D")}   {Keys(ControlNames.ElevationUp, ControlNames.ElevationDown)}\nWIND {Mils(windage, "R", "L")}   {Keys(ControlNames.WindageLeft, ControlNames.WindageRight)}\nZERO   {Keys(ControlNames.TurretsToZero, null)}");
    }

    private static string Mils(int clicks, string positive, string negative) => clicks == 0
        ? "0.0"
        : string.Create(CultureInfo.InvariantCulture, $"{(clicks > 0 ? positive : negative)} {MathF.Abs(clicks) * ScopeTurrets.ClickMils:0.0}");

    private static string Keys(string first, string? second)
    {
        string a = BindingHints.Cap(first), b = second == null ? "" : BindingHints.Cap(second);
        if (a.Length == 0) a = "-";
        return second == null ? $"[{a}]" : $"[{a}/{(b.Length == 0 ? "-" : b)}]";
    }
}
