/*
 * Checks what the server does around the game's calls: its address, its route table, its refusals
 * of unreadable requests, its log, its database file and its behaviour under parallel requests.
 * Each test gets a server of its own from InitializeAsync, with the developer calls left off.
 * Well-formed requests go through PostAsync and GetAsync, while broken ones go through
 * SendRawAsync, which also gives back the HTTP status. A refusal is checked twice, by status and
 * by the error code in the answer's envelope.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Server.Storage;

namespace Zuthrane.Server.Tests;

/// <summary>The server as a platform: where it listens, what it answers to calls it lacks or cannot read, what it logs, how it stores.</summary>
public sealed class PlatformTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void It_listens_on_the_loopback_address_and_reports_the_port_it_took()
    {
        Assert.Equal("127.0.0.1", _server.Server.Address.Host);
        // Port 0 would be the request for a free port and not the port that was taken.
        Assert.NotEqual(0, _server.Server.Port);
        Assert.Equal($"http://127.0.0.1:{_server.Server.Port}/api", _server.Server.ApplicationHostUrl);
        Assert.StartsWith(_server.DataRoot, _server.Server.DataFolder, StringComparison.Ordinal);
    }

    // Every contract of the game is served by a server with the developer calls, so the not-yet-available notice has
    // no call left to answer; without them the developer calls have no route at all.
    [Fact]
    public async Task Every_call_of_the_game_is_served_and_none_answers_the_not_built_notice()
    {
        // A second server is needed because the shared one runs without the developer calls.
        await using var debug = await TestServer.StartAsync(debugCalls: true);
        // Sorting both key sets makes this a comparison in both directions: neither a call without
        // a handler nor a handler without a call gets through.
        Assert.Equal(debug.Server.Calls.Keys.Order(), debug.Server.Handlers.Keys.Order());
        Assert.Equal(_server.Server.Calls.Keys.Order(), _server.Server.Handlers.Keys.Order());
        // The contracts are the independent side of the check. Leaving out the /debug/ paths must
        // give just what the plain server handles, path and method together.
        Assert.Equal(ApiContracts.All.Where(c => !c.Path.StartsWith("/debug/", StringComparison.Ordinal)).Select(c => (c.Path, c.Method)).Order(),
            _server.Server.Handlers.Keys.Order());
    }

    /// <summary>
    /// The cases cover an unknown path, known paths asked with the wrong method, and an empty path.
    /// No token is sent, so the 404 must come without a sign-in.
    /// </summary>
    [Theory]
    [InlineData("GET", "/no/such/call")]
    [InlineData("GET", "/user/login")]
    [InlineData("POST", "/quest/deleteProgress")]
    [InlineData("GET", "")]
    public async Task A_path_or_method_that_is_no_call_answers_an_envelope(string method, string path)
    {
        var (status, answer) = await _server.SendRawAsync<object>(new System.Net.Http.HttpMethod(method), path, null, null);
        Assert.Equal(404, status);
        AccountTests.AssertError(ServerErrorCodes.UnknownCall, answer, path);
    }

    [Theory]
    [InlineData("{")]
    [InlineData("[1,2]")]
    [InlineData("{\"userName\":5,\"langType\":1}")]
    [InlineData("{\"userName\":\"Fine\",\"langType\":\"one\"}")]
    [InlineData("{\"userName\":\"Fine\",\"langType\":99999999999}")]
    [InlineData("\"text\"")]
    [InlineData("{\"userName\":\"Fine\",\"langType\":1} trailing")]
    public async Task A_body_that_is_not_the_request_record_is_a_clear_refusal(string body)
    {
        // A valid token is sent so that the refusal can come from the body and not from a missing
        // sign-in.
        var account = await _server.RegisterAsync();
        var (status, answer) = await _server.SendRawAsync<UserChangeProfileResponse>(System.Net.Http.HttpMethod.Post, "/user/changeProfile",
            new StringContent(body, Encoding.UTF8, "application/json"), account.Token);
        Assert.Equal(400, status);
        AccountTests.AssertError(ServerErrorCodes.BadRequest, answer, body);
    }

    [Theory]
    [InlineData("{}", 200)]
    [InlineData(" { } ", 200)]
    [InlineData("{\"unknown\":1}", 200)]
    [InlineData("{", 400)]
    [InlineData("{}x", 400)]
    [InlineData("{}{}", 400)]
    [InlineData("[]", 400)]
    public async Task A_body_for_a_record_without_fields_is_read_whole_like_any_other(string body, int expected)
    {
        // The request record has no fields, so nothing in it would force a reader to look at the
        // body. The 400 cases show that it is still parsed to its end, as with the x after {}.
        var account = await _server.RegisterAsync();
        var (status, answer) = await _server.SendRawAsync<UserGetInfoResponse>(System.Net.Http.HttpMethod.Post, "/user/getInfo",
            new StringContent(body, Encoding.UTF8, "application/json"), account.Token);
        Assert.Equal(expected, status);
        if (expected == 200)
        {
            // The answer must be the caller's own record, so an unknown field in the body does not
            // disturb the call.
            Assert.Equal(account.UserId, answer.content!.user!.id);
        }
        else
        {
            AccountTests.AssertError(ServerErrorCodes.BadRequest, answer, body);
        }
    }

    [Fact]
    public async Task A_body_beyond_the_limit_is_refused_without_a_fault()
    {
        var account = await _server.RegisterAsync();
        // The body is valid JSON of about 1.6 million bytes: 400,000 entries of three characters
        // with commas between them. Its size is thus the reason left for a refusal.
        var huge = "{\"newsContentIds\":[" + string.Join(",", Enumerable.Repeat("\"x\"", 400_000)) + "]}";
        // With Expect: 100-continue the client waits before sending the body, so the server can
        // refuse early and the client reads the answer instead of failing in the middle of its
        // upload.
        var (status, answer) = await _server.SendRawAsync<object>(System.Net.Http.HttpMethod.Post, "/userNotification/readNewsContents",
            new StringContent(huge, Encoding.UTF8, "application/json"), account.Token, expectContinue: true);
        Assert.Equal(400, status);
        AccountTests.AssertError(ServerErrorCodes.BadRequest, answer, "huge body");
    }

    [Theory]
    [InlineData("userId=9223372036854775807", 200)]
    [InlineData("userId=-1", 200)]
    [InlineData("userId=", 400)]
    [InlineData("userId=9223372036854775808", 400)]
    [InlineData("userId=12abc", 400)]
    [InlineData("userId=1&userId=2", 400)]
    [InlineData("other=%ZZ", 200)]
    public async Task Query_fields_are_read_as_their_types_with_64_bit_ids(string query, int status)
    {
        // The cases sit on the edge of a signed 64-bit number: 9223372036854775807 is the largest
        // that fits, and one more is refused. An empty or repeated field is refused too, while an
        // unknown field is ignored even with a bad escape.
        var account = await _server.RegisterAsync();
        var (httpStatus, answer) = await _server.SendRawAsync<QuestGetRejoinInfoResponse>(System.Net.Http.HttpMethod.Get,
            "/quest/getRejoinInfo?" + query, null, account.Token);
        Assert.Equal(status, httpStatus);
        if (status == 400)
        {
            AccountTests.AssertError(ServerErrorCodes.BadRequest, answer, query);
        }
    }

    [Fact]
    public async Task The_log_holds_no_token_proof_key_or_query()
    {
        var account = await _server.RegisterAsync();
        // These calls put each kind of secret on the wire: the login answer's token, an ownership
        // proof and client key in a query, a wrong proof, and a token the server does not know.
        var login = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", _server.LoginRequest(account.KeyText));
        var proof = OwnershipProof.Create(account.KeyText, TestServer.Settings.SignedMessagePrefix);
        await _server.GetAsync<UserGetInheritInfoRequest, UserGetInheritInfoResponse>("/user/inheritInfo",
            new UserGetInheritInfoRequest { address = proof.Address, addressKey = proof.Proof, clientKey = TestServer.Settings.ClientKey });
        await _server.GetAsync<UserGetInheritInfoRequest, UserGetInheritInfoResponse>("/user/inheritInfo",
            new UserGetInheritInfoRequest { address = proof.Address, addressKey = "0xbad", clientKey = TestServer.Settings.ClientKey });
        await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), "not-a-token-but-secret");

        var log = string.Join("\n", _server.LogLines);
        // Comes first so that the search below cannot pass on an empty log: the path is logged,
        // its query is not.
        Assert.Contains("/api/user/inheritInfo", log, StringComparison.Ordinal);
        // The slice proof[2..20] finds a proof that was logged shortened or without its first two
        // characters. The question mark finds any query text, whatever its fields.
        foreach (var secret in new[]
                 {
                     account.Token, login.content!.token!, proof.Proof, proof.Proof[2..20], TestServer.Settings.ClientKey,
                     account.KeyText, "not-a-token-but-secret", "addressKey", "clientKey", "?",
                 })
        {
            Assert.DoesNotContain(secret, log, StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public async Task The_database_runs_in_WAL_mode_at_the_latest_schema_and_survives_a_restart()
    {
        var account = await _server.RegisterAsync("Keeper");
        // Pooling is off so that disposing the connection really closes the database file before
        // the server restarts on it.
        await using (var connection = new SqliteConnection($"Data Source={Path.Combine(_server.Server.DataFolder, "zuthrane-server.db")};Pooling=False"))
        {
            await connection.OpenAsync();
            Assert.Equal("wal", Scalar(connection, "PRAGMA journal_mode"));
            Assert.Equal(SchemaMigrations.LatestVersion.ToString(System.Globalization.CultureInfo.InvariantCulture), Scalar(connection, "SELECT MAX(version) FROM schema_version"));
        }

        await _server.RestartAsync();
        var login = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", _server.LoginRequest(account.KeyText));
        Assert.Equal(200, login.status);
        // Uses the token from before the restart, which shows that sign-ins are stored and not
        // just held in memory.
        var info = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
        Assert.Equal("Keeper", info.content!.user!.name);
    }

    [Fact]
    public async Task Parallel_login_bonus_receipts_grant_once()
    {
        var account = await _server.RegisterAsync();
        // Twenty requests race for one receipt. The lengths of their lists add up to 1, so one
        // answer holds the bonus and the other nineteen hold an empty list.
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
            _server.PostAsync<LoginBonusReceiveRequest, LoginBonusReceiveResponse>("/loginBonus/receive", new LoginBonusReceiveRequest(), account.Token)));
        Assert.Equal(1, answers.Sum(a => a.content!.receiveLoginBonusList!.Length));
        var info = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
        // Reads the balance back, since a second grant could reach the database without showing in
        // an answer.
        Assert.Equal(1500, info.content!.user!.gold);
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture)!;
    }
}
