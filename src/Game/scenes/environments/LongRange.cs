using System.Numerics;
using Game.Scenes.Wind;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>
/// What the long-shot settings share: a ground of their own in a far region, under clear air (a
/// thin haze, drawn out past the range whatever the graphics quality), a rock ledge the shooter
/// lies on, and flags down the range so the wind can be read on the way to the target.
/// </summary>
internal static class LongRange
{
    /// <summary>Metres past the target the world is still drawn.</summary>
    private const float DrawBeyond = 400f;

    /// <summary>Starts a setting at <paramref name="origin"/> whose farthest target stands <paramref name="range"/> metres out.</summary>
    public static EnvironmentKit Begin(Transform mission, string name, Vector3 origin, Sky sky, float range)
    {
        var arena = new GameObject(name, mission);
        arena.Transform.Position = origin;
        // Thin enough that a person at the range still shows through the haze.
        EnvironmentRoot.Light(arena, sky, MathF.Min(sky.FogDensity, 0.55f / (range + DrawBeyond)), range + DrawBeyond);
        return new EnvironmentKit(arena.Transform);
    }

    /// <summary>A ledge of rock for the shooter: its top at <paramref name="feet"/> (local), the edge facing +Z.</summary>
    public static void Ledge(EnvironmentKit kit, Vector3 feet, Color rock)
    {
        var stone = EnvironmentKit.Plain(rock);
        kit.Block("Ledge", new Vector3(feet.X, 0, feet.Z), new Vector3(10, feet.Y, 8), stone);
        kit.Mound(new Vector3(feet.X - 7, 0, feet.Z + 2), new Vector3(6, feet.Y * 0.8f, 6), stone);
        kit.Mound(new Vector3(feet.X + 8, 0, feet.Z - 1), new Vector3(7, feet.Y * 0.9f, 6), stone);
    }

    /// <summary>Flags down the range beside the line of fire, at the given shares of the way from the shooter to the target (local points on the ground).</summary>
    public static void FlagsAlong(EnvironmentKit kit, Vector3 shooterGround, Vector3 targetGround, float aside, float groundHeight, params float[] shares)
    {
        var line = targetGround - shooterGround;
        var flat = Vector3.Normalize(new Vector3(line.X, 0, line.Z));
        var right = Vector3.Cross(Vector3.UnitY, flat);
        for (int i = 0; i < shares.Length; i++)
        {
            var at = shooterGround + line * shares[i] + right * (i % 2 == 0 ? aside : -aside);
            at.Y = groundHeight;
            WindMarkers.Flag(kit.Root, kit.Root.TransformPoint(at), height: 7f);
        }
    }
}
