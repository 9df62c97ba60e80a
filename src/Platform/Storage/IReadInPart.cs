namespace Platform.Storage;

/// <summary>
/// A settings value whose own reader is lenient (it keeps the parts it can use and leaves the rest
/// at their defaults) and says which parts it left; <see cref="SettingsReader"/> names them in the
/// file's one log line as "Entry.Part".
/// </summary>
public interface IReadInPart
{
    /// <summary>One short description per part left at its default, starting with the part's name.</summary>
    IReadOnlyList<string> UnusedParts { get; }
}
