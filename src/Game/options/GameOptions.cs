using Platform.Core;
using Platform.Storage;

namespace Game.Options;

/// <summary>
/// The desktop options of the running game, read once from "options.json" beside the saved
/// progress (kept in memory only where the progress is) and written whenever a screen changes them.
/// A new engine (a restart, a test's host) reads them afresh.
/// </summary>
public static class GameOptions
{
    public const string FileName = "options.json";

    private static Engine? owner;
    private static JsonSettingsFile<DesktopOptions>? file;
    private static DesktopOptions current = new();

    public static DesktopOptions Current
    {
        get
        {
            Attach();
            return current;
        }
    }

    /// <summary>Reads the options now if this engine has not yet, which puts the player's bindings on its input.</summary>
    public static void Load() => Attach();

    /// <summary>Writes the current options to their file; a failure is told to the player as a failed save of progress is.</summary>
    public static void Save()
    {
        Attach();
        if (file is null || file.Save(current.Normalised())) return;
        if (file.LastFailure is { } reason) Engine.Current.Store.NoteFailedSave(reason);
    }

    private static void Attach()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(engine, owner)) return;
        owner = engine;
        var storePath = engine.Store.FilePath;
        file = new JsonSettingsFile<DesktopOptions>(storePath is null ? null : Path.GetDirectoryName(storePath), FileName, engine.Log);
        current = file.Load().Normalised();
        engine.Input.Bindings = current.Controls;
    }
}
