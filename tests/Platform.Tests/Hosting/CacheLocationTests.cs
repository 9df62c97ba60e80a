using Platform.Hosting;

namespace Platform.Tests.Hosting;

/// <summary>Where the start-up profile and any other cache go, from a given environment: never among the saves.</summary>
public sealed class CacheLocationTests
{
    public static TheoryData<DesktopSystem, string?, string?, string> Places => new()
    {
        // system, its cache variable (XDG_CACHE_HOME, or LOCALAPPDATA on Windows), --data-dir, the cache folder
        { DesktopSystem.Linux, null, null, "/home/ana/.cache/farsight" },
        { DesktopSystem.Linux, "/var/cache/ana", null, "/var/cache/ana/farsight" },
        { DesktopSystem.Linux, "relative/cache", null, "/home/ana/.cache/farsight" },
        { DesktopSystem.Linux, "  ", null, "/home/ana/.cache/farsight" },
        { DesktopSystem.Linux, "/var/cache/ana", "/tmp/play", "/tmp/play/cache" },
        { DesktopSystem.Windows, null, null, @"C:\Users\ana\AppData\Local\Farsight\Cache" },
        { DesktopSystem.Windows, @"D:\Local", null, @"D:\Local\Farsight\Cache" },
        { DesktopSystem.Windows, "relative", null, @"C:\Users\ana\AppData\Local\Farsight\Cache" },
        { DesktopSystem.MacOS, "/var/cache/ana", null, "/Users/ana/Library/Caches/Farsight" },
        { DesktopSystem.MacOS, null, "/tmp/play", "/tmp/play/cache" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_cache_folder_follows_the_system_and_sits_in_a_sub_folder_of_a_given_data_folder(
        DesktopSystem system, string? cacheVariable, string? dataDir, string expected)
    {
        var home = system switch { DesktopSystem.Windows => @"C:\Users\ana", DesktopSystem.MacOS => "/Users/ana", _ => "/home/ana" };
        var variables = new Dictionary<string, string>();
        if (cacheVariable is not null) variables[system == DesktopSystem.Windows ? "LOCALAPPDATA" : "XDG_CACHE_HOME"] = cacheVariable;
        var user = new UserEnvironment(system, home, "ana", variables);

        var cache = CacheLocation.Resolve(dataDir, user);

        if (dataDir is null)
        {
            Assert.Equal(expected, cache);
            Assert.NotEqual(DataFolder.For(user), cache);
        }
        else
        {
            Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), cache);
            Assert.Equal(DataLocation.Resolve(dataDir), Path.GetDirectoryName(cache));
        }
    }
}
