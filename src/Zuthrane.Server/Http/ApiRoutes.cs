using System.Diagnostics;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Accounts;

namespace Zuthrane.Server.Http;

/// <summary>
/// Maps calls under "/api": reads the request record, finds the acting user from the login token for authorised
/// calls, runs the handler and writes the envelope. Refusals and faults become error envelopes in <see cref="UseApiErrors"/>.
/// </summary>
internal sealed class ApiRoutes(WebApplication app, ServerState server, bool debugCalls)
{
    public const string Prefix = "/api";

    public ServerState Server => server;

    /// <summary>The developer calls, served only by a server started with them.</summary>
    public static bool IsDebugCall(ApiContract contract) => contract.Path.StartsWith("/debug/", StringComparison.Ordinal);

    private readonly Dictionary<(string Path, Protocol.Api.HttpMethod Method), ApiContract> _mapped = [];
    private readonly Dictionary<(string Path, Protocol.Api.HttpMethod Method), (Type Request, Type Response)> _handlers = [];

    /// <summary>Every call with a route, served or answered with the not-yet-available notice, and its contract.</summary>
    public IReadOnlyDictionary<(string Path, Protocol.Api.HttpMethod Method), ApiContract> Mapped => _mapped;

    /// <summary>The calls served, with the request and response records they read and write.</summary>
    public IReadOnlyDictionary<(string Path, Protocol.Api.HttpMethod Method), (Type Request, Type Response)> Handlers => _handlers;

    /// <summary>Serves the call whose contract <typeparamref name="TRequest"/> carries.</summary>
    public void Map<TRequest, TResponse>(Func<CallContext, TRequest, Task<TResponse>> handler)
        where TRequest : ApiRequest, IApiContract, new()
    {
        var contract = CheckedContract<TRequest>();
        Register(contract, async http =>
        {
            var userId = contract.Authrized ? Authenticate(http) : 0;
            var request = await RequestReader.ReadAsync<TRequest>(http, contract.Method).ConfigureAwait(false);
            var context = new CallContext(server, http, userId, server.Clock.GetUtcNow());
            var response = await handler(context, request).ConfigureAwait(false);
            await Envelope.WriteSuccessAsync(http, response).ConfigureAwait(false);
        });
        _handlers[(contract.Path, contract.Method)] = (typeof(TRequest), typeof(TResponse));
    }

    public void Map<TRequest, TResponse>(Func<CallContext, TRequest, TResponse> handler)
        where TRequest : ApiRequest, IApiContract, new() =>
        Map<TRequest, TResponse>((context, request) => Task.FromResult(handler(context, request)));

    /// <summary>
    /// Serves a call whose answer's content is written by <paramref name="writeContent"/>, which writes the text the
    /// protocol's writer would.
    /// </summary>
    public void Map<TRequest, TResponse>(Func<CallContext, TRequest, TResponse> handler, Action<Utf8JsonWriter, TResponse> writeContent)
        where TRequest : ApiRequest, IApiContract, new()
    {
        var contract = CheckedContract<TRequest>();
        Register(contract, async http =>
        {
            var userId = contract.Authrized ? Authenticate(http) : 0;
            var request = await RequestReader.ReadAsync<TRequest>(http, contract.Method).ConfigureAwait(false);
            var response = handler(new CallContext(server, http, userId, server.Clock.GetUtcNow()), request);
            await Envelope.WriteSuccessAsync(http, response, writeContent).ConfigureAwait(false);
        });
        _handlers[(contract.Path, contract.Method)] = (typeof(TRequest), typeof(TResponse));
    }

    private static ApiContract CheckedContract<TRequest>()
        where TRequest : ApiRequest, IApiContract, new()
    {
        var contract = TRequest.Contract;
        return ApiContracts.All.Contains(contract)
            ? contract
            : throw new InvalidOperationException($"The handler of {contract} is no call of the game.");
    }


