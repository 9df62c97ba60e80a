using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>
/// The solids of environment pieces, so a bullet stops at what the player sees: each fits inside
/// or around the piece's drawn shape. They are static: added once as the environment is built and
/// never moved, so they cost nothing per frame (the physics world refits only what moves).
/// </summary>
internal static class PieceColliders
{
    /// <summary>Samples per side of a dome's height surface.</summary>
    private const int DomeCells = 16;

    /// <summary>Depth of a dome's solid below the ground, as a share of its height (its lower half is buried).</summary>
    private const float DomeFooting = 0.05f;

    /// <summary>A box around the piece's mesh (a block, the walls of a building, a trunk or a wheel).</summary>
    public static void Box(GameObject piece)
    {
        var bounds = piece.GetComponent<MeshRenderer>()?.mesh?.Bounds ?? new Bounds(default, System.Numerics.Vector3.One);
        piece.AddComponent<BoxCollider>(c =>
        {
            c.Center = bounds.Center;
            c.Size = bounds.Size;
        });
    }

    /// <summary>
    /// A ball inside a squashed sphere (a tree crown): the collider's radius grows with the largest
    /// scale, so it is shrunk by the smallest to stay inside the drawn shape.
    /// </summary>
    public static void Ball(GameObject piece)
    {
        var s = piece.Transform.LossyScale;
        float smallest = MathF.Min(MathF.Abs(s.X), MathF.Min(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        float largest = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        piece.AddComponent<SphereCollider>(c => c.Radius = largest > 0 ? 0.5f * smallest / largest : 0.5f);
    }

    /// <summary>
    /// The upper half of a unit sphere under the piece's scale (a dune, a rock) as a height surface,
    /// so its flat flanks stop a bullet where they are drawn, not where a box around them would.
    /// </summary>
    public static void Dome(GameObject piece) =>
        piece.AddComponent<TerrainCollider>(t =>
        {
            t.SizeX = 1;
            t.SizeZ = 1;
            t.Thickness = DomeFooting;
            t.SetHeights(DomeCells, (x, z) => MathF.Sqrt(MathF.Max(0, 0.25f - x * x - z * z)));
        });
}
