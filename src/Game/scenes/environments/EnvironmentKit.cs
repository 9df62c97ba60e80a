using System.Numerics;
using Platform.Core;
using Platform.Rendering;

using Game.Scenes.Shadows;
using Game.Scenes.Wind;

namespace Game.Scenes.Environments;

/// <summary>
/// Builds the pieces of an environment under its root from primitive shapes and the procedural
/// textures: ground, buildings with window grids and proud roof slabs, streets, trees, cars,
/// walls and water. Every piece is static geometry, so the backend can merge it, and every solid
/// one carries a static collider (<see cref="PieceColliders"/>), so a bullet stops where it strikes.
/// Placement is by the point on the ground under the piece's centre, and yaw in degrees.
/// </summary>
internal sealed class EnvironmentKit(Transform root)
{
    /// <summary>Width of one window bay, in metres (a storey's height is the building's own: <see cref="BuildingGrammar.StoreyOf"/>).</summary>
    private const float Bay = 3.4f;

    private int buildings;

    /// <summary>The ground pieces laid so far (their extent and top), so a prop's shadow lies on a path it stands in, not under it.</summary>
    private readonly List<(Vector2 Min, Vector2 Max, float Top)> grounds = new();

    /// <summary>Windows per facade tile across and up (the tile's grid).</summary>
    private const int WindowsPerTile = 4;

    private static readonly Lazy<Mesh> cube = new(() => MeshGenerator.Box(1, 1, 1));
    private static readonly Lazy<Mesh> cylinder = new(() => MeshGenerator.Cylinder(0.5f, 1f, 12));
    private static readonly Lazy<Mesh> sphere = new(() => MeshGenerator.Sphere(0.5f, 8, 12));

    public Transform Root => root;

    public static Material Plain(Color color) => new(color);

    public static Material Textured(Texture2D texture, Color tint, Vector2 tiling) =>
        new(tint) { MainTexture = texture, MainTextureScale = tiling };

    /// <summary>A flat ground piece (its top at <paramref name="height"/>), textured every <paramref name="tileMetres"/>.</summary>
    public GameObject Ground(string name, Vector3 center, Vector2 size, Texture2D texture, Color tint, float tileMetres, float height = 0)
    {
        var material = Textured(texture, tint, new Vector2(size.X / tileMetres, size.Y / tileMetres));
        grounds.Add((new Vector2(center.X, center.Z) - size / 2, new Vector2(center.X, center.Z) + size / 2, height));
        return Piece(name, cube.Value, material, new Vector3(center.X, height - 0.25f, center.Z), new Vector3(size.X, 0.5f, size.Y), 0, PieceColliders.Box);
    }

    /// <summary>A box standing on the ground at <paramref name="baseCenter"/>; a solid one of a prop's size (a crate, a stall, a bench's seat) sets a contact shadow on the ground under it.</summary>
    /// <param name="solid">false for what a bullet should pass: paint on the ground, posts and rails too thin to hit on purpose.</param>
    public GameObject Block(string name, Vector3 baseCenter, Vector3 size, Material material, float yaw = 0, bool solid = true)
    {
        // A box a little off the ground stands on a kerb or a path; one higher up stands on legs left out, over the ground.
        if (solid && IsProp(baseCenter, size)) Shadow(baseCenter with { Y = baseCenter.Y <= StandsOnAKerb ? baseCenter.Y : 0 }, new Vector2(size.X, size.Z) * 0.5f, yaw);
        return Piece(name, cube.Value, material, baseCenter + new Vector3(0, size.Y / 2, 0), size, yaw, solid ? PieceColliders.Box : null);
    }

    private const float MinPropHeight = 0.15f, MinSeatThickness = 0.05f, StandsOnAKerb = 0.25f;

    /// <summary>
    /// Whether a box is a prop that stands on the ground, or just above it on legs left out (a
    /// bench's seat, a table top): no taller than a van, no wider than one, not a thin slab or
    /// panel, and not resting on something else higher up.
    /// </summary>
    private static bool IsProp(Vector3 baseCenter, Vector3 size)
    {
        float wide = MathF.Max(size.X, size.Z), narrow = MathF.Min(size.X, size.Z);
        float thinnest = baseCenter.Y > StandsOnAKerb ? MinSeatThickness : MinPropHeight;
        return size.Y >= thinnest && size.Y <= 3f && wide <= 5.5f && narrow >= 0.3f && baseCenter.Y <= 0.7f;
    }

    /// <summary>A soft patch on the ground of this kit's frame, a little wider than the footprint (<paramref name="halfSize"/>), on top of a path or pavement laid there.</summary>
    private void Shadow(Vector3 ground, Vector2 halfSize, float yaw = 0)
    {
        foreach (var (min, max, top) in grounds)
            if (ground.X >= min.X && ground.X <= max.X && ground.Z >= min.Y && ground.Z <= max.Y && top > ground.Y && top - ground.Y < 0.3f) ground.Y = top;
        PropShadows.Of(root).Add(root, ground, halfSize * 1.2f + new Vector2(0.15f), yaw);
    }

