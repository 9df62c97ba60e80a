using Game.Combat.Kit;

namespace Game.Combat.BulletCam;

/// <summary>What the bullet camera needs to know of the mission: once it has ended, the end screens own the time scale and the screens.</summary>
internal static class MissionState
{
    /// <summary>True once the running mission has completed or failed (never without a mission).</summary>
    public static bool HasEnded => MissionLink.View?.HasEnded == true;
}
