namespace Tamsel.Utility;

/// <summary>
/// The web pages the game links to. The hosts are settings (so a build or a player's settings file
/// can point them elsewhere); the paths are the pages' own.
/// </summary>
public static class WebPageUrls
{
    public const string FRANCHISE_HOST_KEY = "WebPage_FranchiseHost";
    public const string AD_NETWORK_HOST_KEY = "WebPage_AdNetworkHost";
    public const string ANALYTICS_HOST_KEY = "WebPage_AnalyticsHost";

    private const string DefaultFranchiseHost = "https://tovenhaler.example";
    private const string DefaultAdNetworkHost = "https://ads.example";
    private const string DefaultAnalyticsHost = "https://analytics.example";

    public static string franchiseTop => Host(FRANCHISE_HOST_KEY, DefaultFranchiseHost) + "/";

    public static string termsOfUse => Host(FRANCHISE_HOST_KEY, DefaultFranchiseHost) + "/tovenhaler-tandc";

    public static string privacyPolicy => Host(FRANCHISE_HOST_KEY, DefaultFranchiseHost) + "/tovenhaler-privacy";

    public static string campaign => Host(FRANCHISE_HOST_KEY, DefaultFranchiseHost) + "/tovenhaler-gametomint";

    public static string adNetworkPrivacy => Host(AD_NETWORK_HOST_KEY, DefaultAdNetworkHost) + "/privacy";

    public static string analyticsPrivacy => Host(ANALYTICS_HOST_KEY, DefaultAnalyticsHost) + "/privacy";

    private static string Host(string key, string defaultValue)
    {
        return GameStorage.settings.GetString(key, defaultValue).TrimEnd('/');
    }
}
