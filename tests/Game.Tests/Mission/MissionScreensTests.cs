using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Mission;

/// <summary>The screens holder on plain objects: which screens each moment of the mission shows and hides.</summary>
public sealed class MissionScreensTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MissionScreens screens;

    public MissionScreensTests()
    {
        screens = new MissionScreens(
            Shown("Briefing"), Shown("Cut-scene skip"),
            Hidden("Play"), Hidden("Pause button"), Hidden("Time bar"), Label("Play hint", false), Label("Time", true),
            Hidden("Kill counter"), Label("Kills", true),
            Hidden("Completed"), Shown("Next"), Label("Earned", true), Hidden("Rate prompt"),
            Hidden("Failed"), Shown("Skip"), Label("Times up", true),
            Hidden("Pause"), Hidden("Loading"));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_replaces_the_briefing_with_the_time_bar_only_for_a_time_limit(bool timeLimit)
    {
        screens.ShowPlay(timeLimit, "Aim for the head");

        Assert.False(screens.Briefing!.ActiveSelf);
        Assert.True(screens.Play!.ActiveSelf && screens.PauseButton!.ActiveSelf && screens.PlayHint!.GameObject.ActiveSelf);
        Assert.Equal("Aim for the head", screens.PlayHint.text);
        Assert.Equal(timeLimit, screens.TimeBar!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Failure_hides_the_time_over_line_and_offers_the_skip_only_where_asked(bool offerSkip)
    {
        screens.ShowFailed(offerSkip);

        Assert.True(screens.Failed!.ActiveSelf);
        Assert.Equal(offerSkip, screens.SkipButton!.ActiveSelf);
        Assert.False(screens.TimesUp!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Time_over_says_so_on_the_failure_screen_and_stops_the_read_out_at_zero()
    {
        screens.ShowTimeOver();

        Assert.True(screens.Failed!.ActiveSelf && screens.TimesUp!.GameObject.ActiveSelf);
        Assert.Equal(("Time Over.", "00:00"), (screens.TimesUp.text, screens.TimeText!.text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Completion_shows_the_cash_earned_and_the_next_button_only_with_a_next_mission(bool lastOfTrack)
    {
        screens.ShowCompleted(new EarnedCash(1250, lastOfTrack));

        Assert.True(screens.Completed!.ActiveSelf);
        Assert.Equal("1250", screens.EarnedCash!.text);
        Assert.Equal(!lastOfTrack, screens.NextButton!.ActiveSelf);
    }

    private static GameObject Shown(string name) => new(name);

    private static GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static Text Label(string name, bool shown)
    {
        var text = (shown ? Shown(name) : Hidden(name)).AddComponent<Text>();
        return text;
    }
}
