namespace Platform.Hosting;

/// <summary>The kinds of desktop whose folder conventions differ.</summary>
public enum UserPlatform
{
    /// <summary>Linux and the other Unix desktops: the XDG folders.</summary>
    Unix,
    Windows,
    MacOS,
}
