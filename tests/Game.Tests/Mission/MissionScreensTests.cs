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
        screens = new MissionScreens
        {
            gameObjectiveScreen = Shown("Briefing"), skipButton = Shown("Cut-scene skip"),
            gameplayScreen = Hidden("Play"), pauseButton = Hidden("Pause button"), timeBar = Hidden("Time bar"),
            hintTextGameplay = Label("Play hint", false), timeText = Label("Time", true),
            survivalCount = Hidden("Kill counter"), survivalCountText = Label("Kills", true),
            levelCompletedScreen = Hidden("Completed"), nextButton = Shown("Next"), currentEarnedCash = Label("Earned", true),
            doubleRewardBtn = Shown("Double reward"), gameRateScreen = Hidden("Rate prompt"),
            levelFailScreen = Hidden("Failed"), skipfailedButton = Shown("Skip"), timesUpText = Label("Times up", true),
            gamePauseScreen = Hidden("Pause"), loading = Hidden("Loading"),
        };
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_replaces_the_briefing_with_the_time_bar_only_for_a_time_limit(bool timeLimit)
    {
        screens.ShowPlay(timeLimit, "Aim for the head");

        Assert.False(screens.gameObjectiveScreen!.ActiveSelf);
        Assert.True(screens.gameplayScreen!.ActiveSelf && screens.pauseButton!.ActiveSelf && screens.hintTextGameplay!.GameObject.ActiveSelf);
        Assert.Equal("Aim for the head", screens.hintTextGameplay.text);
        Assert.Equal(timeLimit, screens.timeBar!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Failure_hides_the_time_over_line_and_offers_the_skip_only_where_asked(bool offerSkip)
    {
        screens.ShowFailed(offerSkip);

        Assert.True(screens.levelFailScreen!.ActiveSelf);
        Assert.Equal(offerSkip, screens.skipfailedButton!.ActiveSelf);
        Assert.False(screens.timesUpText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Time_over_says_so_on_the_failure_screen_and_stops_the_read_out_at_zero()
    {
        screens.ShowTimeOver();

        Assert.True(screens.levelFailScreen!.ActiveSelf && screens.timesUpText!.GameObject.ActiveSelf);
        Assert.Equal(("Time Over.", "00:00"), (screens.timesUpText.text, screens.timeText!.text));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Completion_shows_the_cash_earned_the_next_button_only_with_a_next_mission_and_no_double_reward_after_a_skip(bool lastOfTrack, bool skipped)
    {
        screens.ShowCompleted(new EarnedCash(1250, lastOfTrack), skipped);

        Assert.True(screens.levelCompletedScreen!.ActiveSelf);
        Assert.Equal("1250", screens.currentEarnedCash!.text);
        Assert.Equal(!lastOfTrack, screens.nextButton!.ActiveSelf);
        Assert.Equal(!skipped, screens.doubleRewardBtn!.ActiveSelf);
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
