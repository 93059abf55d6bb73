/*
 * Makes two calls in a fixed order over one HttpClient: the registration, whose reply yields the
 * token, then the master data GET, which sends that token as its bearer. Both go through
 * SendAsync, which turns a reply envelope into its content or an InvalidOperationException naming
 * the URL. No state is kept between runs, so every FetchAsync registers again.
 */
using System.Net.Http.Headers;
using System.Text;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;

namespace Zuthrane.Game.Tools;

/// <summary>
/// Fetches the battle master reply from a game server started with its developer calls: registers a tools account of
/// its own (a fresh key each run, never stored or written anywhere) and sends the whole-battle-master call with its token.
/// </summary>
public static class SimulationMasterServer
{
    public const string DeviceId = "balancing-tools";

    /// <param name="applicationHost">The server's application host, e.g. "http://127.0.0.1:47080/api".</param>
    public static async Task<DebugGetAllMasterBattleResponse> FetchAsync(string applicationHost, ZuthraneSettings settings,
        CancellationToken cancellation = default)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        http.DefaultRequestHeaders.Add("App-Version", "1.0.0");
        http.DefaultRequestHeaders.Add("Device-Unique-Id", DeviceId);
        http.DefaultRequestHeaders.Add("OS-Type", "2");
        // Contract paths are appended directly to this, so a host ending in "/api/" and one ending
        // in "/api" give the same URL.
        var host = applicationHost.TrimEnd('/');

        var key = ChainKey.Generate();
        // Address and proof come from the same key and go out together in the registration below.
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterRequest
        {
            userName = "Tools",
            address = proof.Address,
            addressKey = proof.Proof,
            deviceUniqueId = DeviceId,
            fcmRegistrationToken = "",
            pushStatus = -1,
            clientKey = settings.ClientKey,
        };
        using var registerBody = new StringContent(ApiJson.SerializeRequest(register), Encoding.UTF8, "application/json");
        var account = await SendAsync<UserRegisterResponse>(http, System.Net.Http.HttpMethod.Post, host + UserRegisterRequest.Contract.Path,
            registerBody, null, cancellation).ConfigureAwait(false);
        var token = account.token ?? throw new InvalidOperationException("the server registered no token for the tools");

        var contract = DebugGetAllMasterBattleRequest.Contract;
        return await SendAsync<DebugGetAllMasterBattleResponse>(http, System.Net.Http.HttpMethod.Get, host + contract.Path, null, token, cancellation)
            .ConfigureAwait(false);
    }

    private static async Task<T> SendAsync<T>(HttpClient http, System.Net.Http.HttpMethod method, string url, HttpContent? body, string? token,
        CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(method, url) { Content = body };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        string text;
        try
        {
            // The HTTP status is not checked, so an error reply still has its envelope read below.
            // A timeout or cancellation is no HttpRequestException and reaches the caller
            // unwrapped.
            using var answer = await http.SendAsync(message, cancellation).ConfigureAwait(false);
            text = await answer.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            throw new InvalidOperationException($"the game server at {url} could not be reached: {e.Message}", e);
        }

        ApiResponse<T>? envelope;
        try
        {
            envelope = ApiJson.DeserializeResponse<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            // Text that is not JSON, such as an HTML error page, thus ends in the same error as a
            // missing envelope.
            envelope = null;
        }

        if (envelope is null)
        {
            throw new InvalidOperationException($"{url} answered no envelope");
        }

        // Tested before the general refusal below, whose message would lack the hint about the
        // start option.
        if (envelope.code == ServerErrorCodes.UnknownCall.Code)
        {
            throw new InvalidOperationException($"{url} is not served: start the server with --debug");
        }

        // Status 200 without content counts as a refusal too, so a returned value is never null.
        if (envelope.status != 200 || envelope.content is null)
        {
            throw new InvalidOperationException($"{url} refused the call: code {envelope.code} \"{envelope.message}\"");
        }

        return envelope.content;
    }
}
