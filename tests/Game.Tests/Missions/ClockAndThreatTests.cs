using Game.Combat.Behaviours;
using Game.Screens;
using Game.Session.Lifecycle;
using Game.Tests.Scenes;
using Platform.Core;

namespace Game.Tests.Missions;

/// <summary>
/// Where a walker, a vehicle or the officers' bars fail a mission, the clock tells the same story:
/// left alone, the threat ends the mission a few seconds before the countdown would, never with
/// half the clock still showing; and the play screen shows the escape as it happens.
/// </summary>
public sealed class ClockAndThreatTests
{
    /// <summary>Seconds the countdown may still show when the threat ends the mission.</summary>
    private const float MostLeftSeconds = 5f;

    [Theory]
    [InlineData(5)] // the courier reaches his car
    [InlineData(6)] // the banker reaches his door
    [InlineData(8)] // an officer's bar runs out
    [InlineData(13)]
    [InlineData(0)] // story two: the bus and the helicopter get away
    public void Left_alone_the_threat_ends_the_mission_just_before_the_clock(int k)
    {
        using var run = new MissionRun();
        var result = k == 0 ? BotPlay.PlayStoryTwo(run, BotPlay.HoldFire) : BotPlay.Play(run, k, BotPlay.HoldFire);

        Assert.Equal(1, result.ExitCode);
        var session = run.Session;
        Assert.False(run.Shows(session.screens.timesUpText!.GameObject), "the clock, not the threat, ended the mission");
        float left = session.minutes * 60 + session.seconds;
        Assert.InRange(left, 0.01f, MostLeftSeconds);
    }

    [Fact]
    public void The_escape_meter_counts_the_courier_s_metres_down_and_goes_when_he_falls()
    {
        using var run = MissionRun.Story(5);
        run.Confirm();
        run.RunGame(2);
        var meter = Component.FindObjectOfType<EscapeMeter>()!;
        Assert.True(meter.content!.ActiveInHierarchy);
        Assert.Equal("Courier to the car", meter.labelText!.text);
        float first = meter.Shown!.MetresLeft;
        run.RunGame(5);
        float later = meter.Shown!.MetresLeft;
        Assert.InRange(first - later, 5 * 1.2f, 5 * 1.4f); // his walking pace
        Assert.Equal(EscapeMeter.Text((int)MathF.Ceiling(later)), meter.metresText!.text);

        // What the meter says agrees with the clock: at his pace he is gone just before it runs out.
        var route = meter.Shown;
        float goneIn = route.MetresLeft / route.follower!.Speed;
        float clock = run.Session.minutes * 60 + run.Session.seconds;
        Assert.InRange(clock - goneIn, 0f, MostLeftSeconds);

        var courier = route.riders.Single();
        courier.ApplyDamage(1000, System.Numerics.Vector3.Zero, null, 100, 1);
        run.Run(3);
        Assert.False(meter.content.ActiveInHierarchy);
    }

    [Fact]
    public void In_the_prisoner_mode_the_meter_follows_the_prisoner_nearest_the_wall()
    {
        using var run = MissionRun.Endless(Game.Session.Loading.EndlessMode.Prisoner);
        run.Confirm();
        var meter = Component.FindObjectOfType<EscapeMeter>()!;
        Assert.True(run.Host.RunUntil(() => meter.Shown != null, maxFrames: 60 * 10), "no prisoner was shown running");
        run.RunGame(3);
        var nearest = Component.FindObjectsOfType<EscapeRoute>().Where(r => r.IsThreat).Min(r => r.MetresLeft);
        Assert.Equal("Prisoner to the wall", meter.labelText!.text);
        Assert.Equal(nearest, meter.Shown!.MetresLeft);
        Assert.True(meter.Shown.MetresLeft < meter.Shown.TotalMetres);
    }
}
