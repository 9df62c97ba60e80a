namespace Platform.Storage;

/// <summary>
/// What opening a saved store found.
/// <paramref name="NeedsSave"/>: the values came from the backup, so the main file should be written again.
/// <paramref name="CanWrite"/>: false when an unreadable file could not be moved aside; saving would
/// then overwrite it, so the session keeps its progress in memory only.
/// </summary>
internal sealed record StoreLoadResult(Dictionary<string, StoreValue> Values, bool NeedsSave, bool CanWrite)
{
    public static StoreLoadResult Empty() => new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), NeedsSave: false, CanWrite: true);
}
