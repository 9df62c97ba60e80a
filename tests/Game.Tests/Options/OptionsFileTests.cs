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
            Assert.True(o.Controls.TryBind(ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.T), out _));
            Assert.False(o.Controls.TryBind(ControlNames.Fire, BindingSlot.Gamepad, InputControl.Pad(PadButton.RightShoulder), out _), "RB zooms in");
            Assert.True(o.Controls.TryBind(ControlNames.Fire, BindingSlot.Gamepad, InputControl.Pad(PadButton.Down), out _));
            GameOptions.Save();
        }
        Assert.True(File.Exists(OptionsPath));
        using (Start())
        {
            var o = GameOptions.Current;
            Assert.Equal((InvertLook.Always, 0.6f, BulletCameraMode.LastShotOnly, MotionLevel.Off),
                (o.InvertY, o.ScopedSensitivity, o.BulletCamera, o.Motion));
            Assert.Equal((InputControl.Key(KeyCode.T), InputControl.Pad(PadButton.Down), InputControl.Pad(PadButton.RightShoulder)),
                (o.Controls[ControlNames.Reload].KeyboardMouse, o.Controls[ControlNames.Fire].Gamepad, o.Controls[ControlNames.ZoomIn].Gamepad));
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
        File.WriteAllText(OptionsPath, """
            { "ScopedSensitivity": 1e9, "Unknown": 3,
              "Controls": { "Fire1": 5, "Reload": ["Key.Nope", "Mouse.7"], "NextRifle": ["Key.R", "Key.Y"],
                            "Jump": ["Key.Escape", null], "Breath": ["Key.G"], "Dance": ["Key.H", "Pad.Back"] } }
            """);
        using var host = Start();
        var o = GameOptions.Current;
        Assert.Equal(DesktopOptions.MaxScopedSensitivity, o.ScopedSensitivity);
        var defaults = new ControlBindings();
        Assert.Equal(defaults[ControlNames.Fire], o.Controls[ControlNames.Fire]);
        Assert.Equal(defaults[ControlNames.Reload], o.Controls[ControlNames.Reload]);
        Assert.Equal(defaults[ControlNames.Jump], o.Controls[ControlNames.Jump]);
        Assert.Equal(InputControl.Key(KeyCode.G), o.Controls[ControlNames.Breath].KeyboardMouse);
        // R stays with Reload, listed first; a pad slot given a key keeps its default.
        Assert.Equal((InputControl.None, InputControl.Pad(PadButton.North)),
            (o.Controls[ControlNames.NextRifle].KeyboardMouse, o.Controls[ControlNames.NextRifle].Gamepad));
        var held = o.Controls.Actions.SelectMany(a => new[] { a.KeyboardMouse, a.Gamepad }).Where(c => !c.IsNone).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
