namespace Tamsel.Utility;

/// <summary>Which addresses the game hands to the browser: absolute http and https ones only.</summary>
public static class UrlAddress
{
    public static bool TryParse(string? url, out Uri address)
    {
        if (!string.IsNullOrWhiteSpace(url)
            && Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && IsOpenable(parsed))
        {
            address = parsed;
            return true;
        }

        address = null!;
        return false;
    }

    public static bool IsOpenable(Uri address)
    {
        return address.IsAbsoluteUri
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(address.Host);
    }
}
