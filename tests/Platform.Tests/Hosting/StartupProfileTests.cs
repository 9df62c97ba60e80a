using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Tests.Storage;

namespace Platform.Tests.Hosting;

/// <summary>The runtime's start-up profile in the cache folder: copied for the runtime to read, kept only when it is sound and bounded, never written onto a full disk.</summary>
public sealed class StartupProfileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("startup-profile-").FullName;
    private readonly Log log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_kept_profile_is_handed_to_the_runtime_and_its_new_record_replaces_it()
    {
        var profile = new StartupProfile(folder, log);
        File.WriteAllText(profile.KeptPath, "old");
        Directory.CreateDirectory(profile.RecordingFolder);
        File.WriteAllText(Path.Combine(profile.RecordingFolder, "left-by-a-killed-run"), "");

        Assert.True(profile.Prepare());
        Assert.Equal(["startup.jitprofile"], Directory.GetFiles(profile.RecordingFolder).Select(Path.GetFileName));
        Assert.Equal("old", File.ReadAllText(profile.RecordingPath));

        File.WriteAllText(profile.RecordingPath, "new");
        profile.KeepRecording();
        Assert.Equal("new", File.ReadAllText(profile.KeptPath));
        Assert.False(Directory.Exists(profile.RecordingFolder));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(StartupProfile.MaxBytes + 1)]
    public void A_record_that_is_empty_or_past_the_bound_is_not_kept(long size)
    {
        var profile = new StartupProfile(folder, log);
        File.WriteAllText(profile.KeptPath, "old");
        Assert.True(profile.Prepare());
        using (var record = File.Create(profile.RecordingPath)) record.SetLength(size);

        profile.KeepRecording();

        Assert.Equal("old", File.ReadAllText(profile.KeptPath));
        Assert.False(Directory.Exists(profile.RecordingFolder));
    }

    [Fact]
    public void A_kept_profile_past_the_bound_is_dropped_not_read()
    {
        var profile = new StartupProfile(folder, log);
        using (var kept = File.Create(profile.KeptPath)) kept.SetLength(StartupProfile.MaxBytes + 1);

        Assert.True(profile.Prepare());

        Assert.False(File.Exists(profile.KeptPath));
        Assert.False(File.Exists(profile.RecordingPath));
    }

    [SmallDiskFact]
    public void A_disk_without_room_for_the_saves_gets_no_profile()
    {
        using var disk = SmallDisk.Mount(64);
        var profile = new StartupProfile(Path.Combine(disk.Folder, "cache"), log);
        Assert.True(profile.Prepare());

        Assert.False(profile.HasRoom());
        Assert.True(new StartupProfile(folder, log).HasRoom(), "the machine's own temporary folder has room");
    }

    [Fact]
    public void A_profile_kept_beside_the_saves_by_an_earlier_version_is_removed()
    {
        File.WriteAllText(Path.Combine(folder, StartupProfile.FileName), "old");
        File.WriteAllText(Path.Combine(folder, "progress.json"), "{}");

        StartupProfile.RemoveFormer(folder);

        Assert.Equal(["progress.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }
}
