/*
 * Checks that a token stops working as soon as the call that ends it is answered, although the
 * server caches recently used tokens. Two tests go through a running server: InfoAsync first uses
 * a token so that it is cached, then a move or a run of logins ends it, and InfoAsync must be
 * refused. The third test drives LoginTokenCache directly with hand-picked times and generations.
 * xUnit builds a new instance for each test, so no server or account is shared between them.
 */
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using LoginTokenCache = Zuthrane.Server.Accounts.LoginTokenCache;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Authorised calls find their account in a cache of recently used tokens; whatever ends a token must take it out of
/// that cache before the call that ended it is answered, even while other calls keep using it.
/// </summary>
public sealed class LoginTokenCacheTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private async Task<ApiResponse<UserGetInfoResponse>> InfoAsync(string token) =>
        await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), token);

    /// <summary>
    /// Sends no login token: the account is shown by a proof made from its key, and the answer
    /// carries the token for the new device.
    /// </summary>
    private Task<ApiResponse<UserInheritResponse>> MoveAsync(TestServer.Account account)
    {
        var proof = OwnershipProof.Create(account.KeyText, TestServer.Settings.SignedMessagePrefix);
        return _server.PostAsync<UserInheritRequest, UserInheritResponse>("/user/inherit", new UserInheritRequest
        {
            address = proof.Address,
            addressKey = proof.Proof,
            deviceUniqueId = "second-device",
            fcmRegistrationToken = "",
            pushStatus = -1,
            clientKey = TestServer.Settings.ClientKey,
        });
    }

    [Fact]
    public async Task A_move_to_another_device_ends_a_cached_token_at_once_even_under_calls_using_it()
    {
        var account = await _server.RegisterAsync("Cached");
        // Puts the token in the cache before the move; without this call the test could pass
        // without touching a cached entry.
        Assert.Equal(200, (await InfoAsync(account.Token)).status);

        // Calls with the old token run on while the account moves; every call sent after the move's answer is refused.
        var moved = 0;
        using var stop = new CancellationTokenSource();
        var lateAcceptances = 0;
        var lateCalls = 0;
        var users = Enumerable.Range(0, 6).Select(async _ =>
        {
            while (!stop.IsCancellationRequested)
            {
                // The flag is read before the call is sent. A call already under way when the move
                // is answered may rightly get 200, so only calls that start after the answer count
                // as late.
                var sentAfterMove = Volatile.Read(ref moved) == 1;
                var answer = await InfoAsync(account.Token);
                if (sentAfterMove)
                {
                    Interlocked.Increment(ref lateCalls);
                    if (answer.status == 200)
                    {
                        Interlocked.Increment(ref lateAcceptances);
                    }
                }
            }
        }).ToArray();

        await Task.Delay(50);
        var move = await MoveAsync(account);
        Assert.Equal(200, move.status);
        Volatile.Write(ref moved, 1);
        // Waits for thirty late calls to finish, so that a zero count of acceptances rests on real
        // calls and not on loops that stopped too early.
        while (Volatile.Read(ref lateCalls) < 30)
        {
            await Task.Delay(5);
        }

        await stop.CancelAsync();
        // Ends the loops before the count is read, and brings out any exception thrown inside one
        // of them.
        await Task.WhenAll(users);

        Assert.Equal(0, lateAcceptances);
        AccountTests.AssertError(ServerErrorCodes.LoginRequired, await InfoAsync(account.Token), "token of the device the account left");
        Assert.Equal(200, (await InfoAsync(move.content!.token!)).status);
    }

    [Fact]
    public async Task A_login_that_pushes_out_a_cached_token_ends_it_at_once_and_keeps_the_recent_ones()
    {
        var account = await _server.RegisterAsync("Many");
        var tokens = new List<string> { account.Token };
        Assert.Equal(200, (await InfoAsync(account.Token)).status);
        // Registration gives the first token and five logins add five more, six in all. The sixth
        // pushes out the oldest, tokens[0], while the five newer ones must go on working.
        for (var i = 0; i < 5; i++)
        {
            var login = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", _server.LoginRequest(account.KeyText));
            Assert.Equal(200, login.status);
            tokens.Add(login.content!.token!);
            // Each token in use, so each is in the cache when the next login comes.
            Assert.Equal(200, (await InfoAsync(tokens[^1])).status);
        }

        AccountTests.AssertError(ServerErrorCodes.LoginRequired, await InfoAsync(tokens[0]), "token pushed out by the sixth login");
        foreach (var kept in tokens.Skip(1))
        {
            Assert.Equal(account.UserId, (await InfoAsync(kept)).content!.user!.id);
        }
    }

    [Fact]
    public void A_look_up_that_read_the_database_before_an_emptying_is_not_kept()
    {
        var cache = new LoginTokenCache();
        // Taken before Clear, as a look-up would take it before reading the database. Clear moves
        // the generation on, so Remember must drop an entry that comes with the older value.
        var before = cache.Generation;
        cache.Clear();
        cache.Remember("stale", 7, expiresAt: 100, before);
        Assert.False(cache.TryGet("stale", now: 10, out _));

        cache.Remember("fresh", 8, expiresAt: 100, cache.Generation);
        Assert.True(cache.TryGet("fresh", now: 10, out var user));
        Assert.Equal(8, user);
        // The expiry is exclusive: an entry with expiresAt 100 is found at 10 but no longer at
        // exactly 100.
        Assert.False(cache.TryGet("fresh", now: 100, out _));
    }
}
