using System.Text.Json;

namespace Zuthrane.Protocol.Settings;

/// <summary>
/// The deployment settings that the game and the local server share. Built-in defaults suit a machine that runs the
/// bundled local server; a deployment overrides any of them without rebuilding:
/// <list type="bullet">
/// <item><c>ZUTHRANE_SETTINGS_FILE</c>: path of a JSON object whose keys are the property names below.</item>
/// <item><c>ZUTHRANE_SETTINGS_&lt;NAME&gt;</c>: one setting, NAME being the property name in upper case
/// (for example <c>ZUTHRANE_SETTINGS_CLIENTKEY</c>); these win over the file.</item>
/// </list>
/// The record is never written to a log: <see cref="ToString"/> leaves the client key out.
/// </summary>
public sealed record ZuthraneSettings
{
    public const string FileVariable = "ZUTHRANE_SETTINGS_FILE";
    public const string VariablePrefix = "ZUTHRANE_SETTINGS_";

    /// <summary>The fixed word in front of the lower-case address in every ownership proof; the server checks the same word.</summary>
    public string SignedMessagePrefix { get; init; } = "zuthrane";

    /// <summary>The client key that the account calls send; 64 hexadecimal characters, known to the server.</summary>
    public string ClientKey { get; init; } = "63502c23282255ca9921f7bbcb873d9f67c0cd6b64e1721bae08923dbb752a1e";

    /// <summary>Base URL of the game server's API; call paths are appended directly, so no trailing "/".</summary>
    public string DefaultApplicationHostUrl { get; init; } = "http://127.0.0.1:47080/api";

    /// <summary>Base URL of the asset host, ending in "/".</summary>
    public string DefaultAssetUrl { get; init; } = "http://127.0.0.1:47080/";

    /// <summary>Where error reports are posted (a chat webhook in a hosted deployment; the local server by default).</summary>
    public string FeedBackUrl { get; init; } = "http://127.0.0.1:47080/feedback";

    /// <summary>The game's store page, opened when the server says the app version is outdated.</summary>
    public string StorePageUrl { get; init; } = "https://zuthrane.example/store";

    /// <summary>The folder of the legal pages (terms, privacy, payment notices), ending in "/"; the local server serves one page each.</summary>
    public string LegalDocumentBaseUrl { get; init; } = "http://127.0.0.1:47080/pages/";

    /// <summary>The questions and answers page.</summary>
    public string FaqUrl { get; init; } = "http://127.0.0.1:47080/pages/faq.html";

    /// <summary>The contact form for players who read Japanese; the game adds the device, language, wallet and version.</summary>
    public string ContactFormUrlJa { get; init; } = "http://127.0.0.1:47080/pages/contact_jp.html";

    public string ContactFormUrlEn { get; init; } = "http://127.0.0.1:47080/pages/contact_en.html";

    /// <summary>The game's social-media page in Japanese.</summary>
    public string SocialAccountUrlJa { get; init; } = "http://127.0.0.1:47080/pages/social_jp.html";

    public string SocialAccountUrlEn { get; init; } = "http://127.0.0.1:47080/pages/social_en.html";

    /// <summary>The game's blog.</summary>
    public string BlogUrl { get; init; } = "http://127.0.0.1:47080/pages/blog.html";

