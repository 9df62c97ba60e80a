using Game.Save;
using Platform.Core;

namespace Game.Menus.TopBar;

/// <summary>
/// The one long-lived energy object: on its first frame it credits the whole hours that passed
/// while the game was closed, and in play it adds a unit each time the refill interval has passed
/// while the energy is not exactly full.
/// </summary>
public sealed class EnergyBar : Component, IFixedUpdatable
{
    public static EnergyBar? instance;

    /// <summary>The refill interval; seconds as set, milliseconds from the first frame on.</summary>
    public float secondsToWait = 5;
    public ulong lastChestOpen;
    public float secondLeft;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        secondsToWait *= 1000;
        lastChestOpen = EnergyClock.ParseStamp(PlayerPrefsManager.GetLastChestOpen());
        var now = Now;
        if (EnergyClock.CaughtUp(PlayerPrefsManager.GetEnergy(), EnergyClock.HoursAway(lastChestOpen, now), TopBarScript.EnergyMaximum) is { } energy)
        {
            PlayerPrefsManager.SetEnergy(energy);
            Stamp(now);
        }
    }

    public void FixedUpdate()
    {
        if (PlayerPrefsManager.GetEnergy() == TopBarScript.EnergyMaximum) return;
        var now = Now;
        secondLeft = EnergyClock.SecondsLeft(lastChestOpen, now, secondsToWait);
        if (secondLeft >= 0) return;
        PlayerPrefsManager.SetEnergy(PlayerPrefsManager.GetEnergy() + 1);
        Stamp(now);
        FindObjectOfType<TopBarScript>()?.InitEnergyBar();
    }

    private static DateTime Now => Engine.Current.LocalClock.Now;

    private void Stamp(DateTime now)
    {
        lastChestOpen = (ulong)now.Ticks;
        PlayerPrefsManager.SetLastChestOpen(EnergyClock.FormatStamp(now));
    }
}
