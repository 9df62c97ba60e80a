using Game.Combat.Skins;
using Game.Menus.Shop;
using Game.Menus.Showcase;
using Game.Save;
using Game.Session.Data;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Rendering;
using Platform.Services;

namespace Game.Tests.Menus;

/// <summary>The rifle selection: what opens, buying with cash, selecting, skins on the showcase and on the rifle in play.</summary>
public class ShopTests
{
    private static readonly int SecondRiflePrice = GameData.Shared.gunPrice[1];

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_takes_exactly_the_price_and_one_short_of_it_buys_nothing(int moreThanPrice, bool bought)
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetCash(SecondRiflePrice + moreThanPrice - PlayerPrefsManager.GetCash()));
        run.Click("Rifles");
        run.Click("NextRifle");
        int cash = PlayerPrefsManager.GetCash();

        run.Click("Buy");

        Assert.Equal(bought, PlayerPrefsManager.GetUnlockPlayer(1) == 3);
        Assert.Equal(bought ? 0 : cash, PlayerPrefsManager.GetCash());
        Assert.Equal(bought ? 0 : 1, run.Host.Engine.Device.Vibrations);
        Assert.Equal(!bought, MenuRun.Shows("NeedCash"));
        Assert.Equal(bought, MenuRun.Shows("Select"));
        Assert.Equal(!bought, MenuRun.Shows("PricePanel"));
        Assert.Equal(PlayerPrefsManager.GetCash().ToString(), run.Shop.topBar!.cashText!.text);
        Assert.Equal(0, PlayerPrefsManager.GetCurrentlySelectedPlayer());
    }

    [Fact]
    public void Only_the_select_button_makes_an_owned_rifle_the_one_used_in_missions()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetUnlockPlayer(2, 3));
        run.Click("Rifles");
        run.Click("NextRifle");
        run.Click("NextRifle");
        Assert.Equal(0, PlayerPrefsManager.GetCurrentlySelectedPlayer());
        Assert.False(MenuRun.Shows("Equipped"));

        run.Click("Select");

        Assert.Equal(2, PlayerPrefsManager.GetCurrentlySelectedPlayer());
        Assert.True(MenuRun.Shows("Equipped"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-3)]
    public void A_saved_rifle_that_names_none_opens_the_shop_on_the_first(int saved)
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetCurrentlySelectedPlayer(saved));
        run.Click("Rifles");

        Assert.Equal(0, run.Shop.currentCharacterIndex);
        Assert.Equal("50 %", run.Shop.damageImg!.text);
        Assert.True(run.Shop.guns[0].GameObject.ActiveSelf);
        Assert.Equal(saved, PlayerPrefsManager.GetCurrentlySelectedPlayer());
    }

    [Fact]
    public void The_arrows_stop_at_either_end_but_still_make_a_new_showcase_camera()
    {
        using var run = MenuRun.Open();
        run.Click("Rifles");
        var first = run.Shop.cam;
        run.Click("PreviousRifle");
        Assert.Equal(0, run.Shop.currentCharacterIndex);
        Assert.NotSame(first, run.Shop.cam);
        for (int i = 0; i < 6; i++) run.Click("NextRifle");
        Assert.Equal(4, run.Shop.currentCharacterIndex);
        Assert.Equal("70 %", run.Shop.damageImg!.text);
        Assert.Same(run.Shop.guns[4].Transform, run.Shop.cam!.GetComponent<DragMouseOrbit>()!.targetToLook);
    }

    [Fact]
    public void Showing_a_rifle_resets_the_skin_and_the_chosen_skin_is_worn_in_play()
    {
        using (var run = MenuRun.Open())
        {
            run.Click("Rifles");
            run.Click(run.Shop.gunSkinsButtons[0].GetComponentsInChildren<Platform.UI.Button>()[RifleSkins.Desert]);
            Assert.Equal(RifleSkins.Desert, PlayerPrefsManager.GetCurrentlySelectedSkinPref());
            Assert.True(run.Shop.guns[0].guns[RifleSkins.Desert].ActiveSelf);
            Assert.False(run.Shop.guns[0].guns[RifleSkins.Plain].ActiveSelf);
            run.Run(1);
            AssertRinged(run.Shop.gunSkinsButtons[0], RifleSkins.Desert);

            run.Click("NextRifle");
            Assert.Equal(RifleSkins.Plain, PlayerPrefsManager.GetCurrentlySelectedSkinPref());
            run.Run(1);
            AssertRinged(run.Shop.gunSkinsButtons[1], RifleSkins.Plain);
            run.Click("PreviousRifle");
            run.Click(run.Shop.gunSkinsButtons[0].GetComponentsInChildren<Platform.UI.Button>()[RifleSkins.Woodland]);
        }

        using var mission = MissionRun.Story(1, more: () => PlayerPrefsManager.SetCurrentlySelectedSkinPref(RifleSkins.Woodland));
        var worn = Component.FindObjectsOfType<ApplyGunTexture>().Where(a => a.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(worn);
        Assert.All(worn, a => Assert.Same(RifleSkins.TextureOf(RifleSkins.Woodland), a.GetComponent<MeshRenderer>()!.sharedMaterial!.MainTexture));
    }

    /// <summary>Only the chosen skin's button of a rifle's row wears the amber rim.</summary>
    private static void AssertRinged(GameObject row, int skin)
    {
        var faces = row.GetComponentsInChildren<Platform.UI.Button>().Select(b => b.GetComponent<Platform.UI.Image>()!.panel).ToList();
        Assert.Equal(RifleSkins.Count, faces.Count);
        for (int i = 0; i < faces.Count; i++) Assert.Same(i == skin ? ChosenSkinMark.Chosen : ChosenSkinMark.Plain, faces[i]);
    }

    [Fact]
    public void A_saved_skin_that_names_none_wears_the_plain_finish()
    {
        using var mission = MissionRun.Story(1, more: () => PlayerPrefsManager.SetCurrentlySelectedSkinPref(7));
        var worn = Component.FindObjectsOfType<ApplyGunTexture>().First(a => a.IsActiveAndEnabled);
        Assert.Null(worn.GetComponent<MeshRenderer>()!.sharedMaterial!.MainTexture);
    }

    [Fact]
    public void The_showcase_camera_looks_only_while_the_shop_is_shown()
    {
        using var run = MenuRun.Open();
        run.Click("Rifles");
        var camera = run.Shop.cam!.GetComponent<Camera>()!;
        Assert.True(camera.IsActiveAndEnabled);

        run.Click(MenuRun.ButtonNamed("Back"));

        Assert.True(MenuRun.Shows("MainMenu"));
        Assert.False(camera.IsActiveAndEnabled);
    }

    [Fact]
    public void Vibration_shakes_the_view_briefly_and_puts_it_back()
    {
        using var run = MenuRun.Open();
        var view = Camera.main!.Transform;
        var rest = view.Position;

        Handheld.Vibrate();
        run.Run(3);
        Assert.NotEqual(rest, view.Position);
        run.RunSeconds(VibrationShake.DurationSeconds + 0.1f);
        Assert.Equal(rest, view.Position);
    }
}
