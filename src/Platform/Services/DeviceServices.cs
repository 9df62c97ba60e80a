using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// What the game asks of the device beside the screen: the graphics quality level by index, the
/// application's identifier, quitting, vibration and opening a web address. The window backend
/// reads the quality level and the quit request each frame and sets <see cref="Launcher"/>; a
/// headless host records the opened addresses instead of launching anything.
/// </summary>
public sealed class DeviceServices(Log log)
{
    /// <summary>The graphics quality level last set (the settings offer 0, 3 and 5).</summary>
    public int QualityLevel { get; set; }

    /// <summary>The running application's identifier, as an app store knows it.</summary>
    public string ApplicationIdentifier { get; set; } = "com.farsight.sniper";

    /// <summary>True once the game asked to quit; the window closes at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>How many times the device was asked to vibrate.</summary>
    public int Vibrations { get; private set; }

    /// <summary>Addresses handed to the launcher, in order.</summary>
    public List<string> OpenedAddresses { get; } = new();

    /// <summary>Hands an address, already checked, to the system's opener; null records only.</summary>
    public Action<string>? Launcher { get; set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Takes a quit request back: for a tool that plays on (the monkey starts the game again).</summary>
    public void CancelQuit() => QuitRequested = false;

    public void CountVibration() => Vibrations++;

    /// <summary>Opens <paramref name="address"/> if it is https on one of <paramref name="allowedHosts"/>; otherwise logs why not.</summary>
    public bool Open(string? address, IReadOnlyCollection<string> allowedHosts)
    {
        if (AddressCheck.Refusal(address, allowedHosts) is { } reason)
        {
            log.Warning($"Refused to open address '{AddressCheck.Printable(address)}': {reason}.");
            return false;
        }
        var uri = new Uri(address!, UriKind.Absolute);
        log.Info($"Opening {uri.AbsoluteUri}");
        OpenedAddresses.Add(uri.AbsoluteUri);
        try { Launcher?.Invoke(uri.AbsoluteUri); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Warning($"The system could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
        return true;
    }
}
