using Game.Combat.Kit;
using Game.Session.Causes;
using Game.Session.Scripts;
using Platform.Paths;
using Platform.Timing;

namespace Game.Missions.Ridge;

/// <summary>
/// Long shot 1, the ridge lookout: he sets off when the contract is accepted, stands still a few seconds at each waypoint of his walk
/// between the first and the last, then walks on; if he walks off the ridge's end alive, the
/// contract fails. His death completes it (through the mission's registry).
/// </summary>
public sealed class LongShotOne : MissionScript
{
    public const float FailureDelaySeconds = 1f;

    public DamageComponent? lookout;
    public PathFollower? walk;
    public float stopSeconds = 4f;

    private int nextStop = 1;
    private bool started;
    private float resumeAt = float.NaN;
    private bool ended;

    public override void Update()
    {
        if (ended || walk == null || walk.Path == null) return;
        if (IsDead(lookout)) { ended = true; return; }
        // The briefing does not stop the world: he sets off once the contract is accepted.
        if (!started)
        {
            if (!Session.Lifecycle.GameStateManager.isGameRunning) return;
            started = true;
            walk.StartMove();
        }
        if (walk.ReachedEnd)
        {
            ended = true;
            Fail(FailureDelaySeconds, MissionFailure.Escaped("The lookout", "walked off the ridge"));
            return;
        }
        if (!float.IsNaN(resumeAt))
        {
            if (Time.GameTime >= resumeAt) { resumeAt = float.NaN; walk.Resume(); }
            return;
        }
        if (nextStop < walk.Path.PointCount - 1 && walk.Distance >= DistanceTo(walk.Path, nextStop))
        {
            nextStop++;
            walk.Stop();
            resumeAt = Time.GameTime + stopSeconds;
        }
    }

    /// <summary>Metres along the path to its waypoint <paramref name="index"/>.</summary>
    private static float DistanceTo(WaypointPath path, int index)
    {
        float metres = 0;
        for (int i = 1; i <= index; i++) metres += System.Numerics.Vector3.Distance(path.GetPoint(i - 1), path.GetPoint(i));
        return metres;
    }
}
