namespace Platform.Storage;

/// <summary>
/// A settings value with limits of its own that the serialiser cannot know (a count of 0 to 3, a
/// figure that is never negative): one read outside them reads as its entry's default, and
/// <see cref="SettingsReader"/> names it with <see cref="Fault"/> in the file's one log line.
/// </summary>
public interface ICheckedOnRead
{
    /// <summary>What is wrong with the value as read, in a few words ("has stars outside 0 to 3"); null when it can be used.</summary>
    string? Fault { get; }
}
