using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Assets;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Server.Tests;

/// <summary>
/// A real server on 127.0.0.1 with a free port, a temporary data root and a hand-moved clock, driven over HTTP the
/// way the game drives it: JSON bodies for POST, the request record flattened into a percent-encoded query for GET,
/// nothing for DELETE.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);
    public static readonly ZuthraneSettings Settings = ZuthraneSettings.Load(_ => null);

    /// <summary>The store whose receipts the test servers accept; they get its public key only.</summary>
    public static readonly System.Security.Cryptography.ECDsa StoreKey =
        System.Security.Cryptography.ECDsa.Create(System.Security.Cryptography.ECCurve.NamedCurves.nistP256);

    private readonly ConcurrentQueue<string> _log = new();

    private TestServer(string root, ManualClock clock, bool debugCalls)
    {
        DataRoot = root;
        Clock = clock;
        DebugCalls = debugCalls;
    }

    /// <summary>Whether the server serves the developer calls.</summary>
    public bool DebugCalls { get; }

    /// <summary>Seeds the server's draws (eggs, rewards) so a test can count on what a new account's tree holds.</summary>
    public int? RandomSeed { get; init; }

    public string DataRoot { get; }

    public ManualClock Clock { get; }

    public LocalServer Server { get; private set; } = null!;

    public HttpClient Http { get; private set; } = null!;

    public IReadOnlyCollection<string> LogLines => _log;

    /// <summary>The game's content folder (its master data and text table), beside the tests or above them.</summary>
    public static string GameContentFolder() =>
        ContentFolder.Find() ?? throw new DirectoryNotFoundException("no content folder beside the tests");

    /// <summary>The game's own master data folder, from the content folder beside the tests.</summary>
    public static string GameMasterFolder() => Path.Combine(GameContentFolder(), "master");

    public static async Task<TestServer> StartAsync(string? masterDataFolder = null, string? dataRoot = null, bool debugCalls = false, int? randomSeed = null)
    {
        var root = dataRoot ?? Path.Combine(Path.GetTempPath(), "zuthrane-server-tests", Guid.NewGuid().ToString("N"));
        var test = new TestServer(root, new ManualClock(Start), debugCalls) { RandomSeed = randomSeed };
        await test.BootAsync(masterDataFolder).ConfigureAwait(false);
        return test;
    }

    private async Task BootAsync(string? masterDataFolder)
    {
        Server = await LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0,
            DataRoot = DataRoot,
            MasterDataFolder = masterDataFolder,
            Settings = Settings,
            Clock = Clock,
            LogSink = _log.Enqueue,
            StorePublicKeyPem = StoreKey.ExportSubjectPublicKeyInfoPem(),
            DebugCalls = DebugCalls,
            RandomSeed = RandomSeed,
        }).ConfigureAwait(false);
        Http = new HttpClient { BaseAddress = Server.Address, Timeout = TimeSpan.FromSeconds(30) };
        Http.DefaultRequestHeaders.Add("App-Version", "1.0.0");
        Http.DefaultRequestHeaders.Add("Device-Unique-Id", "test-device");
        Http.DefaultRequestHeaders.Add("OS-Type", "2");
    }

    /// <summary>Stops the server and starts a new one on the same data root, as a restart of the game would.</summary>
    public async Task RestartAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync().ConfigureAwait(false);
        await BootAsync(null).ConfigureAwait(false);
    }

    public Task<ApiResponse<TResponse>> PostAsync<TRequest, TResponse>(string path, TRequest request, string? token = null)
        where TRequest : ApiRequest =>
        SendAsync<TResponse>(System.Net.Http.HttpMethod.Post, path,
            new StringContent(ApiJson.SerializeRequest(request), Encoding.UTF8, "application/json"), token);

    public Task<ApiResponse<TResponse>> GetAsync<TRequest, TResponse>(string path, TRequest request, string? token = null)
        where TRequest : ApiRequest =>
        SendAsync<TResponse>(System.Net.Http.HttpMethod.Get, path + "?" + Query(request), null, token);

    public Task<ApiResponse<TResponse>> DeleteAsync<TResponse>(string path, string? token = null) =>
        SendAsync<TResponse>(System.Net.Http.HttpMethod.Delete, path, null, token);

    public async Task<ApiResponse<TResponse>> SendAsync<TResponse>(System.Net.Http.HttpMethod method, string path, HttpContent? body, string? token)
    {
        var (_, envelope) = await SendRawAsync<TResponse>(method, path, body, token).ConfigureAwait(false);
        return envelope;
    }

    public async Task<(int HttpStatus, ApiResponse<TResponse> Envelope)> SendRawAsync<TResponse>(
        System.Net.Http.HttpMethod method, string path, HttpContent? body, string? token, bool expectContinue = false)
    {
        using var message = new HttpRequestMessage(method, "api" + path) { Content = body };
        // A client about to send a body the server may refuse asks first, so a refusal can't meet a half-sent body.
        message.Headers.ExpectContinue = expectContinue;
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        using var answer = await Http.SendAsync(message).ConfigureAwait(false);
        var text = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
        var envelope = ApiJson.DeserializeResponse<TResponse>(text)
                       ?? throw new InvalidOperationException("The server answered no envelope: " + text);
        return ((int)answer.StatusCode, envelope);
    }

    /// <summary>The game's GET form: every field of the request JSON as name=value, in order, values percent-encoded.</summary>
    public static string Query<TRequest>(TRequest request) where TRequest : ApiRequest
    {
        using var json = JsonDocument.Parse(ApiJson.SerializeRequest(request));
        return string.Join("&", json.RootElement.EnumerateObject().Select(p =>
            p.Name + "=" + Uri.EscapeDataString(p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText())));
    }

    /// <summary>A new account made as the new-account screen makes it: a fresh key, its proof, the shared client key.</summary>
    public async Task<Account> RegisterAsync(string name = "Tester")
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, Settings.SignedMessagePrefix);
        var answer = await PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", new UserRegisterRequest
        {
            userName = name,
            address = proof.Address,
            addressKey = proof.Proof,
            deviceUniqueId = "test-device",
            fcmRegistrationToken = "",
            pushStatus = -1,
            clientKey = Settings.ClientKey,
        }).ConfigureAwait(false);
        Assert.Equal(200, answer.status);
        return new Account(key.PrivateKeyText, proof.Address, answer.content!.token!, answer.content.user!.id);
    }

    public UserLoginRequest LoginRequest(string keyText)
    {
        var proof = OwnershipProof.Create(keyText, Settings.SignedMessagePrefix);
        return new UserLoginRequest
        {
            address = proof.Address,
            addressKey = proof.Proof,
            clientKey = Settings.ClientKey,
            deviceUniqueId = "test-device",
            fcmRegistrationToken = "",
            pushStatus = -1,
        };
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync().ConfigureAwait(false);
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (IOException)
        {
            // A file the OS still holds for a moment; the temporary folder is cleaned up later.
        }
    }

    public sealed record Account(string KeyText, string Address, string Token, long UserId);
}
