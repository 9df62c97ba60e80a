using Game.Mission.Data;
using Game.Mission.Loading;

namespace Game.Mission.Session;

/// <summary>
/// How a mission ends, with no scene: the requests to complete, fail, run out of time or skip,
/// and what a completion pays and unlocks. A mission ends once: the first end decides and later
/// requests are ignored (no second credit or event, and no failure that turns into a paid
/// completion after time over). The one way back is the skip reward, which completes a mission
/// that failed or ran out of time.
/// </summary>
public sealed class MissionEnding
{
    private bool rewardDoubled;

    /// <summary>How the mission stands.</summary>
    public MissionOutcome Outcome { get; private set; } = MissionOutcome.Playing;

    /// <summary>The mission is still open: an end may be requested, now or after a delay.</summary>
    public bool IsOpen => Outcome == MissionOutcome.Playing;

    /// <summary>A completion: it ends an open mission.</summary>
    public EndingStep Complete() =>
        IsOpen ? End(MissionOutcome.Completed) : EndingStep.Ignored($"Completion ignored: the mission has already ended ({Outcome}).");

    /// <summary>A failure: it ends an open mission.</summary>
    public EndingStep Fail() =>
        IsOpen ? End(MissionOutcome.Failed) : EndingStep.Ignored($"Failure ignored: the mission has already ended ({Outcome}).");

    /// <summary>Time over: it ends an open mission; once the mission has ended, the countdown's end says nothing.</summary>
    public EndingStep TimeOver() => IsOpen ? End(MissionOutcome.TimeOver) : EndingStep.Ignored(null);

    /// <summary>The skip reward: completes the mission as if won, also one that has failed or run out of time.</summary>
    public EndingStep Skip() =>
        Outcome != MissionOutcome.Completed ? End(MissionOutcome.Completed) : EndingStep.Ignored("Skip ignored: the mission is already completed.");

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

    /// <summary>The failure screen offers the skip reward except in the endless modes, which have no mission to skip to.</summary>
    public static bool FailureOffersSkip(MissionSelectors saved) => !saved.IsEndlessMode;

    private EndingStep End(MissionOutcome outcome)
    {
        Outcome = outcome;
        return EndingStep.Ends;
    }
}
