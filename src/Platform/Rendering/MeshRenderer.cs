namespace Platform.Rendering;

/// <summary>Draws a mesh with its materials at its object's placement.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;

    public override Mesh? DrawnMesh => mesh;
}
