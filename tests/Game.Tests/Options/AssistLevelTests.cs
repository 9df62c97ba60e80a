using Game.Options;
using Game.Screens;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Options;

/// <summary>The assist level: kept in the options file, brought back to the default when hand-edited into nonsense, and told on the briefing.</summary>
public sealed class AssistLevelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-assist-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private HeadlessHost Start() => new(new HeadlessOptions { DataFolder = folder });

    [Fact]
    public void The_level_is_kept_across_a_restart_and_a_value_that_names_none_reads_as_marksman()
    {
        using (Start())
        {
            Assert.Equal(AssistLevel.Marksman, GameOptions.Current.Assist);
            GameOptions.Current.Assist = AssistLevel.Expert;
            GameOptions.Save();
        }
        using (Start()) Assert.Equal(AssistLevel.Expert, GameOptions.Current.Assist);

        File.WriteAllText(Path.Combine(folder, GameOptions.FileName), "{ \"Assist\": \"Godlike\" }");
        using (Start()) Assert.Equal(AssistLevel.Marksman, GameOptions.Current.Assist);
    }

    [Theory]
    [InlineData(AssistLevel.Assisted, "ASSIST  ·  ASSISTED")]
    [InlineData(AssistLevel.Marksman, "ASSIST  ·  MARKSMAN")]
    [InlineData(AssistLevel.Expert, "ASSIST  ·  EXPERT")]
    public void The_briefing_names_the_level_the_mission_is_played_at(AssistLevel level, string shown)
    {
        using var run = MissionRun.Story(1, more: () => GameOptions.Current.Assist = level);
        run.Run(5);
        Assert.True(run.Shows(run.Session.screens.gameObjectiveScreen), "The briefing should show.");
        var chip = Component.FindObjectOfType<AssistChip>()!;
        Assert.Equal(shown, chip.label!.text);
    }
}
