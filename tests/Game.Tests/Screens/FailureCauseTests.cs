using System.Text.Json;
using Game.Combat.Behaviours;
using Game.Combat.Kit;
using Game.Missions.Balcony;
using Game.Missions.Bridge;
using Game.Missions.Carpark;
using Game.Missions.Compound;
using Game.Missions.Docks;
using Game.Missions.Embassy;
using Game.Missions.Harbour;
using Game.Missions.Market;
using Game.Missions.Park;
using Game.Missions.Square;
using Game.Missions.Station;
using Game.Missions.Villa;
using Game.Missions;
using Game.Session.Causes;
using Game.Session.Data;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>
/// Every way each story mission and endless mode can be lost, brought about in play: the failure
/// card names the cause in plain words, then the rule of the hint that the mission declares for it,
/// and the "level_fail" event carries the same cause.
/// </summary>
public sealed class FailureCauseTests
{
    // mission (1–13, "prisoner", "zombie"), what happens, the cause's words, the rule line
    public static TheoryData<string, string, string, string> Ways => new()
    {
        { "1", "kill Hostage", "The hostage was hit.", "If the hostage in white is hit, the mission fails." },
        { "1", "time", "Time Over.", "" },
        { "2", "time", "Time Over.", "When the countdown runs out, he is gone." },
        { "3", "kill " + ParkCast.WalkerName, $"A bystander was hit: {ParkCast.WalkerName}.", "Hitting any civilian fails the mission, and your first shot scatters the crowd." },
        { "4", "kill " + MarketCast.BrokerName, $"{MarketCast.BrokerName} fell to a body shot; only head shots count.", "Head shot only: a body hit on the broker fails the mission, and so does hitting a shopper." },
        { "4", "kill " + MarketCast.StallShopperName, $"A bystander was hit: {MarketCast.StallShopperName}.", "Head shot only: a body hit on the broker fails the mission, and so does hitting a shopper." },
        { "4", "time", "Time Over.", "One minute." },
        { "5", "run " + CarparkCast.CourierName, $"{CarparkCast.CourierName} drove off in his car.", "If he gets in or a bystander is hit, you fail." },
        { "5", "kill Shopper", "A bystander was hit: Shopper.", "If he gets in or a bystander is hit, you fail." },
        { "5", "time", "Time Over.", "" },
        { "6", "arrive " + VillaCast.BankerName, $"{VillaCast.BankerName} reached the villa door.", "Your first shot makes him run; if he reaches the villa door, the mission fails." },
        { "6", "time", "Time Over.", "" },
        { "7", "kill " + DocksCast.CraneHandName, $"A bystander was hit: {DocksCast.CraneHandName}.", "Hitting a dock worker fails the mission." },
        { "8", "kill " + StationCast.OfficerName + " 2", $"{StationCast.OfficerName} 2 was hit.", "Hitting an officer in navy fails the mission." },
        { "8", "drain " + StationCast.OfficerName + " 1", $"{StationCast.OfficerName} 1's health bar ran out.", "Kill both gunmen before an officer's health bar runs out." },
        { "8", "time", "Time Over.", "" },
        { "9", "arrive " + BridgeCast.CourierName + " 2", $"{BridgeCast.CourierName} 2 reached the far end.", "If either reaches the far end, the mission fails." },
        { "9", "time", "Time Over.", "" },
        { "10", "kill " + EmbassyCast.AgentName + " 3", $"{EmbassyCast.AgentName} 3 fell to a body shot; only head shots count.", "A body hit on any of them fails the mission." },
        { "10", "time", "Time Over.", "" },
        { "11", "kill " + CompoundCast.WorkerName, $"A bystander was hit: {CompoundCast.WorkerName}.", "Spare the worker in the bright shirt." },
        { "11", "time", "Time Over.", "" },
        { "12", "kill " + HarbourCast.ClerkName, $"A bystander was hit: {HarbourCast.ClerkName}.", "Hitting either office worker fails the mission." },
        { "12", "time", "Time Over.", "" },
        { "13", "kill " + SquareCast.OfficerName + " 3", $"{SquareCast.OfficerName} 3 was hit.", "Never hit an officer or a passer-by; the crowd runs at your first shot." },
        { "13", "drain " + SquareCast.OfficerName + " 4", $"{SquareCast.OfficerName} 4's health bar ran out.", "Kill all four gunmen before any officer's bar runs out." },
        { "13", "kill Passer-by", "A bystander was hit: Passer-by.", "Never hit an officer or a passer-by; the crowd runs at your first shot." },
        { "13", "time", "Time Over.", "" },
        { "prisoner", "overrun", "A prisoner got over the wall.", "Stop every prisoner before he reaches the wall." },
        { "zombie", "overrun", "A zombie reached you.", "Stop every zombie before it reaches you." },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Each_way_of_losing_names_its_cause_and_rule_on_the_card_and_in_the_event(string mission, string way, string cause, string rule)
    {
        using var run = Open(mission);
        run.Confirm();
        run.RunGame(2); // the endless modes send their first enemies
        BringAbout(run, way);
        run.RunGame(12);

        var card = run.Session.screens.levelFailScreen!;
        Assert.True(run.Shows(card), $"{mission}, {way}: the failure card is not shown");
        var shown = way == "time" ? run.Session.screens.timesUpText! : Line(card, "FailReasonText");
        Assert.True(run.Shows(shown.GameObject));
        Assert.Equal(cause, shown.text);
        Assert.Equal(rule, Line(card, "FailRuleText").text);
        Assert.Equal(cause, run.Session.Failure!.Text);

        var failEvents = run.Reports.Where(r => r.StartsWith("Analytics event level_fail ", StringComparison.Ordinal)).ToList();
        var parameters = JsonSerializer.Deserialize<Dictionary<string, string>>(failEvents.Single()["Analytics event level_fail ".Length..])!;
        Assert.Equal(cause, parameters["cause"]);
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Message.Contains("does not declare", StringComparison.Ordinal));
    }

