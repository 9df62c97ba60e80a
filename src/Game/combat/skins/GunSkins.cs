using Game.Save;
using Platform.Core;

namespace Game.Combat.Skins;

/// <summary>
/// A rifle's showcase in the shop: one complete model per skin, of which one is shown. Showing the
/// showcase selects and saves the first skin.
/// </summary>
public sealed class GunSkins : Component
{
    /// <summary>One showcase model per skin, in skin index order.</summary>
    public List<GameObject> guns = new();
    public int counter;

    protected override void OnEnable()
    {
        counter = 0;
        ActiveGun(0);
    }

    /// <summary>Shows skin <paramref name="index"/> of this rifle and saves it as the chosen skin.</summary>
    public void ActiveGun(int index)
    {
        if (index < 0 || index >= guns.Count) return;
        HideAll();
        PlayerPrefsManager.SetCurrentlySelectedSkinPref(index);
        guns[index].SetActive(true);
    }

    public void HideAll()
    {
        foreach (var gun in guns) gun.SetActive(false);
    }
}
