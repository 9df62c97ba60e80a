using System.Numerics;

namespace Platform.Physics.BroadPhase;

/// <summary>
/// A bounding-volume tree of fattened boxes (after Box2D's dynamic tree): insertion by least
/// surface-area growth, rotations keep it balanced, and a leaf is reinserted only when its object
/// leaves its fattened box, so small motions cost nothing. Ray walks visit nearer children first and
/// skip any box beyond the nearest hit so far. Queries allocate nothing: they share one stack, so
/// they must not nest (callers are on the main thread and visitors never query).
/// </summary>
internal sealed class AabbTree
{
    /// <summary>Margin added around every leaf; a moving object refits only when it leaves it.</summary>
    public const float FatMargin = 0.1f;

    private const int Null = -1;

    private struct Node
    {
        public Bounds Box;
        public int Parent;      // next free node while on the free list
        public int Child1;
        public int Child2;
        public int Height;      // -1 while free; 0 for leaves
        public Collider? Item;

        public readonly bool IsLeaf => Child1 == Null;
    }

    private Node[] nodes = new Node[16];
    private int root = Null;
    private int freeList;
    private int[] stack = new int[64];
    private float[] enters = new float[64]; // where the ray enters each box on the stack

    public AabbTree() => ChainFree(0);

    public int Count { get; private set; }

    public int Height => root == Null ? 0 : nodes[root].Height;

    public int CreateProxy(in Bounds box, Collider item)
    {
        int id = AllocateNode();
        nodes[id].Box = box.Expanded(FatMargin);
        nodes[id].Item = item;
        nodes[id].Height = 0;
        InsertLeaf(id);
        Count++;
        createdSinceRebuild++;
        return id;
    }

    public void DestroyProxy(int id)
    {
        RemoveLeaf(id);
        FreeNode(id);
        Count--;
    }

    /// <summary>Refits a leaf; returns false (and does nothing) while the object stays inside its fattened box.</summary>
    public bool MoveProxy(int id, in Bounds box)
    {
        if (nodes[id].Box.Contains(box)) return false;
        RemoveLeaf(id);
        nodes[id].Box = box.Expanded(FatMargin);
        InsertLeaf(id);
        return true;
    }

    public Bounds FatBounds(int id) => nodes[id].Box;

    /// <summary>Visits the leaves whose boxes the ray crosses within the visitor's shrinking distance, nearer boxes first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, ITreeRayVisitor
    {
        if (root == Null) return;
        var inverse = Bounds.SafeInverse(direction);
        if (!nodes[root].Box.IntersectRay(origin, inverse, maxDistance, out float rootEnter)) return;
        int top = 0;
        EnsureStack(1);
        stack[top] = root;
        enters[top++] = rootEnter;
        while (top > 0)
        {
            --top;
            // A box pushed before the ray was shortened may now lie wholly beyond the nearest hit.
            if (enters[top] > maxDistance) continue;
            ref var node = ref nodes[stack[top]];
            if (node.IsLeaf)
            {
                maxDistance = visitor.Visit(node.Item!, maxDistance);
                continue;
            }
            int child1 = node.Child1, child2 = node.Child2;
            bool hit1 = nodes[child1].Box.IntersectRay(origin, inverse, maxDistance, out float t1);
            bool hit2 = nodes[child2].Box.IntersectRay(origin, inverse, maxDistance, out float t2);
            EnsureStack(top + 2);
            // Push the farther child first so the nearer one is walked first and shortens the ray.
            if (hit1 && hit2)
            {
                if (t1 <= t2) { Push(ref top, child2, t2); Push(ref top, child1, t1); }
                else { Push(ref top, child1, t1); Push(ref top, child2, t2); }
            }
            else if (hit1) Push(ref top, child1, t1);
            else if (hit2) Push(ref top, child2, t2);
        }
    }

    private void Push(ref int top, int id, float enter)
    {
        stack[top] = id;
        enters[top++] = enter;
    }

