namespace Platform.Rendering;

/// <summary>What a mesh was made as (the generators set it; meshes filled by hand are Custom).</summary>
public enum MeshKind { Custom, Box, Sphere, Capsule, Cylinder, Plane, Quad, Combined }
