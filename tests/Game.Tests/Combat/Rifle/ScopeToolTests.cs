using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Debrief;
using Game.Options;
using Game.Scenes.Rig;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Input;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Combat.Rifle;

/// <summary>The scope as a shooter's tool: marks that are true milliradians at every zoom, turrets that move the strike, and the read-outs each assist level gives.</summary>
public sealed class ScopeToolTests : IDisposable
{
    private readonly RifleRange range = new();

    public void Dispose() => range.Dispose();

    private Platform.Rendering.Camera View => range.Rifle.NormalCamera!;

    private static IEnumerable<MilMark> ShownMarks(Vector2 direction, MilMarkKind kind) =>
        Component.FindObjectOfType<MilReticle>()!.marks.Where(m => m.Direction == direction && m.Kind == kind && m.Rect.GameObject.ActiveInHierarchy);

    /// <summary>The zoom steps the wheel goes through, from the first step in to the rifle's strongest.</summary>
    private IEnumerable<float> ZoomSteps()
    {
        var slider = range.Overlay.ZoomSlider;
        for (float fov = 16f; fov >= slider.minValue; fov *= 0.72f) yield return fov;
        yield return slider.minValue;
    }

    [Fact]
    public void Every_zoom_places_the_marks_where_the_view_shows_directions_that_many_milliradians_off()
    {
        range.Host.Input.PressButton(ControlNames.Breath);
        foreach (float fov in ZoomSteps())
        {
            range.Overlay.ZoomSlider.value = fov;
            range.Host.RunFrames(3);
            var view = View;
            Assert.Equal(fov, view.fieldOfView, 3);
            var eye = view.Transform.Position;
            var forward = view.Transform.Forward;
            var up = view.Transform.Up;
            var right = view.Transform.Right;
            var below = ShownMarks(new Vector2(0, 1), MilMarkKind.Whole).ToList();
            var aside = ShownMarks(new Vector2(1, 0), MilMarkKind.Whole).ToList();
            Assert.True(below.Count >= 3, $"At {fov}° only {below.Count} holdover marks show.");
            foreach (var mark in below)
            {
                var seen = view.WorldToScreenPoint(eye + forward * 1000f - up * mark.Mils);
                Assert.InRange(mark.Rect.ScreenRect.Center.Y - seen.Y, -0.75f, 0.75f);
            }
            foreach (var mark in aside)
            {
                var seen = view.WorldToScreenPoint(eye + forward * 1000f + right * mark.Mils);
                Assert.InRange(mark.Rect.ScreenRect.Center.X - seen.X, -0.75f, 0.75f);
            }
            // A person of 1.8 m at 500 m spans 3.6 marks, whatever the zoom.
            float person = view.WorldToScreenPoint(eye + forward * 500f - up * 1.8f).Y - view.WorldToScreenPoint(eye + forward * 500f).Y;
            float mark1 = below.Single(m => m.Mils == 1f).Rect.ScreenRect.Center.Y, mark2 = below.Single(m => m.Mils == 2f).Rect.ScreenRect.Center.Y;
            Assert.InRange(person / (mark2 - mark1), 3.55f, 3.65f);
        }
    }

    /// <summary>Strikes on a wall at 100 m (the zero) with the turrets clicked by the keys, then back to zero.</summary>
    [Fact]
    public void Each_turret_click_moves_the_strike_a_tenth_of_a_milliradian_and_the_zero_key_brings_it_back()
    {
        GameStateManager.isGameRunning = true;
        var wall = new GameObject("Wall");
        wall.Transform.Position = RifleRange.Eye + new Vector3(0, 0, 100.25f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(20, 20, 0.5f));
        var log = new GameObject("Shots").AddComponent<ShotLog>();
        var turrets = ScopeTurrets.Find()!;
        Assert.Equal((0f, 0f), (turrets.ElevationMils, turrets.WindageMils));

        Press(ControlNames.ElevationUp, 12);
        Press(ControlNames.WindageLeft, 5);
        Assert.Equal((1.2f, -0.5f), (turrets.ElevationMils, turrets.WindageMils));
        var dialled = Shoot(log);
        Assert.Equal((1.2f, -0.5f), (dialled.ElevationMils, dialled.WindageMils));
        Press(ControlNames.TurretsToZero, 1);
        Assert.Equal((0f, 0f), (turrets.ElevationMils, turrets.WindageMils));
        var zeroed = Shoot(log);

        // At the zero the bullet meets the line of sight; 1.2 mil up and 0.5 mil left move it 12 cm and 5 cm.
        Assert.InRange(zeroed.BelowSightMetres, -0.01f, 0.01f);
        Assert.InRange(zeroed.RightOfSightMetres, -0.01f, 0.01f);
        Assert.InRange(dialled.BelowSightMetres - zeroed.BelowSightMetres, -0.125f, -0.115f);
        Assert.InRange(dialled.RightOfSightMetres - zeroed.RightOfSightMetres, -0.055f, -0.045f);
        // The debrief's drop and drift take the turrets' share off: the same bullet fell the same.
        Assert.InRange(dialled.DropMetres - zeroed.DropMetres, -0.005f, 0.005f);
        Assert.InRange(dialled.DriftMetres, -0.005f, 0.005f);
    }

