using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Combat.Kit;

/// <summary>
/// Puts a dead-body copy in a live character's pose. Nodes are matched by name, level by level
/// (a copy's child takes the placement of the live node's direct child of the same name), so a
/// dead body only needs the same node names as the character, not the same components. The
/// character's effects node moves over to the body; the node named like the struck body part is
/// pushed by the shot and becomes the bullet camera's target. The body keeps the character's
/// build and looks (the root's scale and the skinned body's mesh), whichever variant it was.
/// </summary>
public sealed class DeadBodyPose
{
    private readonly Transform liveRoot;
    private readonly string? struckName;
    private readonly Vector3 hitVelocity;

    public DeadBodyPose(Transform liveRoot, GameObject? struck, Vector3 hitVelocity)
    {
        this.liveRoot = liveRoot;
        struckName = struck != null ? struck.Name : null;
        this.hitVelocity = hitVelocity;
    }

    public void CopyOnto(Transform copyRoot)
    {
        copyRoot.Position = liveRoot.Position;
        copyRoot.Rotation = liveRoot.Rotation;
        copyRoot.LocalScale = liveRoot.LocalScale;
        if (liveRoot.GameObject.GetComponent<SkinnedMeshRenderer>() is { sharedMesh: { } mesh } && copyRoot.GameObject.GetComponent<SkinnedMeshRenderer>() is { } body)
            body.sharedMesh = mesh;
        MoveEffectsNode(copyRoot);
        CopyChildren(copyRoot, liveRoot);
    }

    private void MoveEffectsNode(Transform copyRoot)
    {
        var effects = FindDirectChild(liveRoot, DamageComponent.EffectsNodeName);
        effects?.SetParent(copyRoot, worldPositionStays: true);
    }

    private void CopyChildren(Transform copyNode, Transform liveNode)
    {
        foreach (var copyChild in copyNode.Children.ToArray())
        {
            var liveChild = FindDirectChild(liveNode, copyChild.Name);
            if (liveChild is null) continue;
            copyChild.Position = liveChild.Position;
            copyChild.Rotation = liveChild.Rotation;
            if (copyChild.Name == struckName) TakeTheShot(copyChild);
            CopyChildren(copyChild, liveChild);
        }
    }

    private void TakeTheShot(Transform node)
    {
        Component.FindObjectOfType<ActionCamera>()?.SetTarget(node);
        node.GameObject.GetComponent<Rigidbody>()?.AddForce(hitVelocity, ForceMode.Impulse);
    }

    private static Transform? FindDirectChild(Transform parent, string name)
    {
        foreach (var child in parent.Children)
            if (child.Name == name) return child;
        return null;
    }
}
