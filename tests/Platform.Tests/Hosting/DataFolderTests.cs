using Platform.Hosting;

namespace Platform.Tests.Hosting;

/// <summary>The saves' folder each system is given, from an environment the test lays out.</summary>
public sealed class DataFolderTests
{
    public static TheoryData<DesktopSystem, string, string?, string> Cases => new()
    {
        // system, home, the variable that system reads (XDG_DATA_HOME or APPDATA), the folder
        { DesktopSystem.Linux, "/home/ana", "/data/ana", "/data/ana/farsight" },
        { DesktopSystem.Linux, "/home/ana", "/data/ana/", "/data/ana/farsight" },
        { DesktopSystem.Linux, "/home/ana", null, "/home/ana/.local/share/farsight" },
        { DesktopSystem.Linux, "/home/ana", "   ", "/home/ana/.local/share/farsight" },
        // The XDG rules say a relative path is to be ignored.
        { DesktopSystem.Linux, "/home/ana", "data", "/home/ana/.local/share/farsight" },
        { DesktopSystem.Windows, @"C:\Users\ana", @"C:\Users\ana\AppData\Roaming", @"C:\Users\ana\AppData\Roaming\Farsight" },
        { DesktopSystem.Windows, @"C:\Users\ana", @"D:\Profiles\ana\", @"D:\Profiles\ana\Farsight" },
        { DesktopSystem.Windows, @"C:\Users\ana", @"\\server\profiles\ana", @"\\server\profiles\ana\Farsight" },
        { DesktopSystem.Windows, @"C:\Users\ana", null, @"C:\Users\ana\AppData\Roaming\Farsight" },
        { DesktopSystem.Windows, @"C:\Users\ana", "Roaming", @"C:\Users\ana\AppData\Roaming\Farsight" },
        { DesktopSystem.MacOS, "/Users/ana", null, "/Users/ana/Library/Application Support/Farsight" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSystemKeepsSavesWhereItsConventionSays(DesktopSystem system, string home, string? variable, string expected)
    {
        var variables = new Dictionary<string, string>();
        if (variable is not null) variables[system == DesktopSystem.Windows ? "APPDATA" : "XDG_DATA_HOME"] = variable;
        Assert.Equal(expected, DataFolder.For(new UserEnvironment(system, home, "ana", variables)));
    }

    [Fact]
    public void EachSystemReadsOnlyItsOwnVariable()
    {
        var both = new Dictionary<string, string> { ["XDG_DATA_HOME"] = "/data/ana", ["APPDATA"] = @"D:\Roaming" };
        Assert.Equal("/data/ana/farsight", DataFolder.For(new UserEnvironment(DesktopSystem.Linux, "/home/ana", "ana", both)));
        Assert.Equal(@"D:\Roaming\Farsight", DataFolder.For(new UserEnvironment(DesktopSystem.Windows, @"C:\Users\ana", "ana", both)));
        Assert.Equal("/Users/ana/Library/Application Support/Farsight", DataFolder.For(new UserEnvironment(DesktopSystem.MacOS, "/Users/ana", "ana", both)));
    }
}
