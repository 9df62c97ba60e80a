using System.Globalization;
using Game.Combat.Skins;
using Game.Menus.Showcase;
using Game.Menus.TopBar;
using Game.Save;
using Game.Screens;
using Game.Services;
using Game.Session.Data;
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using Platform.UI;

namespace Game.Menus.Shop;

/// <summary>
/// The rifle selection: one rifle at a time on the showcase with an orbiting camera, its four
/// statistics, its price, its skins, and a buy button for a rifle not owned or a select button
/// for one that is. Buying spends cash and owns the rifle; only selecting makes it the one used
/// in missions.
/// </summary>
public sealed class CharacterSelection : Component
{
    public const int Owned = 3;
    public const float GestureSeconds = 3;

    public int currentCharacterIndex;
    public GameObject? gunCamera;
    public Transform? gunCameraIns;
    public GameObject? cam;
    public List<GunSkins> guns = new();
    public List<GameObject> gunSkinsButtons = new();
    public GameObject? gesture;
    public GameData gameData = null!;
    public GameObject? lockImageOfChar;
    public GameObject? selectCharacterButton;
    public GameObject? purchaseCharacterButton;
    public Text? damageImg, accuracyImg, rangeImg, ammoImg;
    public TopBarScript? topBar;
    public Text? gunPriceText;
    public AudioSource? buttonAudioSource;
    public GameObject? characterSelectionScreen;
    public GameObject? needCashDialoge;
    public InfoDialoge? infoDialoge;
    /// <summary>The menus' one free-coins offer (it closes the need-cash dialog when answered).</summary>
    public RewardedCoins? coins;
    /// <summary>Shows the menus' screens and keeps the way back (to the screen the shop was opened from).</summary>
    public MenuNavigator? navigator;

    protected override void OnEnable()
    {
        HideAllCharacters();
        CharacterInitialization();
        topBar?.Initialization();
        UpdatePrices();
        CheckForLocks();
        if (gesture != null)
        {
            gesture.SetActive(true);
            Invoke(nameof(HideGesture), GestureSeconds);
        }
    }

    /// <summary>The showcase camera looks only while the screen is shown, so it never covers the other screens.</summary>
    protected override void OnDisable() => cam?.SetActive(false);

    protected override void Start() => characterSelectionScreen = GameObject;

    public void HideAllCharacters()
    {
        foreach (var gun in guns) gun.GameObject.SetActive(false);
        foreach (var group in gunSkinsButtons) group.SetActive(false);
    }

    /// <summary>Shows the rifle used in missions; a saved choice that names no rifle (a hand-edited file) shows the first.</summary>
    public void CharacterInitialization()
    {
        int saved = PlayerPrefsManager.GetCurrentlySelectedPlayer();
        currentCharacterIndex = saved >= 0 && saved < guns.Count ? saved : 0;
        SetCharacterStats(currentCharacterIndex);
        ShowCurrent(true);
        SetUpCamera();
    }

    public void NextCharacter() => ChangeRifle(Math.Min(currentCharacterIndex + 1, Math.Max(guns.Count - 1, 0)));

    public void PreviousCharacter() => ChangeRifle(Math.Max(currentCharacterIndex - 1, 0));

    public void SelectCharacterByIndex(int i) => ChangeRifle(i);

    public void BuyCharacter()
    {
        MenuAudio.Click(buttonAudioSource);
        int price = Price(currentCharacterIndex);
        if (PlayerPrefsManager.GetCash() < price)
        {
            needCashDialoge?.SetActive(true);
            Handheld.Vibrate();
            return;
        }
        PlayerPrefsManager.SetUnlockPlayer(currentCharacterIndex, Owned);
        PlayerPrefsManager.DeductCash(price);
        CheckForLocks();
        topBar?.Initialization();
    }

    public void SelectCharacter()
    {
        MenuAudio.Click(buttonAudioSource);
        PlayerPrefsManager.SetCurrentlySelectedPlayer(currentCharacterIndex);
    }

    public void SelectSkin(int j)
    {
        MenuAudio.Click(buttonAudioSource);
        if (IsRifle(currentCharacterIndex)) guns[currentCharacterIndex].ActiveGun(j);
    }

    /// <summary>Free coins: the menus' one offer, with this screen's reason (its reward handler is <see cref="RewardedCoins.Earned"/>).</summary>
    public void GetFreeCoins() => coins?.Offer(RewardedVideoType.ForCharacterSelection);

    public void GoToPreviousScreen()
    {
        MenuAudio.Click(buttonAudioSource);
        navigator?.Back();
    }

    public void HideGesture() => gesture?.SetActive(false);

    public void AdsOnBackButton() { }

    public void UpdatePrices()
    {
        if (gunPriceText != null) gunPriceText.text = Price(currentCharacterIndex).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A rifle not owned shows its lock, price and buy button; an owned one its select button.</summary>
    public void CheckForLocks()
    {
        bool owned = PlayerPrefsManager.GetUnlockPlayer(currentCharacterIndex) == Owned;
        lockImageOfChar?.SetActive(!owned);
        purchaseCharacterButton?.SetActive(!owned);
        gunPriceText?.Transform.Parent?.GameObject.SetActive(!owned);
        selectCharacterButton?.SetActive(owned);
    }

    /// <summary>The four statistics of <paramref name="gunID"/>; a rifle past the table leaves them as they were.</summary>
    public void SetCharacterStats(int gunID)
    {
        if (RifleStats.For(gunID) is not { } stats) return;
        Set(damageImg, stats.Damage);
        Set(accuracyImg, stats.Accuracy);
        Set(rangeImg, stats.Range);
        Set(ammoImg, stats.Ammo);
    }

    private void ChangeRifle(int index)
    {
        MenuAudio.Click(buttonAudioSource);
        ShowCurrent(false);
        currentCharacterIndex = index;
        ShowCurrent(true);
        SetUpCamera();
        SetCharacterStats(currentCharacterIndex);
        CheckForLocks();
        UpdatePrices();
    }

    private void ShowCurrent(bool shown)
    {
        if (!IsRifle(currentCharacterIndex)) return;
        guns[currentCharacterIndex].GameObject.SetActive(shown);
        if (currentCharacterIndex < gunSkinsButtons.Count) gunSkinsButtons[currentCharacterIndex].SetActive(shown);
    }

    /// <summary>A fresh showcase camera where its holder stands, orbiting the rifle on show.</summary>
    private void SetUpCamera()
    {
        if (cam != null) Destroy(cam);
        cam = null;
        if (gunCamera == null || gunCameraIns == null) return;
        cam = Instantiate(gunCamera, gunCameraIns.Position, gunCameraIns.Rotation);
        cam.SetActive(true);
        if (cam.GetComponent<DragMouseOrbit>() is { } orbit && IsRifle(currentCharacterIndex))
            orbit.targetToLook = guns[currentCharacterIndex].Transform;
    }

    private bool IsRifle(int index) => index >= 0 && index < guns.Count;

    /// <summary>The price of <paramref name="rifle"/>; one past the price list cannot be bought.</summary>
    private int Price(int rifle) => rifle >= 0 && rifle < gameData.gunPrice.Count ? gameData.gunPrice[rifle] : int.MaxValue;

    private static void Set(Text? label, string value)
    {
        if (label != null) label.text = value;
    }
}
