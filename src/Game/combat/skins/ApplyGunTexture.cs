using Game.Save;
using Platform.Core;
using Platform.Rendering;

namespace Game.Combat.Skins;

/// <summary>
/// On a rifle model's furniture in play: when it becomes active it puts on the material of the
/// saved skin. A saved skin that names none of them (a hand-edited file) gets the first.
/// </summary>
public sealed class ApplyGunTexture : Component
{
    /// <summary>One material per skin, in skin index order.</summary>
    public List<Material> mats = new();

    protected override void OnEnable()
    {
        if (mats.Count == 0) return;
        int index = PlayerPrefsManager.GetCurrentlySelectedSkinPref();
        if (index < 0 || index >= mats.Count) index = 0;
        Renderer? renderer = GetComponent<MeshRenderer>();
        renderer ??= GetComponent<SkinnedMeshRenderer>();
        if (renderer != null) renderer.sharedMaterial = mats[index];
    }
}
