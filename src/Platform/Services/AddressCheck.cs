namespace Platform.Services;

/// <summary>
/// Which web addresses the game may hand to the system's opener: absolute https addresses whose
/// host is exactly one the game names, with no user name or password in them and no control
/// characters or blanks anywhere. Anything else is refused with the reason.
/// </summary>
public static class AddressCheck
{
    /// <summary>Null when <paramref name="address"/> may be opened, else why not.</summary>
    public static string? Refusal(string? address, IReadOnlyCollection<string> allowedHosts)
    {
        if (string.IsNullOrWhiteSpace(address)) return "it is empty";
        if (address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return "it holds blanks or control characters";
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return "it is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttps) return "only https addresses are opened";
        if (uri.UserInfo.Length > 0) return "it carries a user name";
        if (!uri.IsDefaultPort) return "it names a port";
        if (!allowedHosts.Any(h => string.Equals(h, uri.IdnHost, StringComparison.OrdinalIgnoreCase))) return $"the host '{uri.IdnHost}' is not one the game opens";
        return null;
    }

    /// <summary>The address for a log line: control characters shown as '?', cut after 200 characters.</summary>
    public static string Printable(string? address)
    {
        if (address is null) return "";
        var shown = new string(address.Take(200).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return address.Length > 200 ? shown + "…" : shown;
    }
}
