using Platform.Hosting;

namespace Platform.Tests.Hosting;

/// <summary>Where the start-up profile and any other cache go, from a given environment: never among the saves.</summary>
public sealed class CacheLocationTests
{
    private const string Home = "/home/ana", AppData = "/appdata/local";

    public static TheoryData<UserPlatform, string?, string?, string> Places => new()
    {
        // platform, XDG_CACHE_HOME, --data-dir, the cache folder
        { UserPlatform.Unix, null, null, "/home/ana/.cache/farsight" },
        { UserPlatform.Unix, "/var/cache/ana", null, "/var/cache/ana/farsight" },
        { UserPlatform.Unix, "relative/cache", null, "/home/ana/.cache/farsight" },
        { UserPlatform.Unix, "  ", null, "/home/ana/.cache/farsight" },
        { UserPlatform.Unix, "/var/cache/ana", "/tmp/play", "/tmp/play/cache" },
        { UserPlatform.Windows, null, null, "/appdata/local/farsight/Cache" },
        { UserPlatform.Windows, "/var/cache/ana", null, "/appdata/local/farsight/Cache" },
        { UserPlatform.MacOS, "/var/cache/ana", null, "/home/ana/Library/Caches/farsight" },
        { UserPlatform.MacOS, null, "/tmp/play", "/tmp/play/cache" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_cache_folder_follows_the_platform_and_sits_in_a_sub_folder_of_a_given_data_folder(
        UserPlatform platform, string? xdgCacheHome, string? dataDir, string expected)
    {
        var user = new UserFolders(platform, Home, AppData, name => name == "XDG_CACHE_HOME" ? xdgCacheHome : null);

        var cache = CacheLocation.Resolve(dataDir, user);

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), cache.Replace('/', Path.DirectorySeparatorChar));
        if (dataDir is not null) Assert.Equal(DataLocation.Resolve(dataDir), Path.GetDirectoryName(cache));
    }
}
