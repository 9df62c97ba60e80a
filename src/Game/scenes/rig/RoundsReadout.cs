using System.Globalization;
using Game.Combat.Rifle;
using Platform.Core;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// The play screen's rounds read-out: the rounds ready in the rifle (the magazine, the
/// chambered round and one being chambered) and those in reserve, of the rifle in the hands of whichever rig is in play.
/// Each number is formatted only when it changes.
/// </summary>
public sealed class RoundsReadout : Component, IUpdatable
{
    public Text? magazineText;
    public Text? reserveText;

    [NotCopied] private GunHolder? holder;
    [NotCopied] private int shownMagazine = -1;
    [NotCopied] private int shownReserve = -1;

    public void Update()
    {
        if (holder == null || !holder.GameObject.ActiveInHierarchy) holder = FindObjectOfType<GunHolder>();
        var gun = holder != null ? holder.CurrentGun : null;
        if (gun == null) return;
        Show(magazineText, gun.RoundsReady, ref shownMagazine);
        Show(reserveText, gun.AmmoPack, ref shownReserve);
    }

    private static void Show(Text? label, int value, ref int shown)
    {
        if (label == null || value == shown) return;
        shown = value;
        label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
