using Platform.Core;
using Platform.Physics;

namespace Platform.Rendering;

/// <summary>
/// Base of the components that put a mesh on screen. <see cref="sharedMaterials"/> may be shared by
/// many renderers; reading <see cref="material"/> or <see cref="materials"/> first gives this
/// renderer its own copies, so changing them changes only this object. Renderers marked
/// <see cref="isStatic"/> never move, which lets the backend merge them into a few big meshes.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] shared = [];
    [NotCopied] private bool ownsMaterials;

    /// <summary>The mesh this renderer draws, if any.</summary>
    public abstract Mesh? DrawnMesh { get; }

    /// <summary>Never moves or changes while shown: the backend may merge it with other static geometry.</summary>
    public bool isStatic;

    public Material[] sharedMaterials
    {
        get => shared;
        set { shared = value ?? []; ownsMaterials = false; }
    }

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set => sharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This renderer's own first material (copied from the shared one on first use).</summary>
    public Material? material
    {
        get { OwnMaterials(); return sharedMaterial; }
        set => sharedMaterial = value;
    }

    /// <summary>This renderer's own materials (copied from the shared ones on first use).</summary>
    public Material[] materials
    {
        get { OwnMaterials(); return shared; }
        set => sharedMaterials = value;
    }

    /// <summary>The world box around the drawn mesh.</summary>
    public Bounds bounds => DrawnMesh is { } m ? BoundsMath.Transformed(m.Bounds, Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    /// <summary>Drawn this frame: enabled, on an active object, with a mesh.</summary>
    public bool isVisible => IsActiveAndEnabled && HasMesh && !IsDestroyed;

    /// <summary>Whether there is a mesh to draw, asked without readying it (a body is not posed for this).</summary>
    protected virtual bool HasMesh => DrawnMesh is not null;

    /// <summary>
    /// A box in this object's space that holds what is drawn now, for culling and level of detail;
    /// for a body, found from its bones alone, so one out of view or drawn coarse is not posed to find it.
    /// </summary>
    public virtual Bounds DrawnBounds => DrawnMesh?.Bounds ?? default;

    /// <summary>The mesh to draw: its coarse stand-in when <paramref name="coarse"/> and it has one (only that one is posed, for a body).</summary>
    public virtual Mesh? DrawnMeshAt(bool coarse) => DrawnMesh is { } m ? (coarse ? m.Coarse ?? m : m) : null;

    private void OwnMaterials()
    {
        if (ownsMaterials) return;
        ownsMaterials = true;
        var copies = new Material[shared.Length];
        for (int i = 0; i < copies.Length; i++) copies[i] = new Material(shared[i]) { Name = shared[i].Name + " (Instance)" };
        shared = copies;
    }
}
