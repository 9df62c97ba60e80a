using Game.Session.Lifecycle;
using Game.Session.Loading;

namespace Game.Tests.Mission;

/// <summary>The ending flow as a plain class: which requests end the mission, and what a completion unlocks and pays.</summary>
public class MissionEndingTests
{
    public static TheoryData<string, string, MissionOutcome> FirstEnds => new()
    {
        { "complete", "fail", MissionOutcome.Completed },
        { "fail", "complete", MissionOutcome.Failed },
        { "time over", "complete", MissionOutcome.TimeOver },
        { "time over", "fail", MissionOutcome.TimeOver },
        { "complete", "time over", MissionOutcome.Completed },
        { "fail", "skip", MissionOutcome.Completed },
        { "time over", "skip", MissionOutcome.Completed },
        { "skip", "fail", MissionOutcome.Completed },
    };

    [Theory]
    [MemberData(nameof(FirstEnds))]
    public void First_end_decides_and_only_the_skip_turns_a_lost_mission_into_a_win(string first, string second, MissionOutcome expected)
    {
        var ending = new MissionEnding();

        Assert.True(Request(ending, first).EndsMission);
        Request(ending, second);

        Assert.Equal(expected, ending.Outcome);
        Assert.False(ending.IsOpen);
    }

    [Theory]
    [InlineData("complete", "Completion ignored: the mission has already ended (Failed).")]
    [InlineData("fail", "Failure (The mission's rule was broken.) ignored: the mission has already ended (Failed).")]
    [InlineData("time over", null)]
    public void Request_after_the_end_is_ignored_with_its_reason(string request, string? note)
    {
        var ending = new MissionEnding();
        ending.Fail();

        var step = Request(ending, request);

        Assert.Equal(EndingStep.Ignored(note), step);
        Assert.Equal(MissionOutcome.Failed, ending.Outcome);
    }

    [Fact]
    public void Skip_of_a_completed_mission_pays_nothing_more()
    {
        var ending = new MissionEnding();
        ending.Complete();

        Assert.Equal(EndingStep.Ignored("Skip ignored: the mission is already completed."), ending.Skip());
    }

    [Fact]
    public void Reward_doubles_once_and_only_after_a_completion()
    {
        var ending = new MissionEnding();
        Assert.False(ending.TryDoubleReward(), "while playing");
        ending.Fail();
        Assert.False(ending.TryDoubleReward(), "after a failure");
        ending.Skip();

        Assert.True(ending.TryDoubleReward());
        Assert.False(ending.TryDoubleReward(), "a second time");
    }

    public static TheoryData<MissionSelectors, int, Completion> Completions => new()
    {
        // The newest story mission opens the next; an older one opens nothing new.
        { Saved(story: 1, k: 5, unlocked: 5), 1, new Completion(6, null, new EarnedCash(700, false)) },
        { Saved(story: 1, k: 3, unlocked: 5), 1, new Completion(5, null, new EarnedCash(700, false)) },
        // The last story mission opens nothing past itself, adds the kills' bonus and offers no next mission.
        { Saved(story: 1, k: 13, unlocked: 13), 1, new Completion(13, null, new EarnedCash(700 + 3 * MissionReward.CashPerKill, true)) },
        { Saved(prisoner: 1, story: 0, k: 4, unlocked: 6), 1, new Completion(null, null, new EarnedCash(700 + 3 * MissionReward.CashPerKill, true)) },
        // Story two opens its next mission only after its newest.
        { Saved(story: 2, map: 2, k: 4, unlocked: 6, storyTwo: 2), 2, new Completion(null, 3, new EarnedCash(700, false)) },
        { Saved(story: 2, map: 2, k: 4, unlocked: 6, storyTwo: 1), 2, new Completion(null, null, new EarnedCash(700, false)) },
    };

    [Theory]
    [MemberData(nameof(Completions))]
    public void Completion_unlocks_and_pays_for_the_mission_chosen(MissionSelectors saved, int storyTwoUnlocked, Completion expected)
    {
        var completion = MissionEnding.Completing(saved, storyTwoUnlocked, levelCash: 600, cashForCurrentLevel: 100, kills: 3);

        Assert.Equal(expected, completion);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void Failure_offers_the_skip_except_in_the_endless_modes(int prisoner, int zombie, bool offered)
    {
        Assert.Equal(offered, MissionEnding.FailureOffersSkip(Saved(prisoner: prisoner, zombie: zombie, story: 1, k: 2, unlocked: 2)));
    }

    private static EndingStep Request(MissionEnding ending, string request) => request switch
    {
        "complete" => ending.Complete(),
        "fail" => ending.Fail(),
        "time over" => ending.TimeOver(),
        "skip" => ending.Skip(),
        _ => throw new ArgumentException(request),
    };

    private static MissionSelectors Saved(int story, int k, int unlocked, int prisoner = 0, int zombie = 0, int map = 1, int storyTwo = 1) =>
        new(prisoner, zombie, story, map, k, storyTwo, unlocked);
}
