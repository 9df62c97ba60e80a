using Game.Session.Causes;
using Game.Session.Data;
using Game.Session.Loading;

namespace Game.Session.Lifecycle;

/// <summary>
/// How a mission ends, with no scene: the requests to complete, fail, run out of time or skip,
/// and what a completion pays and unlocks. A mission ends once: the first end decides and later
/// requests are ignored (no second credit or event, and no failure that turns into a paid
/// completion after time over). The one way back is the skip reward, which completes a mission
/// that failed or ran out of time. A failure carries its cause; one asked for with a delay keeps
/// its cause until it comes due, so of several pending failures each ends with its own.
/// </summary>
public sealed class MissionEnding
{
    private readonly List<(double Due, MissionFailure Cause)> pending = new();
    private bool rewardDoubled;

    /// <summary>How the mission stands.</summary>
    public MissionOutcome Outcome { get; private set; } = MissionOutcome.Playing;

    /// <summary>Why the mission failed or ran out of time; null while open and after a completion that was won.</summary>
    public MissionFailure? Failure { get; private set; }

    /// <summary>The mission was completed by the skip reward, not won.</summary>
    public bool Skipped { get; private set; }

    /// <summary>A failure asked for now, to come due at <paramref name="due"/> (game time).</summary>
    public void Expect(MissionFailure cause, double due)
    {
        int at = pending.FindLastIndex(p => p.Due <= due) + 1;
        pending.Insert(at, (due, cause));
    }

    /// <summary>The cause of the pending failure that comes due first (taking it), or the unstated cause when none is pending.</summary>
    public MissionFailure TakeDue()
    {
        if (pending.Count == 0) return MissionFailure.Unstated;
        var first = pending[0].Cause;
        pending.RemoveAt(0);
        return first;
    }

    /// <summary>The mission is still open: an end may be requested, now or after a delay.</summary>
    public bool IsOpen => Outcome == MissionOutcome.Playing;

    /// <summary>A completion: it ends an open mission.</summary>
    public EndingStep Complete() =>
        IsOpen ? End(MissionOutcome.Completed) : EndingStep.Ignored($"Completion ignored: the mission has already ended ({Outcome}).");

    /// <summary>A failure for <paramref name="cause"/>: it ends an open mission.</summary>
    public EndingStep Fail(MissionFailure cause)
    {
        if (!IsOpen) return EndingStep.Ignored($"Failure ({cause.Text}) ignored: the mission has already ended ({Outcome}).");
        Failure = cause;
        return End(MissionOutcome.Failed);
    }

    /// <summary>A failure with no cause given.</summary>
    public EndingStep Fail() => Fail(MissionFailure.Unstated);

    /// <summary>Time over: it ends an open mission; once the mission has ended, the countdown's end says nothing.</summary>
    public EndingStep TimeOver()
    {
        if (!IsOpen) return EndingStep.Ignored(null);
        Failure = MissionFailure.TimeOver;
        return End(MissionOutcome.TimeOver);
    }

    /// <summary>The skip reward: completes the mission as if won, also one that has failed or run out of time.</summary>
    public EndingStep Skip()
    {
        if (Outcome == MissionOutcome.Completed) return EndingStep.Ignored("Skip ignored: the mission is already completed.");
        Skipped = true;
        return End(MissionOutcome.Completed);
    }

    /// <summary>The double reward: granted once, and only after the mission was completed.</summary>
    public bool TryDoubleReward()
    {
        if (Outcome != MissionOutcome.Completed || rewardDoubled) return false;
        rewardDoubled = true;
        return true;
    }

    /// <summary>
    /// What completing the mission chosen in <paramref name="saved"/> unlocks and pays: the story
    /// missions unlocked after it (story one; story two when its newest mission,
    /// <paramref name="storyTwoUnlocked"/>, was played) and the cash earned.
    /// </summary>
    public static Completion Completing(MissionSelectors saved, int storyTwoUnlocked, int levelCash, int cashForCurrentLevel, int kills)
    {
        int? storyOne = saved.Story == 1 ? StoryUnlock.AfterCompleting(saved.StoryOneMission, saved.StoryOneUnlocked) : null;
        int? storyTwo = saved.Map == 2 && saved.StoryTwoMission == storyTwoUnlocked ? storyTwoUnlocked + 1 : null;
        bool endsTheTrack = saved.IsEndlessMode || saved.StoryOneMission == GameDataEntries.StoryMissionCount;
        return new Completion(storyOne, storyTwo, MissionReward.Compute(levelCash, cashForCurrentLevel, kills, endsTheTrack));
    }

    /// <summary>A completion of the story's last mission that has no record of an earlier one: the story's ending.</summary>
    public static bool FinishesTheStory(MissionSelectors saved, bool completedBefore) =>
        saved.IsStoryOne && saved.StoryOneMission == GameDataEntries.StoryMissionCount && !completedBefore;

    /// <summary>The failure screen offers the skip reward except in the endless modes, which have no mission to skip to.</summary>
    public static bool FailureOffersSkip(MissionSelectors saved) => !saved.IsEndlessMode;

    private EndingStep End(MissionOutcome outcome)
    {
        Outcome = outcome;
        return EndingStep.Ends;
    }
}