    [Fact]
    public void The_table_holds_one_row_for_each_way_of_losing_that_each_mission_declares()
    {
        var tested = Ways.Select(row => ((string)row[0], KindOf((string)row[1], (string)row[2]))).ToHashSet();
        var declared = new HashSet<(string, FailureKind)>();
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++)
            foreach (var rule in MissionCauses.Of(MissionCatalog.All[k - 1].Setup.Name)) declared.Add((k.ToString(), rule.Kind));
        foreach (var rule in MissionCauses.Of(MissionCatalog.All[GameDataEntries.PrisonerMode].Setup.Name)) declared.Add(("prisoner", rule.Kind));
        foreach (var rule in MissionCauses.Of(MissionCatalog.All[GameDataEntries.ZombieMode].Setup.Name)) declared.Add(("zombie", rule.Kind));
        Assert.Equal(declared.OrderBy(d => d.ToString()), tested.OrderBy(t => t.ToString()));
    }

    [Fact]
    public void A_mission_with_a_time_limit_declares_time_over_and_every_declared_sentence_is_in_its_hint()
    {
        foreach (var row in MissionCatalog.All)
        {
            Assert.Equal(row.Setup.UseTime, row.Causes.Any(c => c.Kind == FailureKind.TimeOver));
            int entry = MissionCatalog.All.ToList().IndexOf(row);
            if (entry > GameDataEntries.ZombieMode) continue; // story two's briefing has no hint sentence declared
            foreach (var cause in row.Causes.Where(c => c.HintSentence is not null))
                Assert.NotNull(HintSentences.At(GameData.Shared.levelHints[entry], cause.HintSentence));
        }
    }

    [Fact]
    public void Of_two_pending_failures_the_one_that_comes_due_first_gives_the_cause()
    {
        using var run = MissionRun.Story(13);
        run.Confirm();
        run.Session.LevelFailed(3, MissionFailure.BystanderHit("Passer-by"));
        run.Session.LevelFailed(1, MissionFailure.OfficerHit("Officer 1"));
        run.RunGame(4);
        Assert.Equal("Officer 1 was hit.", run.Session.Failure!.Text);
        Assert.Equal("Officer 1 was hit.", Line(run.Session.screens.levelFailScreen!, "FailReasonText").text);
    }

    [Fact]
    public void An_endless_mode_offers_no_skip_and_its_card_closes_up()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner);
        run.Confirm();
        run.Session.LevelFailed(EscapeFailsMission.PrisonerOut);
        run.Run(2);
        var card = run.Session.screens.levelFailScreen!.Transform.Find("Card")!.GameObject.GetComponent<UIRect>()!;
        Assert.False(run.Shows(run.Session.screens.skipfailedButton));
        Assert.Equal(run.Session.screens.levelFailScreen.GetComponent<Game.Screens.FitCardToContent>()!.fullHeight - 92f, card.sizeDelta.Y);
    }

    private static FailureKind KindOf(string way, string cause) => way switch
    {
        "time" => FailureKind.TimeOver,
        "overrun" => FailureKind.Overrun,
        _ when way.StartsWith("drain", StringComparison.Ordinal) => FailureKind.OfficerBarEmpty,
        _ when way.StartsWith("run", StringComparison.Ordinal) || way.StartsWith("arrive", StringComparison.Ordinal) => FailureKind.TargetEscaped,
        _ when cause.Contains("body shot", StringComparison.Ordinal) => FailureKind.BodyShot,
        _ when cause.StartsWith("A bystander", StringComparison.Ordinal) => FailureKind.BystanderHit,
        _ when cause.StartsWith("The hostage", StringComparison.Ordinal) => FailureKind.HostageHit,
        _ => FailureKind.OfficerHit,
    };

    private static MissionRun Open(string mission) => mission switch
    {
        "prisoner" => MissionRun.Endless(EndlessMode.Prisoner),
        "zombie" => MissionRun.Endless(EndlessMode.Zombie),
        _ => MissionRun.Story(int.Parse(mission)),
    };

    private static Text Line(GameObject card, string name) =>
        card.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == name);

    private static DamageComponent Person(string name) =>
        Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>(includeInactive: true).First(d => d.Name == name);

    /// <summary>What the row's way names: a death by any shot (not the head), a walk sped to its end, a bar emptied, the clock run out, an enemy through.</summary>
    private static void BringAbout(MissionRun run, string way)
    {
        var (verb, who) = way.IndexOf(' ') is var space and > 0 ? (way[..space], way[(space + 1)..]) : (way, "");
        switch (verb)
        {
            case "kill":
                Person(who).Dead(1);
                break;
            case "drain":
                Person(who).GetComponent<Game.Combat.Characters.EnemyShoot>()!.myHealth!.value = 0;
                break;
            case "run":
                Person(who).GetComponent<PathFollower>()!.ChangeSpeed(40);
                break;
            case "arrive":
                // As the path follower does at the end of its path: the hook the cast wired.
                Person(who).GetComponent<PathFollower>()!.OnPathEnd!(0);
                break;
            case "time":
                (run.Session.minutes, run.Session.seconds) = (0, 0.5f);
                break;
            case "overrun":
                Overrun();
                break;
        }
    }

    private static void Overrun()
    {
        var escaping = Component.FindObjectsOfType<EscapeFailsMission>();
        if (escaping.Count > 0)
        {
            escaping[0].GetComponent<PathFollower>()!.OnPathEnd!(0);
            return;
        }
        var zombie = Component.FindObjectsOfType<Collider>().First(c => c.GameObject.CompareTag(DestroyMe.ZombieTag));
        Component.FindObjectOfType<DestroyMe>()!.OnTriggerEnter(zombie);
    }
}
