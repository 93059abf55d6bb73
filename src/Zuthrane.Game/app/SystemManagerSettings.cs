using Zuthrane.Engine;

namespace Zuthrane.Game.App;

/// <summary>The web addresses the menu drawer opens; each replaceable by <c>ZUTHRANE_SETTINGS_&lt;NAME&gt;</c>.</summary>
public sealed record SystemManagerSettings
{
    public const string VariablePrefix = "ZUTHRANE_SETTINGS_";

    public string FaqUrl { get; init; } = "https://zuthrane.example/faq";

    public string ContactFormUrlJa { get; init; } = "https://zuthrane.example/contact/ja";

    public string ContactFormUrlEn { get; init; } = "https://zuthrane.example/contact/en";

    /// <summary>The folder of the legal pages, ending with a slash.</summary>
    public string LegalDocumentBaseUrl { get; init; } = "https://zuthrane.example/terms/";

    /// <summary>The game's account pages on a social network, by language, and its blog; the title links to them.</summary>
    public string SocialAccountUrlEn { get; init; } = "https://social.zuthrane.example/zuthrane_en";

    public string SocialAccountUrlJa { get; init; } = "https://social.zuthrane.example/zuthrane_ja";

    public string BlogUrl { get; init; } = "https://blog.zuthrane.example/";

    /// <summary>The current world's settings, read from the environment on first use.</summary>
    public static SystemManagerSettings Current => World.Current.Services.Get(static () => Load(Environment.GetEnvironmentVariable));

    public static SystemManagerSettings Load(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string Read(string name, string fallback) => environment(VariablePrefix + name.ToUpperInvariant()) ?? fallback;

        var defaults = new SystemManagerSettings();
        var settings = new SystemManagerSettings
        {
            FaqUrl = Read(nameof(FaqUrl), defaults.FaqUrl),
            ContactFormUrlJa = Read(nameof(ContactFormUrlJa), defaults.ContactFormUrlJa),
            ContactFormUrlEn = Read(nameof(ContactFormUrlEn), defaults.ContactFormUrlEn),
            LegalDocumentBaseUrl = Read(nameof(LegalDocumentBaseUrl), defaults.LegalDocumentBaseUrl),
            SocialAccountUrlEn = Read(nameof(SocialAccountUrlEn), defaults.SocialAccountUrlEn),
            SocialAccountUrlJa = Read(nameof(SocialAccountUrlJa), defaults.SocialAccountUrlJa),
            BlogUrl = Read(nameof(BlogUrl), defaults.BlogUrl),
        };
        if (!settings.LegalDocumentBaseUrl.EndsWith('/'))
        {
            throw new InvalidOperationException($"The setting {nameof(LegalDocumentBaseUrl)} must end with a slash.");
        }
        return settings;
    }
}
