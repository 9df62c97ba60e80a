using System.Globalization;
using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Debrief;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Screens;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Missions;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace Game.Tests.Combat.Debrief;

/// <summary>
/// The shot debrief in the gameplay scene, played as a player would: a miss offers it on the play
/// screen, the end screens offer it too, its figures are those of the shot the rifle fired, and
/// closing it gives back the screen, the cameras, the input and the time it took.
/// </summary>
public sealed class ShotDebriefTests
{
    /// <summary>
    /// Searched for afresh at each use, so it must be read only after a run has loaded the gameplay
    /// scene.
    /// </summary>
    private static ShotDebrief Debrief => Component.FindObjectOfType<ShotDebrief>()!;

    /// <summary>
    /// A figure's text object is named after its label with "Value" added, as in "DROPValue".
    /// </summary>
    private static Text Figure(string name) => Debrief.screen!.Transform.FindDeep(name + "Value")!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// Reads the part before the first space, so a unit after the number is ignored. The invariant
    /// culture keeps the decimal point independent of the machine's settings.
    /// </summary>
    private static float Number(string text) => float.Parse(text.Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>Turns the view well away from the balcony, onto the buildings either side, and fires once.</summary>
    private static (Vector3 Eye, KitBullet Template) MissOnMissionOne(MissionRun run)
    {
        run.Confirm();
        // An axis keeps its value until it is set again, so it is put back to zero after 20
        // frames; the 30 frames that follow let the view come to rest before the eye is read.
        run.Host.Input.SetAxis("Mouse X", 4);
        run.Run(20);
        run.Host.Input.SetAxis("Mouse X", 0);
        run.Run(30);
        var gun = Component.FindObjectOfType<GunHolder>()!.CurrentGun!;
        // Read before the trigger is pressed, so that nothing the shot does to the camera can
        // alter the expected origin.
        var eye = gun.NormalCamera!.Transform.Position;
        run.Host.Input.PressButton("Fire1");
        run.Run(2);
        run.Host.Input.ReleaseButton("Fire1");
        // Lets the bullet finish its flight; until then the log has no finished shot to return.
        run.RunGame(1.5f);
        return (eye, gun.BulletWithNoActionCam!.GetComponent<KitBullet>()!);
    }

    [Fact]
    public void After_a_miss_the_key_pauses_and_shows_the_figures_of_the_shot_fired_then_closing_goes_back_into_play()
    {
        using var run = MissionRun.Story(1);
        var (eye, template) = MissOnMissionOne(run);
        var shot = Component.FindObjectOfType<ShotLog>()!.LastFinished ?? throw new Xunit.Sdk.XunitException("The shot was not recorded.");
        Assert.True(shot.IsMiss, $"The shot should have struck scenery, not {shot.Ending}.");
        var prompt = Component.FindObjectOfType<MissPrompt>()!.prompt!;
        Assert.True(prompt.ActiveInHierarchy, "A miss should offer the debrief on the play screen.");

        // The record is the rifle's shot: from the eye, at the rifle's muzzle speed, ending near where
        // the line of sight meets the scenery, after the time and with the drop of the same flight
        // carried through open air to the end's distance.
        Assert.True(Vector3.Distance(eye, shot.Origin) < 0.01f, $"The shot left from {shot.Origin}, the eye is at {eye}.");
        var cartridge = template.Ballistics ?? throw new Xunit.Sdk.XunitException("The rifle's bullet has no cartridge.");
        Assert.Equal(cartridge.MuzzleSpeed, shot.Speed, 1);
        Assert.True(Physics.Raycast(shot.Origin, shot.Direction, out var line), "The line of sight should meet the scenery.");
        Assert.True(Vector3.Distance(line.Point, shot.End) < 0.2f, $"The shot ended at {shot.End}, the line of sight meets {line.Point}.");
        var flight = cartridge.Launch(shot.Origin, shot.Direction, shot.Up, wind: shot.Wind);
        Assert.True(Trajectory.ToPlane(ref flight, shot.Origin, shot.Direction, shot.AlongMetres));
        Assert.Equal(flight.FlightSeconds, shot.FlightSeconds, 3);
        // To the millimetre: the record ends where the step's chord meets the wall, a hair off the curve.
        Assert.InRange(shot.DropMetres + Vector3.Dot(flight.Position - shot.Origin, shot.Up), -0.001f, 0.001f);
        Assert.InRange(shot.DriftMetres - Vector3.Dot(flight.Position - shot.Origin, shot.Right), -0.001f, 0.001f);
        Assert.True(shot.Wind.Length() > 0.1f, "Mission 1 has a breeze, which the record keeps.");

        var cameras = Component.FindObjectsOfType<Camera>().Where(c => c.Enabled).ToList();
        run.Host.Input.PressKey(KeyCode.Tab);
        run.Run(1);
        run.Host.Input.ReleaseKey(KeyCode.Tab);
        run.Run(30);
        var session = run.Session;
        Assert.True(session.IsPaused && Debrief.IsOpen, "The key should pause the mission and open the debrief.");
        Assert.False(run.Shows(session.screens.gamePauseScreen) || run.Shows(session.screens.gameplayScreen), "The debrief hides the pause and play screens.");
        Assert.True(Debrief.view!.Enabled && cameras.All(c => !c.Enabled), "Only the debrief's camera should draw.");
        Assert.Equal(ShotDebrief.HeldTimeScale, Time.TimeScale);
        Assert.Equal(CursorMode.Orbit, Platform.Input.Input.CursorMode);
        Assert.Equal(
            (ShotFigures.Distance(shot), ShotFigures.FlightTime(shot), ShotFigures.Drop(shot), ShotFigures.Struck(shot)),
            (Figure("DISTANCE").text, Figure("FLIGHT TIME").text, Figure("DROP").text, Figure("STRUCK").text));
        Assert.Equal(
            (ShotFigures.Drift(shot), ShotFigures.Turrets(shot), ShotFigures.Hold(shot), ShotFigures.Strike(shot)),
            (Figure("WIND DRIFT").text, Figure("TURRETS").text, Figure("HOLD").text, Figure("STRIKE").text));
        Assert.Equal("zero", Figure("TURRETS").text);
        Assert.Equal(shot.DistanceMetres, Number(Figure("DISTANCE").text), 1);
        Assert.Equal(shot.FlightSeconds, Number(Figure("FLIGHT TIME").text), 3);
        Assert.Equal(shot.DropMetres * 100, Number(Figure("DROP").text), 1);

        run.Click(Debrief.screen!.Transform.FindDeep("Close")!.GameObject.GetComponent<Button>()!);
        Assert.False(Debrief.IsOpen);
        // Asked for from play, it closes back into play: no pause screen between.
        Assert.True(run.Shows(session.screens.gameplayScreen) && !session.IsPaused, "Closing should return to play.");
        Assert.False(run.Shows(session.screens.gamePauseScreen));
        Assert.True(cameras.All(c => c.Enabled) && !Debrief.view!.Enabled, "Closing should give the player's cameras back.");
        Assert.True(Component.FindObjectOfType<FirstPersonInput>()!.Enabled);
        Assert.Equal(1f, Time.TimeScale);
        run.Run(1);
        Assert.Equal(CursorMode.Captured, Platform.Input.Input.CursorMode);
    }

    [Fact]
    public void The_replay_runs_the_tracer_to_the_end_and_the_camera_follows_without_entering_the_scenery()
    {
        using var run = MissionRun.Story(1);
        MissOnMissionOne(run);
        // Here the debrief is opened by a direct call, so the mission is paused first and given a
        // frame to settle.
        run.Session.PauseGame();
        run.Run(1);
        Debrief.Open();
        run.Run(2);
        var shot = Debrief.Shot!;
        Assert.True(Debrief.ReplayedFlightSeconds < shot.FlightSeconds, "The replay should start at the rifle.");
        var path = GameObject.Find("ShotPath")!;
        // Counts the drawn stretches. A path of n points has n - 1 rods, so 5 points are fully
        // drawn at 4.
        int Drawn() => path.GetComponentsInChildren<MeshRenderer>().Count(r => r.Name == "Rod");
        Assert.True(Drawn() < shot.Path.Count - 1, "At the start only the first stretch of the path is drawn.");

        var inside = new List<Collider>();
        for (int frame = 0; frame < 60 * 5; frame++)
        {
            // Orbit all the way round while it plays: half the circle lies behind the struck wall.
            run.Host.Input.SetAxis("Mouse X", 1);
            run.Run(1);
            // A 5 cm sphere around the camera must touch no collider in any of the 300 frames; the
            // message names the first one it meets.
            Physics.OverlapSphere(Debrief.view!.Transform.Position, 0.05f, inside);
            if (inside.Count > 0) Assert.Fail($"Frame {frame}: the debrief camera at {Debrief.view.Transform.Position} is inside {inside[0].Name} (its pivot at {Debrief.pivot!.Position}, the shot's end at {shot.End}).");
        }
        // By now the replay must have stopped at the shot's own flight time, with every stretch of
        // the path drawn.
        Assert.Equal(shot.FlightSeconds, Debrief.ReplayedFlightSeconds, 4);
        Assert.Equal(shot.Path.Count - 1, Drawn());
    }

    [Fact]
    public void A_shot_fired_down_from_the_roof_is_watched_from_above_its_path_not_through_it()
    {
        using var run = MissionRun.Story(4);
        run.Confirm();
        run.Host.Input.SetAxis("Mouse Y", -3); // down at the street below the market's roof
        run.Run(20);
        run.Host.Input.SetAxis("Mouse Y", 0);
        run.Run(30);
        run.Host.Input.PressButton("Fire1");
        run.Run(2);
        run.Host.Input.ReleaseButton("Fire1");
        run.RunGame(1.5f);
        run.Session.PauseGame();
        run.Run(1);
        Debrief.Open();
        run.Run(60 * 5);

        var shot = Debrief.Shot!;
        Assert.True(shot.Direction.Y < -0.1f, $"The shot should go down, its direction is {shot.Direction}.");
        // Where the path passes the camera (the point of the line nearest to it), the camera must be above it, looking down on it.
        var eye = Debrief.view!.Transform.Position;
        var along = shot.End - shot.Origin;
        // Projects the eye onto the shot's line. With origin (0, 10, 0), end (0, 0, 10) and eye
        // (0, 8, 5), the share is 70 / 200 = 0.35, the nearest point (0, 6.5, 3.5) and the camera
        // 1.5 m above it. The share is not clamped, so the line also counts beyond its two ends.
        var nearest = shot.Origin + Vector3.Dot(eye - shot.Origin, along) / along.LengthSquared() * along;
        float above = eye.Y - nearest.Y;
        Assert.True(above > 0.5f, $"The debrief camera at {eye} is {above:0.00} m above the path's line beside it: from under the path, it climbs through the view.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_end_screens_offer_the_replay_of_the_last_shot_and_come_back_after_it(bool complete)
    {
        using var run = new MissionRun();
        if (complete) Assert.EndsWith("completed", BotPlay.Play(run, 1).Line, StringComparison.Ordinal);
        else
        {
            MissionShortcut.ChooseStoryMission(1);
            run.OpenGameplay();
            MissOnMissionOne(run);
            run.Session.LevelFailed();
            run.Run(10);
        }
        var screen = complete ? run.Session.screens.levelCompletedScreen! : run.Session.screens.levelFailScreen!;
        run.Run(5);
        var button = screen.Transform.FindDeep("ShotReplay")!.GameObject.GetComponent<Button>()!;
        var log = Component.FindObjectOfType<ShotLog>()!;
        Assert.True(button.GameObject.ActiveInHierarchy, $"The end screen should offer the shot replay ({log.Finished} shots ended, the last {log.Last?.Ending}, {log.Last?.IsFinished}).");

        run.Click(button);
        Assert.True(Debrief.IsOpen && !run.Shows(screen), "The replay should open in place of the end screen.");
        Assert.Same(log.LastFinished, Debrief.Shot);
        run.Host.Input.PressKey(KeyCode.Escape);
        run.Run(1);
        run.Host.Input.ReleaseKey(KeyCode.Escape);
        run.Run(1);
        Assert.True(!Debrief.IsOpen && run.Shows(screen), "Esc should close the replay and show the end screen again.");
        Assert.Equal(GameStateManager.EndScreenTimeScale, Time.TimeScale);
    }
}
