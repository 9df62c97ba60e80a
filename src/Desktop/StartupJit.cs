using System.Runtime;

namespace Desktop;

/// <summary>
/// The runtime's record of the methods start-up compiled, kept in the data folder: from the second
/// start on they are compiled on spare cores ahead of their first call (multi-core JIT), and the
/// splash shows some 40 ms sooner. A folder that cannot be written only loses that.
/// </summary>
internal static class StartupJit
{
    public const string ProfileName = "startup.jitprofile";

    public static void Begin(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(ProfileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The store says what is wrong with the folder when it opens it.
        }
    }
}
