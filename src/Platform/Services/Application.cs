using Platform.Core;

namespace Platform.Services;

/// <summary>Static facade over the device's application services, as game code calls them.</summary>
public static class Application
{
    public static string identifier => Engine.Current.Device.ApplicationIdentifier;

    /// <summary>Asks the window to close at the end of this frame; the saved store is flushed now.</summary>
    public static void Quit()
    {
        Engine.Current.Store.Flush();
        Engine.Current.Device.RequestQuit();
    }

    /// <summary>Opens an https address on one of <paramref name="allowedHosts"/> with the system's opener; refuses anything else.</summary>
    public static bool OpenURL(string? address, IReadOnlyCollection<string> allowedHosts) =>
        Engine.Current.Device.Open(address, allowedHosts);
}
