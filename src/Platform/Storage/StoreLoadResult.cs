namespace Platform.Storage;

/// <summary>
/// What opening a saved store found.
/// <paramref name="NeedsSave"/>: the values came from the backup or from part of the file, so the
/// main file should be written again.
/// <paramref name="CanWrite"/>: false when an unreadable file could not be kept aside; saving would
/// then overwrite it, so the session keeps its progress in memory only.
/// <paramref name="StartedAfresh"/>: saved progress existed but none of it could be read, so play
/// starts from default values (the player should be told).
/// </summary>
internal sealed record StoreLoadResult(Dictionary<string, StoreValue> Values, bool NeedsSave, bool CanWrite, bool StartedAfresh = false)
{
    public static StoreLoadResult Empty() => new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), NeedsSave: false, CanWrite: true);
}
