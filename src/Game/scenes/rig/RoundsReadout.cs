using System.Globalization;
using Game.Combat.Rifle;
using Platform.Core;
using Platform.Input;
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

    /// <summary>Shown over the panel while no round is ready: a click then does nothing, and says why.</summary>
    public GameObject? emptyPrompt;
    public Text? emptyText;

    public const string Reloading = "RELOADING…", OutOfAmmo = "OUT OF AMMO";

    /// <summary>An empty rifle that is not reloading by itself: the reload key's cap follows the player's binding.</summary>
    public static string PressToReload() => "EMPTY  ·  " + BindingHints.Cap(ControlNames.Reload) + "  reload";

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
        ShowEmpty(gun);
    }

    private void ShowEmpty(Gun gun)
    {
        string? why = EmptyReason(gun);
        bool shown = why != null;
        if (emptyPrompt != null && emptyPrompt.ActiveSelf != shown) emptyPrompt.SetActive(shown);
        if (why != null && emptyText != null && emptyText.text != why) emptyText.text = why;
    }

    /// <summary>Why a click fires nothing now, or null while a round is ready.</summary>
    public static string? EmptyReason(Gun gun)
    {
        if (gun.RoundsReady > 0) return null;
        if (!gun.InfinityAmmo && gun.AmmoPack <= 0) return OutOfAmmo;
        return gun.gunState is RifleCycle.Cooling or RifleCycle.ReloadRequested or RifleCycle.Reloading ? Reloading : PressToReload();
    }

    private static void Show(Text? label, int value, ref int shown)
    {
        if (label == null || value == shown) return;
        shown = value;
        label.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
