using System.Numerics;
using Game.Save;
using Game.Session.Endless;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Paths;
using Platform.Timing;

namespace Game.Tests.Survival;

/// <summary>
/// A fresh engine with a mission session in play and an endless-mode controller over plain lanes:
/// each lane's template is a bare walker (a path follower and an animator) on a long straight path,
/// so the controller's counting and completion rule are seen without characters or a scene.
/// </summary>
public sealed class SurvivalFixture : IDisposable
{
    public const float LaneLengthMetres = 1000;

    public SurvivalFixture()
    {
        Host = new HeadlessHost();
        var go = new GameObject("Session");
        Session = go.AddComponent<GameStateManager>(s => s.screens.gameplayScreen = new GameObject("Play screen"));
        Host.RunFrame();
        Time.TimeScale = 1; // the session freezes the scene until a briefing; these tests start in play
        GameStateManager.isGameRunning = true;
    }

    public HeadlessHost Host { get; }

    public GameStateManager Session { get; }

    public AnimatorController Running { get; } = new("Running");

    /// <summary>Builds the controller over <paramref name="lanes"/> lanes (lane i without a path where <paramref name="withoutPath"/> says so); it starts sending on the next frame.</summary>
    public SurvivalMode Mode(int total, int mostAlive, int lanes = 2, float secondsBetween = 2f, Func<int, bool>? withoutPath = null)
    {
        var template = GameObject.CreateTemplate("Walker");
        template.AddComponent<PathFollower>();
        template.AddComponent<Animator>();
        return new GameObject("Endless mission").AddComponent<SurvivalMode>(s =>
        {
            s.totalEnemy = total;
            s.maxEnemiesInGame = mostAlive;
            s.TimeBetweenEnemies = secondsBetween;
            for (int i = 0; i < lanes; i++)
            {
                s.enemyTemplate.Add(template);
                s.enemySpawnPoints.Add(SpawnPoint(i));
                s.EnemyPaths.Add(withoutPath?.Invoke(i) == true ? null : Path(i));
                s.running.Add(Running);
            }
        });
    }

    public static void ChooseMode(EndlessMode? mode)
    {
        PlayerPrefsManager.SetPrisonerMode(mode == EndlessMode.Prisoner ? 1 : 0);
        PlayerPrefsManager.SetZombieMode(mode == EndlessMode.Zombie ? 1 : 0);
    }

    /// <summary>The walkers the controller has sent that are still in play.</summary>
    public static List<PathFollower> Walkers() => Component.FindObjectsOfType<PathFollower>().Where(f => f.Name.StartsWith("Walker", StringComparison.Ordinal)).ToList();

    /// <summary>An enemy leaves play: its object goes, as a dead body's swap takes it away.</summary>
    public void Remove(PathFollower walker)
    {
        Component.Destroy(walker.GameObject);
        Host.RunFrame();
    }

    public static WaypointPath Path(int lane)
    {
        var path = new GameObject($"Lane {lane}").AddComponent<WaypointPath>();
        path.SetPoints([new Vector3(lane * 10, 0, 0), new Vector3(lane * 10, 0, LaneLengthMetres)]);
        return path;
    }

    private static Transform SpawnPoint(int lane)
    {
        var point = new GameObject($"Spawn {lane}").Transform;
        point.Position = new Vector3(lane * 10, 0, -50);
        return point;
    }

    public void Dispose() => Host.Dispose();
}
