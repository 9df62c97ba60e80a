using System.Numerics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Menus;
using Game.Save;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Game.Autoplay;

/// <summary>
/// A player bot for demos and tests. It reads the briefing for a moment and clicks its confirm
/// button with the pointer; in play it turns the view onto the nearest target with the look axes
/// ("Mouse X", "Mouse Y"), zooms with the zoom slider, holds its breath, and fires ("Fire1")
/// once the reticle rests where the rifle's flight carries the bullet onto a part of the target
/// that nothing else covers (the head, where the mission's rule takes nothing else:
/// <see cref="MissionRules"/>), in a lull when the wind gusts. When the completion
/// or failure screen shows (or it gives up) it reports the mission's end once.
/// </summary>
/// <param name="zones">where to aim on a target, overriding what the mission's rule asks (a test breaking the rule)</param>
public sealed class AutoplayPilot(Action<AutoplayResult> finished, TargetFinder? targets = null, int[]? zones = null)
{
    /// <summary>Real seconds spent on the briefing before confirming it.</summary>
    public const float ReadingSeconds = 1f;

    /// <summary>
    /// Game seconds of the mission after which one that has not ended counts as failed: longer than
    /// any countdown. Game time, not real: on a loaded machine a frame is capped at a tenth of a
    /// second of game time, and the bullet camera's slow motion stretches further, so a mission
    /// that is going well can take many times its game time in real seconds.
    /// </summary>
    public const float GiveUpSeconds = 240f;

    /// <summary>Real seconds after which the bot gives up whatever the game's clock says (a mission that never leaves a frozen screen).</summary>
    public const float GiveUpRealSeconds = 1800f;

    /// <summary>Game seconds to wait after a shot before aiming to fire again (the hit lands and the view settles).</summary>
    public const float AfterShotSeconds = 0.8f;

    /// <summary>Game seconds the breath is held before a zoomed shot, so the scope is still.</summary>
    public const float SteadySeconds = 1.0f;

    /// <summary>How far from the aim point the reticle may rest, as a share of a body part's half-width (about 0.1 m).</summary>
    private const float ToleranceMetres = 0.06f;

    /// <summary>Metres of the target's surroundings the zoomed view should show top to bottom.</summary>
    private const float FramingMetres = 4f;

    private const float ZoomWithinDegrees = 2f;

    private readonly TargetFinder targets = targets ?? AutoplayTargets.MissionEnemies;
    private readonly List<DamageComponent> candidates = new();
    private readonly AimController aim = new();
    private readonly AimPoint aimPoint = new();
    private float? briefingSince;
    private bool pointerDown;
    private float lastShot = float.NegativeInfinity;
    private float zoomedSince = float.PositiveInfinity;
    private float startedAt = float.NaN;
    private float startedAtGame = float.NaN;
    private int[]? zones = zones;

    public AutoplayResult? Result { get; private set; }

    /// <summary>Aims, zooms and holds its breath but never fires (a measurement of steady play keeps the mission going).</summary>
    public bool HoldFire { get; set; }

    /// <summary>Aims without ever zooming, so the view stays open (a measurement of the unscoped picture).</summary>
    public bool HoldZoom { get; set; }

    /// <summary>Called when input is read: looks at the game and writes this frame's hand on the input.</summary>
    public void Drive(InputSnapshot frame)
    {
        if (Result != null) return;
        if (float.IsNaN(startedAt)) (startedAt, startedAtGame) = (Time.RealTime, Time.GameTime);
        var session = MissionLink.Session;
        if (session != null && Shows(session.CompletedScreen)) Finish(AutoplayResult.Completed(Played()));
        else if (session != null && Shows(session.FailedScreen)) Finish(AutoplayResult.Failed(Played(), session.Failure?.Text));
        else if (session != null && Shows(session.BriefingScreen)) ConfirmBriefing(frame, session);
        else if (MissionLink.IsPlaying) Hunt(frame);
        if (Result == null && (Time.GameTime - startedAtGame > GiveUpSeconds || Time.RealTime - startedAt > GiveUpRealSeconds))
        {
            var why = $"the bot gave up after {Time.GameTime - startedAtGame:0} s of play ({Time.RealTime - startedAt:0} s real) without an end screen";
            Debug.LogWarning("Autoplay: " + why + ".");
            Finish(AutoplayResult.Failed(Played(), why));
        }
    }

    /// <summary>
    /// The mission's end as reported, or, when it never ended (the frames ran out or the window
    /// closed first), that the run stopped after <paramref name="frames"/> frames: not a lost mission.
    /// </summary>
    public AutoplayResult Abandon(int frames)
    {
        if (Result == null) Finish(AutoplayResult.Stopped(Played(), frames));
        return Result!;
    }

