using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Embassy;

/// <summary>
/// Mission 10, the embassy garden: three foreign agents in black meet on the gravel avenue between
/// the hedges, in front of the portico. Only a head shot counts: the first body hit fails the
/// mission, so each of the three must fall to a shot to the head.
/// </summary>
internal static class EmbassyCast
{
    public const string AgentName = "Agent";

    /// <summary>The avenue's gravel is 0.04 m up.</summary>
    private const float Avenue = 0.04f;


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var agents = new[]
        {
            kit.Person($"{AgentName} 1", CharacterRole.Target, new Vector3(-1.8f, Avenue, 30), 70, variant: 0),
            kit.Person($"{AgentName} 2", CharacterRole.Target, new Vector3(0.4f, Avenue, 31.6f), 180, Stance.Briefcase, variant: 1),
            kit.Person($"{AgentName} 3", CharacterRole.Target, new Vector3(1.9f, Avenue, 29.6f), 290, variant: 3),
        };
        mission.GameObject.AddComponent<LevelTen>(s =>
        {
            s.enemy1 = agents[0];
            s.enemy2 = agents[1];
            s.enemy3 = agents[2];
        });
    }
}
