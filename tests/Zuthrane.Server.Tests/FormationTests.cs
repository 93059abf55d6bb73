/*
 * Exercises the formation level-up call: what a try costs, when it is refused, how parallel tries
 * share the gold, and how the success rate decides the result. Setup registers a player and reads
 * that player's formation and its level rows, from which Cost takes the expected prices, so no
 * price is fixed in the tests. PlayerRows sets gold and level directly, Try makes the call, and
 * State asks the server again to confirm what was kept. The rate test runs a second server over
 * edited master data.
 */
using System.Text.Json.Nodes;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>Formation level-ups: each try costs its level row's gold, once, and never more gold than the player has.</summary>
public sealed class FormationTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;
    /// <summary>
    /// The formation as it was at registration. Its id stays valid for the whole test, but its
    /// level does not follow later tries; State gives the current one.
    /// </summary>
    private UserFormationModel _formation = null!;
    private FormationLevelModel[] _levels = [];

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Tactician");
        var list = (await _server.PostAsync<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list",
            new MonsterPartyListRequest { partyType = 0 }, _account.Token)).content!;
        _formation = list.userFormations!.Single();
        // Other formations' rows are dropped, so a level identifies one row in Cost. The sorting
        // by level is also the order expected of formationLevelMap.
        _levels = list.formationLevels!.Where(l => l.formationId == _formation.formationId).OrderBy(l => l.level).ToArray();
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Tries as the shared account unless another is given, which lets a test name this player's
    /// formation with someone else's token.
    /// </summary>
    private Task<ApiResponse<FormationTryToLevelUpResponse>> Try(long id, TestServer.Account? who = null) =>
        _server.PostAsync<FormationTryToLevelUpRequest, FormationTryToLevelUpResponse>("/formation/tryToLevelUp",
            new FormationTryToLevelUpRequest { userFormationId = id }, (who ?? _account).Token);

    private int Cost(int level) => _levels.Single(l => l.level == level).needGoldToTryLevelUp;

    /// <summary>
    /// Reads gold and level through two separate calls, so it gives a consistent pair only when no
    /// try is running.
    /// </summary>
    private async Task<(int Gold, int Level)> State()
    {
        var user = (await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), _account.Token)).content!.user!;
        var formation = (await _server.PostAsync<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list",
            new MonsterPartyListRequest { partyType = 0 }, _account.Token)).content!.userFormations!.Single();
        return (user.gold, formation.level);
    }

    [Fact]
    public async Task A_try_costs_its_rows_gold_and_a_success_raises_the_level()
    {
        // The 7 left over shows that the price was taken exactly, since a balance merely reset to
        // zero would not match.
        var gold = Cost(1) + 7;
        PlayerRows.SetGold(_server, _account.UserId, gold);

        var answer = (await Try(_formation.id)).content!;

        Assert.Equal(7, answer.user!.gold);
        // The draw is random here, so either result is accepted; the level must agree with the
        // success flag, and the gold is spent both ways.
        Assert.Equal(answer.success ? 2 : 1, answer.userFormation!.level);
        Assert.Equal(_formation.id, answer.userFormation.id);
        Assert.Equal(_levels.Select(l => l.id), answer.formationLevelMap!.Select(l => l.id));
        Assert.Equal((7, answer.userFormation.level), await State());
    }

    /// <summary>
    /// Goes through the refusals in turn: one gold short, a formation of another player, an unknown
    /// one, and the last level.
    /// </summary>
    [Fact]
    public async Task Refused_tries_spend_nothing()
    {
        var other = await _server.RegisterAsync("Other");
        PlayerRows.SetGold(_server, _account.UserId, Cost(1) - 1);
        AccountTests.AssertError(ServerErrorCodes.NotEnoughGold, await Try(_formation.id), "not enough gold");
        Assert.Equal((Cost(1) - 1, 1), await State());

        AccountTests.AssertError(ServerErrorCodes.FormationNotFound, await Try(_formation.id, other), "foreign formation");
        // The account is still one gold short here, so this answer also shows that the formation
        // is looked up before the gold is checked.
        AccountTests.AssertError(ServerErrorCodes.FormationNotFound, await Try(987654), "unknown formation");

        // Gold is made plentiful first, so that the level is the only reason left to refuse.
        PlayerRows.SetGold(_server, _account.UserId, 1_000_000);
        PlayerRows.SetFormationLevel(_server, _account.UserId, _levels.Max(l => l.level));
        AccountTests.AssertError(ServerErrorCodes.FormationLevelMax, await Try(_formation.id), "last level");
        Assert.Equal((1_000_000, _levels.Max(l => l.level)), await State());
    }

    [Fact]
    public async Task Twenty_parallel_tries_never_spend_more_gold_than_the_player_had()
    {
        // Enough for one try at level 1 and half of one at level 2: however the draws fall, the gold runs out before
        // the last level, so a missing or racy check would spend past it.
        var start = Cost(1) + Cost(2) / 2;
        PlayerRows.SetGold(_server, _account.UserId, start);

        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Try(_formation.id)));

        var accepted = answers.Where(a => a.status == 200).Select(a => a.content!).ToList();
        Assert.All(answers.Where(a => a.status != 200), a => Assert.True(
            a.code == ServerErrorCodes.NotEnoughGold.Code || a.code == ServerErrorCodes.FormationLevelMax.Code, $"code {a.code}"));
        Assert.NotEmpty(accepted);
        Assert.True(accepted.Count < 20, "the gold covers only some of the tries");

        // Each accepted try paid the row of the level it started from.
        var spent = accepted.Sum(a => Cost(a.userFormation!.level - (a.success ? 1 : 0)));
        var (gold, level) = await State();
        Assert.True(spent <= start, $"spent {spent} of {start}");
        Assert.Equal(start - spent, gold);
        Assert.Equal(1 + accepted.Count(a => a.success), level);
        // The answers, in commit order, step the gold down one cost at a time.
        Assert.Equal(accepted.Count, accepted.Select(a => a.user!.gold).Distinct().Count());
        Assert.Equal(gold, accepted.Min(a => a.user!.gold));
        Assert.Contains(answers, a => a.code == ServerErrorCodes.NotEnoughGold.Code);
    }
    /// <summary>
    /// Rates of 0 and 100 take chance out of the draw, so each of the five results can be
    /// predicted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public async Task The_success_rate_of_the_row_decides_every_try(int rate)
    {
        // Works on a copy of the master data under the test server's data root, named by rate, so
        // the default files stay unchanged for other tests.
        var master = Path.Combine(_server.DataRoot, "master-rate-" + rate);
        Directory.CreateDirectory(master);
        foreach (var file in Directory.GetFiles(LocalServer.DefaultMasterDataFolder))
        {
            File.Copy(file, Path.Combine(master, Path.GetFileName(file)));
        }

        var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(master, "formationLevels.json")))!.AsArray();
        foreach (var row in levels)
        {
            row!["levelUpSuccessRate"] = rate;
        }

        File.WriteAllText(Path.Combine(master, "formationLevels.json"), levels.ToJsonString());
        // Started only after the edited file is written, so that it loads the new rate. The
        // account and formation must come from this server, not from the shared one.
        await using var server = await TestServer.StartAsync(master);
        var account = await server.RegisterAsync("Lucky");
        PlayerRows.SetGold(server, account.UserId, 1_000_000);
        var formationId = (await server.PostAsync<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list",
            new MonsterPartyListRequest { partyType = 0 }, account.Token)).content!.userFormations!.Single().id;

        for (var i = 0; i < 5; i++)
        {
            var answer = await server.PostAsync<FormationTryToLevelUpRequest, FormationTryToLevelUpResponse>("/formation/tryToLevelUp",
                new FormationTryToLevelUpRequest { userFormationId = formationId }, account.Token);
            // Starting at level 1, a formation with n levels can rise n - 1 times. With 3 levels,
            // tries 0 and 1 succeed and try 2 is the first one refused.
            if (rate == 100 && i >= _levels.Length - 1)
            {
                AccountTests.AssertError(ServerErrorCodes.FormationLevelMax, answer, "after the last level");
                continue;
            }

            Assert.Equal(rate == 100, answer.content!.success);
            // At rate 100 try 0 reaches level 2 and try 1 level 3, hence i + 2; at rate 0 the
            // level stays 1.
            Assert.Equal(rate == 100 ? i + 2 : 1, answer.content.userFormation!.level);
        }
    }
}
