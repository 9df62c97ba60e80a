using Platform.Core;

namespace Game.Session.Loading;

/// <summary>Swaps optional parts of an environment: at most one patch is active at a time.</summary>
public sealed class EnvPatchLoader : Component
{
    public GameObject?[] patches = [];

    public void HideAllPatches()
    {
        foreach (var patch in patches) patch?.SetActive(false);
    }

    /// <summary>Activates patch <paramref name="index"/> and hides the rest; an index outside the list hides them all.</summary>
    public void LoadPatch(int index)
    {
        for (int i = 0; i < patches.Length; i++) patches[i]?.SetActive(i == index);
    }
}
