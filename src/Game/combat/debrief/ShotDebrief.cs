using System.Numerics;
using Game.Combat.FollowCam;
using Game.Combat.Rifle;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Game.Combat.Debrief;

/// <summary>
/// The shot debrief: the last shot replayed over the stopped mission. Opening it hides the screen
/// it was opened from, holds the world at the end screens' near stop, turns the player's cameras
/// and input off and its own follow camera on; the shot's path is drawn in the world and a tracer
/// runs it from the rifle to the end, the camera riding behind. Dragging orbits the camera round
/// the tracer and tilts it, the wheel brings it in or out, and the bumper keeps it out of walls.
/// Closing puts everything back as it was. The whole view runs on real time.
/// </summary>
public sealed class ShotDebrief : Component, IUpdatable, ILateUpdatable
{
    /// <summary>The world's time scale while the debrief is open: nearly stopped, so the follow camera's controls still read.</summary>
    public const float HeldTimeScale = 0.0000001f;

    /// <summary>Metres the camera's pivot stays short of the end, off the struck surface.</summary>
    public const float PivotShortOfEnd = 1f;

    public ShotLog? log;

    /// <summary>The debrief's own screen.</summary>
    public GameObject? screen;

    /// <summary>Screens the debrief may open over; the one shown goes while it is open.</summary>
    public List<GameObject> coveredScreens = new();

    public SmoothCameraAdvanced? follow;
    public Camera? view;

    /// <summary>The camera's pivot: it rides the tracer and faces along the shot, turned by the orbit.</summary>
    public Transform? pivot;

    public Text? distanceText;
    public Text? flightText;
    public Text? dropText;
    public Text? driftText;
    public Text? turretsText;
    public Text? holdText;
    public Text? strikeText;
    public Text? struckText;

    /// <summary>Tags on the screen that follow the rifle's and the end's points.</summary>
    public UIRect? rifleTag;
    public UIRect? endTag;

    /// <summary>Controls that turn the pivot (their target is <see cref="TargetEnum.Pivot"/>), degrees per unit of value.</summary>
    public List<CameraControl> orbitControls = new();

    private readonly ShotPathModel model = new();
    private readonly List<GameObject> hidden = new();
    private readonly List<Component> switchedOff = new();
    private ShotRecord? shot;
    private float heldTimeScale;
    private float replaySeconds;
    private float replayLength;
    private float orbitDegrees;

    public bool IsOpen => shot != null;

    /// <summary>The shot shown, while open.</summary>
    public ShotRecord? Shot => shot;

    /// <summary>True when there is an ended shot to show.</summary>
    public bool HasShot => log != null && log.LastFinished != null;

    /// <summary>Opens on the last ended shot; does nothing without one or while open.</summary>
    public void Open()
    {
        if (IsOpen || log?.LastFinished is not { } last) return;
        shot = last;
        HideCovered();
        heldTimeScale = Time.TimeScale;
        Time.TimeScale = HeldTimeScale;
        SwitchOffPlayer();
        model.Build(last);
        ShowFigures(last);
        Debug.Log($"Shot debrief: {ShotFigures.Distance(last)}, {ShotFigures.FlightTime(last)}, drop {ShotFigures.Drop(last)}, drift {ShotFigures.Drift(last)}, turrets {ShotFigures.Turrets(last)}, hold {ShotFigures.Hold(last)}, strike {ShotFigures.Strike(last)}, struck {ShotFigures.Struck(last)}.");
        orbitDegrees = 0;
        if (screen != null) screen.SetActive(true);
        StartFollowing();
        Replay();
    }

    public void Close()
    {
        if (!IsOpen) return;
        shot = null;
        model.Clear();
        if (follow != null) follow.Enabled = false;
        if (view != null) view.Enabled = false;
        if (screen != null) screen.SetActive(false);
        foreach (var b in switchedOff) if (b != null) b.Enabled = true;
        switchedOff.Clear();
        Time.TimeScale = heldTimeScale;
        foreach (var s in hidden) if (s != null) s.SetActive(true);
        hidden.Clear();
    }

    /// <summary>Runs the tracer from the rifle again.</summary>
    public void Replay()
    {
        if (shot == null) return;
        replaySeconds = 0;
        replayLength = Math.Clamp(shot.FlightSeconds * 8f, 1.5f, 4f);
        PlacePivot();
        SnapCamera();
    }

    public void Update()
    {
        if (shot == null) return;
        if (Input.GetKeyDown(KeyCode.R)) Replay();
        replaySeconds = MathF.Min(replaySeconds + Time.UnscaledDeltaTime, replayLength);
        foreach (var control in orbitControls)
            if (follow != null) orbitDegrees += follow.ControlValue(control);
        PlacePivot();
    }

