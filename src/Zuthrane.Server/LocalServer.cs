using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server.Accounts;
using Zuthrane.Server.Assets;
using Zuthrane.Server.Billing;
using Zuthrane.Server.Endpoints;
using Zuthrane.Server.Feedback;
using Zuthrane.Server.Http;
using Zuthrane.Server.Master;
using Zuthrane.Server.RemoteConfig;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server;

/// <summary>
/// The local game server, run in this process: Kestrel on 127.0.0.1 only, calls under "/api", data in SQLite under the
/// data root. <see cref="StartAsync"/> returns once it listens; <see cref="ApplicationHostUrl"/> is the base URL the
/// game appends call paths to.
/// </summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ServerDatabase _database;
    private readonly ConsoleLogWriter? _console;
    private int _disposed;

    private LocalServer(WebApplication app, ServerDatabase database, Uri address, string dataFolder, string masterDataFolder,
        ApiRoutes routes, ConsoleLogWriter? console)
    {
        _app = app;
        _console = console;
        Handlers = routes.Handlers;
        Calls = routes.Mapped;
        _database = database;
        Address = address;
        DataFolder = dataFolder;
        MasterDataFolder = masterDataFolder;
    }

    /// <summary>Where the server listens, for example http://127.0.0.1:47080/.</summary>
    public Uri Address { get; }

    public int Port => Address.Port;

    /// <summary>The game's application host: the address followed by "api", without a trailing "/".</summary>
    public string ApplicationHostUrl => Address.GetLeftPart(UriPartial.Authority) + ApiRoutes.Prefix;

    /// <summary>The folder that holds the server's database.</summary>
    public string DataFolder { get; }

    public string MasterDataFolder { get; }

    /// <summary>The calls this server serves, with their request and response records.</summary>
    internal IReadOnlyDictionary<(string Path, Protocol.Api.HttpMethod Method), (Type Request, Type Response)> Handlers { get; }

    /// <summary>Every call with a route (served or answered with the not-yet-available notice) and its contract.</summary>
    internal IReadOnlyDictionary<(string Path, Protocol.Api.HttpMethod Method), Protocol.Api.ApiContract> Calls { get; }

    /// <summary>The routes under "/api" as the host's router holds them: pattern and HTTP methods of each.</summary>
    internal IEnumerable<(string Pattern, IReadOnlyList<string> Methods)> ApiEndpoints =>
        ((IEndpointRouteBuilder)_app).DataSources.SelectMany(d => d.Endpoints).OfType<RouteEndpoint>()
            .Where(e => e.RoutePattern.RawText?.StartsWith(ApiRoutes.Prefix + "/", StringComparison.Ordinal) == true)
            .Select(e => (e.RoutePattern.RawText!, e.Metadata.GetMetadata<IHttpMethodMetadata>()?.HttpMethods ?? (IReadOnlyList<string>)[]));

    /// <summary>The fixture master data shipped beside the server, used when no other folder is named.</summary>
    public static string DefaultMasterDataFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "master");

    /// <summary>Starts a server and returns once it accepts calls. Bad master data or an unusable data folder fail here.</summary>
    public static async Task<LocalServer> StartAsync(LocalServerOptions? options = null, CancellationToken cancellation = default)
    {
        options ??= new LocalServerOptions();
        if (options.Port is < 0 or > 65535)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The port must be 0 to 65535.");
        }

        var console = options.LogSink is null ? new ConsoleLogWriter(Console.OpenStandardOutput()) : null;
        var log = options.LogSink is { } sink ? new ServerLog(sink) : new ServerLog(console!.Write, sinkTakesConcurrentLines: true);
        try
        {
            return await StartAsync(options, log, console, cancellation).ConfigureAwait(false);
        }
        catch
        {
            if (console is not null)
            {
                await console.DisposeAsync().ConfigureAwait(false);
            }

            throw;
        }
    }

    private static async Task<LocalServer> StartAsync(LocalServerOptions options, ServerLog log, ConsoleLogWriter? console, CancellationToken cancellation)
    {
        var settings = options.Settings ?? ZuthraneSettings.Current;
        var masterFolder = Path.GetFullPath(options.MasterDataFolder ?? DefaultMasterDataFolder);
        var master = MasterData.Load(masterFolder);
        var dataFolder = ServerDataRoot.ResolveServerFolder(options.DataRoot, Environment.GetEnvironmentVariable);
        var assets = AssetHost.Prepare(options.Assets, dataFolder, log, options.Status);
        options.Status?.Invoke("Opening the database");
        var database = new ServerDatabase(dataFolder);
        try
        {
            var state = new ServerState(database, master, new OwnershipProof(settings.SignedMessagePrefix, settings.ClientKey), options.Clock, log)
            {
                StoreKey = StoreKeys.FromPem(options.StorePublicKeyPem),
                Random = options.RandomSeed is { } seed ? new SeededRandom(seed) : Random.Shared,
            };
            options.Status?.Invoke("Starting the server");
            var (app, routes) = Build(state, options.Port, options.DebugCalls, log, assets, new FeedbackStore(Path.Combine(dataFolder, "feedback"), options.Clock));
            await app.StartAsync(cancellation).ConfigureAwait(false);
            var bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
                        ?? throw new InvalidOperationException("The server started without an address.");
            var address = new Uri(bound.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal).TrimEnd('/') + "/");
            log.Info($"listening on {address.GetLeftPart(UriPartial.Authority)}{ApiRoutes.Prefix}, data in {dataFolder}, master data from {masterFolder}" +
                     (options.DebugCalls ? ", developer calls served" : ""));
            return new LocalServer(app, database, address, dataFolder, masterFolder, routes, console);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static (WebApplication App, ApiRoutes Routes) Build(ServerState state, int port, bool debugCalls, ServerLog log, AssetHost assets, FeedbackStore feedback)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = [] });
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, OwnerLifetime>();
        builder.Logging.ClearProviders();
        builder.Logging.AddProvider(log.AsProvider());
        // The hosting diagnostics write each request's full URL, query included; the account calls carry proofs there.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = RequestReader.MaxBodyBytes;
            kestrel.AddServerHeader = false;
        });

        var app = builder.Build();
        ApiRoutes.UseApiErrors(app, log);
        app.UseRouting();
        var routes = new ApiRoutes(app, state, debugCalls);
        AccountEndpoints.Map(routes);
        UserEndpoints.Map(routes);
        WalletEndpoints.Map(routes);
        InfoEndpoints.Map(routes);
        TownEndpoints.Map(routes);
        WorldTreeEndpoints.Map(routes);
        LoginBonusEndpoints.Map(routes);
        NewsEndpoints.Map(routes);
        QuestEndpoints.Map(routes);
        QuestBattleEndpoints.Map(routes);
        MonsterEndpoints.Map(routes);
        PartyEndpoints.Map(routes);
        PvpEndpoints.Map(routes);
        FormationEndpoints.Map(routes);
        GachaEndpoints.Map(routes);
        ItemEndpoints.Map(routes);
        EggEndpoints.Map(routes);
        BillingEndpoints.Map(routes);
        MissionEndpoints.Map(routes);
        PresentBoxEndpoints.Map(routes);
        MonsterBookEndpoints.Map(routes);
        ItemListEndpoints.Map(routes);
        if (debugCalls)
        {
            DebugEndpoints.Map(routes);
        }

        routes.MapTheRest();

        // Beside the calls: the asset host and the remote configuration (their own folders, Assets/ and RemoteConfig/).
        assets.Map(app);
        RemoteConfigEndpoint.Map(app, assets.Options);
        FeedbackEndpoint.Map(app, feedback, log);
        Pages.PageEndpoints.Map(app);
        return (app, routes);
    }

    /// <summary>Runs until <paramref name="cancellation"/> fires or the host stops.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancellation = default) => _app.WaitForShutdownAsync(cancellation);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        try
        {
            await _app.StopAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        }
        finally
        {
            await _app.DisposeAsync().ConfigureAwait(false);
            _database.Dispose();
            if (_console is not null)
            {
                await _console.DisposeAsync().ConfigureAwait(false);
            }
        }
    }
}
