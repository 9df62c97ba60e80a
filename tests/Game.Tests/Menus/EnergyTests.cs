using Game.Menus.TopBar;
using Game.Save;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The energy object's catch-up over hours away and its refill, and the top bar that keeps energy full.</summary>
public class EnergyTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 24, 12, 0, 0);
    private readonly HeadlessHost host = new();

    public EnergyTests() => host.Engine.LocalClock.Set(Now);

    [Theory]
    [InlineData(3.5, 10, 13)]
    [InlineData(1, 4, 5)]
    [InlineData(10.9, 10, 20)]
    [InlineData(11, 4, 10)]
    [InlineData(300, 0, 10)]
    public void Whole_hours_away_are_credited_and_stamp_the_time(double hoursAway, int energy, int expected)
    {
        Save(Now.AddHours(-hoursAway), energy);
        Start();

        Assert.Equal(expected, PlayerPrefsManager.GetEnergy());
        Assert.Equal(EnergyClock.FormatStamp(Now), PlayerPrefsManager.GetLastChestOpen());
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(-5)]
    public void Under_an_hour_or_a_clock_set_back_credits_nothing_and_keeps_the_stamp(double hoursAway)
    {
        var stamp = Now.AddHours(-hoursAway);
        Save(stamp, 10);
        Start();

        Assert.Equal(10, PlayerPrefsManager.GetEnergy());
        Assert.Equal(EnergyClock.FormatStamp(stamp), PlayerPrefsManager.GetLastChestOpen());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("not a time")]
    [InlineData("-12")]
    [InlineData("99999999999999999999999")]
    public void An_absent_or_unreadable_stamp_counts_as_long_ago(string? saved)
    {
        if (saved is not null) PlayerPrefsManager.SetLastChestOpen(saved);
        PlayerPrefsManager.SetEnergy(3);
        Start();

        Assert.Equal(10, PlayerPrefsManager.GetEnergy());
        Assert.Equal(EnergyClock.FormatStamp(Now), PlayerPrefsManager.GetLastChestOpen());
    }

    [Fact]
    public void Below_full_a_unit_is_added_each_interval_and_a_clock_set_back_makes_it_due_at_once()
    {
        Save(Now, 7);
        Start();
        host.Engine.LocalClock.Advance(TimeSpan.FromSeconds(4.5));
        host.RunFrames(3);
        Assert.Equal(7, PlayerPrefsManager.GetEnergy());
        host.Engine.LocalClock.Advance(TimeSpan.FromSeconds(1));
        host.RunFrames(3);
        Assert.Equal(8, PlayerPrefsManager.GetEnergy());
        Assert.Equal(EnergyClock.FormatStamp(Now.AddSeconds(5.5)), PlayerPrefsManager.GetLastChestOpen());

        host.Engine.LocalClock.Set(Now.AddHours(-2));
        host.RunFrames(3);
        Assert.Equal(9, PlayerPrefsManager.GetEnergy());
        Assert.Equal(EnergyClock.FormatStamp(Now.AddHours(-2)), PlayerPrefsManager.GetLastChestOpen());
    }

    [Fact]
    public void A_second_energy_object_removes_itself()
    {
        var first = Start();
        var second = new GameObject("EnergyBar 2").AddComponent<EnergyBar>();
        host.RunFrame();

        Assert.Same(first, EnergyBar.instance);
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void The_top_bar_shows_the_saved_cash_and_name_and_keeps_energy_full_and_hidden()
    {
        PlayerPrefsManager.SetCash(1234);
        PlayerPrefsManager.SetPlayerName("  Ünïcode_名前 ");
        PlayerPrefsManager.SetEnergy(4);
        var root = UIFactory.Canvas("Canvas");
        var button = UIFactory.Button(root, "Energy", "");
        var meter = UIFactory.Panel(button, "Meter");
        var bar = new GameObject("TopBar", root.Transform).AddComponent<TopBarScript>(t =>
        {
            t.cashText = UIFactory.Label(root, "");
            t.nameText = UIFactory.Label(root, "");
            t.energyBar = meter;
        });
        host.RunFrame();

        Assert.Equal("1234", bar.cashText!.text);
        Assert.Equal("  Ünïcode_名前 ", bar.nameText!.text);
        Assert.Equal(10, PlayerPrefsManager.GetEnergy());
        Assert.False(meter.GameObject.ActiveSelf);
        Assert.False(button.interactable);
    }

    private static void Save(DateTime stamp, int energy)
    {
        PlayerPrefsManager.SetLastChestOpen(EnergyClock.FormatStamp(stamp));
        PlayerPrefsManager.SetEnergy(energy);
    }

    private EnergyBar Start()
    {
        var energy = new GameObject("EnergyBar").AddComponent<EnergyBar>();
        host.RunFrame();
        return energy;
    }

    public void Dispose() => host.Dispose();
}
