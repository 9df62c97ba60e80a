namespace Platform.Storage;

/// <summary>Why a save failed, in the words the player is told.</summary>
public enum SaveFailureReason
{
    DiskFull,
    ReadOnly,
    Other,
}
