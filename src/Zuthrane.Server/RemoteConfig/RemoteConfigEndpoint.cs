using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using System.Reflection;
using Zuthrane.Protocol.Config;
using Zuthrane.Server.Assets;
using Zuthrane.Server.Http;

namespace Zuthrane.Server.RemoteConfig;

/// <summary>
/// The remote configuration of the local server: GET /remote-config answers one flat JSON object of key to value,
/// the per-version keys of this build's app version naming this server as the game server and as the asset host.
/// </summary>
internal static class RemoteConfigEndpoint
{
    public const string Path = "/remote-config";

    public static void Map(WebApplication app, AssetHostOptions options)
    {
        app.MapGet(Path, async (HttpContext http) =>
        {
            var server = ServerAddress(app);
            http.Response.ContentType = "application/json; charset=utf-8";
            await http.Response.WriteAsync(JsonSerializer.Serialize(Document(options, server))).ConfigureAwait(false);
        });
    }

    /// <param name="serverAddress">The server's own address, with a trailing "/": the asset base.</param>
    public static Dictionary<string, object> Document(AssetHostOptions options, string serverAddress)
    {
        var version = options.AppVersion ?? BuildVersion;
        return new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [RemoteConfigKeys.GameServer(version)] = serverAddress.TrimEnd('/') + ApiRoutes.Prefix,
            [RemoteConfigKeys.AssetHost(version)] = serverAddress,
            [RemoteConfigKeys.LanguageText(version)] = options.LanguageTextPath,
            [RemoteConfigKeys.AssetBundleVersion(version)] = options.AssetBundleVersion,
            [RemoteConfigKeys.AppleReview(version)] = false,
            [RemoteConfigKeys.Season] = options.Season,
            [RemoteConfigKeys.DisableInteractiveTutorial] = options.DisableInteractiveTutorial,
        };
    }

    /// <summary>The app version the build stamped on every assembly, the one the game sends.</summary>
    public static string BuildVersion { get; } =
        typeof(RemoteConfigEndpoint).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "ZuthraneAppVersion")?.Value
        ?? throw new InvalidOperationException("The server assembly carries no app version.");

    // The address Kestrel bound, not the request's Host header: the document names this server whoever asks.
    private static string ServerAddress(WebApplication app)
    {
        var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                    ?? throw new InvalidOperationException("The server has no address.");
        return new Uri(bound.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal)).GetLeftPart(UriPartial.Authority) + "/";
    }
}
