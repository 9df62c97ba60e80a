using Game.Combat.Rifle;
using Game.Menus;
using Platform.Input;
using Platform.Timing;

namespace Game.Tests.Combat.Rifle;

/// <summary>The breath gauge on the play screen: a hold drains it and ends on its own when it is empty.</summary>
public sealed class LungsSettingsTests : IDisposable
{
    private readonly RifleRange range = new();
    private readonly LungsSettings lungs;

    public LungsSettingsTests()
    {
        lungs = PlayerUIManager.instance!.lungs!;
        range.Host.RunFrame();
    }

    public void Dispose() => range.Dispose();

    private bool Holding => range.Rig.Controller.BreathHoldTarget == 0;

    private bool GaugeShown => lungs.lungsImage!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(0.25f, 1f, 4f)]
    [InlineData(0.25f, 0.5f, 4f)] // slow motion: the same game time, twice the real time
    [InlineData(0.5f, 1f, 2f)]
    public void A_held_breath_lasts_as_the_gauge_speed_says_in_game_time_then_the_sway_returns(float speed, float timeScale, float seconds)
    {
        lungs.speed = speed;
        Time.TimeScale = timeScale;
        Assert.False(GaugeShown);
        range.Host.Input.PressKey(KeyCode.LeftShift);
        range.Host.RunFrame();
        Assert.True(Holding && GaugeShown);

        range.Host.RunGameSeconds(seconds / 2);
        Assert.InRange(lungs.lungsImage!.fillAmount, 0.45f, 0.55f);
        range.Host.RunGameSeconds(seconds / 2 - 0.05f);
        Assert.True(Holding, "the hold ended early");
        range.Host.RunGameSeconds(0.1f);

        Assert.False(Holding, "the hold outlasted its gauge");
        Assert.False(GaugeShown);
        Assert.Equal(1f, lungs.lungsImage!.fillAmount);
    }

    [Fact]
    public void Once_the_gauge_runs_out_the_key_must_be_pressed_again_and_a_release_refills_it()
    {
        range.Host.Input.PressKey(KeyCode.LeftShift);
        range.Host.RunGameSeconds(1f / LungsSettings.DefaultDrainPerSecond + 1);
        Assert.False(Holding);

        range.Host.Input.ReleaseKey(KeyCode.LeftShift);
        range.Host.RunFrame();
        range.Host.Input.PressKey(KeyCode.LeftShift);
        range.Host.RunGameSeconds(1);
        Assert.True(Holding);
        range.Host.Input.ReleaseKey(KeyCode.LeftShift);
        range.Host.RunFrame();
        Assert.False(Holding || GaugeShown || lungs.startCounting);

        range.Host.RunGameSeconds(3);
        range.Host.Input.PressKey(KeyCode.LeftShift);
        range.Host.RunGameSeconds(1f / LungsSettings.DefaultDrainPerSecond - 0.2f);
        Assert.True(Holding, "a released hold kept draining the gauge behind the screen");
    }

    [Fact]
    public void Switching_the_gauge_off_breathes_again()
    {
        lungs.OffNoise();
        range.Host.RunGameSeconds(1);
        lungs.Enabled = false;
        Assert.False(Holding || GaugeShown);
        Assert.Equal(1f, lungs.Fill);
    }
}