    /// <summary>What is being played, as the saved choices name it: an endless mode, a story-two mission or a story-one mission.</summary>
    private static string Played() => Records.MissionKey.Of(MissionSelectors.FromStore());

    private static bool Shows(GameObject? screen) => screen != null && screen.ActiveInHierarchy;

    private void Finish(AutoplayResult result)
    {
        Result = result;
        finished(result);
    }

    /// <summary>Presses the pointer on the confirm button for one frame once the briefing has been read, then lets go.</summary>
    private void ConfirmBriefing(InputSnapshot frame, IMissionSession session)
    {
        briefingSince ??= Time.RealTime;
        var button = session.BriefingScreen!.GetComponentInChildren<Button>();
        if (button == null || Time.RealTime - briefingSince < ReadingSeconds) return;
        frame.PointerPosition = button.GetComponent<Graphic>()?.ScreenRect.Center ?? frame.PointerPosition;
        pointerDown = !pointerDown;
        frame.HeldPointerButtons[0] = pointerDown;
    }

    private void Hunt(InputSnapshot frame)
    {
        frame.HeldPointerButtons[0] = pointerDown = false;
        var gun = Component.FindObjectOfType<GunHolder>()?.CurrentGun;
        var camera = gun?.NormalCamera ?? Camera.main;
        if (camera == null) return;
        var eye = camera.Transform.Position;
        var target = Nearest(camera);
        if (target == null) return;
        var bullet = gun?.BulletWithNoActionCam?.GetComponent<KitBullet>();
        zones ??= MissionRules.AimZones();
        if (aimPoint.Find(target, eye, bullet, zones) is not { } point) return;

        var view = ViewAngles.Of(camera.Transform.Forward);
        var wanted = ViewAngles.Of(point - eye);
        if (Time.GameTime - lastShot < AfterShotSeconds) aim.Rest(); // the kick is the rifle's doing, not the hand's
        var (x, y) = aim.Steer(view, wanted);
        frame.Axes["Mouse X"] = x;
        frame.Axes["Mouse Y"] = y;

        float distance = Vector3.Distance(eye, point);
        float error = view.DeltaTo(wanted).Magnitude;
        bool zoomed = !HoldZoom && Zoom(error, distance);
        if (zoomed) frame.HeldButtons.Add(ControlNames.Breath);
        if (!HoldFire && ReadyToFire(error, distance, zoomed, target, camera)) Fire(frame);
    }

    private DamageComponent? Nearest(Camera camera)
    {
        var view = ViewAngles.Of(camera.Transform.Forward);
        var eye = camera.Transform.Position;
        candidates.Clear();
        targets(candidates);
        DamageComponent? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var t in candidates)
        {
            float degrees = view.DeltaTo(ViewAngles.Of(t.Transform.Position - eye)).Magnitude;
            if (degrees < best) (nearest, best) = (t, degrees);
        }
        return nearest;
    }

    /// <summary>Moves the zoom slider to frame the target once the view is near it; true while zoomed in.</summary>
    private bool Zoom(float errorDegrees, float distance)
    {
        var slider = PlayerUIManager.instance?.slider;
        if (slider == null || errorDegrees > ZoomWithinDegrees) return false;
        float framing = 2 * MathF.Atan(FramingMetres / 2 / distance) * EulerMath.RadToDeg;
        float top = slider.maxValue - 0.01f * (slider.maxValue - slider.minValue);
        float wanted = Math.Clamp(framing, slider.minValue, top);
        if (slider.value != wanted) slider.value = wanted;
        if (zoomedSince > Time.GameTime) zoomedSince = Time.GameTime;
        return true;
    }

    private bool ReadyToFire(float errorDegrees, float distance, bool zoomed, DamageComponent target, Camera camera)
    {
        if (Time.GameTime - lastShot < AfterShotSeconds) return false;
        if (zoomed && Time.GameTime - zoomedSince < SteadySeconds) return false;
        // A gust that changes during a long flight carries the bullet off what was allowed for: wait for it to drop.
        if (Combat.Ballistics.MissionWind.Find() is { IsLull: false }) return false;
        float tolerance = MathF.Atan(ToleranceMetres / distance) * EulerMath.RadToDeg;
        if (errorDegrees > tolerance) return false;
        var eye = camera.Transform.Position;
        // Where the reticle rests, less the lead: the part it will meet once the bullet gets there is where the target is now.
        return AimPoint.FirstStruckIs(target, eye, eye + camera.Transform.Forward * distance - aimPoint.Lead);
    }

    private void Fire(InputSnapshot frame)
    {
        frame.HeldButtons.Add("Fire1");
        lastShot = Time.GameTime;
    }
}
