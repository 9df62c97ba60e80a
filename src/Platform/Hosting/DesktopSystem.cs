namespace Platform.Hosting;

/// <summary>The desktop systems whose folder conventions the game follows.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
