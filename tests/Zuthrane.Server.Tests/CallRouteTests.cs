/*
 * Checks the server's endpoints and its call table against the list of contracts, then sends every
 * offered call to see that its route answers. Offered works out the expected set for a given
 * server, leaving out the developer calls unless it was started with them. Setup starts a server
 * without those calls, and one test starts a second server with them. As the expectations come
 * from the contracts, a new contract is covered without an edit here, except that a second path
 * shared by two request records would fail.
 */
using System.Text;
using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;
using Zuthrane.Server.Http;

namespace Zuthrane.Server.Tests;

/// <summary>The server's routes come from the calls' contracts: each contract has exactly one route and answers on it.</summary>
public sealed class CallRouteTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>The calls a server offers: the developer calls only when it was started with them.</summary>
    private static List<ApiContract> Offered(TestServer server) =>
        [.. ApiContracts.All.Where(c => server.DebugCalls || !ApiRoutes.IsDebugCall(c))];

    [Fact]
    public void Every_contract_has_exactly_one_route_and_no_route_is_without_a_contract()
    {
        // An endpoint can serve several methods, so it is flattened to one pair of pattern and
        // method for each.
        var routes = _server.Server.ApiEndpoints
            .SelectMany(e => e.Methods.Select(m => (e.Pattern, Method: m)))
            .ToList();
        var expected = Offered(_server).Select(c => (Pattern: ApiRoutes.Prefix + c.Path, Method: c.Method.ToString())).ToList();

        Assert.Empty(routes.GroupBy(r => r).Where(g => g.Count() > 1).Select(g => g.Key));
        // Both lists are sorted and compared whole, so a missing route and a surplus one both
        // fail.
        Assert.Equal(expected.Order(), routes.Order());
        Assert.All(routes, r => Assert.NotEqual("", r.Method));
        Assert.Equal(Offered(_server).Select(c => (c.Path, c.Method)).Order(), _server.Server.Calls.Keys.Order());
        // The table must hold the very contract object from the list, not an equal copy.
        Assert.All(_server.Server.Calls, c => Assert.Same(ApiContracts.All.Single(a => a.Path == c.Key.Path && a.Method == c.Key.Method), c.Value));
        // If no contract counted as a developer call, the filter in Offered would do nothing and
        // the test would still pass.
        Assert.Contains(ApiContracts.All, ApiRoutes.IsDebugCall);

        // The two records of "/token/registerMonster" reach one route; every other path belongs to one record.
        var shared = ApiContracts.ByRequest.GroupBy(r => r.Value.Path).Where(g => g.Count() > 1).ToList();
        // ByRequest has one entry per request record, so two records with one path form a group of
        // two.
        var pair = Assert.Single(shared);
        Assert.Equal("/token/registerMonster", pair.Key);
        Assert.Equal([nameof(TokenRegisterMonsterRequest), nameof(TokenSaveMonsterRequest)], pair.Select(r => r.Key.Name).Order());
        Assert.Single(routes, r => r.Pattern == ApiRoutes.Prefix + "/token/registerMonster");
    }

    [Fact]
    public async Task Each_route_answers_its_call_served_or_with_the_notice_and_never_as_an_unknown_path()
    {
        await EachRouteAnswers(_server);
        await using var debug = await TestServer.StartAsync(debugCalls: true);
        await EachRouteAnswers(debug);
        Assert.Equal(ApiContracts.All.Select(c => (c.Path, c.Method)).Order(), debug.Server.Calls.Keys.Order());
    }

    private static async Task EachRouteAnswers(TestServer server)
    {
        // The calls are sent with a valid token, so that a login refusal does not hide whether a
        // handler is there.
        var account = await server.RegisterAsync();
        var handlers = server.Server.Handlers;
        foreach (var contract in Offered(server))
        {
            var method = new System.Net.Http.HttpMethod(contract.Method.ToString());
            // An empty object is enough: a handler may refuse it, since only an unknown path, a
            // 5xx status or a wrong notice fails here.
            var body = contract.Method == HttpMethod.POST ? new StringContent("{}", Encoding.UTF8, "application/json") : null;
            var (status, answer) = await server.SendRawAsync<object>(method, contract.Path, body, account.Token);
            var what = contract.ToString();

            Assert.NotEqual(ServerErrorCodes.UnknownCall.Code, answer.code);
            Assert.True(status < 500, what + " failed with " + status + " \"" + answer.message + "\"");
            // Handlers holds the calls that are built. A call outside it must answer with the
            // notice, and one inside it must not.
            if (!handlers.ContainsKey((contract.Path, contract.Method)))
            {
                AccountTests.AssertError(ServerErrorCodes.NotBuiltYet, answer, what);
            }
            else
            {
                Assert.NotEqual(ServerErrorCodes.NotBuiltYet.Code, answer.code);
            }
        }
    }

    [Fact]
    public async Task A_served_call_takes_its_token_rule_from_the_contract()
    {
        foreach (var (path, _) in _server.Server.Handlers.Keys)
        {
            var contract = _server.Server.Calls.Single(c => c.Key.Path == path).Value;
            var method = new System.Net.Http.HttpMethod(contract.Method.ToString());
            var body = contract.Method == HttpMethod.POST ? new StringContent("{}", Encoding.UTF8, "application/json") : null;
            var (_, answer) = await _server.SendRawAsync<object>(method, path, body, token: null);

            // Comparing the two booleans checks both directions: a call that needs a token refuses
            // without one, and a call that doesn't must not ask for it.
            Assert.Equal(contract.Authrized, answer.code == ServerErrorCodes.LoginRequired.Code);
        }
    }
}