    /// <summary>After the play screen's cursor: the debrief's view turns by dragging and never fires.</summary>
    public void LateUpdate()
    {
        if (shot == null) return;
        Input.CursorMode = CursorMode.Orbit;
        PlaceTags();
    }

    /// <summary>Seconds of the shot's flight the tracer has reached.</summary>
    public float ReplayedFlightSeconds => shot == null || replayLength <= 0 ? 0 : shot.FlightSeconds * (replaySeconds / replayLength);

    private void PlacePivot()
    {
        if (shot == null || pivot == null) return;
        var at = shot.At(ReplayedFlightSeconds);
        model.ShowUpTo(ReplayedFlightSeconds);
        // Short of the end, the pivot stays in the open when the shot struck a wall.
        float flown = Vector3.Distance(shot.Origin, at);
        pivot.Position = flown > PivotShortOfEnd ? at - shot.Direction * PivotShortOfEnd : shot.Origin;
        // Pitched with the shot, so the camera rides above the path behind it: on the level, a shot
        // fired down from a roof would climb back through the camera and fill the view.
        var heading = MathF.Abs(shot.Direction.Y) < 0.98f ? EulerMath.LookRotation(shot.Direction, Vector3.UnitY) : Quaternion.Identity;
        pivot.Rotation = EulerMath.FromEuler(0, orbitDegrees, 0) * heading;
    }

    private void StartFollowing()
    {
        if (follow == null || pivot == null) return;
        follow.FocusOnTarget(pivot);
        follow.Enabled = true;
        if (view != null) view.Enabled = true;
    }

    /// <summary>The camera starts at its place behind the rifle, not somewhere in the world flying in.</summary>
    private void SnapCamera()
    {
        if (follow == null || pivot == null) return;
        var place = pivot.TransformPoint(new Vector3(follow.panX.Current, follow.height.Current, -follow.distance.Current));
        follow.Transform.Position = follow.bumper?.CorrectPosition(pivot, follow.Transform, place, 1) ?? place;
        var look = pivot.TransformPoint(follow.lookAtOffset) - follow.Transform.Position;
        if (look.LengthSquared() > 1e-8f) follow.Transform.Rotation = EulerMath.LookRotation(look, Vector3.UnitY);
    }

    private void HideCovered()
    {
        foreach (var s in coveredScreens)
            if (s != null && s.ActiveSelf)
            {
                s.SetActive(false);
                hidden.Add(s);
            }
    }

    /// <summary>The player's cameras and input go quiet: nothing draws twice and the wheel zooms only the debrief.</summary>
    private void SwitchOffPlayer()
    {
        foreach (var camera in FindObjectsOfType<Camera>())
            if (camera != view && camera.Enabled) Off(camera);
        foreach (var input in FindObjectsOfType<FirstPersonInput>())
            if (input.Enabled) Off(input);
    }

    private void Off(Component b)
    {
        b.Enabled = false;
        switchedOff.Add(b);
    }

    private void ShowFigures(ShotRecord s)
    {
        if (distanceText != null) distanceText.text = ShotFigures.Distance(s);
        if (flightText != null) flightText.text = ShotFigures.FlightTime(s);
        if (dropText != null) dropText.text = ShotFigures.Drop(s);
        if (driftText != null) driftText.text = ShotFigures.Drift(s);
        if (turretsText != null) turretsText.text = ShotFigures.Turrets(s);
        if (holdText != null) holdText.text = ShotFigures.Hold(s);
        if (strikeText != null) strikeText.text = ShotFigures.Strike(s);
        if (struckText != null) struckText.text = ShotFigures.Struck(s);
    }

    private void PlaceTags()
    {
        if (shot == null || view == null) return;
        PlaceTag(rifleTag, shot.Origin);
        PlaceTag(endTag, shot.End);
    }

    /// <summary>A tag sits just above its point on screen, and goes while the point is behind the camera.</summary>
    private void PlaceTag(UIRect? tag, Vector3 point)
    {
        if (tag == null) return;
        var p = view!.WorldToScreenPoint(point);
        bool shown = p.Z > 0 && view.pixelWidth > 0 && view.pixelHeight > 0;
        if (tag.GameObject.ActiveSelf != shown) tag.GameObject.SetActive(shown);
        if (!shown) return;
        tag.anchorMin = tag.anchorMax = new Vector2(p.X / view.pixelWidth, p.Y / view.pixelHeight);
    }
}
