using Game.Options;
using Platform.Hosting;
using Platform.Input;

namespace Game.Tests.Options;

/// <summary>The desktop options file beside the saved progress: kept across restarts, and bad files never crash.</summary>
public sealed class OptionsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-options-").FullName;

    private HeadlessHost Start() => new(new HeadlessOptions { DataFolder = folder });

    private string OptionsPath => Path.Combine(folder, GameOptions.FileName);

    [Fact]
    public void Options_are_kept_across_a_restart_beside_the_progress_file()
    {
        using (Start())
        {
            var o = GameOptions.Current;
            o.InvertY = InvertLook.Always;
            o.ScopedSensitivity = 0.6f;
            o.BulletCamera = BulletCameraMode.LastShotOnly;
            o.Motion = MotionLevel.Off;
            o.SkipBulletCameraKey = KeyCode.Return;
            GameOptions.Save();
        }
        Assert.True(File.Exists(OptionsPath));
        using (Start())
        {
            var o = GameOptions.Current;
            Assert.Equal((InvertLook.Always, 0.6f, BulletCameraMode.LastShotOnly, MotionLevel.Off, KeyCode.Return),
                (o.InvertY, o.ScopedSensitivity, o.BulletCamera, o.Motion, o.SkipBulletCameraKey));
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"InvertY\": \"Sideways\"}")]
    [InlineData("{\"ScopedSensitivity\": \"fast\"}")]
    [InlineData("null")]
    public void An_unreadable_file_gives_the_defaults_one_log_line_and_is_kept_aside(string contents)
    {
        File.WriteAllText(OptionsPath, contents);
        using var host = Start();
        var o = GameOptions.Current;
        Assert.Equal((InvertLook.Off, 1f, BulletCameraMode.Always), (o.InvertY, o.ScopedSensitivity, o.BulletCamera));
        Assert.Single(host.Log.Entries, e => e.Message.Contains(GameOptions.FileName));
        Assert.False(File.Exists(OptionsPath));
        Assert.Single(Directory.GetFiles(folder, GameOptions.FileName + ".corrupt-*"));
    }

    [Fact]
    public void Out_of_range_values_are_brought_back_into_range()
    {
        File.WriteAllText(OptionsPath, "{\"ScopedSensitivity\": 1e9, \"SkipBulletCameraKey\": \"None\", \"Unknown\": 3}");
        using var host = Start();
        Assert.Equal(DesktopOptions.MaxScopedSensitivity, GameOptions.Current.ScopedSensitivity);
        Assert.Equal(KeyCode.Space, GameOptions.Current.SkipBulletCameraKey);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
