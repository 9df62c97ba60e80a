namespace Platform.Storage;

/// <summary>Sorts a failed write into what the player can act on: a full disk, a folder that may not be written, or something else.</summary>
public static class SaveFailure
{
    // errno on Linux and macOS, and the Win32 codes inside an HRESULT.
    private const int NoSpace = 28, QuotaExceeded = 122, QuotaExceededMac = 69, ReadOnlyFileSystem = 30;
    private const int DiskFullWin = 112, HandleDiskFullWin = 39, WriteProtectWin = 19;

    public static SaveFailureReason ReasonOf(Exception e)
    {
        if (e is UnauthorizedAccessException) return SaveFailureReason.ReadOnly;
        if (e is not IOException) return SaveFailureReason.Other;
        int code = OperatingSystem.IsWindows() ? e.HResult & 0xFFFF : e.HResult;
        if (OperatingSystem.IsWindows())
            return code switch
            {
                DiskFullWin or HandleDiskFullWin => SaveFailureReason.DiskFull,
                WriteProtectWin => SaveFailureReason.ReadOnly,
                _ => SaveFailureReason.Other,
            };
        return code switch
        {
            NoSpace => SaveFailureReason.DiskFull,
            QuotaExceeded when OperatingSystem.IsLinux() => SaveFailureReason.DiskFull,
            QuotaExceededMac when OperatingSystem.IsMacOS() => SaveFailureReason.DiskFull,
            ReadOnlyFileSystem => SaveFailureReason.ReadOnly,
            _ => SaveFailureReason.Other,
        };
    }

    /// <summary>The reason as a few words for the player.</summary>
    public static string Words(SaveFailureReason reason) => reason switch
    {
        SaveFailureReason.DiskFull => "the disk is full",
        SaveFailureReason.ReadOnly => "the save folder is read-only",
        _ => "the save folder cannot be written",
    };
}
