using System.Numerics;

namespace Platform.Rendering;

/// <summary>One piece of a combined mesh: a mesh placed by a (row-vector) matrix and painted one colour.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Placement, Color Color);
