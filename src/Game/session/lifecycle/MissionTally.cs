using Game.Combat.Debrief;
using Game.Records;
using Game.Session.Loading;

namespace Game.Session.Lifecycle;

/// <summary>How an ended mission went: its results, its bests after this run and whether it finished the story.</summary>
public sealed class MissionTally
{
    private readonly PlayTime playTime = new();

    /// <summary>Play starts now (game time), with the mission's time limit in seconds, if any.</summary>
    public void Start(double now, float? limitSeconds) => playTime.Start(now, limitSeconds);

    /// <summary>The mission is decided now: its time stops counting.</summary>
    public void Decide(double now) => playTime.Decide(now);

    public MissionResults? Results { get; private set; }

    public MissionRecord? Record { get; private set; }

    /// <summary>This completion was the first of the story's last mission (none in its records): the ending card shows first.</summary>
    public bool StoryFinished { get; private set; }

    /// <summary>The run's figures at its end (<paramref name="now"/>), counted into the mission's records when it was won (a skip plays nothing, so it counts nothing).</summary>
    public void Take(ShotTally? shots, double now, bool completed, bool skipped)
    {
        playTime.Decide(now);
        Results = MissionResults.From(shots, playTime.Seconds(now), playTime.LimitSeconds, completed && !skipped);
        var records = MissionRecords.Current;
        var saved = MissionSelectors.FromStore();
        var key = MissionKey.Of(saved);
        if (completed) StoryFinished = MissionEnding.FinishesTheStory(saved, completedBefore: records.Of(key) is not null);
        Record = completed && !skipped ? records.Count(key, Results) : records.Of(key);
    }
}
