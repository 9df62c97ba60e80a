namespace Game.Services.Networks;

/// <summary>One ad request: its keywords, and nothing else (no extras, no consent values).</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    /// <summary>The test-device entry that stands for an emulator.</summary>
    public const string TestDeviceSimulator = "SIMULATOR";
}
