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
            Assert.True(o.Controls.TryBind(ControlNames.Reload, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.G), out _));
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
            Assert.Equal((InputControl.Key(KeyCode.G), InputControl.Pad(PadButton.Down), InputControl.Pad(PadButton.RightShoulder)),
                (o.Controls[ControlNames.Reload].KeyboardMouse, o.Controls[ControlNames.Fire].Gamepad, o.Controls[ControlNames.ZoomIn].Gamepad));
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[]")]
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
        // R stays with Reload, listed first, and NextRifle takes its own Q back; a pad slot given a key keeps its default.
        Assert.Equal((InputControl.Key(KeyCode.Q), InputControl.Pad(PadButton.North)),
            (o.Controls[ControlNames.NextRifle].KeyboardMouse, o.Controls[ControlNames.NextRifle].Gamepad));
        var held = o.Controls.Actions.SelectMany(a => new[] { a.KeyboardMouse, a.Gamepad }).Where(c => !c.IsNone).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
    }

    /// <summary>Every option away from its default, and Reload on G.</summary>
    private static readonly Dictionary<string, string> Chosen = new()
    {
        ["ScopedSensitivity"] = "0.6",
        ["InvertY"] = "\"Always\"",
        ["SpotterInset"] = "true",
        ["SmoothMouse"] = "true",
        ["BulletCamera"] = "\"Never\"",
        ["Motion"] = "\"Reduced\"",
        ["Markers"] = "\"ColourBlindSafe\"",
        ["TestAds"] = "false",
        ["Controls"] = $$"""{ "{{ControlNames.Reload}}": ["Key.G", "Pad.West"], "{{ControlNames.Jump}}": ["Key.H", "Pad.LeftStick"] }""",
        ["Assist"] = "\"Expert\"",
        ["BackToScope"] = "false",
    };

    public static TheoryData<string, string, string> HostileEntries => new()
    {
        // entry, its hostile value, what the one log line names
        { "ScopedSensitivity", "\"fast\"", "\"ScopedSensitivity\" is not a number" },
        { "ScopedSensitivity", "\"NaN\"", "\"ScopedSensitivity\"" },
        { "ScopedSensitivity", "\"Infinity\"", "\"ScopedSensitivity\"" },
        { "ScopedSensitivity", "1e39", "\"ScopedSensitivity\"" },
        { "ScopedSensitivity", "null", "\"ScopedSensitivity\"" },
        { "ScopedSensitivity", "[0.5]", "\"ScopedSensitivity\"" },
        { "InvertY", "2", "\"InvertY\" is not one of Off, ScopedOnly, Always" },
        { "InvertY", "\"Sideways\"", "\"InvertY\" is not one of" },
        { "InvertY", "\"\"", "\"InvertY\"" },
        { "SpotterInset", "\"yes\"", "\"SpotterInset\" is not true or false" },
        { "SpotterInset", "1", "\"SpotterInset\"" },
        { "SmoothMouse", "{ \"on\": true }", "\"SmoothMouse\"" },
        { "BulletCamera", "0", "\"BulletCamera\"" },
        { "Motion", "\"Full\", \"Motion\": \"Off\"", "\"Motion\" appears more than once" },
        { "Markers", "\"Rainbow\"", "\"Markers\"" },
        { "TestAds", "\"false\"", "\"TestAds\"" },
        { "Assist", "7", "\"Assist\"" },
        { "BackToScope", "\"on\"", "\"BackToScope\"" },
        { "Controls", "5", "\"Controls\"" },
        { "Controls", "null", "\"Controls\" is null" },
    };

    private static string OptionsText(string replaced = "", string? value = null) =>
        "{ " + string.Join(", ", Chosen.Select(e => $"\"{e.Key}\": {(e.Key == replaced ? value : e.Value)}")) + " }";

    /// <summary>Each option as the file would hold it, by name, for comparing what was kept.</summary>
    private static Dictionary<string, string> Entries(DesktopOptions o) =>
        typeof(DesktopOptions).GetProperties()
            .Where(p => p.CanWrite)
            .ToDictionary(p => p.Name, p => System.Text.Json.JsonSerializer.Serialize(p.GetValue(o), p.PropertyType, Platform.Storage.SettingsReader.Json));

    [Theory]
    [MemberData(nameof(HostileEntries))]
    public void A_hostile_entry_reads_as_its_default_in_one_line_naming_it_and_every_other_option_is_kept(string entry, string value, string named)
    {
        File.WriteAllText(OptionsPath, OptionsText());
        Dictionary<string, string> chosen;
        using (var host = Start()) chosen = Entries(GameOptions.Current);
        File.WriteAllText(OptionsPath, OptionsText(entry, value));

        using (var host = Start())
        {
            var read = Entries(GameOptions.Current);
            var defaults = Entries(new DesktopOptions());
            foreach (var (name, json) in read) Assert.Equal(name == entry ? defaults[name] : chosen[name], json);
            var line = Assert.Single(host.Log.Entries, e => e.Message.Contains(GameOptions.FileName)).Message;
            Assert.Contains(named, line);
            Assert.Single(Directory.GetFiles(folder, GameOptions.FileName + ".corrupt-*"));
        }
    }

    [Fact]
    public void A_hostile_binding_keeps_its_default_and_every_other_binding_and_option()
    {
        File.WriteAllText(OptionsPath, OptionsText("Controls",
            $$"""{ "{{ControlNames.Reload}}": ["Key.G", "Pad.West"], "{{ControlNames.Jump}}": "Key.J", "{{ControlNames.Breath}}": ["Key.Escape", "Key.B"] }"""));
        using var host = Start();
        var o = GameOptions.Current;

        Assert.Equal(InputControl.Key(KeyCode.G), o.Controls[ControlNames.Reload].KeyboardMouse);
        Assert.Equal(ControlBindings.Default(ControlNames.Jump), o.Controls[ControlNames.Jump]);
        Assert.Equal(ControlBindings.Default(ControlNames.Breath), o.Controls[ControlNames.Breath]);
        Assert.Equal((InvertLook.Always, 0.6f, MotionLevel.Reduced), (o.InvertY, o.ScopedSensitivity, o.Motion));
        var line = Assert.Single(host.Log.Entries, e => e.Message.Contains(GameOptions.FileName)).Message;
        Assert.Contains($"\"Controls\".{ControlNames.Jump} is not a list", line);
        Assert.Contains($"\"Controls\".{ControlNames.Breath} KeyboardMouse", line);
    }

    [Fact]
    public void A_byte_order_mark_and_an_unknown_deeply_nested_entry_keep_every_option_and_say_nothing()
    {
        var deep = new string('{', 1) + string.Concat(Enumerable.Repeat("\"a\": {", 3000)) + new string('}', 3001);
        var text = OptionsText()[..^1] + ", \"FromANewerGame\": " + deep + " }";
        File.WriteAllBytes(OptionsPath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(text)]);
        using var host = Start();

        Assert.Equal((InvertLook.Always, true, MarkerPalette.ColourBlindSafe), (GameOptions.Current.InvertY, GameOptions.Current.SpotterInset, GameOptions.Current.Markers));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains(GameOptions.FileName));
        GameOptions.Save();
        Assert.Contains("\"FromANewerGame\"", File.ReadAllText(OptionsPath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
