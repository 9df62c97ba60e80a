using Platform.Core;

namespace Game.Combat.Debrief;

/// <summary>
/// The gameplay scene's memory of its last shot, for the debrief: each bullet starts a record here
/// when it leaves the rifle and finishes it when it ends. <see cref="Finished"/> counts the shots
/// that have ended, so a screen can tell a new one from the one it has seen; <see cref="Tally"/>
/// counts every shot of the mission for its results.
/// </summary>
public sealed class ShotLog : Component
{
    /// <summary>The last shot fired, finished or still in flight.</summary>
    public ShotRecord? Last { get; private set; }

    /// <summary>The last shot that has ended.</summary>
    public ShotRecord? LastFinished { get; private set; }

    /// <summary>Shots ended so far in this scene.</summary>
    public int Finished { get; private set; }

    /// <summary>Every shot of the mission so far.</summary>
    public ShotTally Tally { get; } = new();

    public void Begin(ShotRecord record)
    {
        Last = record;
        Tally.Shot();
    }

    /// <param name="bystander">the shot struck a civilian (the debrief says so)</param>
    /// <param name="spared">the shot struck anyone who is not a target (a civilian, a hostage, an officer)</param>
    public void Finish(ShotRecord record, ShotEnd ending, bool bystander = false, bool spared = false)
    {
        if (record.IsFinished) return;
        record.Finish(ending, bystander);
        Tally.Ended(ending, record.DistanceMetres, spared || bystander);
        LastFinished = record;
        Finished++;
    }
}
