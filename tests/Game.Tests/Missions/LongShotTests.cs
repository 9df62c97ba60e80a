using Game.Combat.Debrief;
using Game.Combat.Kit;
using Game.Options;
using Game.Save;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Tests.Missions;

/// <summary>The LONG SHOTS chapter: the bot wins each contract at each assist level with the rifle's own flight, and the chapter opens, pays and unlocks like the story.</summary>
public sealed class LongShotTests
{
    public static TheoryData<int, AssistLevel> EveryContractAtEveryLevel()
    {
        var data = new TheoryData<int, AssistLevel>();
        for (int k = 1; k <= LongShots.Count; k++)
            foreach (var level in Enum.GetValues<AssistLevel>()) data.Add(k, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryContractAtEveryLevel))]
    public void The_bot_wins_the_long_shot(int k, AssistLevel level)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, () =>
        {
            GameOptions.Current.Assist = level;
            MissionShortcut.ApplyLongShot(k);
        }, $"long shot {k}");

        Assert.Equal($"long shot {k} completed", result.Line);
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        // The winning shot flew as far as the contract says, and fell and drifted as that range makes a bullet.
        var shot = Component.FindObjectOfType<ShotLog>()!.LastFinished!;
        Assert.InRange(shot.DistanceMetres, MinimumRange(k), MinimumRange(k) + 150);
        Assert.True(shot.DropMetres > 0.2f, $"At {shot.DistanceMetres:0} m the bullet fell only {shot.DropMetres} m below the line of sight.");
        if (level == AssistLevel.Assisted) Assert.Equal(0f, shot.WindSpeed);
        else Assert.True(shot.WindSpeed > 0.3f, "The wind blows at this level.");
    }

    [Fact]
    public void The_pickup_pulls_up_once_the_dealer_is_shot_so_the_replay_ends_on_him()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, () => MissionShortcut.ApplyLongShot(4), "long shot 4");
        Assert.Equal("long shot 4 completed", result.Line);
        var struck = Component.FindObjectOfType<ShotLog>()!.LastFinished!.End;
        var dealer = Component.FindObjectsOfType<DamageComponent>().Single(d => d.GameObject.Name.StartsWith(Game.Missions.Convoy.ConvoyCast.DealerName));
        var pickup = dealer.GetComponentInParent<Platform.Paths.PathFollower>()!;
        run.Host.RunGameSeconds(2f);
        Assert.False(pickup.IsMoving, "The pickup should have braked to a stop.");
        // Where the bullet struck him, give or take the few metres the pickup took to pull up and his fall.
        Assert.InRange(System.Numerics.Vector3.Distance(struck, dealer.Transform.Position), 0f, 6f);
    }

    private static float MinimumRange(int k) => k switch { 1 => 300f, 2 => 550f, 3 => 800f, _ => 1100f };

    [Fact]
    public void The_chapter_opens_with_mission_five_and_a_won_contract_pays_and_opens_the_next()
    {
        using var run = new MissionRun();
        MissionShortcut.ApplyLongShot(1); // a first run's values, then the choice of long shot 1
        Assert.Equal(0, LongShots.PlayableNow());
        PlayerPrefsManager.SetLevelsOfStory_One(5);
        Assert.Equal(0, LongShots.PlayableNow());
        PlayerPrefsManager.SetLevelsOfStory_One(6); // mission 5 won: mission 6 open
        Assert.Equal(1, LongShots.PlayableNow());

        int cash = -1;
        var result = BotPlay.Play(run, () => cash = PlayerPrefsManager.GetCash(), "long shot 1");
        Assert.Equal("long shot 1 completed", result.Line);
        Assert.Equal(2, LongShots.PlayableNow());
        Assert.Equal(6, PlayerPrefsManager.GetLevelsOfStory_One()); // the story's unlocks are its own
        Assert.Equal(cash + 900, PlayerPrefsManager.GetCash());

        run.Session.NextButton();
        run.Run(3);
        Assert.Equal(2, PlayerPrefsManager.GetCurrentLongShot());
        var pick = MissionChoice.Choose(false, 0, MissionSelectors.FromStore(), Game.Missions.MissionCatalog.All.Count);
        Assert.Equal((MissionKind.LongShot, LongShots.ObjectIndex(2)), (pick.Kind, pick.ObjectIndex));
    }
}

/// <summary>Long shot 1's lookout: he stands a few seconds at each cairn, and walking off the ridge alive fails the contract.</summary>
public sealed class RidgeLookoutTests
{
    [Fact]
    public void The_lookout_stands_at_each_cairn_for_its_seconds_then_walks_off_and_the_contract_fails()
    {
        using var run = MissionRun.Open(() => MissionShortcut.ApplyLongShot(1));
        var lookout = Component.FindObjectsOfType<DamageComponent>().Single(d => d.Name == Game.Missions.Ridge.RidgeCast.LookoutName);
        // Reading the briefing costs nothing: he sets off once the contract is accepted.
        var before = lookout.Transform.Position;
        run.Run(300);
        Assert.Equal(before, lookout.Transform.Position);
        run.Confirm();
        var stood = new List<float>();
        float still = 0, lastX = lookout.Transform.Position.X;
        for (int frame = 0; frame < 60 * 115 && !run.Shows(run.Session.screens.levelFailScreen); frame++)
        {
            run.Run(1);
            float x = lookout.Transform.Position.X;
            if (MathF.Abs(x - lastX) < 1e-5f) still += MissionRun.Frame;
            else if (still > 0) { stood.Add(still); still = 0; }
            lastX = x;
        }
        Assert.Equal(Game.Missions.Ridge.RidgeCast.Stops.Length, stood.Count(s => s > 1f));
        Assert.All(stood.Where(s => s > 1f), s => Assert.InRange(s, Game.Missions.Ridge.RidgeCast.StopSeconds - 0.1f, Game.Missions.Ridge.RidgeCast.StopSeconds + 0.1f));
        Assert.True(run.Shows(run.Session.screens.levelFailScreen), "Walking off the ridge alive should fail the contract.");
    }
}
