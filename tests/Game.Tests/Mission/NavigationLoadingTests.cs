using Game.Session.Lifecycle;
using Game.Tests.Scenes;
using Platform.Scenes;

namespace Game.Tests.Mission;

/// <summary>The loading screen's progress display over an asynchronous load.</summary>
public class NavigationLoadingTests
{
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.5f, 0.5f, "50%")]
    [InlineData(0.899f, 0.899f, "89%")]
    [InlineData(0.9f, 1f, "100%")]
    public void Progress_reads_as_a_truncated_percentage_and_0_9_as_full(float progress, float fill, string text)
    {
        Assert.Equal(fill, LoadingProgress.Fill(progress));
        Assert.Equal(text, LoadingProgress.Text(progress));
    }

    [Fact]
    public void Load_routine_follows_the_load_to_full_and_opens_the_scene()
    {
        using var run = MissionRun.Story(2);
        var session = run.Session;
        var seen = new List<string>();

        session.StartCoroutine(session.LoadTheLevel("Menus"));
        Assert.True(run.Shows(session.screens.loading));
        for (int i = 0; i < 600 && SceneManager.GetActiveScene().Name != "Menus"; i++)
        {
            if (session.screens.loadingText != null) seen.Add(session.screens.loadingText.text);
            run.Run(1);
        }

        Assert.Equal("Menus", SceneManager.GetActiveScene().Name);
        Assert.Equal("100%", seen[^1]);
        Assert.All(seen, s => Assert.Matches(@"^\d{1,3}%$", s));
    }
}
