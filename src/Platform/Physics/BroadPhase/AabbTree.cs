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
        if (!nodes[root].Box.IntersectRay(origin, inverse, maxDistance, out _)) return;
        int top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            int id = stack[--top];
            ref var node = ref nodes[id];
            if (node.IsLeaf)
            {
                maxDistance = visitor.Visit(node.Item!, maxDistance);
                continue;
            }
            bool hit1 = nodes[node.Child1].Box.IntersectRay(origin, inverse, maxDistance, out float t1);
            bool hit2 = nodes[node.Child2].Box.IntersectRay(origin, inverse, maxDistance, out float t2);
            EnsureStack(top + 2);
            // Push the farther child first so the nearer one is walked first and shortens the ray.
            if (hit1 && hit2)
            {
                if (t1 <= t2) { stack[top++] = node.Child2; stack[top++] = node.Child1; }
                else { stack[top++] = node.Child1; stack[top++] = node.Child2; }
            }
            else if (hit1) stack[top++] = node.Child1;
            else if (hit2) stack[top++] = node.Child2;
        }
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
        if (size > stack.Length) Array.Resize(ref stack, stack.Length * 2);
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
