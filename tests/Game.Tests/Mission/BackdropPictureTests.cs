using Game.Menus;
using Game.Scenes;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Menus;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Mission;

/// <summary>
/// Which views the window may show from a kept picture: the city behind the menus and the world
/// behind a briefing card; from the accepted contract on, every camera draws each frame.
/// </summary>
public class BackdropPictureTests
{
    [Fact]
    public void The_city_behind_the_menus_may_be_kept()
    {
        using var run = MenuRun.Open();

        var cameras = Camera.allCameras;
        Assert.Single(cameras);
        Assert.Equal(MenusScene.BackdropPictureSeconds, cameras[0].keepPictureSeconds);
    }

    public static TheoryData<string> Briefings => new() { "story 1", "story 13", "zombie mode" };

    [Theory]
    [MemberData(nameof(Briefings))]
    public void The_world_behind_a_briefing_is_kept_only_until_the_contract_is_accepted(string briefing)
    {
        using var run = briefing switch
        {
            "zombie mode" => MissionRun.Endless(EndlessMode.Zombie),
            _ => MissionRun.Story(int.Parse(briefing["story ".Length..])),
        };
        Assert.True(run.Shows(run.Session.screens.gameObjectiveScreen));
        var main = Camera.main;
        Assert.NotNull(main);
        Assert.Equal(BackdropPicture.BriefingSeconds, main.keepPictureSeconds);

        run.Confirm();
        run.Run(3);

        Assert.False(run.Shows(run.Session.screens.gameObjectiveScreen));
        Assert.All(Component.FindObjectsOfType<Camera>(), c => Assert.Equal(0f, c.keepPictureSeconds));
    }
}