    /// <summary>
    /// Gives every call of the game's interface for this host without a handler the fixed not-yet-available notice,
    /// once all handlers are mapped.
    /// </summary>
    public void MapTheRest()
    {
        foreach (var contract in ApiContracts.All.Where(c => c.HostType == HostType.Application && !_mapped.ContainsKey((c.Path, c.Method))
                                                             && (debugCalls || !IsDebugCall(c))))
        {
            Register(contract, _ => throw new ApiException(ServerErrorCodes.NotBuiltYet));
        }
    }

    private void Register(ApiContract contract, RequestDelegate run)
    {
        if (contract.HostType != HostType.Application)
        {
            throw new InvalidOperationException($"The call {contract} goes to another host than this server.");
        }

        if (IsDebugCall(contract) && !debugCalls)
        {
            throw new InvalidOperationException($"The developer call {contract} is mapped on a server without them.");
        }

        if (!_mapped.TryAdd((contract.Path, contract.Method), contract))
        {
            throw new InvalidOperationException($"The call {contract} is mapped twice.");
        }

        app.MapMethods(Prefix + contract.Path, [contract.Method.ToString()], run);
    }

    private long Authenticate(HttpContext http)
    {
        var header = http.Request.Headers.Authorization;
        // One header value is the usual case: its token is looked at in place, not copied out first.
        var value = header.Count == 1 ? header[0] ?? "" : header.ToString();
        const string scheme = "Bearer ";
        var hasToken = value.StartsWith(scheme, StringComparison.Ordinal);
        var token = hasToken ? value.AsSpan(scheme.Length).Trim() : default;
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var userId = hasToken ? LoginTokens.Resolve(server.Database, token, now) : null;
        return userId ?? throw new ApiException(ServerErrorCodes.LoginRequired, hasToken ? "unknown or expired token" : "no bearer token");
    }

    /// <summary>
    /// Turns every failure into an envelope and writes one log line per call: method, path (never the query), HTTP
    /// status, error code and time taken.
    /// </summary>
    public static void UseApiErrors(WebApplication app, ServerLog log)
    {
        app.Use(async (http, next) =>
        {
            var started = Stopwatch.GetTimestamp();
            var code = 0;
            try
            {
                await next(http).ConfigureAwait(false);
                if (!http.Response.HasStarted && http.Response.StatusCode is StatusCodes.Status404NotFound or StatusCodes.Status405MethodNotAllowed)
                {
                    code = ServerErrorCodes.UnknownCall.Code;
                    await Envelope.WriteErrorAsync(http, ServerErrorCodes.UnknownCall).ConfigureAwait(false);
                }
            }
            catch (ApiException refusal)
            {
                code = refusal.Error.Code;
                log.Info($"{http.Request.Method} {http.Request.Path} refused: {refusal.Error.Name}" +
                         (refusal.Detail is null ? "" : " (" + refusal.Detail + ")"));
                await WriteIfPossibleAsync(http, refusal.Error).ConfigureAwait(false);
            }
            catch (BadHttpRequestException)
            {
                code = ServerErrorCodes.BadRequest.Code;
                await WriteIfPossibleAsync(http, ServerErrorCodes.BadRequest).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
            {
                // The client went away; there is nobody to answer.
                return;
            }
            catch (Exception fault)
            {
                code = ServerErrorCodes.ServerFault.Code;
                log.Error($"{http.Request.Method} {http.Request.Path} failed: {fault.GetType().Name}: {fault.Message}\n{fault.StackTrace}");
                await WriteIfPossibleAsync(http, ServerErrorCodes.ServerFault).ConfigureAwait(false);
            }

            var milliseconds = (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            log.Info(code == 0
                ? $"{http.Request.Method} {http.Request.Path} -> {http.Response.StatusCode} in {milliseconds} ms"
                : $"{http.Request.Method} {http.Request.Path} -> {http.Response.StatusCode} code {code} in {milliseconds} ms");
        });
    }

    private static async Task WriteIfPossibleAsync(HttpContext http, ServerErrorCode error)
    {
        if (http.Response.HasStarted)
        {
            http.Abort();
            return;
        }

        http.Response.Clear();
        await Envelope.WriteErrorAsync(http, error).ConfigureAwait(false);
    }
}
