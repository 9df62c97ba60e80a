using System.Numerics;
using Game.Scenes.Rig;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Wind;

/// <summary>Builds what shows the wind in the world: flags on poles and plumes of smoke.</summary>
public static class WindMarkers
{
    private static readonly Color Pole = Color.FromBytes(170, 172, 176);

    /// <summary>A pole of <paramref name="height"/> metres standing at <paramref name="foot"/> with a flag at its top.</summary>
    public static GameObject Flag(Transform parent, Vector3 foot, float height = 6f, Color? colour = null)
    {
        var flag = new GameObject("Wind flag", parent);
        flag.Transform.Position = foot;
        new ModelParts().CylinderY(new Vector3(0, height / 2, 0), 0.05f, height, Pole)
            .Attach("Pole", flag.Transform, new Material(Color.White, "flag pole"));
        var hinge = new GameObject("Hinge", flag.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, height - 0.05f, 0);
        // Blue and white: nothing a player reads as the target's red marker or a button's amber.
        var cloth = colour ?? Color.FromBytes(36, 84, 190);
        // The cloth hangs from the hinge along +Z, in two halves, blue and white, so its length shows; it
        // is a quarter of the pole's height long.
        float k = height / 7.6f;
        new ModelParts()
            .Box(new Vector3(0, -0.4f, 0.55f) * k, new Vector3(0.02f, 0.8f * k, 1.1f * k), cloth)
            .Box(new Vector3(0, -0.4f, 1.5f) * k, new Vector3(0.02f, 0.8f * k, 0.8f * k), Color.FromBytes(236, 238, 240))
            .Attach("Cloth", hinge.Transform, new Material(Color.White, "flag cloth"));
        flag.AddComponent<WindFlag>(f => f.cloth = hinge.Transform);
        return flag;
    }

    /// <summary>A plume of grey smoke rising from <paramref name="source"/> (a chimney, a fire).</summary>
    public static GameObject Smoke(Transform parent, Vector3 source, int puffs = 10)
    {
        var smoke = new GameObject("Wind smoke", parent);
        smoke.Transform.Position = source;
        var material = new Material(Color.White, "smoke") { FogAmount = 0.8f };
        var list = new List<Transform>();
        for (int i = 0; i < puffs; i++)
        {
            float grey = 0.55f + 0.05f * (i % 3);
            var puff = new ModelParts().Sphere(Vector3.Zero, 0.9f, new Color(grey, grey, grey)).Attach("Puff", smoke.Transform, material);
            list.Add(puff.Transform);
        }
        smoke.AddComponent<WindSmoke>(s => s.puffs = list);
        return smoke;
    }
}
