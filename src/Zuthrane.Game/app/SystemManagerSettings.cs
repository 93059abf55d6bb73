using Zuthrane.Engine;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.App;

/// <summary>
/// The web addresses the menu drawer and the login screen open. They are the shared settings' addresses (each
/// replaceable by <c>ZUTHRANE_SETTINGS_&lt;NAME&gt;</c>, whose defaults are pages of the local server); a test or a
/// host may hand the system manager other ones.
/// </summary>
public sealed record SystemManagerSettings
{
    public const string VariablePrefix = ZuthraneSettings.VariablePrefix;

    public string FaqUrl { get; init; } = "";

    public string ContactFormUrlJa { get; init; } = "";

    public string ContactFormUrlEn { get; init; } = "";

    /// <summary>The folder of the legal pages, ending with a slash.</summary>
    public string LegalDocumentBaseUrl { get; init; } = "";

    public string SocialPageUrlJa { get; init; } = "";

    public string SocialPageUrlEn { get; init; } = "";

    public string BlogUrl { get; init; } = "";

    /// <summary>The current world's settings, taken from the shared settings on first use.</summary>
    public static SystemManagerSettings Current => World.Current.Services.Get(static () => From(ZuthraneSettings.Current));

    public static SystemManagerSettings Load(Func<string, string?> environment) => From(ZuthraneSettings.Load(environment));

    public static SystemManagerSettings From(ZuthraneSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new SystemManagerSettings
        {
            FaqUrl = settings.FaqUrl,
            ContactFormUrlJa = settings.ContactFormUrlJa,
            ContactFormUrlEn = settings.ContactFormUrlEn,
            LegalDocumentBaseUrl = settings.LegalDocumentBaseUrl,
            SocialPageUrlJa = settings.SocialPageUrlJa,
            SocialPageUrlEn = settings.SocialPageUrlEn,
            BlogUrl = settings.BlogUrl,
        };
    }
}
