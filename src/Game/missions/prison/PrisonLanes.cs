using System.Numerics;
using Game.Scenes.Bodies;
using Game.Scenes.Casts;
using Game.Scenes.Endless;
using Platform.Core;

namespace Game.Missions.Prison;

/// <summary>
/// The prisoners' lanes over the <see cref="PrisonYard"/>: they break out of the cell block and run
/// up the yard, round the inner fence, to the outer wall, whose zone takes them off the enemy list.
/// </summary>
internal static class PrisonLanes
{
    public static void Build(Transform mission, GameObject? environment)
    {
        var at = PrisonYard.Origin;
        var lanes = new[]
        {
            EndlessLanes.Lane(mission, at, (-36, -12), (-36, 100), (-52, 108), (-52, 128.6f)),
            EndlessLanes.Lane(mission, at, (-12, -12), (-12, 100), (-50, 106), (-50, 128.6f)),
            EndlessLanes.Lane(mission, at, (12, -12), (12, 100), (50, 106), (50, 128.6f)),
            EndlessLanes.Lane(mission, at, (36, -12), (36, 100), (52, 108), (52, 128.6f)),
        };
        EndlessLanes.Zone(mission, "Outer wall zone", at + new Vector3(0, 0, 127.5f), new Vector3(138, 4, 4));
        EndlessLanes.Controller(mission.GameObject, lanes, EndlessEnemies.Prisoner, _ => CharacterClips.RunCycle());
        ThreatPanels.EscapeMeter(mission);
    }
}
