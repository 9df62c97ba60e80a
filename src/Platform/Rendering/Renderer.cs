namespace Platform;

/// <summary>
/// Base of the components that put a mesh on screen. <see cref="SharedMaterials"/> may be shared by
/// many renderers; reading <see cref="Material"/> or <see cref="Materials"/> first gives this
/// renderer its own copies, so changing them changes only this object. Renderers marked
/// <see cref="IsStatic"/> never move, which lets the backend merge them into a few big meshes.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] sharedMaterials = [];
    [NotCopied] private bool ownsMaterials;

    /// <summary>The mesh this renderer draws, if any.</summary>
    public abstract Mesh? DrawnMesh { get; }

    /// <summary>Never moves or changes while shown: the backend may merge it with other static geometry.</summary>
    public bool IsStatic { get; set; }

    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set { sharedMaterials = value ?? []; ownsMaterials = false; }
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>This renderer's own first material (copied from the shared one on first use).</summary>
    public Material? Material
    {
        get { OwnMaterials(); return SharedMaterial; }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own materials (copied from the shared ones on first use).</summary>
    public Material[] Materials
    {
        get { OwnMaterials(); return sharedMaterials; }
        set => SharedMaterials = value;
    }

    /// <summary>The world box around the drawn mesh.</summary>
    public Bounds Bounds => DrawnMesh is { } m ? BoundsMath.Transformed(m.Bounds, Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    /// <summary>Drawn this frame: enabled, on an active object, with a mesh.</summary>
    public bool IsVisible => IsActiveAndEnabled && DrawnMesh is not null && !IsDestroyed;

    private void OwnMaterials()
    {
        if (ownsMaterials) return;
        ownsMaterials = true;
        var copies = new Material[sharedMaterials.Length];
        for (int i = 0; i < copies.Length; i++) copies[i] = new Material(sharedMaterials[i]) { Name = sharedMaterials[i].Name + " (Instance)" };
        sharedMaterials = copies;
    }
}
