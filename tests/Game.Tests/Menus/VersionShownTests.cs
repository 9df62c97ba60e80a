using System.Xml.Linq;
using Game.Services;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The version the main menu shows is the one the project's properties give the build.</summary>
public class VersionShownTests
{
    [Fact]
    public void The_main_menu_shows_the_projects_version()
    {
        var project = ProjectVersion();
        Assert.Equal(project, GameVersion.Text);

        using var run = MenuRun.Open();
        Assert.True(MenuRun.Shows("Version"));
        Assert.Equal("v" + project, MenuRun.Named("Version").GetComponent<Text>()!.text);
    }

    /// <summary>The Version property as the repository's shared build properties write it.</summary>
    private static string ProjectVersion()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var version = XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props")).Descendants("Version").Single().Value;
        Assert.Matches(@"^\d+\.\d+\.\d+$", version);
        return version;
    }
}
