using System.Diagnostics;
using Game.Services;
using Game.Services.Networks;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Services;

/// <summary>What a player does with the test ads of a run: waits for the networks, watches a video through, closes it.</summary>
internal static class AdsPlay
{
    public static AdsManager Ads => AdsManager.instance ?? throw new InvalidOperationException("No ad manager is running.");

    /// <summary>Runs frames until the first network's set-up, finished on its own thread, has reached the main thread.</summary>
    public static void WaitForFirstNetwork(this HeadlessHost host) => host.WaitFor(() => Ads.rewardedAd != null, "the first ad network's set-up");

    /// <summary>Runs frames, giving the networks' threads a moment each, until <paramref name="done"/> holds.</summary>
    public static void WaitFor(this HeadlessHost host, Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new Xunit.Sdk.XunitException($"waited in vain for {what}");
            Thread.Sleep(1);
            host.RunFrame();
        }
    }

    /// <summary>The one test ad on screen.</summary>
    public static TestAdScreen ShownAd() => Assert.Single(TestAdScreen.Open());

    /// <summary>Watches the ad on screen until its countdown has run out, then closes it.</summary>
    public static void WatchAndClose(this HeadlessHost host)
    {
        var ad = ShownAd();
        host.RunRealSeconds((float)ad.Show.Seconds + 0.05f);
        Assert.True(ad.HasRunOut, "the countdown should have run out");
        host.ClickOn(ad.CloseButton);
    }

    /// <summary>Closes the ad on screen at once, before its countdown runs out.</summary>
    public static void CloseAtOnce(this HeadlessHost host) => host.ClickOn(ShownAd().CloseButton);

    /// <summary>Closes every ad on screen (the interstitial between scenes), watched or not.</summary>
    public static void CloseEveryAd(this HeadlessHost host)
    {
        foreach (var ad in TestAdScreen.Open().ToList()) host.ClickOn(ad.CloseButton);
    }

    private static void ClickOn(this HeadlessHost host, Button button)
    {
        host.Input.MovePointer(button.GetComponent<Image>()!.ScreenRect.Center);
        host.Input.PressPointer();
        host.RunFrame();
        host.Input.ReleasePointer();
        host.RunFrames(2);
    }
}
