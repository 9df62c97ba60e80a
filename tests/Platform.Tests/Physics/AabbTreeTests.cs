/*
 * Puts AabbTree through large seeded workloads and compares it with plain lists that record what
 * it should hold. One test mixes inserts, moves and removals and checks queries against a full
 * scan; the other checks that Rebuild keeps ids, boxes and the leaves that rays reach. Each list
 * entry ties a collider to its proxy id and exact box, so it has to be updated with every change
 * to the tree.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.BroadPhase;

namespace Platform.Tests.Physics;

public sealed class AabbTreeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void After_many_inserts_moves_and_removals_the_tree_is_balanced_and_queries_match_a_full_scan()
    {
        // A fixed seed repeats the same sequence on each run, so a failure can be reproduced.
        var random = new System.Random(7);
        var tree = new AabbTree();
        var owner = new GameObject("Owner");
        var items = new List<(BoxCollider Item, int Id, Bounds Box)>();
        Bounds RandomBox() => new(new Vector3(random.Next(-500, 500), random.Next(0, 50), random.Next(-500, 500)), new Vector3(random.Next(1, 20)));

        for (int i = 0; i < 1000; i++)
        {
            // The collider serves only as the identity stored in the leaf. The tree works from the
            // box passed in, not from this collider's own bounds.
            var item = owner.AddComponent<BoxCollider>();
            var box = RandomBox();
            items.Add((item, tree.CreateProxy(box, item), box));
        }
        // 667 of the 2000 rounds (0, 3, ... 1998) replace a proxy and the other 1333 move one, so
        // the count has to end at 1000 again.
        for (int round = 0; round < 2000; round++)
        {
            int k = random.Next(items.Count);
            var (item, id, _) = items[k];
            if (round % 3 == 0)
            {
                tree.DestroyProxy(id);
                var box = RandomBox();
                // A recreated proxy may get another id, so the new one is stored; MoveProxy below
                // keeps the id it was given.
                items[k] = (item, tree.CreateProxy(box, item), box);
            }
            else
            {
                var box = RandomBox();
                tree.MoveProxy(id, box);
                items[k] = (item, id, box);
            }
        }

        Assert.True(tree.IsConsistent());
        Assert.Equal(1000, tree.Count);
        // Ten is the least height for 1000 leaves in a binary tree, as 2^9 = 512 is too few and
        // 2^10 = 1024 is enough. A degenerate chain would be nearly 1000 high.
        Assert.InRange(tree.Height, 10, 24); // a balanced tree of 1000 leaves, not a list
        var found = new List<Collider>();
        for (int q = 0; q < 50; q++)
        {
            var query = RandomBox();
            // One list serves all 50 queries; hits left from an earlier query could hide an
            // overlap that the tree missed.
            found.Clear();
            tree.Query(query, found);
            var expected = items.Where(e => e.Box.Intersects(query)).Select(e => (Collider)e.Item);
            // the tree answers with fattened boxes, so it may add near misses but never drop an overlap
            Assert.Empty(expected.Except(found));
            // Each extra hit has to be explained by its fattened box, so a tree that simply
            // returned everything would fail.
            Assert.All(found, c => Assert.True(tree.FatBounds(items.First(e => e.Item == c).Id).Intersects(query)));
        }
    }

    /// <summary>
    /// Records the leaves a ray reaches. Handing back maxDistance unchanged keeps the ray at full
    /// length, so no hit cuts the walk short.
    /// </summary>
    private struct AllLeaves : ITreeRayVisitor
    {
        public List<Collider> Seen;

        public float Visit(Collider c, float maxDistance)
        {
            Seen.Add(c);
            return maxDistance;
        }
    }

    [Fact]
    public void A_rebuild_keeps_every_proxy_and_its_id_and_rays_reach_the_same_leaves()
    {
        var random = new System.Random(11);
        var tree = new AabbTree();
        var owner = new GameObject("Owner");
        var items = new List<(BoxCollider Item, int Id, Bounds Box)>();
        // Lays 600 boxes on a grid 40 apart, 30 to a row and 20 rows deep: i = 31 gives x = 1 * 40
        // and z = 1 * 40.
        for (int i = 0; i < 600; i++)
        {
            // Inserted street by street, the order that pairs leaves poorly.
            var box = new Bounds(new Vector3(i % 30 * 40, random.Next(0, 30), i / 30 * 40), new Vector3(random.Next(1, 25)));
            var item = owner.AddComponent<BoxCollider>();
            items.Add((item, tree.CreateProxy(box, item), box));
        }
        var rays = Enumerable.Range(0, 200).Select(_ => (From: new Vector3(random.Next(-100, 1300), 60, -200),
            Direction: Vector3.Normalize(new Vector3(random.Next(-50, 50), -random.Next(1, 40), 100)))).ToList();
        // The inner ToList makes each walk happen at the call. Left lazy, the "before" walk would
        // run after the rebuild and compare the tree with itself. Sets are used because a rebuild
        // may change the order of visits.
        List<HashSet<Collider>> Walk() => rays.Select(r =>
        {
            var visitor = new AllLeaves { Seen = new() };
            tree.Raycast(r.From, r.Direction, float.PositiveInfinity, ref visitor);
            return visitor.Seen.ToHashSet();
        }).ToList();
        var before = Walk();

        tree.Rebuild();

        Assert.True(tree.IsConsistent());
        Assert.Equal(600, tree.Count);
        Assert.All(items, e => Assert.True(tree.FatBounds(e.Id).Contains(e.Box)));
        var after = Walk();
        for (int i = 0; i < rays.Count; i++) Assert.True(before[i].SetEquals(after[i]), $"ray {i} reached other leaves after the rebuild");
        // Ids handed out before the rebuild must still work for changes, not just for reading; one
        // removal leaves 599.
        tree.MoveProxy(items[0].Id, new Bounds(new Vector3(5000, 0, 5000), Vector3.One));
        tree.DestroyProxy(items[1].Id);
        Assert.True(tree.IsConsistent());
        Assert.Equal(599, tree.Count);
    }
}
