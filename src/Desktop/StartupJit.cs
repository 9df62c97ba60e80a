using System.Runtime;
using Platform.Diagnostics;
using Platform.Hosting;

namespace Desktop;

/// <summary>
/// The runtime's record of the methods start-up compiled, kept in the cache folder (see
/// <see cref="StartupProfile"/>): from the second start on they are compiled on spare cores ahead
/// of their first call (multi-core JIT), and the splash shows some 40 ms sooner. It is written at
/// exit after the saves, and only when the disk has room; a folder that cannot be written only
/// loses the quicker start.
/// </summary>
internal static class StartupJit
{
    private static StartupProfile? profile;

    public static void Begin(string cacheFolder, string dataFolder, Log log)
    {
        StartupProfile.RemoveFormer(dataFolder);
        var files = new StartupProfile(cacheFolder, log);
        if (!files.Prepare()) return;
        try
        {
            ProfileOptimization.SetProfileRoot(files.RecordingFolder);
            ProfileOptimization.StartProfile(StartupProfile.FileName);
            profile = files;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            files.Discard();
        }
    }

    /// <summary>Called once the saves are written: the runtime writes its profile now, or never.</summary>
    public static void Finish()
    {
        if (profile is not { } files) return;
        profile = null;
        if (!files.HasRoom())
        {
            files.Discard();
            return;
        }
        // Stopping the recording writes it at once rather than at the runtime's shutdown.
        ProfileOptimization.StartProfile(null);
        files.KeepRecording();
    }
}