    private void Press(string button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            range.Host.Input.PressButton(button);
            range.Host.RunFrame();
            range.Host.Input.ReleaseButton(button);
            range.Host.RunFrame();
        }
    }

    private ShotRecord Shoot(ShotLog log)
    {
        int before = log.Finished;
        Assert.True(range.Host.RunUntil(() => range.Rifle.gunState == Game.Combat.Rifle.RifleCycle.Ready && range.Rifle.AmmoIn > 0, maxFrames: 600), "The rifle never came ready.");
        range.Host.Input.PressButton(ControlNames.Fire);
        Assert.True(range.Host.RunUntil(() => log.Finished > before, maxFrames: 120), "The shot never ended.");
        range.Host.Input.ReleaseButton(ControlNames.Fire);
        range.Host.RunFrame();
        return log.LastFinished!;
    }

    [Theory]
    [InlineData(AssistLevel.Assisted, true, true, false)]
    [InlineData(AssistLevel.Marksman, true, false, true)]
    [InlineData(AssistLevel.Expert, false, false, false)]
    public void Each_assist_level_shows_its_own_read_outs_and_the_assisted_dot_sits_where_the_bullet_lands(AssistLevel level, bool rangeShown, bool dotShown, bool windShown)
    {
        GameOptions.Current.Assist = level;
        GameStateManager.isGameRunning = true;
        var wall = new GameObject("Wall");
        wall.Transform.Position = RifleRange.Eye + new Vector3(0, 0, 400.25f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(60, 60, 0.5f));
        new GameObject("Air").AddComponent<MissionWind>(w => w.setting = new WindSetting(6f, 90f));
        var log = new GameObject("Shots").AddComponent<ShotLog>();
        range.Host.Input.PressButton(ControlNames.Breath);
        range.Overlay.ZoomSlider.value = range.Overlay.ZoomSlider.minValue;
        range.Host.RunFrames(3);

        var readouts = Component.FindObjectOfType<ScopeReadouts>()!;
        Assert.Equal(rangeShown, readouts.range!.GameObject.ActiveInHierarchy);
        if (rangeShown) Assert.Equal("RANGE 400 m", readouts.range.text);
        Assert.Equal(windShown, readouts.windPanel!.ActiveInHierarchy);
        if (windShown) Assert.Equal("3.0 m/s", readouts.windSpeed!.text); // half the mission's 6 m/s blows for a marksman
        Assert.Equal(dotShown, readouts.impactDot!.GameObject.ActiveInHierarchy);
        if (!dotShown) return;

        // Where the dot sits against the centre, in milliradians of the view before the shot (the kick moves the view after it).
        var view = View;
        float pixelsPerMil = view.pixelHeight / 2f / MathF.Tan(view.fieldOfView * MathF.PI / 360f) / 1000f;
        var fromCentre = readouts.impactDot.ScreenRect.Center - new Vector2(view.pixelWidth / 2f, view.pixelHeight / 2f);
        var shot = Shoot(log);
        var (up, right) = shot.StrikeMils;
        Assert.InRange(fromCentre.X / pixelsPerMil - right, -0.05f, 0.05f);
        Assert.InRange(-fromCentre.Y / pixelsPerMil - up, -0.05f, 0.05f);
        Assert.True(shot.BelowSightMetres > 0.5f, "At 400 m a 100 m zero lands well below the reticle's centre.");
    }
}
