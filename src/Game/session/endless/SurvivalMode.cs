using System.Collections;
using Game.Combat.Kit;
using Game.Save;
using Platform.Animation;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Paths;
using Platform.Timing;

namespace Game.Session.Endless;

/// <summary>
/// The endless modes' controller on the two endless modes' mission objects: it sends enemies in one after
/// another along the lanes, at most <see cref="maxEnemiesInGame"/> alive at once, until
/// <see cref="totalEnemy"/> have been sent, and completes the mode when an enemy has left play and
/// no path follower is active anywhere in the scene. Lane i is entry i of the four lane lists
/// (template, spawn point, path, running controller). The mission session reads
/// <see cref="totalEnemy"/> for its kill counter; the enemies report each death through
/// <see cref="EnemyDefeatedWithDelay"/>. The mission is lost elsewhere (an escape, the fail zone).
/// </summary>
public sealed class SurvivalMode : Component
{
    public const float ZombieSprintLaneSpeed = 2.5f;
    public const int ZombieSprintLane = 1;
    public const float ZombieMinSpeed = 0.5f, ZombieMaxSpeed = 1.0f;
    public const float PrisonerMinSpeed = 1.5f, PrisonerMaxSpeed = 2.0f;

    /// <summary>The component of the current endless mission; the last one created wins.</summary>
    public static SurvivalMode? instance;

    /// <summary>Enemies sent in over the whole mode.</summary>
    public int totalEnemy = 20;

    /// <summary>Enemies sent so far; only grows, never past <see cref="totalEnemy"/>.</summary>
    public int countEnemies;

    /// <summary>Enemy template of each lane.</summary>
    public List<GameObject?> enemyTemplate = new();

    /// <summary>Spawn point of each lane (position and rotation); its length is the number of lanes.</summary>
    public List<Transform?> enemySpawnPoints = new();

    /// <summary>Path of each lane; a lane without one leaves its enemy standing at the spawn point.</summary>
    public List<WaypointPath?> EnemyPaths = new();

    /// <summary>Seconds of game time waited after each enemy sent.</summary>
    public float TimeBetweenEnemies = 2f;

    /// <summary>Most enemies alive at the same time.</summary>
    public int maxEnemiesInGame = 4;

    /// <summary>Enemies counted as alive (sent and not yet reported defeated).</summary>
    public int _spawnedEnemies;

    /// <summary>Running animation of each lane, given to the enemy's animator.</summary>
    public List<AnimatorController?> running = new();

    protected override void Awake() => instance = this;

    protected override void Start() => StartCoroutine(SpawnEnemie());

    /// <summary>One enemy has left play: its replacement is sent at once if one is due, and the mode is won once no path follower is active.</summary>
    public void EnemyDefeated()
    {
        _spawnedEnemies--;
        if (countEnemies <= totalEnemy) StartCoroutine(SpawnEnemie());
        if (FindObjectsOfType<PathFollower>().Count == 0) MissionLink.Session?.LevelCompleted();
    }

    /// <summary>Runs <see cref="EnemyDefeated"/> after <paramref name="time"/> seconds of game time.</summary>
    public void EnemyDefeatedWithDelay(int time) => Invoke(nameof(EnemyDefeated), time);

    /// <summary>
    /// Sends enemies while fewer than <see cref="maxEnemiesInGame"/> are alive, one per
    /// <see cref="TimeBetweenEnemies"/>. Several run side by side and share the counters; once all
    /// are sent each raises the alive count by one per frame up to the cap and ends.
    /// </summary>
    public IEnumerator SpawnEnemie()
    {
        while (true)
        {
            if (_spawnedEnemies >= maxEnemiesInGame)
            {
                yield return null;
                yield break;
            }
            _spawnedEnemies++;
            if (countEnemies < totalEnemy)
            {
                countEnemies++;
                SpawnEnemyAwayFromPlayer();
                yield return new WaitForSeconds(TimeBetweenEnemies);
            }
            else
            {
                yield return null;
            }
        }
    }

    /// <summary>Creates one enemy on a lane drawn at random and starts it along that lane's path.</summary>
    public void SpawnEnemyAwayFromPlayer()
    {
        if (enemySpawnPoints.Count == 0)
        {
            Debug.LogWarning($"{Name}: no spawn points, so no enemy can be sent.");
            return;
        }
        int lane = Platform.Services.Random.Range(0, enemySpawnPoints.Count);
        var template = LaneEntry(enemyTemplate, lane);
        var spawnPoint = enemySpawnPoints[lane];
        if (template == null || spawnPoint == null) return;
        var enemy = Instantiate(template, spawnPoint.Position, spawnPoint.Rotation);
        var path = LaneEntry(EnemyPaths, lane);
        var follower = enemy.GetComponent<PathFollower>();
        if (path == null || follower == null) return;
        follower.Path = path;
        var animator = enemy.GetComponent<Animator>();
        if (animator != null && LaneEntry(running, lane) is { } runningController) animator.Controller = runningController;
        follower.StartMove();
        if (PlayerPrefsManager.GetZombieMode() == 1)
            follower.ChangeSpeed(lane == ZombieSprintLane ? ZombieSprintLaneSpeed : Platform.Services.Random.Range(ZombieMinSpeed, ZombieMaxSpeed));
        if (PlayerPrefsManager.GetPrisonerMode() == 1)
            follower.ChangeSpeed(Platform.Services.Random.Range(PrisonerMinSpeed, PrisonerMaxSpeed));
    }

    private static T? LaneEntry<T>(List<T?> lanes, int lane) where T : class => lane < lanes.Count ? lanes[lane] : null;
}
