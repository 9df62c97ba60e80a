using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>Reads an environment's built geometry, so a cast can stand on whatever the environment put at a spot.</summary>
internal static class EnvironmentSurvey
{
    /// <summary>The height of the highest surface the environment's pieces have above (x, z): a roof, a floor, the ground (0 when none).</summary>
    public static float TopAt(GameObject environment, float x, float z)
    {
        float top = 0;
        foreach (var piece in environment.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var b = piece.bounds;
            if (x >= b.Min.X && x <= b.Max.X && z >= b.Min.Z && z <= b.Max.Z) top = MathF.Max(top, b.Max.Y);
        }
        return top;
    }

    /// <summary>The point on the highest surface above (x, z).</summary>
    public static Vector3 StandingPoint(GameObject environment, float x, float z) => new(x, TopAt(environment, x, z), z);
}
