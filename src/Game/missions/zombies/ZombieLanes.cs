using System.Numerics;
using Game.Scenes.Bodies;
using Game.Scenes.Endless;
using Game.Session.Endless;
using Platform.Core;

namespace Game.Missions.Zombies;

/// <summary>
/// The zombies' lanes over the <see cref="DeadField"/>: they come out of the far tree line and
/// shamble down the sand tracks to the cabin the player stands on, where the fail zone waits.
/// </summary>
internal static class ZombieLanes
{
    public static void Build(Transform mission, GameObject? environment)
    {
        var at = DeadField.Origin;
        var lanes = new[]
        {
            EndlessLanes.Lane(mission, at, (-36, 110), (-36, 8), (-9, -20), (-9, -31)),
            // Round the wreck that stands on this track.
            EndlessLanes.Lane(mission, at, (-12, 110), (-12, 90), (-16, 84), (-16, 74), (-12, 68), (-12, 8), (-3, -20), (-3, -31)),
            EndlessLanes.Lane(mission, at, (12, 110), (12, 8), (3, -20), (3, -31)),
            EndlessLanes.Lane(mission, at, (36, 110), (36, 8), (9, -20), (9, -31)),
        };
        EndlessLanes.Zone(mission, "Fail zone", at + new Vector3(0, 0, -26), new Vector3(40, 4, 6));
        // The sprinters' lane runs; the rest shamble.
        EndlessLanes.Controller(mission.GameObject, lanes, EndlessEnemies.Zombie,
            lane => lane == SurvivalMode.ZombieSprintLane ? CharacterClips.RunCycle() : CharacterClips.ShambleCycle());
    }
}
