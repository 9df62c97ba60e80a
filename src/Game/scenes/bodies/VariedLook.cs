using System.Numerics;
using Game.Scenes.Bodies.Body;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// Gives each copy of a character template a look of its own as it enters play: the next variant
/// of <see cref="counter"/> picks its build (its height and its body's shape), clothes and
/// colours for its role, and its skinned body is rebuilt in them. A template without a counter
/// keeps the look it was built with.
/// </summary>
public sealed class VariedLook : Component
{
    public CharacterRole role;
    public VariantCounter? counter;

    protected override void Start()
    {
        if (counter is null || GetComponent<SkinnedMeshRenderer>() is not { } body) return;
        var look = RoleLooks.For(role, counter.Take());
        Transform.LocalScale = new Vector3(look.Build.Height);
        body.sharedMesh = BodyMesh.Build(look);
    }
}
