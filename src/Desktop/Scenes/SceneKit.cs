/*
 * Builds a placed GameObject around one renderer, light or camera and returns that component, so a
 * caller can adjust it further, as PersonFigure does with each part's scale.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Desktop.Scenes;

/// <summary>Small helpers for scenes built in code: a lit prop, the sun, a camera.</summary>
internal static class SceneKit
{
    /// <summary>
    /// Position and angles are local, so they count from the parent when one is given. The mesh and
    /// material are assigned as passed, so props given the same instances share them.
    /// </summary>
    public static MeshRenderer Prop(string name, Mesh mesh, Material material, Vector3 position, Vector3? eulerDegrees = null, bool isStatic = true, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        if (eulerDegrees is { } e) go.Transform.LocalEulerAngles = e;
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.sharedMaterial = material;
            r.isStatic = isStatic;
        });
    }

    /// <summary>A low warm sun: <paramref name="elevationDegrees"/> above the horizon, shining towards <paramref name="headingDegrees"/> (0 is +Z).</summary>
    public static Light Sun(float elevationDegrees, float headingDegrees)
    {
        var go = new GameObject("Sun");
        // Pitch tips the light down from level and yaw turns it: 14 and 200 give light falling at
        // 14 degrees towards heading 200.
        go.Transform.EulerAngles = new Vector3(elevationDegrees, headingDegrees, 0);
        return go.AddComponent<Light>(l =>
        {
            l.type = LightType.Directional;
            l.color = new Color(1.0f, 0.76f, 0.52f);
            l.intensity = 3.1f;
        });
    }

    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        // LookAt aims from where the object stands, so the position has to be set first.
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>(c => c.fieldOfView = fieldOfView);
    }
}
