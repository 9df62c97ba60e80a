using Game.Combat.Kit;
using Game.Mission.Data;
using Game.Mission.Loading;
using Game.Mission.Session;
using Game.Screens;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The failure screen's reason line: the sentence of the mission's own hint that the failure broke.</summary>
public sealed class FailureReasonTests
{
    [Theory]
    [InlineData(0, FailureCause.ProtectedHit, "If the hostage in white is hit, the mission fails.")]
    [InlineData(2, FailureCause.CivilianHit, "Hitting any civilian fails the mission, and your first shot scatters the crowd.")]
    [InlineData(3, FailureCause.BodyHit, "Head shot only: a body hit on the broker fails the mission, and so does hitting a shopper.")]
    [InlineData(4, FailureCause.GotAway, "Stop the courier before he reaches the car at the far end.")]
    [InlineData(4, FailureCause.CivilianHit, "If he gets in or a bystander is hit, you fail.")]
    [InlineData(5, FailureCause.GotAway, "Your first shot makes him run; if he reaches the villa door, the mission fails.")]
    [InlineData(6, FailureCause.CivilianHit, "Hitting a dock worker fails the mission.")]
    [InlineData(7, FailureCause.ProtectedHit, "Hitting an officer in navy fails the mission.")]
    [InlineData(8, FailureCause.GotAway, "If either reaches the far end, the mission fails.")]
    [InlineData(9, FailureCause.BodyHit, "A body hit on any of them fails the mission.")]
    [InlineData(10, FailureCause.CivilianHit, "Spare the worker in the bright shirt.")]
    [InlineData(12, FailureCause.CivilianHit, "Never hit an officer or a passer-by; the crowd runs at your first shot.")]
    [InlineData(GameDataEntries.PrisonerMode, FailureCause.GotAway, "Stop every prisoner before he reaches the wall.")]
    [InlineData(GameDataEntries.ZombieMode, FailureCause.GotAway, "Stop every zombie before it reaches you.")]
    public void Each_cause_finds_the_sentence_of_the_hint_that_states_its_rule(int entry, FailureCause cause, string expected) =>
        Assert.Equal(expected, FailureReason.For(cause, GameData.Shared.levelHints[entry]));

    [Fact]
    public void A_hint_that_names_no_rule_for_the_cause_is_shown_whole_and_an_empty_one_stays_empty()
    {
        string hint = GameData.Shared.levelHints[2]; // the park: no sentence says what a target that gets away means
        Assert.Equal(hint.Trim(), FailureReason.For(FailureCause.GotAway, hint));
        Assert.Equal("", FailureReason.For(FailureCause.GotAway, ""));
    }

    [Fact]
    public void Every_story_mission_and_endless_mode_has_a_reason_for_every_cause()
    {
        for (int entry = 0; entry <= GameDataEntries.ZombieMode; entry++)
            foreach (var cause in Enum.GetValues<FailureCause>())
                Assert.False(string.IsNullOrWhiteSpace(FailureReason.For(cause, GameData.Shared.levelHints[entry])), $"entry {entry}, {cause}");
    }

    private static Text ReasonLine(MissionRun run) =>
        run.Session.levelFailScreen!.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.GameObject.Name == "FailReasonText");

    [Fact]
    public void A_hostage_who_falls_fails_mission_one_with_its_rule_on_the_failure_screen()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        var hostage = Component.FindObjectsOfType<DamageComponent>().Single(d => d.npcType == DamageComponent.NPCType.Player);
        hostage.Dead(0);
        run.RunGame(5);

        Assert.True(run.Shows(run.Session.levelFailScreen), "The mission should fail when the hostage falls.");
        var reason = ReasonLine(run);
        Assert.True(run.Shows(reason.GameObject), "The reason line should show.");
        Assert.Equal("If the hostage in white is hit, the mission fails.", reason.text);
        Assert.False(run.Shows(run.Session.timesUpText!.GameObject));
    }

    [Fact]
    public void Time_over_keeps_its_own_line_and_no_second_reason()
    {
        using var run = MissionRun.Story(2);
        run.Confirm();
        run.Session.minutes = 0;
        run.Session.seconds = 0.5f;
        run.RunGame(1.5f);

        Assert.True(run.Shows(run.Session.timesUpText!.GameObject));
        Assert.Equal("Time Over.", run.Session.timesUpText.text);
        Assert.False(run.Shows(ReasonLine(run).GameObject));
    }

    [Fact]
    public void A_prisoner_who_breaks_out_fails_the_mode_with_its_rule()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner);
        run.Confirm();
        run.Session.LevelFailed(); // as the path follower's failure hook does
        run.Run(2);
        Assert.Equal("Stop every prisoner before he reaches the wall.", ReasonLine(run).text);
        // No skip offer in an endless mode, and no empty band where it would be: the card closes up.
        var card = run.Session.levelFailScreen!.Transform.Find("Card")!.GameObject.GetComponent<UIRect>()!;
        Assert.False(run.Shows(run.Session.skipfailedButton));
        Assert.Equal(580f - 92f, card.sizeDelta.Y);
    }
}
