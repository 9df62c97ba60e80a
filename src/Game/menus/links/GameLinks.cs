using Platform.Services;

namespace Game.Menus.Links;

/// <summary>
/// The addresses the game opens: its own store page, other games' pages, the maker's developer and
/// social pages and the privacy policy. Only these hosts are ever opened, only over https, and any
/// value put into a query is percent-encoded, so an odd identifier cannot change the address.
/// </summary>
public static class GameLinks
{
    public const string StoreHost = "play.google.com";
    public const string SocialHost = "www.facebook.com";
    public const string DeveloperName = "Farsight Games";
    public const string SocialPage = "https://" + SocialHost + "/farsightgames";
    public const string PrivacyPage = "https://" + StoreHost + "/about/privacy-policy";

    public static readonly IReadOnlyCollection<string> AllowedHosts = [StoreHost, SocialHost];

    /// <summary>The store page of the application <paramref name="applicationId"/>.</summary>
    public static string StorePage(string applicationId) =>
        "https://" + StoreHost + "/store/apps/details?id=" + Uri.EscapeDataString(applicationId);

    /// <summary>The maker's developer page on the store.</summary>
    public static string DeveloperPage() =>
        "https://" + StoreHost + "/store/apps/developer?id=" + Uri.EscapeDataString(DeveloperName);

    /// <summary>Opens <paramref name="address"/> if it is one the game may open; refuses and logs anything else.</summary>
    public static bool Open(string? address) => Application.OpenURL(address, AllowedHosts);

    /// <summary>This game's own store page (rating).</summary>
    public static bool OpenOwnStorePage() => Open(StorePage(Application.identifier));
}
