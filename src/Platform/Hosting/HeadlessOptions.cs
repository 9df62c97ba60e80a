using Platform.Scenes;

namespace Platform.Hosting;

public sealed class HeadlessOptions
{
    /// <summary>A folder for the saved store; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }
    public int Seed { get; init; } = 12345;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>The build list; when given, scene 0 is built at start.</summary>
    public IReadOnlyList<SceneDefinition>? Scenes { get; init; }
}
