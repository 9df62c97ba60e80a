using System.Runtime.InteropServices;

namespace Platform.Diagnostics;

/// <summary>What a crash report says about the build and the machine: nothing that names the player.</summary>
public sealed record CrashFacts(string Product, string Version, string System, string Architecture, string Runtime, DateTimeOffset Time)
{
    public static CrashFacts Now(string product, string version) => new(product, version, RuntimeInformation.OSDescription,
        RuntimeInformation.ProcessArchitecture.ToString(), RuntimeInformation.FrameworkDescription, DateTimeOffset.UtcNow);
}