    /// <summary>
    /// A building: walls with a window grid, a roof slab, a darker base storey, and what the
    /// building grammar adds (<see cref="BuildingGrammar"/>: parapets, balconies, a shop front,
    /// a cornice, a water tank or a stair house on the roof).
    /// </summary>
    public GameObject Building(Vector3 baseCenter, Vector3 size, FacadeStyle style, float yaw = 0)
    {
        var building = Group("Building", baseCenter, yaw);
        var facade = Textured(SurfaceTextures.FacadeOf(style), Color.White, Vector2.One);
        int seed = BuildingGrammar.SeedOf(baseCenter, size);
        // A little above the ground, so the walls' underside does not lie in the plinth's (hidden in the roof slab at the top).
        Piece("Walls", FacadeMesh(size, BuildingGrammar.StoreyOf(size.Y, seed)), facade, new Vector3(0, size.Y / 2 + 0.03f, 0), Vector3.One, 0, PieceColliders.Box, building.Transform);
        var roof = Plain(new Color(0.55f, 0.54f, 0.52f));
        Piece("Roof", cube.Value, roof, new Vector3(0, size.Y + 0.15f, 0), new Vector3(size.X + 0.3f, 0.3f, size.Z + 0.3f), 0, PieceColliders.Box, building.Transform);
        Piece("Parapet", cube.Value, roof, new Vector3(0, size.Y + 0.6f, size.Z / 2 + 0.15f), new Vector3(size.X + 0.3f, 0.6f, 0.3f), 0, PieceColliders.Box, building.Transform);
        // Neighbours' plinths differ in height, so where two buildings meet or overlap their tops never share a plane.
        float plinth = 0.9f + 0.04f * (buildings++ % 4);
        Piece("Plinth", cube.Value, Plain(new Color(0.36f, 0.34f, 0.33f)), new Vector3(0, plinth / 2, 0), new Vector3(size.X + 0.2f, plinth, size.Z + 0.2f), 0, PieceColliders.Box, building.Transform);
        BuildingGrammar.Dress(this, building.Transform, size, plinth, seed);
        return building;
    }

    /// <summary>A striped awning over a shop front, sloping out from a wall.</summary>
    public GameObject Awning(Vector3 wallPoint, float width, Color color, float yaw)
    {
        var awning = Group("Awning", wallPoint, yaw);
        var material = Textured(SurfaceTextures.Awning, color, new Vector2(width / 1.5f, 1));
        var slab = Piece("Canvas", cube.Value, material, new Vector3(0, 0, -0.9f), new Vector3(width, 0.08f, 2f), 0, PieceColliders.Box, awning.Transform);
        slab.Transform.LocalEulerAngles = new Vector3(-16, 0, 0);
        return awning;
    }

    /// <summary>A rounded heap (a dune, a rock) whose widest part lies on the ground.</summary>
    public GameObject Mound(Vector3 basePoint, Vector3 size, Material material, float yaw = 0) =>
        Piece("Mound", sphere.Value, material, basePoint, new Vector3(size.X, size.Y * 2, size.Z), yaw, PieceColliders.Dome);

    public GameObject Tree(Vector3 basePoint, float height)
    {
        var tree = Group("Tree", basePoint, 0);
        Shadow(basePoint, new Vector2(height * 0.16f));
        Piece("Trunk", cylinder.Value, Plain(new Color(0.36f, 0.26f, 0.18f)), new Vector3(0, height * 0.3f, 0), new Vector3(0.35f, height * 0.6f, 0.35f), 0, PieceColliders.Box, tree.Transform);
        var leaves = Plain(new Color(0.22f, 0.40f, 0.16f));
        Crown(tree.Transform, leaves, new Vector3(0, height * 0.72f, 0), new Vector3(height * 0.55f, height * 0.5f, height * 0.55f));
        Crown(tree.Transform, leaves, new Vector3(height * 0.12f, height * 0.9f, -height * 0.06f), new Vector3(height * 0.38f, height * 0.34f, height * 0.38f));
        return tree;
    }

