using Platform.Core;
using Platform.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// What a frame draws with, found in one walk over the scene's objects into lists kept from frame
/// to frame: the drawable renderers, the enabled cameras in drawing order and the enabled lights.
/// The engine's finders make a new list per call, and their garbage would pause the odd frame.
/// </summary>
internal sealed class SceneCensus
{
    private readonly List<Renderer> renderers = new();
    private readonly List<Platform.Rendering.Camera> cameras = new();
    private readonly List<Light> lights = new();

    /// <summary>Renderers drawn this frame (enabled, on an active object, with a mesh).</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Enabled cameras by depth, lowest first; equal depths in the order they were made.</summary>
    public IReadOnlyList<Platform.Rendering.Camera> Cameras => cameras;

    /// <summary>Enabled lights on active objects.</summary>
    public IReadOnlyList<Light> Lights => lights;

    public void Take()
    {
        renderers.Clear();
        cameras.Clear();
        lights.Clear();
        var objects = Engine.Current.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy) continue;
            var components = go.Components;
            for (int j = 0; j < components.Count; j++) Note(components[j]);
        }
    }

    private void Note(Component c)
    {
        if (c.IsDestroyed) return;
        switch (c)
        {
            case Renderer r when r.isVisible: renderers.Add(r); break;
            case Platform.Rendering.Camera cam when cam.Enabled: InsertByDepth(cam); break;
            case Light l when l.Enabled: lights.Add(l); break;
        }
    }

    private void InsertByDepth(Platform.Rendering.Camera cam)
    {
        int at = cameras.Count;
        while (at > 0 && cameras[at - 1].depth > cam.depth) at--;
        cameras.Insert(at, cam);
    }

    /// <summary>The sun as the render settings choose it: the one they name, else the first enabled directional light.</summary>
    public Light? FindSun()
    {
        if (RenderSettings.Sun is { } s && s.IsActiveAndEnabled && s.type == LightType.Directional) return s;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].type == LightType.Directional) return lights[i];
        return null;
    }
}
