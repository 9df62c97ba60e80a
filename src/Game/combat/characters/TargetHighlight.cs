using Game.Combat.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Game.Combat.Characters;

/// <summary>
/// What the outline button's flag shows: while it is up, every standing target is drawn in one
/// bright colour that neither sun, shade nor fog dulls, so a player who lost them in a crowd or
/// a far corner finds them through the scope; as the flag blinks they blink with it. Bystanders,
/// hostages and officers are never marked. The targets' own materials and meshes come back when
/// it drops. A body's colours ride in its meshes' vertex colours, which tint whatever material
/// draws them, so each marked part is drawn from a copy of its mesh without them (made once per mesh).
/// A target's marker arrow comes back up with the mark (and blinks with it): at 1× a far target is
/// a few pixels tall, too small to find by its colour alone.
/// </summary>
public sealed class TargetHighlight : Component, IUpdatable
{
    public static readonly Color MarkColor = new(1f, 0.62f, 0.1f);

    private readonly Material mark = new(MarkColor, "Target mark") { Unlit = true, FogAmount = 0.15f };
    private readonly List<DamageComponent> characters = new();
    private readonly List<Renderer> parts = new();
    private readonly List<(DamageComponent Character, Renderer Part, Material[] Own, Mesh? OwnMesh)> marked = new();
    private readonly List<GameObject> raisedArrows = new();
    private readonly Dictionary<int, Material[]> markArrays = new();
    private readonly Dictionary<Mesh, Mesh> plainMeshes = new();
    private bool shown;

    /// <summary>Whether the targets are drawn marked now.</summary>
    public bool Shown => shown;

    public void Update()
    {
        bool wanted = MissionLink.Session is { OutlineOn: true };
        if (shown) UnmarkTheDead();
        if (wanted == shown) return;
        shown = wanted;
        if (wanted) Mark();
        else Unmark();
    }

    protected override void OnDisable()
    {
        Unmark();
        shown = false;
    }

    private void Mark()
    {
        characters.Clear();
        FindObjectsOfType(characters);
        foreach (var character in characters)
        {
            if (character.npcType != DamageComponent.NPCType.Enemy || character.deathHandled || !character.GameObject.ActiveInHierarchy) continue;
            RaiseArrow(character);
            parts.Clear();
            character.GetComponentsInChildren(parts);
            foreach (var part in parts)
            {
                if (part.sharedMaterials.Length == 0) continue;
                var meshed = part as MeshRenderer;
                marked.Add((character, part, part.sharedMaterials, meshed?.mesh));
                part.sharedMaterials = MarkArray(part.sharedMaterials.Length);
                if (meshed?.mesh is { } mesh) meshed.mesh = Plain(mesh);
                if (part is SkinnedMeshRenderer body) body.withoutVertexColours = true;
            }
        }
    }

    private void Unmark()
    {
        foreach (var entry in marked) Restore(entry);
        marked.Clear();
        foreach (var arrow in raisedArrows)
            if (arrow != null && !arrow.IsDestroyed) arrow.SetActive(false);
        raisedArrows.Clear();
    }

    /// <summary>A target that dies while marked loses its colour at once (its arrow goes with its death).</summary>
    private void UnmarkTheDead()
    {
        for (int i = marked.Count - 1; i >= 0; i--)
        {
            var entry = marked[i];
            if (entry.Character != null && !entry.Character.deathHandled) continue;
            Restore(entry);
            marked.RemoveAt(i);
        }
    }

    private static void Restore((DamageComponent Character, Renderer Part, Material[] Own, Mesh? OwnMesh) entry)
    {
        if (entry.Part == null || entry.Part.IsDestroyed) return;
        entry.Part.sharedMaterials = entry.Own;
        if (entry.Part is MeshRenderer meshed) meshed.mesh = entry.OwnMesh;
        if (entry.Part is SkinnedMeshRenderer body) body.withoutVertexColours = false;
    }

    /// <summary>Shows the target's arrow if it is down; an arrow still up from the start of play is left to its own timer.</summary>
    private void RaiseArrow(DamageComponent character)
    {
        if (character.arrow is not { } arrow || arrow.ActiveSelf) return;
        arrow.SetActive(true);
        raisedArrows.Add(arrow);
    }

    private Mesh Plain(Mesh mesh)
    {
        if (mesh.Colors is null) return mesh;
        if (plainMeshes.TryGetValue(mesh, out var plain)) return plain;
        plain = new Mesh
        {
            Name = mesh.Name + " marked",
            Kind = mesh.Kind,
            Vertices = mesh.Vertices,
            Normals = mesh.Normals,
            Uv = mesh.Uv,
            Triangles = mesh.Triangles,
        };
        plainMeshes[mesh] = plain;
        return plain;
    }

    private Material[] MarkArray(int length)
    {
        if (markArrays.TryGetValue(length, out var array)) return array;
        array = new Material[length];
        Array.Fill(array, mark);
        markArrays[length] = array;
        return array;
    }
}
