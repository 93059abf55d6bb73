namespace Zuthrane.Protocol.Config;

/// <summary>
/// The keys of the remote configuration. The per-version keys start with "v" and the app version with every "."
/// replaced by "_" (v1_2_3 for 1.2.3), so each released version reads its own hosts and asset version.
/// </summary>
public static class RemoteConfigKeys
{
    public const string GameServerSuffix = "_game_server";
    public const string AssetHostSuffix = "_google_cloud_storage";
    public const string LanguageTextSuffix = "_language_text_csv";
    public const string AssetBundleVersionSuffix = "_asset_bundle_version";
    public const string AppleReviewSuffix = "_apple_review";
    public const string Season = "season";
    public const string DisableInteractiveTutorial = "disable_interactive_tutorial";

    public static string Prefix(string appVersion)
    {
        ArgumentNullException.ThrowIfNull(appVersion);
        return "v" + appVersion.Replace('.', '_');
    }

    public static string GameServer(string appVersion) => Prefix(appVersion) + GameServerSuffix;

    public static string AssetHost(string appVersion) => Prefix(appVersion) + AssetHostSuffix;

    public static string LanguageText(string appVersion) => Prefix(appVersion) + LanguageTextSuffix;

    public static string AssetBundleVersion(string appVersion) => Prefix(appVersion) + AssetBundleVersionSuffix;

    public static string AppleReview(string appVersion) => Prefix(appVersion) + AppleReviewSuffix;
}
