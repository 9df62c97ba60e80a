namespace Platform.Storage;

/// <summary>What stands at a path, as far as reading it as a saved file goes.</summary>
public enum FileEntryKind
{
    Missing,
    RegularFile,
    Folder,
    /// <summary>A pipe, a device or a socket: opening one can wait for ever or never end.</summary>
    Special,
}
