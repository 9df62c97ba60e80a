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
        var random = new System.Random(7);
        var tree = new AabbTree();
        var owner = new GameObject("Owner");
        var items = new List<(BoxCollider Item, int Id, Bounds Box)>();
        Bounds RandomBox() => new(new Vector3(random.Next(-500, 500), random.Next(0, 50), random.Next(-500, 500)), new Vector3(random.Next(1, 20)));

        for (int i = 0; i < 1000; i++)
        {
            var item = owner.AddComponent<BoxCollider>();
            var box = RandomBox();
            items.Add((item, tree.CreateProxy(box, item), box));
        }
        for (int round = 0; round < 2000; round++)
        {
            int k = random.Next(items.Count);
            var (item, id, _) = items[k];
            if (round % 3 == 0)
            {
                tree.DestroyProxy(id);
                var box = RandomBox();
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
        Assert.InRange(tree.Height, 10, 24); // a balanced tree of 1000 leaves, not a list
        var found = new List<Collider>();
        for (int q = 0; q < 50; q++)
        {
            var query = RandomBox();
            found.Clear();
            tree.Query(query, found);
            var expected = items.Where(e => e.Box.Intersects(query)).Select(e => (Collider)e.Item);
            // the tree answers with fattened boxes, so it may add near misses but never drop an overlap
            Assert.Empty(expected.Except(found));
            Assert.All(found, c => Assert.True(tree.FatBounds(items.First(e => e.Item == c).Id).Intersects(query)));
        }
    }
}
