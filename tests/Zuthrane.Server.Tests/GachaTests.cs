/*
 * Exercises the gacha calls through a test server: each test gets its own server and a registered
 * account from InitializeAsync before its body runs. PlayerRows writes gem balances and counts
 * monsters straight in the stored data, Draw sends the requests, and Gems reads the balance back
 * with a separate call, so an answer is checked against what was really kept. The final test goes
 * another way: it loads the server's master data, samples GachaTable directly and compares the
 * counts with the ratios the server publishes.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Endpoints;
using Zuthrane.Server.Master;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Tests;

/// <summary>
/// Draws: the server charges the price it owns, spends and grants in one write, refuses what cannot be paid with
/// nothing spent, gives the first-steps draw once, and draws from exactly the table it publishes.
/// </summary>
public sealed class GachaTests : IAsyncLifetime
{
    /// <summary>
    /// Both fields are filled by InitializeAsync, which xUnit awaits before each test body; a
    /// constructor or field initializer would still see null.
    /// </summary>
    private TestServer _server = null!;
    private TestServer.Account _account = null!;

    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Drawer");
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// The request names a gacha, a price row and a count but no gem amount, so the charge has to
    /// come from the server. The whole answer is returned unasserted, because the refusal tests
    /// need its error code; without a given account the draw is made by the fixture's own.
    /// </summary>
    private Task<ApiResponse<GacheExecuteResponse>> Draw(int gachaId, int priceId, int count, TestServer.Account? who = null) =>
        _server.PostAsync<GachaExecuteRequest, GacheExecuteResponse>("/gacha/execute",
            new GachaExecuteRequest { gachaId = gachaId, gachaPriceId = priceId, executeCount = count }, (who ?? _account).Token);

    /// <summary>
    /// Reads the balance with a call of its own, so a draw that answered the right numbers without
    /// storing them is caught.
    /// </summary>
    private async Task<GemModel> Gems()
    {
        var user = (await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), _account.Token)).content!.user!;
        return user.gem!;
    }

    [Fact]
    public async Task The_list_shows_the_gachas_on_now_highest_priority_first_and_never_the_first_steps_gacha()
    {
        var list = (await _server.GetAsync<GachaListRequest, GachaListResponse>("/gacha/list", new GachaListRequest(), _account.Token)).content!;

        // The comparison is ordered, so it checks the sorting as well as the selection.
        Assert.Equal([1, 2], list.activeGachas!.Select(g => g.id));
        // Being missing from the list is not enough: asking for gacha 3 directly by its id must
        // fail too.
        var detail = await _server.GetAsync<GachaDetailRequest, GachaDetailResponse>("/gacha/detail", new GachaDetailRequest { gachaId = 3 }, _account.Token);
        Assert.Equal(ServerErrorCodes.GachaNotFound.Code, detail.code);
    }

    [Fact]
    public async Task The_detail_brings_the_prices_and_the_pick_ups_with_their_records()
    {
        var detail = (await _server.GetAsync<GachaDetailRequest, GachaDetailResponse>("/gacha/detail",
            new GachaDetailRequest { gachaId = 1 }, _account.Token)).content!;

        Assert.Equal(1, detail.gacha!.id);
        Assert.Equal(30, detail.gachaPrices!.Single().gameObjectAmount);
        // The pairs are record type and record id. The next two checks need the matching records
        // in the same answer: monster 6 for the first pair and item 1 for the second.
        Assert.Equal([(2, 6), (8, 1)], detail.pickUpGachaContents!.Select(p => (p.gameObjectType, p.gameObjectId)));
        Assert.Equal([6], detail.monsters!.Select(m => m.id));
        Assert.Equal([1], detail.items!.Select(i => i.id));
        // Single also fails when monster 6 has no status row or more than one.
        Assert.Equal(detail.monsters![0].attack, detail.monsterStatusRarities!.Single(s => s.monsterId == 6).attack);
    }

    /// <summary>
    /// Price 1 costs 30 a draw and takes free gems before paid ones: with 20 free and 20 paid, the
    /// third row uses all 20 free and 10 paid. Price 2 costs 250 paid gems for ten draws and leaves
    /// free gems alone, which the last row shows with 500 free gems untouched.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, int> Charges => new()
    {
        // free, paid Android, gacha, price, count → consumed free, consumed paid, results
        { 300, 0, 1, 1, 1, 30, 0, 1 },
        { 300, 0, 1, 1, 10, 300, 0, 10 },
        { 20, 20, 1, 1, 1, 20, 10, 1 },
        { 0, 250, 2, 2, 10, 0, 250, 10 },
        { 500, 250, 2, 2, 10, 0, 250, 10 },
    };

    [Theory]
    [MemberData(nameof(Charges))]
    public async Task A_draw_costs_the_servers_price_free_gems_first_and_grants_every_result(
        int free, int paid, int gacha, int price, int count, int takenFree, int takenPaid, int results)
    {
        // The 77 iOS gems are a marker: an Android draw must leave them at 77 and report 0 of them
        // consumed.
        PlayerRows.SetGems(_server, _account.UserId, free, paid, paidIos: 77);
        var monstersBefore = PlayerRows.MonsterCount(_server, _account.UserId);

        var answer = await Draw(gacha, price, count);

        Assert.Equal(200, answer.status);
        var drawn = answer.content!;
        Assert.Equal((takenFree, 0, takenPaid), (drawn.consumedGems!.free, drawn.consumedGems.paidIos, drawn.consumedGems.paidAndroid));
        Assert.Equal(results, drawn.resultContents!.Length);
        Assert.Equal((free - takenFree, paid - takenPaid, 77), (drawn.user!.gem!.freeGemCount, drawn.user.gem.paidAndroidGemCount, drawn.user.gem.paidIosGemCount));
        // Contents can be items as well as monsters, so only the results of the monster type are
        // expected to add monster rows; the count below would be wrong if all results were used.
        var monsters = drawn.resultContents.Where(r => r.gachaContent!.gameObjectType == (int)ResourceType.Monster).ToList();
        Assert.All(monsters, r => Assert.Equal(r.gachaContent!.gameObjectId, r.userMonster!.monsterId));
        Assert.Equal(monstersBefore + monsters.Count, PlayerRows.MonsterCount(_server, _account.UserId));
        // One production is chosen for the whole draw, by the highest rarity among its results.
        Assert.Equal(GachaEndpoints.ProductionFor(drawn.resultContents.Max(r => r.rarity)), drawn.productionId);
        var gems = await Gems();
        Assert.Equal((free - takenFree, paid - takenPaid), (gems.freeGemCount, gems.paidAndroidGemCount));
    }

    /// <summary>
    /// The "short" rows miss by little: 29 of 30, 290 + 9 = 299 of 300, and 249 paid of 250 where
    /// 500 free gems do not help. The fourth has 5000 iOS gems, which do not pay here. The other
    /// rows hold plenty of gems, so their refusal can only come from the price, count or gacha
    /// asked for.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int> Refusals => new()
    {
        // case, free, paid Android, paid iOS, gacha, price, count (expected code by case)
        { "short", 29, 0, 0, 1, 1, 1 },
        { "short", 290, 9, 0, 1, 1, 10 },
        { "short", 500, 249, 0, 2, 2, 10 },
        { "short", 0, 0, 5000, 1, 1, 1 },
        { "price", 5000, 5000, 0, 1, 2, 1 },
        { "price", 5000, 5000, 0, 1, 3, 1 },
        { "count", 5000, 5000, 0, 2, 2, 1 },
        { "count", 5000, 5000, 0, 1, 1, 5 },
        { "gacha", 5000, 5000, 0, 3, 1, 1 },
        { "gacha", 5000, 5000, 0, 99, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_draw_that_cannot_be_made_is_refused_with_nothing_spent_or_granted(
        string why, int free, int paid, int paidIos, int gacha, int price, int count)
    {
        PlayerRows.SetGems(_server, _account.UserId, free, paid, paidIos);
        var monstersBefore = PlayerRows.MonsterCount(_server, _account.UserId);

        var answer = await Draw(gacha, price, count);

        // The "price" and "count" cases both land in the default arm, since a price of another
        // gacha and a count the price does not offer share one error code.
        var expected = why switch
        {
            "short" => ServerErrorCodes.NotEnoughGems,
            "gacha" => ServerErrorCodes.GachaNotFound,
            _ => ServerErrorCodes.GachaDrawRejected,
        };
        Assert.Equal(expected.Code, answer.code);
        Assert.Null(answer.content?.resultContents);
        var gems = await Gems();
        // All three balances are compared, so a refused draw may not even move gems between kinds.
        Assert.Equal((free, paid, paidIos), (gems.freeGemCount, gems.paidAndroidGemCount, gems.paidIosGemCount));
        Assert.Equal(monstersBefore, PlayerRows.MonsterCount(_server, _account.UserId));
    }

    [Fact]
    public async Task The_first_steps_draw_is_free_once_per_account_even_when_sent_twice_at_once()
    {
        // With no gems at all, only a draw that costs nothing can succeed.
        PlayerRows.SetGems(_server, _account.UserId, 0, 0);
        var other = await _server.RegisterAsync("Other");

        // Either of the two requests may win the race, so the checks below look for exactly one
        // success and one refusal without caring about their order.
        var both = await Task.WhenAll(Draw(10000, 3, 1), Draw(10000, 3, 1));
        var again = await Draw(10000, 3, 1);
        // A second account still gets its draw after the first has used its own, which shows the
        // mark is kept per account.
        var others = await Draw(10000, 3, 1, other);

        Assert.Single(both, a => a.status == 200);
        Assert.Single(both, a => a.code == ServerErrorCodes.TutorialGachaUsed.Code);
        Assert.Equal(ServerErrorCodes.TutorialGachaUsed.Code, again.code);
        Assert.Equal(200, others.status);
        // An exact total, not a difference: the account owns no monster before its first draw, so
        // a second grant would show as 2.
        Assert.Equal(1, PlayerRows.MonsterCount(_server, _account.UserId));
        var draw = both.Single(a => a.status == 200).content!;
        Assert.Equal((0, 0), (draw.consumedGems!.free, draw.consumedGems.paidAndroid));
        Assert.Equal(4, draw.resultContents!.Single().rarity);
    }

    [Fact]
    public async Task Ten_draws_sent_at_once_never_spend_more_than_the_player_has()
    {
        // At 30 gems a draw, 95 pays for three: 3 × 30 = 90 leaves 5. Six requests go out
        // together, so three must succeed and three must be refused.
        PlayerRows.SetGems(_server, _account.UserId, 95, 0);

        var answers = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => Draw(1, 1, 1)));

        Assert.Equal(3, answers.Count(a => a.status == 200));
        // The losing draws must fail for lack of gems; any other error under contention, such as a
        // failed write, breaks the count.
        Assert.Equal(3, answers.Count(a => a.code == ServerErrorCodes.NotEnoughGems.Code));
        Assert.Equal(5, (await Gems()).freeGemCount);
        var drawn = answers.Where(a => a.status == 200).SelectMany(a => a.content!.resultContents!).ToList();
        Assert.Equal(3, drawn.Count);
        Assert.Equal(drawn.Count(r => r.gachaContent!.gameObjectType == (int)ResourceType.Monster), PlayerRows.MonsterCount(_server, _account.UserId));
    }

    [Fact]
    public async Task The_published_ratios_add_up_and_each_band_splits_among_its_contents()
    {
        var ratio = (await _server.GetAsync<GachaProvidingRatioRequest, GachaProvidingRatioResponse>("/gacha/getProvidingRatio",
            new GachaProvidingRatioRequest { gachaId = 1 }, _account.Token)).content!;

        var bands = ratio.gachaPercentages!.gachaContentGroupPercentages!;
        // The bands come highest rarity first and add up to 100 percent.
        Assert.Equal([5f, 15f, 30f, 50f], bands.Select(b => b.gachaContentGroupPercentage));
        Assert.Equal([4, 3, 2, 1], bands.Select(b => b.rarity));
        Assert.Null(ratio.guaranteedGachasPercentages?.gachaContentGroupPercentages);
        // A content's percentage carries only the content id, so its band has to be found through
        // this lookup.
        var contents = ratio.gachaContents!.ToDictionary(c => c.id);
        foreach (var band in bands)
        {
            var sum = ratio.gachaPercentages.gachaContentPercentages!.Where(c => contents[c.gachaContentId].gachaContentGroupId == band.gachaContentGroupId)
                .Sum(c => (double)c.gachaContentPercentage);
            // The percentages are floats, and their sum can miss the band's value slightly; three
            // decimals of agreement are asked for.
            Assert.Equal(band.gachaContentGroupPercentage, sum, 3);
        }
        Assert.Contains(ratio.items!, i => i.id == 1);
        Assert.Equal([1, 2, 3, 4, 5, 6], ratio.monsters!.Select(m => m.id));
    }

    /// <summary>
    /// Checks the helper that the next test relies on. For an even number of degrees of freedom the
    /// tail has a closed form: with 4 and a statistic of 1.0 it is e^-0.5 × (1 + 0.5) = 0.9098. The
    /// rows give the freedom first, while UpperTail takes the statistic first.
    /// </summary>
    [Theory]
    [InlineData(1, 10.828, 0.001)]
    [InlineData(3, 16.266, 0.001)]
    [InlineData(2, 5.991, 0.05)]
    [InlineData(4, 1.0, 0.9098)]
    public void The_chi_square_tail_matches_the_distribution(int freedom, double statistic, double expected) =>
        Assert.Equal(expected, ChiSquare.UpperTail(statistic, freedom), 4);

    /// <summary>
    /// The fixed seeds make each run draw the same sequence, so the result does not change from run
    /// to run unless the table or the drawing does.
    /// </summary>
    [Theory]
    [InlineData(1, 20261230)]
    [InlineData(2, 7)]
    public async Task A_hundred_thousand_draws_fall_on_the_rarities_as_published(int gachaId, int seed)
    {
        const int Draws = 100_000;
        var ratio = (await _server.GetAsync<GachaProvidingRatioRequest, GachaProvidingRatioResponse>("/gacha/getProvidingRatio",
            new GachaProvidingRatioRequest { gachaId = gachaId }, _account.Token)).content!;
        var published = ratio.gachaPercentages!.gachaContentGroupPercentages!.ToDictionary(b => b.rarity, b => b.gachaContentGroupPercentage / 100.0);
        var master = MasterData.Load(_server.Server.MasterDataFolder);
        // The table is built from the server's own master data folder and drawn from in this
        // process, which avoids a hundred thousand requests and their gem costs.
        var table = GachaTable.For(master, master.Gachas[gachaId]);
        var random = new Random(seed);

        // Each published rarity starts at zero. Drawing a rarity that was not published throws on
        // the missing key, so such a result cannot slip by.
        var counts = published.Keys.ToDictionary(r => r, _ => 0);
        for (var i = 0; i < Draws; i++)
        {
            counts[table.Draw(random).Rarity]++;
        }

        // Each band adds (counted − expected)² / expected. For gacha 1's 5 percent band 5000 are
        // expected, so a count of 5100 would add 100² / 5000 = 2. A band published at zero would
        // divide by zero.
        var statistic = published.Sum(p => Math.Pow(counts[p.Key] - Draws * p.Value, 2) / (Draws * p.Value));
        // The counts must add up to the number of draws, so the last band is fixed by the others:
        // four bands leave 3 degrees of freedom.
        var freedom = published.Count - 1;
        var pValue = ChiSquare.UpperTail(statistic, freedom);
        Assert.True(pValue > 0.001, $"chi-square {statistic:F2} with {freedom} degrees of freedom has p = {pValue:G3}; counts {string.Join(", ", counts)}");
        // The test itself must be able to fail: a table shifted by one point is caught at this size.
        var shifted = published.ToDictionary(p => p.Key, p => p.Key == published.Keys.Max() ? p.Value + 0.01 : p.Value - 0.01 / (published.Count - 1));
        // For gacha 1 the rarest band moves from 5 to 6 percent: about 5000 counted against 6000
        // expected adds roughly 167 on its own, far past the 16.27 that marks p = 0.001 at 3
        // degrees of freedom.
        var shiftedStatistic = shifted.Sum(p => Math.Pow(counts[p.Key] - Draws * p.Value, 2) / (Draws * p.Value));
        Assert.True(ChiSquare.UpperTail(shiftedStatistic, freedom) < 0.001, "a one-point shift of the rare band went unnoticed");
    }
}
