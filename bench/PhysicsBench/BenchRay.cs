using System.Numerics;

namespace PhysicsBench;

/// <summary>One query of the benchmark: a ray and how far it may reach.</summary>
internal readonly record struct BenchRay(Vector3 Origin, Vector3 Direction, float MaxDistance);
