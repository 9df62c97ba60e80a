namespace Platform.Physics;

/// <summary>
/// Layers are 0..31 on <see cref="GameObject.Layer"/>; a mask has bit n set for layer n. Ray casts
/// leave out layer 2 ("Ignore Raycast") unless a mask asks for it.
/// </summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycast);

    private static readonly string[] builtInNames = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI"];

    public static int NameToLayer(string name) => Array.IndexOf(builtInNames, name) is var i && i >= 0 && name.Length > 0 ? i : -1;

    public static string LayerToName(int layer) => layer >= 0 && layer < builtInNames.Length ? builtInNames[layer] : "";

    /// <summary>The mask of the given layers.</summary>
    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (var layer in layers)
            if (layer is >= 0 and < 32) mask |= 1 << layer;
        return mask;
    }

    public static bool Includes(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