    private static readonly Lazy<ZuthraneSettings> CurrentValue =
        new(() => Load(Environment.GetEnvironmentVariable), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The settings of this process, read once from the environment.</summary>
    public static ZuthraneSettings Current => CurrentValue.Value;

    private static readonly string[] Names =
    [
        nameof(SignedMessagePrefix), nameof(ClientKey), nameof(DefaultApplicationHostUrl), nameof(DefaultAssetUrl),
        nameof(FeedBackUrl), nameof(StorePageUrl), nameof(LegalDocumentBaseUrl), nameof(FaqUrl), nameof(ContactFormUrlJa),
        nameof(ContactFormUrlEn), nameof(SocialAccountUrlJa), nameof(SocialAccountUrlEn), nameof(BlogUrl),
    ];

    /// <summary>Defaults, then the settings file, then single variables. Invalid values fail here, naming the setting but never echoing its value.</summary>
    public static ZuthraneSettings Load(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var values = new Dictionary<string, string>(StringComparer.Ordinal);

        var file = environment(FileVariable);
        if (!string.IsNullOrEmpty(file))
        {
            ReadFile(file, values);
        }

        foreach (var name in Names)
        {
            var value = environment(VariablePrefix + name.ToUpperInvariant());
            if (value is not null)
            {
                values[name] = value;
            }
        }

        var settings = new ZuthraneSettings();
        foreach (var (name, value) in values)
        {
            settings = name switch
            {
                nameof(SignedMessagePrefix) => settings with { SignedMessagePrefix = value },
                nameof(ClientKey) => settings with { ClientKey = value },
                nameof(DefaultApplicationHostUrl) => settings with { DefaultApplicationHostUrl = value },
                nameof(DefaultAssetUrl) => settings with { DefaultAssetUrl = value },
                nameof(FeedBackUrl) => settings with { FeedBackUrl = value },
                nameof(StorePageUrl) => settings with { StorePageUrl = value },
                nameof(LegalDocumentBaseUrl) => settings with { LegalDocumentBaseUrl = value },
                nameof(FaqUrl) => settings with { FaqUrl = value },
                nameof(ContactFormUrlJa) => settings with { ContactFormUrlJa = value },
                nameof(ContactFormUrlEn) => settings with { ContactFormUrlEn = value },
                nameof(SocialAccountUrlJa) => settings with { SocialAccountUrlJa = value },
                nameof(SocialAccountUrlEn) => settings with { SocialAccountUrlEn = value },
                nameof(BlogUrl) => settings with { BlogUrl = value },
                _ => settings,
            };
        }

        settings.Validate();
        return settings;
    }

    private static void ReadFile(string path, Dictionary<string, string> values)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidOperationException($"The settings file named by {FileVariable} could not be read: {e.GetType().Name}.", e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidOperationException($"The settings file named by {FileVariable} must hold a JSON object.");
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (Array.IndexOf(Names, property.Name) < 0)
                {
                    throw new InvalidOperationException($"The settings file names an unknown setting \"{property.Name}\".");
                }

                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidOperationException($"The setting {property.Name} must be a string.");
                }

                values[property.Name] = property.Value.GetString()!;
            }
        }
    }

    private void Validate()
    {
        if (SignedMessagePrefix.Length != 8 || !SignedMessagePrefix.All(c => c is >= 'a' and <= 'z'))
        {
            throw new InvalidOperationException($"The setting {nameof(SignedMessagePrefix)} must be 8 lower-case ASCII letters.");
        }

        if (ClientKey.Length != 64 || !ClientKey.All(Uri.IsHexDigit))
        {
            throw new InvalidOperationException($"The setting {nameof(ClientKey)} must be 64 hexadecimal characters.");
        }

        if (DefaultApplicationHostUrl.EndsWith('/'))
        {
            throw new InvalidOperationException($"The setting {nameof(DefaultApplicationHostUrl)} must not end in \"/\".");
        }

        if (!DefaultAssetUrl.EndsWith('/'))
        {
            throw new InvalidOperationException($"The setting {nameof(DefaultAssetUrl)} must end in \"/\".");
        }

        if (!LegalDocumentBaseUrl.EndsWith('/'))
        {
            throw new InvalidOperationException($"The setting {nameof(LegalDocumentBaseUrl)} must end in \"/\".");
        }

        foreach (var (name, url) in new[]
                 {
                     (nameof(DefaultApplicationHostUrl), DefaultApplicationHostUrl), (nameof(DefaultAssetUrl), DefaultAssetUrl),
                     (nameof(FeedBackUrl), FeedBackUrl), (nameof(StorePageUrl), StorePageUrl),
                     (nameof(LegalDocumentBaseUrl), LegalDocumentBaseUrl), (nameof(FaqUrl), FaqUrl),
                     (nameof(ContactFormUrlJa), ContactFormUrlJa), (nameof(ContactFormUrlEn), ContactFormUrlEn),
                     (nameof(SocialAccountUrlJa), SocialAccountUrlJa), (nameof(SocialAccountUrlEn), SocialAccountUrlEn), (nameof(BlogUrl), BlogUrl),
                 })
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                throw new InvalidOperationException($"The setting {name} must be an absolute http or https URL.");
            }
        }
    }

    /// <summary>Hosts only: the client key and the proof word stay out of every text made from the settings.</summary>
    public override string ToString() =>
        $"ZuthraneSettings {{ {nameof(DefaultApplicationHostUrl)} = {DefaultApplicationHostUrl}, {nameof(DefaultAssetUrl)} = {DefaultAssetUrl}, " +
        $"{nameof(FeedBackUrl)} = (set), {nameof(StorePageUrl)} = {StorePageUrl}, {nameof(ClientKey)} = (hidden) }}";
}
