using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services;

/// <summary>
/// Build settings of the platform services. Each may be replaced without rebuilding by an environment variable
/// named "ZUTHRANE_SETTINGS_" followed by the property name in upper case, as the shared settings are.
/// The developer key is never written to a log: <see cref="ToString"/> leaves it out.
/// </summary>
public sealed record ServiceSettings
{
    public const string VariablePrefix = "ZUTHRANE_SETTINGS_";

    /// <summary>Lower-case short name of the install-attribution service; its user properties are this followed by "_status", "_media_source", "_campaign".</summary>
    public string AttributionKeyPrefix { get; init; } = "attribution";

    /// <summary>The key that identifies the game to the attribution service: 22 letters and digits.</summary>
    public string AttributionDevKey { get; init; } = "Zt7qK2mVx9RbL4cW8nHs3D";

    /// <summary>The game's install link, appended to every share.</summary>
    public string ShareLink { get; init; } = "https://zuthrane.example/install";

    /// <summary>
    /// A web address that shares a post, with "{text}" and "{url}" standing for the escaped share text and link.
    /// Empty: the share goes to the clipboard only.
    /// </summary>
    public string ShareIntentUrl { get; init; } = "";

    /// <summary>The current world's settings, read from the environment on first use.</summary>
    public static ServiceSettings Current => World.Current.Services.Get(static () => Load(Environment.GetEnvironmentVariable));

    public static ServiceSettings Load(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string Read(string name, string fallback) => environment(VariablePrefix + name.ToUpperInvariant()) ?? fallback;

        var defaults = new ServiceSettings();
        var settings = new ServiceSettings
        {
            AttributionKeyPrefix = Read(nameof(AttributionKeyPrefix), defaults.AttributionKeyPrefix),
            AttributionDevKey = Read(nameof(AttributionDevKey), defaults.AttributionDevKey),
            ShareLink = Read(nameof(ShareLink), defaults.ShareLink),
            ShareIntentUrl = Read(nameof(ShareIntentUrl), defaults.ShareIntentUrl),
        };
        if (settings.AttributionKeyPrefix.Length == 0 || settings.AttributionKeyPrefix.Any(c => c is not (>= 'a' and <= 'z') and not (>= '0' and <= '9')))
        {
            throw new InvalidOperationException($"The setting {nameof(AttributionKeyPrefix)} must be lower-case letters and digits.");
        }
        if (settings.AttributionDevKey.Length != 22 || !settings.AttributionDevKey.All(char.IsAsciiLetterOrDigit))
        {
            throw new InvalidOperationException($"The setting {nameof(AttributionDevKey)} must be 22 letters and digits.");
        }
        return settings;
    }

    public override string ToString() =>
        $"ServiceSettings {{ AttributionKeyPrefix = {AttributionKeyPrefix}, ShareLink = {ShareLink}, ShareIntentUrl = {ShareIntentUrl} }}";
}
