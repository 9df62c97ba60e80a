/*
 * Checks when, where and how often the spawner creates objects. The constructor builds one scene
 * for every test: a ground, a tagged player and a spawner with a 3 s interval and a cap of 2. Each
 * test then places the player relative to the spawner and runs game time.
 */
using System.Numerics;
using Game.Combat.Characters;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;

namespace Game.Tests.Combat.Characters;

/// <summary>The spawner's area switch, its timing and its cap on living spawns.</summary>
public sealed class EnemySpawnerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject player;
    private readonly EnemySpawner spawner;

    public EnemySpawnerTests()
    {
        var template = GameObject.CreateTemplate("Spawned");
        var ground = new GameObject("Ground");
        // The box is 1 high and centred at -0.5, so its top lies at Y = 0, ten metres below the
        // spawner.
        ground.AddComponent<BoxCollider>(b => { b.Center = new Vector3(0, -0.5f, 0); b.Size = new Vector3(200, 1, 200); });
        player = new GameObject("Player") { Tag = "Player" };
        var area = new GameObject("Spawner");
        area.Transform.Position = new Vector3(0, 10, 0);
        area.Transform.LocalScale = new Vector3(20, 1, 10);
        spawner = area.AddComponent<EnemySpawner>(s =>
        {
            s.Objectman.Add(template);
            s.TimeSpawn = 3;
            s.MaxObject = 2;
        });
    }

    public void Dispose() => host.Dispose();

    private void PlacePlayer(float distanceFromSpawner) => player.Transform.Position = spawner.Transform.Position + new Vector3(distanceFromSpawner, 0, 0);

    /// <summary>
    /// The spawner's X scale is 20, so 19 m is inside its reach and 21 m outside. The 3.5 s run
    /// leaves time for one interval.
    /// </summary>
    [Theory]
    [InlineData(21f, false)]
    [InlineData(19f, true)]
    public void It_spawns_only_while_the_player_is_within_its_scale(float distance, bool spawns)
    {
        PlacePlayer(distance);
        host.RunGameSeconds(3.5f);
        Assert.Equal(spawns, spawner.spawnList.Count > 0);
    }

    [Fact]
    public void The_first_spawn_comes_after_its_interval_on_the_ground_inside_its_area()
    {
        PlacePlayer(0);
        host.RunGameSeconds(2.9f);
        Assert.Empty(spawner.spawnList);
        host.RunGameSeconds(0.3f);

        var spawned = Assert.Single(spawner.spawnList);
        var at = spawned.Transform.Position;
        Assert.Equal(0f, at.Y, 0.01f);
        // The X scale of 20 gives 10 either side of the centre and the Z scale of 10 gives 5, with
        // each upper limit one lower.
        Assert.InRange(at.X, -10f, 9f);
        Assert.InRange(at.Z, -5f, 4f);
    }

    [Fact]
    public void At_its_cap_it_waits_and_resumes_once_a_spawn_is_destroyed()
    {
        PlacePlayer(0);
        // Twelve seconds would hold four intervals, so a count of 2 shows the cap at work.
        host.RunGameSeconds(12);
        Assert.Equal(2, spawner.spawnList.Count);

        Component.Destroy(spawner.spawnList[0]);
        host.RunGameSeconds(3.5f);
        // The destroyed spawn keeps its place in the list, so the list grows to 3 while
        // ObjectsNumber counts 2.
        Assert.Equal(3, spawner.spawnList.Count);
        Assert.Equal(2, spawner.ObjectsNumber);
    }
}
