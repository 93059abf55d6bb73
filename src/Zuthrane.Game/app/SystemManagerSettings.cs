using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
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

    public string SocialAccountUrlJa { get; init; } = "";

    public string SocialAccountUrlEn { get; init; } = "";

    public string BlogUrl { get; init; } = "";

    /// <summary>
    /// The current world's settings, taken from the shared settings on first use. Pages on the built-in local
    /// server's address follow the game server in use (the bundled one starts on a free port).
    /// </summary>
    public static SystemManagerSettings Current => World.Current.Services.Get(static () =>
        ForHost(ZuthraneSettings.Current, NetworkManager.Instance.Hosts.TryGetValue(HostType.Application, out var host) ? host : null));

    /// <summary>The shared settings' pages, those on the built-in local server's address moved to <paramref name="applicationHost"/>.</summary>
    public static SystemManagerSettings ForHost(ZuthraneSettings shared, string? applicationHost)
    {
        ArgumentNullException.ThrowIfNull(shared);
        var settings = From(shared);
        return string.IsNullOrEmpty(applicationHost) ? settings : settings.Rebase(shared.DefaultApplicationHostUrl, applicationHost);
    }

    /// <summary>
    /// Gives <paramref name="world"/> the pages of the game server it now plays against. A game put together while its
    /// server was still starting took the built-in addresses; its system manager follows unless it was handed others.
    /// </summary>
    public static void FollowHost(World world, string applicationHost)
    {
        ArgumentNullException.ThrowIfNull(world);
        var stale = world.Services.Find<SystemManagerSettings>();
        var settings = ForHost(ZuthraneSettings.Current, applicationHost);
        world.Services.Set(settings);
        if (world.Services.Find<ISystemServices>() is SystemManager manager && (stale is null || ReferenceEquals(manager.Settings, stale)))
        {
            manager.Settings = settings;
        }
    }

    /// <summary>Moves every address on the origin (scheme, host and port) of <paramref name="from"/> to that of <paramref name="to"/>.</summary>
    public SystemManagerSettings Rebase(string from, string to)
    {
        if (!Uri.TryCreate(from, UriKind.Absolute, out var fromUri) || !Uri.TryCreate(to, UriKind.Absolute, out var toUri))
        {
            return this;
        }

        var fromOrigin = fromUri.GetLeftPart(UriPartial.Authority) + "/";
        var toOrigin = toUri.GetLeftPart(UriPartial.Authority) + "/";
        string Move(string url) => url.StartsWith(fromOrigin, StringComparison.OrdinalIgnoreCase) ? toOrigin + url[fromOrigin.Length..] : url;
        return this with
        {
            FaqUrl = Move(FaqUrl),
            ContactFormUrlJa = Move(ContactFormUrlJa),
            ContactFormUrlEn = Move(ContactFormUrlEn),
            LegalDocumentBaseUrl = Move(LegalDocumentBaseUrl),
            SocialAccountUrlJa = Move(SocialAccountUrlJa),
            SocialAccountUrlEn = Move(SocialAccountUrlEn),
            BlogUrl = Move(BlogUrl),
        };
    }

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
            SocialAccountUrlJa = settings.SocialAccountUrlJa,
            SocialAccountUrlEn = settings.SocialAccountUrlEn,
            BlogUrl = settings.BlogUrl,
        };
    }
}
