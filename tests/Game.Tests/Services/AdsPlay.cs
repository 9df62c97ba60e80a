using System.Diagnostics;
using Game.Services;
using Game.Services.Networks;
using Game.Tests.Scenes;

namespace Game.Tests.Services;

/// <summary>What a player does with the test ads of a run: waits for the networks, watches a video through, closes it.</summary>
internal static class AdsPlay
{
    public static AdsManager Ads => AdsManager.instance ?? throw new InvalidOperationException("No ad manager is running.");

    /// <summary>Runs frames until the first network's set-up, finished on its own thread, has reached the main thread.</summary>
    public static void WaitForFirstNetwork(this MissionRun run)
    {
        var watch = Stopwatch.StartNew();
        while (Ads.rewardedAd == null)
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new Xunit.Sdk.XunitException("the first ad network never finished its set-up");
            Thread.Sleep(1);
            run.Run(1);
        }
    }

    /// <summary>The one test ad on screen.</summary>
    public static TestAdScreen ShownAd() => Assert.Single(TestAdScreen.Open());

    /// <summary>Lets real time pass, one frame at a time.</summary>
    public static void RunReal(this MissionRun run, double seconds) => run.Run((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>Watches the ad on screen until its countdown has run out, then closes it.</summary>
    public static void WatchAndClose(this MissionRun run)
    {
        var ad = ShownAd();
        run.RunReal(ad.Show.Seconds);
        Assert.True(ad.HasRunOut, "the countdown should have run out");
        run.Click(ad.CloseButton);
    }

    /// <summary>Closes the ad on screen at once, before its countdown runs out.</summary>
    public static void CloseAtOnce(this MissionRun run) => run.Click(ShownAd().CloseButton);
}
