/*
 * Runs the game client's own call classes against a real test server, first as one player's
 * session and then as a comparison of contracts. The session test registers, logs in and loads the
 * main menu in order; the network manager's token and the data cache carry state from each call to
 * the next, so the steps cannot be reordered freely. The contract test uses reflection to match
 * each client call with the server's routes and handlers.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>The game's own call classes and sender against the real server: what the login and the main menu send arrives and fills the caches.</summary>
public sealed class GameClientTests : IAsyncLifetime
{
    private sealed class Runner : Component;

    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void The_games_calls_create_an_account_log_in_and_load_the_main_menu()
    {
        using var host = new HeadlessHost();
        var network = new NetworkManager(TestServer.Settings) { DeviceUniqueId = "game-device", AppVersion = "1.0.0" };
        network.SetApplicationHostUrl(_server.Server.ApplicationHostUrl);
        var cache = new ApiDataCache();
        // The call objects are created without arguments, so the network manager and the cache
        // must be registered with the host before the first request is sent.
        host.World.Services.Set(network);
        host.World.Services.Set(cache);
        var runner = new SceneObject("runner").AddComponent<Runner>();

        // Blocks until the call's coroutine has ended, so the statements after each Run can rely
        // on the answer, the token and the cache being in place.
        void Run(IEnumerator routine)
        {
            var running = runner.StartRoutine(routine);
            Assert.True(host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(20)), "the call did not end");
        }

        var key = ChainKey.Generate();
        // The address and proof come from a fresh private key, and the same pair is used for
        // registering, logging in and the inherit lookup, so all three must resolve to one
        // account.
        var proof = OwnershipProof.Create(key.PrivateKeyText, TestServer.Settings.SignedMessagePrefix);

        var register = new UserRegisterApi();
        register.Request.userName = "Gamer";
        register.Request.address = proof.Address;
        register.Request.addressKey = proof.Proof;
        register.Request.deviceUniqueId = "game-device";
        register.Request.pushStatus = -1;
        register.Request.clientKey = TestServer.Settings.ClientKey;
        // Null until the callback runs, so a call that ends without reporting a status fails the
        // check.
        StatusCode? registered = null;
        Run(register.SendRequest((status, _) => registered = status));
        Assert.Equal(StatusCode.Success, registered);
        // Kept to show below that logging in replaces the token the registration gave.
        var firstToken = network.Token;
        Assert.False(string.IsNullOrEmpty(firstToken));
        // The name is read from the cache, not from the response: registering alone must have
        // filled it.
        Assert.Equal("Gamer", cache.User.User.name);

        var login = new UserLoginApi();
        login.Request.address = proof.Address;
        login.Request.addressKey = proof.Proof;
        login.Request.clientKey = TestServer.Settings.ClientKey;
        login.Request.deviceUniqueId = "game-device";
        login.Request.pushStatus = -1;
        Run(login.SendRequest((_, _) => { }));
        Assert.NotEqual(firstToken, network.Token);

        // A GET through the game's query: the proof and the client key travel percent-encoded.
        var inheritInfo = new UserGetInheritInfoApi();
        inheritInfo.Request.address = proof.Address;
        inheritInfo.Request.addressKey = proof.Proof;
        inheritInfo.Request.clientKey = TestServer.Settings.ClientKey;
        string? foundName = null;
        // Any status but success leaves the name null, so a refused lookup fails the comparison
        // below.
        Run(inheritInfo.SendRequest((status, content) => foundName = status == StatusCode.Success ? content.user?.name : null));
        Assert.Equal("Gamer", foundName);

        Run(new MonsterGetGrowInfoApi().SendRequest((_, _) => { }));
        var getInfo = new UserGetInfoApi();
        Run(getInfo.SendRequest((_, _) => { }));
        Assert.Equal(1000, cache.User.User.gold);

        var town = new TownGetInfoApi();
        TownGetInfoResponse? townContent = null;
        Run(town.SendRequest((_, content) => townContent = content));
        Assert.NotNull(townContent);
        // The town's answer refers to eggs and reward items by id; each of those ids must be found
        // in the client's master cache, or the menu would have nothing to show for it.
        Assert.All(townContent.userEggs!, e => Assert.NotNull(cache.Master.GetEgg(e.eggId)));
        Assert.All(townContent.userEggs!, e => Assert.NotNull(cache.Master.GetRewardItem(e.rewardItemId)));

        var report = new WorldTreeUpdateStatusApi();
        // The total is simply the number of eggs because this account has hatched none before and
        // reports all of them at once.
        report.Request.totalHatchedEggCount = townContent.userEggs!.Length;
        report.Request.hatchedUserEggIds = townContent.userEggs!.Select(e => e.id).ToArray();
        WorldTreeUpdateStatusResponse? reported = null;
        Run(report.SendRequest((_, content) => reported = content));
        Assert.NotNull(reported);
        Assert.True(reported.isValidRequestForAddCount);
        // Both sides are sorted because only the set of accepted eggs matters, not the order in
        // which the server returns them.
        Assert.Equal(report.Request.hatchedUserEggIds.Order(), reported.resultHatchedUserEggIds!.Order());
        // Results whose monster id is 0 are left out, since there is no master record to look for.
        foreach (var result in reported.hatchResults!.Where(r => r.monster!.id != 0))
        {
            Assert.NotNull(cache.Master.GetMonster(result.monster!.id));
        }

        // No user info call is made after the report, so the report's own answer must have updated
        // the cached user.
        Assert.Equal(townContent.userEggs!.Length, cache.User.User.totalHatchedEggCount);

        // The one DELETE call sends nothing, and the server takes the acting user from the token alone.
        StatusCode? deleted = null;
        Run(new QuestDeleteProgressApi().SendRequest((status, _) => deleted = status));
        Assert.Equal(StatusCode.Success, deleted);
    }

    [Fact]
    public async Task Every_call_class_of_the_game_is_a_call_the_server_knows_with_the_same_records()
    {
        // The developer calls have their routes on a server started with them only.
        await using var debug = await TestServer.StartAsync(debugCalls: true);
        // Collects the concrete classes of the client assembly that carry a path attribute.
        // SingleOrDefault throws if a class has more than one, so a call cannot have two paths
        // unnoticed.
        var calls = typeof(UserLoginApi).Assembly.GetTypes()
            .Select(t => (Type: t, Path: t.GetCustomAttributes(typeof(ApiPathAttribute), true).OfType<ApiPathAttribute>().SingleOrDefault()))
            .Where(c => c.Path is not null && !c.Type.IsAbstract)
            .ToList();
        // Guards the loop below: if the scan found nothing, every check in it would pass without
        // running. Adding or removing a call class means changing this number.
        Assert.Equal(80, calls.Count);

        var routes = debug.Server.Calls;
        var handlers = debug.Server.Handlers;
        foreach (var (type, path) in calls)
        {
            Assert.True(routes.TryGetValue((path!.Path, path.Method), out var row), type.Name + " has no route on the server");
            Assert.Equal((row.Path, row.Method, row.Authrized), (path.Path, path.Method, path.Authrized));
            // A route with no registered handler is checked for its path, method and authorization
            // only, as there are no record types to compare.
            if (handlers.TryGetValue((row.Path, row.Method), out var records))
            {
                // The base class's type arguments are the request and then the response, so a call
                // class must derive directly from the generic base for this to work.
                var generic = type.BaseType!.GetGenericArguments();
                if (generic[0] == typeof(TokenSaveMonsterRequest))
                {
                    // It shares the register call's contract: that call's handler serves it, reading the same fields.
                    Assert.Equal((typeof(TokenRegisterMonsterRequest), typeof(TokenRegisterMonsterResponse)), records);
                    Assert.Equal(typeof(TokenRegisterMonsterRequest).GetFields().Select(f => (f.Name, f.FieldType)),
                        typeof(TokenSaveMonsterRequest).GetFields().Select(f => (f.Name, f.FieldType)));
                    continue;
                }

                Assert.Equal((generic[0], generic[1]), records);
            }
        }

        // The handlers of the normal server are counted apart from the seven the debug switch
        // adds, so a developer call registered on the normal server shows up here.
        Assert.Equal(72, _server.Server.Handlers.Count);
        Assert.Equal(72 + 7, handlers.Count);
        // Looks at the route table too, since a route can be present without a handler.
        Assert.All(calls.Where(c => c.Path!.Path.StartsWith("/debug/", StringComparison.Ordinal)),
            c => Assert.DoesNotContain((c.Path!.Path, c.Path.Method), _server.Server.Calls.Keys));
    }
}
