using System.Globalization;
using Game.Save;
using Game.Scenes.Rig;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Shop;

/// <summary>The shop's read-outs that follow the rifle on show: its name, its place in the list, and whether it is the one used in missions.</summary>
public sealed class ShopReadout : Component, IUpdatable
{
    public CharacterSelection? selection;
    public Text? rifleName;
    public Text? counter;
    public GameObject? equipped;

    private int named = -1;

    public void Update()
    {
        if (selection == null) return;
        int shown = selection.currentCharacterIndex;
        if (shown != named) ShowName(shown);
        bool inUse = PlayerPrefsManager.GetCurrentlySelectedPlayer() == shown && PlayerPrefsManager.GetUnlockPlayer(shown) == CharacterSelection.Owned;
        if (equipped != null && equipped.ActiveSelf != inUse) equipped.SetActive(inUse);
    }

    private void ShowName(int shown)
    {
        named = shown;
        var rifles = RifleProfiles.All;
        if (rifleName != null) rifleName.text = shown >= 0 && shown < rifles.Count ? rifles[shown].Name.ToUpperInvariant() : "";
        if (counter != null) counter.text = (shown + 1).ToString(CultureInfo.InvariantCulture) + " / " + rifles.Count.ToString(CultureInfo.InvariantCulture);
    }
}
