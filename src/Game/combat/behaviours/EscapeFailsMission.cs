using Game.Combat.Kit;
using Game.Session.Causes;
using Platform.Core;
using Platform.Paths;

namespace Game.Combat.Behaviours;

/// <summary>
/// Wires its object's path follower so that reaching the end of the path fails the mission,
/// after the follower's own end delay (a prisoner over the wall has escaped). Copies of a template
/// carry no delegates, so each copy wires itself when it is created.
/// </summary>
public sealed class EscapeFailsMission : Component
{
    protected override void Awake()
    {
        var follower = GetComponent<PathFollower>();
        if (follower != null) follower.OnPathEnd = FailMission;
    }

    /// <summary>The failure a prisoner over the wall brings.</summary>
    public static readonly MissionFailure PrisonerOut = MissionFailure.Overrun("A prisoner", "got over the wall");

    private static void FailMission(int delaySeconds)
    {
        MissionLink.Events?.LevelFailed(delaySeconds, PrisonerOut);
    }
}
