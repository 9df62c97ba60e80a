using System.Numerics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Missions.Park;
using Game.Records;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Records;

/// <summary>
/// The end cards' results against a scripted sequence of shots fired with the rifle's own bullets
/// in the park (no time limit): the figures on the card, the stars and the record they leave.
/// </summary>
public sealed class MissionResultsTests
{
    // the shots in order ("sky", or the zone and who), then shots, hits, head shots, stars
    [Theory]
    [InlineData("sky|head " + ParkCast.LeaderOneName + "|head " + ParkCast.LeaderTwoName, 3, 2, 2, 1)] // 67 %: below the clean mark
    [InlineData("head " + ParkCast.LeaderOneName + "|head " + ParkCast.LeaderTwoName, 2, 2, 2, 3)]      // clean, every hit a head shot
    [InlineData("sky|head " + ParkCast.WalkerName, 2, 1, 1, 0)]                                        // a bystander: failed, no stars
    public void The_card_shows_the_figures_of_the_shots_fired(string sequence, int shots, int hits, int heads, int stars)
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.RunGame(1);
        var (eye, bullet) = Rifle();
        double startedAt = run.Host.Engine.Clock.GameTimeExact - 1;
        float longest = 0;
        double lastShot = 0;
        foreach (var shot in sequence.Split('|'))
        {
            var aim = shot == "sky" ? eye + new Vector3(0, 400, 200) : Part(shot);
            if (shot != "sky") longest = Math.Max(longest, Vector3.Distance(eye, aim));
            lastShot = run.Host.Engine.Clock.GameTimeExact;
            Component.Instantiate(bullet, eye, EulerMath.LookRotation(aim - eye, Vector3.UnitY));
            run.RunGame(1.5f);
        }
        run.RunGame(6);

        var session = run.Session;
        var card = stars > 0 ? session.screens.levelCompletedScreen! : session.screens.levelFailScreen!;
        Assert.True(run.Shows(card));
        var r = session.Tally.Results!;
        Assert.Equal((shots, hits, heads, stars), (r.Shots, r.Hits, r.HeadShots, r.Stars));
        Assert.InRange(r.LongestHitMetres, longest - 0.6f, longest + 0.6f);
        // From the start of play to the last kill, which is the decisive moment: the delays after it do not count.
        Assert.InRange(r.Seconds, lastShot - startedAt - 0.1, lastShot - startedAt + 0.4);

        Assert.Equal(shots.ToString(), Figure(card, "SHOTS"));
        Assert.Equal(hits.ToString(), Figure(card, "HITS"));
        Assert.Equal($"{MathF.Round(100f * hits / shots):0} %", Figure(card, "ACCURACY"));
        Assert.Equal(heads.ToString(), Figure(card, "HEAD SHOTS"));
        Assert.Equal($"{MathF.Round(r.LongestHitMetres):0} m", Figure(card, "LONGEST HIT"));
        Assert.Equal($"0:{MathF.Round(r.Seconds):00}", Figure(card, "TIME"));
        var lit = card.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(i => i.Transform.Parent?.GameObject.Name.StartsWith("Star ", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(6, lit.Count);
        // Rows of one, two and three stars: a row is lit when its count is earned.
        Assert.Equal(new[] { 1, 2, 2, 3, 3, 3 }.Select(row => row <= stars).ToArray(), lit.Select(i => i.color == UiTheme.Amber).ToArray());

        var record = MissionRecords.Current.Of("mission 3");
        if (stars == 0) Assert.Null(record);
        else Assert.Equal(new MissionRecord(stars, MathF.Round(1000f * hits / shots) / 10, MathF.Round(r.LongestHitMetres * 10) / 10, MathF.Round(r.Seconds * 10) / 10), record);
    }

    [Theory]
    [InlineData(4, 4, 0, 100f, 60f, false, 2)]  // clean, body hits, over half the time
    [InlineData(4, 4, 0, 100f, 49f, false, 3)]  // under half the time
    [InlineData(4, 3, 3, 100f, 90f, false, 3)]  // 75 % is clean, and every hit was a head shot
    [InlineData(4, 3, 2, 100f, 90f, false, 2)]  // one hit to the body, and slow
    [InlineData(5, 3, 3, 100f, 10f, false, 1)]  // 60 %
    [InlineData(2, 2, 2, null, 10f, true, 1)]   // someone to be spared was struck
    [InlineData(0, 0, 0, null, 10f, false, 1)]  // completed without a shot (a skip plays none)
    public void Stars_follow_their_rules(int shots, int hits, int heads, float? limit, float seconds, bool spared, int stars)
    {
        var r = new MissionResults(shots, hits, heads, 100, seconds, limit, spared, Completed: true);
        Assert.Equal(stars, r.Stars);
        Assert.Equal(0, (r with { Completed = false }).Stars);
    }

    private static (Vector3 Eye, GameObject Bullet) Rifle()
    {
        var gun = Component.FindObjectOfType<GunHolder>()!.CurrentGun!;
        return (gun.NormalCamera!.Transform.Position, gun.BulletWithNoActionCam!);
    }

    /// <summary>The centre of the named person's part: "head Leader one".</summary>
    private static Vector3 Part(string shot)
    {
        var (zone, who) = (shot[..shot.IndexOf(' ')], shot[(shot.IndexOf(' ') + 1)..]);
        var person = Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>(includeInactive: true).First(d => d.Name == who);
        var part = person.GetComponentsInChildren<HitReceiver>().First(h => zone == "head" ? h.Suffix == 0 : h.Suffix == 1);
        return part.GetComponent<Collider>()!.Bounds.Center;
    }

    private static string Figure(GameObject card, string caption) =>
        card.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == caption).text;
}
