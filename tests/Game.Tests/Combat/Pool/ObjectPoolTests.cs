/*
 * Checks the object pool on a bare headless host, without a rifle or scene. Pool builds a pool
 * from template names and amounts and runs one frame, in which the copies are parked in
 * pooledObjects, one list per template in the same order. The tests then fetch with
 * GetObjectForType, give back with PoolObject and read those lists to see what moved. Delayed
 * parking goes by game time, so it happens only while the host is run.
 */
using System.Numerics;
using Game.Combat.Pool;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Combat.Pool;

/// <summary>The object pool: its first frame's copies, fetching in parking order, and the cases it leaves alone.</summary>
public sealed class ObjectPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private ObjectPool Pool(List<int> amounts, params string[] names)
    {
        var pool = new GameObject("Pool").AddComponent<ObjectPool>(p =>
        {
            p.objectTemplates = names.Select(n =>
            {
                var t = GameObject.CreateTemplate(n);
                // A position that no test asks for, so a copy left as created can be told from one
                // that was placed.
                t.Transform.Position = new Vector3(7, 7, 7);
                return t;
            }).ToList();
            p.amountToBuffer = amounts;
        });
        host.RunFrame();
        return pool;
    }

    [Fact]
    public void The_first_frame_parks_each_templates_copies_and_a_short_amount_list_means_three()
    {
        var pool = Pool([2, 0], "Puff", "Blood", "Case");

        Assert.Same(pool, ObjectPool.instance);
        Assert.Equal("ObjectPool", pool.containerObject!.Name);
        // Three templates but two amounts: the explicit 0 is kept as none, and only the missing
        // third amount becomes 3.
        Assert.Equal([2, 0, 3], pool.pooledObjects.Select(l => l.Count));
        foreach (var (list, name) in pool.pooledObjects.Zip(["Puff", "Blood", "Case"]))
            Assert.All(list, copy =>
            {
                Assert.False(copy.ActiveSelf);
                Assert.Same(pool.containerObject.Transform, copy.Transform.Parent);
                // The name must match the template's exactly, because parking finds the list by
                // it.
                Assert.Equal(name, copy.Name);
            });
    }

    [Fact]
    public void Copies_leave_in_parking_order_placed_and_active_and_come_back_later_by_game_time()
    {
        var pool = Pool([2], "Puff");
        var oldest = pool.pooledObjects[0][0];
        var at = new Vector3(1, 2, 3);
        var turn = EulerMath.FromEuler(0, 90, 0);

        var first = pool.GetObjectForType("Puff", onlyPooled: true, at, turn)!;

        Assert.Same(oldest, first);
        Assert.True(first.ActiveSelf);
        Assert.Null(first.Transform.Parent);
        Assert.Equal(at, first.Transform.Position);
        // The dot product of equal unit quaternions is 1, so this compares the turn while allowing
        // for rounding.
        Assert.True(Quaternion.Dot(turn, first.Transform.Rotation) > 0.9999f);

        pool.PoolObject(first, 0.5f);
        // The checks at 0.4 and 0.6 seconds bracket the delay of 0.5.
        host.RunGameSeconds(0.4f);
        Assert.True(first.ActiveSelf, "Parked too early.");
        host.RunGameSeconds(0.2f);
        Assert.False(first.ActiveSelf);
        // The other copy is still parked, so the list works as a queue: fetched from the front,
        // filed at the back.
        Assert.Same(first, pool.pooledObjects[0][^1]);
    }

    [Fact]
    public void An_empty_list_gives_null_when_only_pooled_else_a_fresh_copy_that_parking_ignores()
    {
        var pool = Pool([0], "Puff");
        Assert.Null(pool.GetObjectForType("Puff", onlyPooled: true));

        var fresh = pool.GetObjectForType("Puff", onlyPooled: false, new Vector3(1, 1, 1))!;
        Assert.Equal(new Vector3(7, 7, 7), fresh.Transform.Position); // as created: the placement is not applied
        Assert.NotEqual("Puff", fresh.Name);
        // The fresh copy's name differs from the template's, so no list takes it and it stays
        // active.
        pool.PoolObject(fresh);
        Assert.True(fresh.ActiveSelf);
        Assert.Empty(pool.pooledObjects[0]);
    }

    /// <summary>
    /// Names are compared with case, and even with onlyPooled false an unknown name creates
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_no_template_has_fetches_nothing(bool onlyPooled) =>
        Assert.Null(Pool([1], "Puff").GetObjectForType("puff", onlyPooled));

    [Fact]
    public void An_object_parked_twice_can_be_handed_out_twice()
    {
        var pool = Pool([1], "Puff");
        var copy = pool.pooledObjects[0][0];
        // The first frame already parked this copy and parking doesn't look for duplicates, so the
        // list now holds it twice and both fetches return it.
        pool.PoolObject(copy);
        Assert.Same(copy, pool.GetObjectForType("Puff", true));
        Assert.Same(copy, pool.GetObjectForType("Puff", true));
    }

    [Fact]
    public void With_two_templates_of_one_name_parking_at_once_files_under_the_first_and_later_under_both()
    {
        var pool = Pool([0, 0], "Puff", "Puff");
        var stray = new GameObject("Puff");
        pool.PoolObject(stray);
        Assert.Equal([1, 0], pool.pooledObjects.Select(l => l.Count));

        var other = new GameObject("Puff");
        // Parking at once stopped at the first match, giving [1, 0]; the delayed call files under
        // both names, giving [2, 1].
        pool.PoolObject(other, 0.1f);
        host.RunGameSeconds(0.2f);
        Assert.Equal([2, 1], pool.pooledObjects.Select(l => l.Count));
    }
}
