using System.Globalization;
using Game.Menus.Name;
using Game.Save;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.TopBar;

/// <summary>
/// The strip over the menu screens: the player's name (as it fits its box, whatever the saved
/// value holds) and the cash balance, refreshed whenever it is shown and whenever a screen changes either. Its energy meter stays hidden and full: energy
/// never limits play.
/// </summary>
public sealed class TopBarScript : Component
{
    public const int EnergyMaximum = 10;

    public Text? nameText;
    public Text? cashText;
    /// <summary>The energy meter; its parent carries the energy button.</summary>
    public Image? energyBar;

    protected override void OnEnable() => Initialization();

    public void Initialization()
    {
        if (cashText != null) cashText.text = PlayerPrefsManager.GetCash().ToString(CultureInfo.InvariantCulture);
        if (nameText != null) nameText.text = PlayerNames.Fit(PlayerPrefsManager.GetPlayerName(), UISystem.Current.TextMeasurer);
        InitEnergyBar();
    }

    public void InitEnergyBar()
    {
        if (energyBar?.Transform.Parent?.GameObject.GetComponent<Button>() is { } button) button.interactable = false;
        energyBar?.GameObject.SetActive(false);
        PlayerPrefsManager.SetEnergy(EnergyMaximum);
        if (energyBar != null) energyBar.fillAmount = PlayerPrefsManager.GetEnergy() / (float)EnergyMaximum;
    }

    /// <summary>The energy button's handler: energy is only shown, never spent.</summary>
    public void GetEnergyBarInfo() { }
}
