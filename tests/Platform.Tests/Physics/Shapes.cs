/*
 * Gives tests one-call construction of a game object that carries a configured collider. Box,
 * Sphere and Capsule go through Place, which creates and positions the object before the collider
 * is added; the collider's own settings are made in the AddComponent callback. The engine must be
 * running first, since the objects join the current one.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>Builds colliders on fresh objects in the current engine.</summary>
internal static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null) =>
        Place(name, position, parent).AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false, Transform? parent = null) =>
        Place(name, position, parent).AddComponent<SphereCollider>(c => { c.Radius = radius; c.IsTrigger = trigger; });

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1) =>
        Place(name, position, null).AddComponent<CapsuleCollider>(c => { c.Radius = radius; c.Height = height; c.Direction = direction; });

    /// <summary>A flat 200 m square ground whose surface is at y = 0.</summary>
    public static TerrainCollider Ground(float sizeMetres = 200f) =>
        new GameObject("Ground").AddComponent<TerrainCollider>(t => { t.SizeX = sizeMetres; t.SizeZ = sizeMetres; });

    private static GameObject Place(string name, Vector3 position, Transform? parent)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        // Position is in world space even under a parent: a hand placed at x = -23 below a parent
        // at -30 sits 7 from it.
        go.Transform.Position = position;
        return go;
    }
}