    /// <summary>Adds every item whose fattened box overlaps <paramref name="box"/> to <paramref name="results"/>.</summary>
    public void Query(in Bounds box, List<Collider> results)
    {
        if (root == Null) return;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int id = stack[--top];
            ref var node = ref nodes[id];
            if (!node.Box.Intersects(box)) continue;
            if (node.IsLeaf)
            {
                results.Add(node.Item!);
                continue;
            }
            EnsureStack(top + 2);
            stack[top++] = node.Child1;
            stack[top++] = node.Child2;
        }
    }

    private void EnsureStack(int size)
    {
        if (size <= stack.Length) return;
        Array.Resize(ref stack, stack.Length * 2);
        Array.Resize(ref enters, stack.Length);
    }

    // ---- node pool

    private void ChainFree(int from)
    {
        for (int i = from; i < nodes.Length - 1; i++)
        {
            nodes[i].Parent = i + 1;
            nodes[i].Height = -1;
        }
        nodes[^1].Parent = Null;
        nodes[^1].Height = -1;
        freeList = from;
    }

    private int AllocateNode()
    {
        if (freeList == Null)
        {
            int old = nodes.Length;
            Array.Resize(ref nodes, old * 2);
            ChainFree(old);
        }
        int id = freeList;
        freeList = nodes[id].Parent;
        nodes[id].Parent = Null;
        nodes[id].Child1 = Null;
        nodes[id].Child2 = Null;
        nodes[id].Height = 0;
        nodes[id].Item = null;
        return id;
    }

    private void FreeNode(int id)
    {
        nodes[id].Parent = freeList;
        nodes[id].Height = -1;
        nodes[id].Item = null;
        freeList = id;
    }

    // ---- insertion and removal

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[root].Parent = Null;
            return;
        }
        var leafBox = nodes[leaf].Box;
        int sibling = FindBestSibling(leafBox);
        int oldParent = nodes[sibling].Parent;
        int newParent = AllocateNode();
        nodes[newParent].Parent = oldParent;
        nodes[newParent].Box = leafBox.Union(nodes[sibling].Box);
        nodes[newParent].Height = nodes[sibling].Height + 1;
        nodes[newParent].Child1 = sibling;
        nodes[newParent].Child2 = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        if (oldParent == Null) root = newParent;
        else if (nodes[oldParent].Child1 == sibling) nodes[oldParent].Child1 = newParent;
        else nodes[oldParent].Child2 = newParent;
        RefitUpwards(newParent);
    }

    /// <summary>Descends toward the sibling whose pairing adds the least surface area (Box2D's cost).</summary>
    private int FindBestSibling(in Bounds leafBox)
    {
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            int child1 = nodes[index].Child1, child2 = nodes[index].Child2;
            float area = nodes[index].Box.HalfArea;
            float combinedArea = nodes[index].Box.Union(leafBox).HalfArea;
            float cost = 2 * combinedArea;
            float inheritance = 2 * (combinedArea - area);
            float cost1 = ChildCost(child1, leafBox) + inheritance;
            float cost2 = ChildCost(child2, leafBox) + inheritance;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? child1 : child2;
        }
        return index;
    }

    private float ChildCost(int child, in Bounds leafBox)
    {
        float unionArea = leafBox.Union(nodes[child].Box).HalfArea;
        return nodes[child].IsLeaf ? unionArea : unionArea - nodes[child].Box.HalfArea;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grandParent = nodes[parent].Parent;
        int sibling = nodes[parent].Child1 == leaf ? nodes[parent].Child2 : nodes[parent].Child1;
        if (grandParent == Null)
        {
            root = sibling;
            nodes[sibling].Parent = Null;
        }
        else
        {
            if (nodes[grandParent].Child1 == parent) nodes[grandParent].Child1 = sibling;
            else nodes[grandParent].Child2 = sibling;
            nodes[sibling].Parent = grandParent;
            RefitUpwards(grandParent);
        }
        FreeNode(parent);
    }

    private void RefitUpwards(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            int child1 = nodes[index].Child1, child2 = nodes[index].Child2;
            nodes[index].Height = 1 + Math.Max(nodes[child1].Height, nodes[child2].Height);
            nodes[index].Box = nodes[child1].Box.Union(nodes[child2].Box);
            index = nodes[index].Parent;
        }
    }

    /// <summary>One rotation at <paramref name="a"/> if its subtrees differ in height by more than one; returns the subtree's new root.</summary>
    private int Balance(int a)
    {
        ref var nodeA = ref nodes[a];
        if (nodeA.IsLeaf || nodeA.Height < 2) return a;
        int b = nodeA.Child1, c = nodeA.Child2;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return Rotate(a, c, b, aKeepsFirst: true);
        if (balance < -1) return Rotate(a, b, c, aKeepsFirst: false);
        return a;
    }

    /// <summary>Lifts the taller child <paramref name="up"/> above <paramref name="a"/>; <paramref name="other"/> stays under a.</summary>
    private int Rotate(int a, int up, int other, bool aKeepsFirst)
    {
        int f = nodes[up].Child1, g = nodes[up].Child2;
        nodes[up].Child1 = a;
        nodes[up].Parent = nodes[a].Parent;
        nodes[a].Parent = up;
        int upParent = nodes[up].Parent;
        if (upParent == Null) root = up;
        else if (nodes[upParent].Child1 == a) nodes[upParent].Child1 = up;
        else nodes[upParent].Child2 = up;
        // The taller grandchild stays under the lifted node; the shorter one moves under a.
        int keep = nodes[f].Height > nodes[g].Height ? f : g;
        int move = keep == f ? g : f;
        nodes[up].Child2 = keep;
        if (aKeepsFirst) nodes[a].Child2 = move; else nodes[a].Child1 = move;
        nodes[move].Parent = a;
        nodes[a].Box = nodes[other].Box.Union(nodes[move].Box);
        nodes[a].Height = 1 + Math.Max(nodes[other].Height, nodes[move].Height);
        nodes[up].Box = nodes[a].Box.Union(nodes[keep].Box);
        nodes[up].Height = 1 + Math.Max(nodes[a].Height, nodes[keep].Height);
        return up;
    }

    // ---- rebuilding

    /// <summary>Leaves created since the last rebuild that call for one: a scene's worth, not a few shots' worth.</summary>
    private const int RebuildAfterCreated = 256;
    private int createdSinceRebuild;

    /// <summary>Rebuilds when many leaves were created since the last rebuild (a scene was loaded); moves alone never rebuild.</summary>
    public void RebuildIfGrown()
    {
        if (createdSinceRebuild >= Math.Max(RebuildAfterCreated, Count / 4)) Rebuild();
    }

    private const int Bins = 12;
    private int[] leafScratch = [];
    private readonly Bounds[] binBoxes = new Bounds[Bins];
    private readonly int[] binCounts = new int[Bins];

    /// <summary>
    /// Rebuilds the tree top-down, splitting each set of leaves where the surface-area cost is
    /// least (binned along the widest spread of centres). Leaves keep their ids, so proxies stay
    /// valid. Leaves inserted one by one in the order a scene is built (street by street) pair up
    /// poorly; a rebuild after a load makes every ray walk fewer boxes.
    /// </summary>
    public void Rebuild()
    {
        createdSinceRebuild = 0;
        if (root == Null || nodes[root].IsLeaf) return;
        if (leafScratch.Length < Count) leafScratch = new int[Count];
        int leaves = 0;
        CollectLeavesFreeingInner(root, ref leaves);
        root = BuildRange(0, leaves, Null);
    }

    private void CollectLeavesFreeingInner(int id, ref int leaves)
    {
        if (nodes[id].IsLeaf) { leafScratch[leaves++] = id; return; }
        int child1 = nodes[id].Child1, child2 = nodes[id].Child2;
        FreeNode(id);
        CollectLeavesFreeingInner(child1, ref leaves);
        CollectLeavesFreeingInner(child2, ref leaves);
    }

    private int BuildRange(int from, int to, int parent)
    {
        if (to - from == 1)
        {
            int leaf = leafScratch[from];
            nodes[leaf].Parent = parent;
            return leaf;
        }
        int mid = Split(from, to);
        int node = AllocateNode();
        nodes[node].Parent = parent;
        int child1 = BuildRange(from, mid, node);
        int child2 = BuildRange(mid, to, node);
        nodes[node].Child1 = child1;
        nodes[node].Child2 = child2;
        nodes[node].Box = nodes[child1].Box.Union(nodes[child2].Box);
        nodes[node].Height = 1 + Math.Max(nodes[child1].Height, nodes[child2].Height);
        return node;
    }

    /// <summary>Reorders leaves [from, to) about the cheapest binned split and returns where the second part starts.</summary>
    private int Split(int from, int to)
    {
        var centres = Bounds.FromMinMax(nodes[leafScratch[from]].Box.Center, nodes[leafScratch[from]].Box.Center);
        for (int i = from + 1; i < to; i++)
        {
            var c = nodes[leafScratch[i]].Box.Center;
            centres = centres.Union(Bounds.FromMinMax(c, c));
        }
        var spread = centres.Max - centres.Min;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        float low = Axis(centres.Min, axis), width = Axis(spread, axis);
        if (width <= 0) return (from + to) / 2;
        Array.Clear(binCounts);
        for (int i = from; i < to; i++)
        {
            int b = Bin(nodes[leafScratch[i]].Box, axis, low, width);
            binBoxes[b] = binCounts[b]++ == 0 ? nodes[leafScratch[i]].Box : binBoxes[b].Union(nodes[leafScratch[i]].Box);
        }
        int best = BestSplit();
        int mid = from;
        for (int i = from; i < to; i++)
            if (Bin(nodes[leafScratch[i]].Box, axis, low, width) < best)
            {
                (leafScratch[i], leafScratch[mid]) = (leafScratch[mid], leafScratch[i]);
                mid++;
            }
        return mid == from || mid == to ? (from + to) / 2 : mid;
    }

    /// <summary>The first bin of the second part, where (area × count) summed over both parts is least.</summary>
    private int BestSplit()
    {
        int best = 1;
        float bestCost = float.PositiveInfinity;
        for (int split = 1; split < Bins; split++)
        {
            float cost = PartCost(0, split) + PartCost(split, Bins);
            if (cost < bestCost) (best, bestCost) = (split, cost);
        }
        return best;
    }

    private float PartCost(int fromBin, int toBin)
    {
        int count = 0;
        Bounds box = default;
        for (int b = fromBin; b < toBin; b++)
        {
            if (binCounts[b] == 0) continue;
            box = count == 0 ? binBoxes[b] : box.Union(binBoxes[b]);
            count += binCounts[b];
        }
        return count == 0 ? 0 : box.HalfArea * count;
    }

    private static int Bin(in Bounds box, int axis, float low, float width) =>
        Math.Clamp((int)((Axis(box.Center, axis) - low) / width * Bins), 0, Bins - 1);

    private static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Checks parent links, heights and that every box holds its children (for tests).</summary>
    internal bool IsConsistent()
    {
        return root == Null || Check(root, Null);

        bool Check(int id, int parent)
        {
            ref var node = ref nodes[id];
            if (node.Parent != parent) return false;
            if (node.IsLeaf) return node.Height == 0 && node.Item is not null;
            if (!node.Box.Contains(nodes[node.Child1].Box) || !node.Box.Contains(nodes[node.Child2].Box)) return false;
            if (node.Height != 1 + Math.Max(nodes[node.Child1].Height, nodes[node.Child2].Height)) return false;
            return Check(node.Child1, id) && Check(node.Child2, id);
        }
    }
}
