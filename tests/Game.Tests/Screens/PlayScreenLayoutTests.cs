using Game.Options;
using Game.Services.Networks;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The play screen's panels as they stand through the scope, spotter inset and banner on: none covers another.</summary>
public sealed class PlayScreenLayoutTests
{
    private static Rect RectOf(string name)
    {
        var node = Component.FindObjectsOfType<UIRect>().FirstOrDefault(r => r.GameObject.Name == name)
            ?? throw new Xunit.Sdk.XunitException($"no {name} on the screen");
        return node.ScreenRect;
    }

    [Theory]
    [InlineData(8, "Officers")] // the officers' bars beside the spotter inset
    [InlineData(5, "Escape")] // the escape meter
    [InlineData(1, "Tutorial")] // the first mission's tutorial cards
    public void Objective_clock_mark_banner_spotter_threats_and_the_prompts_never_overlap(int k, string own)
    {
        using var run = MissionRun.Story(k, ads: TestAdSettings.Instant() with { FirstNetworkLoadSeconds = 0.1 });
        GameOptions.Current.SpotterInset = true;
        run.Confirm();
        run.Host.RunRealSeconds(0.3f);
        run.Host.Input.PressPointer(1);
        run.Host.Input.PressButton("Scope");
        run.Run(2);
        run.Host.Input.ReleasePointer(1);
        run.Host.Input.ReleaseButton("Scope");
        run.Run(40);
        Assert.True(Component.FindObjectOfType<TestAdBanner>()!.IsDrawn);
        Assert.True(Component.FindObjectOfType<Game.Combat.Spotter.SpotterInset>()!.IsShown, "the spotter inset should show through the scope");
        // The prompts are measured where they show (after a miss; with no round ready).
        Component.FindObjectOfType<Game.Screens.MissPrompt>()!.prompt!.SetActive(true);
        Component.FindObjectOfType<Game.Scenes.Rig.RoundsReadout>()!.emptyPrompt!.SetActive(true);

        string[] panels = ["HintPanel", "TimeBar", "OutlineButton", "Strip", "SpotterInset", own, "MissOffer", "RoundsPanel", "EmptyPrompt"];
        var rects = panels.ToDictionary(p => p, RectOf);
        foreach (var a in panels)
            foreach (var b in panels)
            {
                if (string.CompareOrdinal(a, b) >= 0) continue;
                var overlap = rects[a].Intersect(rects[b]);
                Assert.True(overlap.Width * overlap.Height == 0, $"{a} {rects[a]} and {b} {rects[b]} overlap");
            }
    }
}
