using Game.Scenes.Rig;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Combat.Rifle;

/// <summary>The play screen's read-outs of the rifle: rounds ready and in reserve, the zoom beside the slider, and the centre mark at 1×.</summary>
public sealed class PlayReadoutTests : IDisposable
{
    private readonly RifleRange range = new();

    public void Dispose() => range.Dispose();

    private static Text Label(string name) => Component.FindObjectsOfType<Text>().Single(t => t.GameObject.Name == name);

    [Fact]
    public void The_rounds_read_out_counts_the_chambered_round_with_the_magazine_and_follows_a_shot_through_the_bolt()
    {
        range.Host.RunFrame();
        int ready = range.Rifle.Clip + range.Rifle.AmmoIn;
        Assert.Equal(ready.ToString(), Label("MagazineText").text);
        Assert.Equal(range.Rifle.AmmoPack.ToString(), Label("ReserveText").text);

        range.Host.Input.PressButton("Fire1");
        Assert.True(range.Host.RunUntil(() => range.Bullets().Count > 0, maxFrames: 60), "the rifle never fired");
        range.Host.Input.ReleaseButton("Fire1");
        range.Host.RunFrame();
        Assert.Equal((ready - 1).ToString(), Label("MagazineText").text);

        // Working the bolt takes the next cartridge out of the magazine before it is chambered;
        // the read-out holds its number through the whole cycle.
        bool bolted = false;
        for (int frame = 0; frame < 600 && !(bolted && range.Rifle.gunState == Game.Combat.Rifle.RifleCycle.Ready); frame++)
        {
            range.Host.RunFrame();
            bolted |= range.Rifle.gunState == Game.Combat.Rifle.RifleCycle.Bolting;
            Assert.Equal((ready - 1).ToString(), Label("MagazineText").text);
        }
        Assert.True(bolted, "the rifle never worked its bolt");
        Assert.Equal(1, range.Rifle.AmmoIn);
    }

    [Theory]
    [InlineData(null, "1.0×", true)]
    [InlineData(27.5f, "2.1×", false)]
    [InlineData(6f, "9.9×", false)]
    public void The_zoom_chip_reads_the_magnification_and_the_centre_mark_shows_only_at_1x(float? fieldOfView, string shown, bool centreMark)
    {
        if (fieldOfView is { } f) range.Overlay.ZoomSlider.value = f;
        range.Host.RunFrames(2);
        Assert.Equal(shown, Label("ZoomReadout").text);
        var mark = Component.FindObjectOfType<CentreMark>()!.mark!;
        Assert.Equal(centreMark, mark.ActiveSelf);
    }

    [Fact]
    public void With_no_round_ready_the_play_screen_says_why_a_click_fires_nothing()
    {
        var rifle = range.Rifle;
        var prompt = Component.FindObjectOfType<RoundsReadout>()!.emptyPrompt!;
        range.Host.RunFrame();
        Assert.False(prompt.ActiveSelf);

        // The magazine fired out: the rifle reloads by itself, and the screen says so until it is done.
        range.Host.Input.PressButton("Fire1");
        Assert.True(range.Host.RunUntil(() => rifle.RoundsReady == 0, maxFrames: 60 * 30), "the magazine never ran out");
        range.Host.RunFrame();
        Assert.True(prompt.ActiveSelf);
        Assert.Equal(RoundsReadout.Reloading, Label("EmptyText").text);
        range.Host.Input.ReleaseButton("Fire1");
        Assert.True(range.Host.RunUntil(() => rifle.RoundsReady > 0, maxFrames: 60 * 10), "the rifle never reloaded");
        range.Host.RunFrame();
        Assert.False(prompt.ActiveSelf);

        // No reserve left and the magazine out: nothing can be loaded, and the screen says that instead.
        Assert.True(range.Host.RunUntil(() => rifle.gunState == Game.Combat.Rifle.RifleCycle.Ready && rifle.AmmoIn == 1, maxFrames: 600));
        rifle.InfinityAmmo = false;
        rifle.AmmoPack = 0;
        rifle.Clip = 0;
        rifle.AmmoIn = 0;
        range.Host.RunFrames(3);
        Assert.True(prompt.ActiveSelf);
        Assert.Equal(RoundsReadout.OutOfAmmo, Label("EmptyText").text);
    }
}