    /// <summary>A crown's solid, still, and its leaves drawn on a child that sways in the wind (<see cref="TreeSway"/>).</summary>
    private void Crown(Transform tree, Material leaves, Vector3 centre, Vector3 size)
    {
        var crown = new GameObject("Crown", tree);
        crown.Transform.LocalPosition = centre;
        crown.Transform.LocalScale = size;
        PieceColliders.Ball(crown);
        var drawn = new GameObject("Leaves", crown.Transform);
        drawn.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = sphere.Value;
            r.sharedMaterial = leaves;
        });
        (sway ??= root.GameObject.GetComponent<TreeSway>() ?? root.GameObject.AddComponent<TreeSway>()).Add(drawn.Transform, centre.Y);
    }

    private TreeSway? sway;

    /// <summary>A parked car: body, cabin and four wheels.</summary>
    public GameObject Car(Vector3 basePoint, float yaw, Color paint)
    {
        var car = Group("Car", basePoint, yaw);
        ContactShadow.Under(car, new Vector2(1.25f, 2.6f));
        var body = Plain(paint);
        Piece("Body", cube.Value, body, new Vector3(0, 0.7f, 0), new Vector3(1.8f, 0.7f, 4.3f), 0, PieceColliders.Box, car.Transform);
        Piece("Cabin", cube.Value, Plain(new Color(0.16f, 0.2f, 0.26f)), new Vector3(0, 1.3f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), 0, PieceColliders.Box, car.Transform);
        var tyre = Plain(new Color(0.08f, 0.08f, 0.09f));
        foreach (var (x, z) in new[] { (-0.85f, 1.4f), (0.85f, 1.4f), (-0.85f, -1.4f), (0.85f, -1.4f) })
        {
            var wheel = Piece("Wheel", cylinder.Value, tyre, new Vector3(x, 0.36f, z), new Vector3(0.72f, 0.25f, 0.72f), 0, PieceColliders.Box, car.Transform);
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        }
        return car;
    }

    /// <summary>A street lamp: a pole with a lamp head.</summary>
    public GameObject Lamp(Vector3 basePoint)
    {
        var lamp = Group("Lamp", basePoint, 0);
        Shadow(basePoint, new Vector2(0.25f));
        var metal = Plain(new Color(0.22f, 0.23f, 0.25f));
        Piece("Pole", cylinder.Value, metal, new Vector3(0, 3, 0), new Vector3(0.16f, 6, 0.16f), 0, PieceColliders.Box, lamp.Transform);
        Piece("Head", cube.Value, new Material(new Color(1f, 0.93f, 0.75f)) { Unlit = true }, new Vector3(0, 6.05f, 0), new Vector3(0.6f, 0.2f, 0.6f), 0, PieceColliders.Box, lamp.Transform);
        return lamp;
    }

    /// <summary>A straight wall or fence of the given length, standing on the ground.</summary>
    public GameObject Wall(Vector3 from, Vector3 to, float height, float thickness, Material material)
    {
        var middle = (from + to) / 2;
        var along = to - from;
        float yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        // Walls meeting at a corner overlap there: those running along X stand a little taller, so their tops never share a plane.
        if (MathF.Abs(along.X) > MathF.Abs(along.Z)) height += 0.04f;
        return Block("Wall", middle, new Vector3(thickness, height, along.Length()), material, yaw);
    }

    /// <summary>Painted lane or parking marks: thin white strips on the ground.</summary>
    public void Stripes(Vector3 start, Vector3 step, int count, Vector3 size, float yaw = 0)
    {
        var paint = Plain(new Color(0.86f, 0.86f, 0.82f));
        for (int i = 0; i < count; i++) Block("Mark", start + step * i + new Vector3(0, 0.01f, 0), size, paint, yaw, solid: false);
    }

    /// <summary>An empty object placed on the ground, to group the parts of one piece.</summary>
    public GameObject Group(string name, Vector3 basePoint, float yaw)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = basePoint;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return go;
    }

    /// <summary>A box piece of a building (its centre and size in the building's frame), solid to bullets or not.</summary>
    public GameObject BuildingBox(string name, Material material, Vector3 centre, Vector3 size, Transform building, bool solid = true) =>
        Piece(name, cube.Value, material, centre, size, 0, solid ? PieceColliders.Box : null, building);

    /// <summary>An upright cylinder piece of a building (a water tank), solid.</summary>
    public GameObject BuildingDrum(string name, Material material, Vector3 centre, float radius, float height, Transform building) =>
        Piece(name, cylinder.Value, material, centre, new Vector3(radius * 2, height, radius * 2), 0, PieceColliders.Box, building);

    /// <param name="addCollider">adds the piece's solid (one of <see cref="PieceColliders"/>); null for none.</param>
    private GameObject Piece(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw,
        Action<GameObject>? addCollider, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? root);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.sharedMaterial = material;
            r.isStatic = true;
        });
        addCollider?.Invoke(go);
        return go;
    }

    /// <summary>A box of the building's size whose side faces carry window-grid coordinates in bays and storeys (<paramref name="storey"/> metres high).</summary>
    private static Mesh FacadeMesh(Vector3 size, float storey)
    {
        var mesh = MeshGenerator.Box(size);
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uv = new Vector2[positions.Length];
        var half = size / 2;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i] + half;
            var n = normals[i];
            float across = MathF.Abs(n.X) > 0.5f ? p.Z : p.X;
            uv[i] = MathF.Abs(n.Y) > 0.5f ? Vector2.Zero : new Vector2(across / (Bay * WindowsPerTile), p.Y / (storey * WindowsPerTile));
        }
        mesh.Uv = uv;
        return mesh;
    }
}
