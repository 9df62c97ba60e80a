using Game.Scenes.Environments;
using Game.Session.Loading;
using Platform.Core;

namespace Game.Missions;

/// <summary>
/// The environment objects and mission objects of the gameplay scene, built inactive from the
/// <see cref="MissionCatalog"/> in its order: the mission choice indexes the mission objects by
/// their row, the environment choice the environments (entry 0 a backdrop, then one per mission
/// that stands in one). Each mission object carries its <see cref="LevelManager"/>, its player
/// rig at its vantage point, and its cast.
/// </summary>
internal static class MissionObjects
{
    /// <summary>Builds every environment, inactive, in the catalog's order.</summary>
    public static BuiltEnvironment[] BuildEnvironments() => MissionCatalog.Environments.Select(build => build()).ToArray();

    /// <param name="environments">the environments <see cref="BuildEnvironments"/> built, in the same order</param>
    public static GameObject[] BuildAll(IReadOnlyList<BuiltEnvironment> environments)
    {
        var missions = new List<GameObject>();
        int environment = 0;
        foreach (var row in MissionCatalog.All)
        {
            var env = row.Environment is null ? null : environments[++environment];
            missions.Add(Build(row, env));
        }
        return missions.ToArray();
    }

    private static GameObject Build(MissionRow row, BuiltEnvironment? environment)
    {
        var setup = row.Setup;
        var mission = new GameObject(setup.Name);
        mission.SetActive(false);
        mission.AddComponent<Combat.Ballistics.MissionWind>(w => w.setting = setup.Wind);
        var (vantage, focus) = environment is null ? row.Ground!(mission.Transform) : (environment.Vantage, environment.Focus);
        // A cast in an environment comes before the mission's manager and an endless mode's
        // controller after it: the order their components run in.
        if (environment is not null) row.Cast(mission.Transform, environment.Root);
        var rig = Scenes.Rig.PlayerRigBuilder.Build(mission.Transform, vantage, ActionFocus(mission) ?? focus).Root;
        if (setup.Wind.Strongest > 0) FlagByTheVantage(mission.Transform, vantage, ActionFocus(mission) ?? focus);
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
        if (environment is null) row.Cast(mission.Transform, null);
        return mission;
    }

    /// <summary>
    /// Where the opening view looks: the middle of the targets the cast placed, at chest height,
    /// so the player faces the action from the first frame; null when the cast has placed none
    /// yet (an endless mode, whose enemies come later), which leaves the ground's own focus.
    /// </summary>
    private static System.Numerics.Vector3? ActionFocus(GameObject mission)
    {
        var targets = mission.GetComponentsInChildren<Combat.Kit.DamageComponent>(includeInactive: true)
            .Where(d => d.npcType == Combat.Kit.DamageComponent.NPCType.Enemy).ToList();
        if (targets.Count == 0) return null;
        var middle = targets.Aggregate(System.Numerics.Vector3.Zero, (sum, t) => sum + t.Transform.Position) / targets.Count;
        return middle + System.Numerics.Vector3.UnitY * ChestHeight;
    }

    private const float ChestHeight = 1.3f;

    /// <summary>A flag on the player's floor, ahead and to the right, that shows the wind in the open view.</summary>
    private static void FlagByTheVantage(Transform mission, System.Numerics.Vector3 vantage, System.Numerics.Vector3 focus)
    {
        var ahead = focus - vantage;
        ahead.Y = 0;
        if (ahead.LengthSquared() < 1e-4f) return;
        ahead = System.Numerics.Vector3.Normalize(ahead);
        var right = System.Numerics.Vector3.Cross(System.Numerics.Vector3.UnitY, ahead);
        var feet = vantage - System.Numerics.Vector3.UnitY * Scenes.Rig.PlayerRigBuilder.EyeHeight;
        Scenes.Wind.WindMarkers.Flag(mission, feet + ahead * 9f + right * 5f, height: 3f);
    }

    /// <summary>The targets the mission's cast holds: its authored enemy count, which the session logs.</summary>
    private static int TargetsIn(GameObject mission) =>
        mission.GetComponentsInChildren<Combat.Kit.DamageComponent>(includeInactive: true)
            .Count(d => d.npcType == Combat.Kit.DamageComponent.NPCType.Enemy);
}
