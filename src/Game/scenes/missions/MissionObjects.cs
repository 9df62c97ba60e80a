using System.Numerics;
using Game.Mission.Data;
using Game.Mission.Endless;
using Game.Mission.Loading;
using Game.Scenes.Environments;
using Platform.Core;

namespace Game.Scenes.Missions;

// The table shares its name with its namespace, which Game.Scenes.* files would find first.
using Environments = Game.Scenes.Environments.Environments;

/// <summary>
/// The mission objects of the gameplay scene, built inactive, in the order the mission choice
/// indexes them: story mission k at k − 1, the prisoner mode at 13, the zombie mode at 14, story
/// two's mission last. Each carries its <see cref="LevelManager"/> and its player rig at the
/// vantage point of its environment; the endless modes carry their controller and grounds.
/// </summary>
internal static class MissionObjects
{
    /// <summary>Environment of story two's mission: the last entry.</summary>
    private static int StoryTwoEnvironment => Environments.Count - 1;

    public static GameObject[] BuildAll(IReadOnlyList<BuiltEnvironment> environments)
    {
        var missions = new List<GameObject>();
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++)
        {
            var env = environments[k];
            missions.Add(Build(MissionTable.Story[k - 1], root => { StoryCasts.Build(k, root, env.Root); return (env.Vantage, env.Focus); }));
        }
        missions.Add(BuildEndless(MissionTable.PrisonerMode, EndlessArenas.Prison, EndlessLanes.Prison));
        missions.Add(BuildEndless(MissionTable.ZombieMode, EndlessArenas.Dead, EndlessLanes.Dead));
        var storyTwo = environments[StoryTwoEnvironment];
        missions.Add(Build(MissionTable.StoryTwo, root => (storyTwo.Vantage, storyTwo.Focus)));
        return missions.ToArray();
    }

    /// <param name="lanes">lays the lanes over the ground and adds the endless-mode controller</param>
    private static GameObject BuildEndless(MissionSetup setup, Func<Transform, (Vector3, Vector3)> ground, Func<GameObject, SurvivalMode> lanes)
    {
        var mission = Build(setup, ground);
        lanes(mission);
        return mission;
    }

    /// <param name="place">builds what the mission holds of its own and gives the vantage point and focus</param>
    private static GameObject Build(MissionSetup setup, Func<Transform, (Vector3 Vantage, Vector3 Focus)> place)
    {
        var mission = new GameObject(setup.Name);
        mission.SetActive(false);
        var (vantage, focus) = place(mission.Transform);
        var rig = Rig.PlayerRigBuilder.Build(mission.Transform, vantage, focus).Root;
        mission.AddComponent<LevelManager>(m =>
        {
            m.useTime = setup.UseTime;
            m.minutes = setup.Minutes;
            m.seconds = setup.UseTime ? setup.Seconds : m.seconds;
            m.isCrowd = setup.Crowd;
            m.onLevelCompleteCash = setup.Reward;
            m.player = rig;
            m.countEnemy = TargetsIn(mission);
        });
        return mission;
    }

    /// <summary>The targets the mission's cast holds: its authored enemy count, which the session logs.</summary>
    private static int TargetsIn(GameObject mission) =>
        mission.GetComponentsInChildren<Combat.Kit.DamageComponent>(includeInactive: true)
            .Count(d => d.npcType == Combat.Kit.DamageComponent.NPCType.Enemy);
}
