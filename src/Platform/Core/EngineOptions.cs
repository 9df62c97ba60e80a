/*
 * Start settings for the Engine constructor, which replaces a null Store with an in-memory one and
 * a null Log with a new one.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Core;

public sealed class EngineOptions
{
    public int Seed { get; init; } = 12345;
    public KeyValueStore? Store { get; init; }
    public Log? Log { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
