/*
 * Checks the two party calls, /monsterParty/list and /monsterParty/save, over HTTP against a
 * server started for the test. InitializeAsync registers two players and writes their monsters
 * straight into the database, and the tests then work through the List and Save helpers. Most
 * tests first ask List for the formation id the player holds, because Save has to name one.
 * Results are checked by listing again, so that what was stored is compared as well as what was
 * answered.
 */
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Tests;

/// <summary>Listing and saving parties: only the player's own monsters, each once, in a formation the player holds.</summary>
public sealed class PartyTests : IAsyncLifetime
{
    private TestServer _server = null!;
    private TestServer.Account _account = null!;
    private TestServer.Account _other = null!;
    /// <summary>
    /// Row ids of the first player's monsters of kinds 1, 2 and 3, in that order: _mine[2] is the
    /// monster of kind 3.
    /// </summary>
    private long[] _mine = [];
    private long _foreign;

    /// <summary>
    /// xUnit makes a new instance and runs this before each test, so no saved party leaks from one
    /// test to the next. The accounts must exist before AddMonster, which needs their user ids.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await TestServer.StartAsync();
        _account = await _server.RegisterAsync("Leader");
        _other = await _server.RegisterAsync("Other");
        _mine = [.. new[] { 1, 2, 3 }.Select(m => PlayerRows.AddMonster(_server, _account.UserId, m))];
        _foreign = PlayerRows.AddMonster(_server, _other.UserId, 1);
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Asks as the first player unless another account is given.
    /// </summary>
    private Task<ApiResponse<MonsterPartyListResponse>> List(int type, TestServer.Account? who = null) =>
        _server.PostAsync<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list",
            new MonsterPartyListRequest { partyType = type }, (who ?? _account).Token);

    /// <summary>
    /// Ids fill the five places from the left, and ElementAtOrDefault gives 0, an empty place, for
    /// those left out. Calling it without ids therefore saves an empty party.
    /// </summary>
    private Task<ApiResponse<MonsterPartySaveResponse>> Save(int type, int number, int formation, params long[] ids) =>
        _server.PostAsync<MonsterPartySaveRequest, MonsterPartySaveResponse>("/monsterParty/save", new MonsterPartySaveRequest
        {
            partyType = type,
            partyNumber = number,
            formationId = formation,
            userMonsterId1 = ids.ElementAtOrDefault(0),
            userMonsterId2 = ids.ElementAtOrDefault(1),
            userMonsterId3 = ids.ElementAtOrDefault(2),
            userMonsterId4 = ids.ElementAtOrDefault(3),
            userMonsterId5 = ids.ElementAtOrDefault(4),
        }, _account.Token);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task A_saved_party_comes_back_in_its_own_kind_only_with_its_monsters(int type)
    {
        // Single also holds the rule that a new player has exactly one formation.
        var formation = (await List(type)).content!.userFormations!.Single().formationId;
        var saved = await Save(type, 1, formation, _mine[2], 0, _mine[0]);

        Assert.Equal(200, saved.status);
        var party = saved.content!.userMonsterPartyModel!;
        Assert.Equal((type, 1, formation), (party.partyType, party.partyNumber, party.formationId));
        // The gap at the second place must survive: places are kept as sent and not closed up.
        Assert.Equal([_mine[2], 0, _mine[0], 0, 0], [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5]);

        var listed = (await List(type)).content!;
        Assert.Equal(party.id, listed.userMonsterParties!.Single().id);
        // Both sides are in ascending id order, as _mine was filled by successive inserts.
        Assert.Equal(new[] { _mine[0], _mine[2] }, listed.userMonsters!.Select(m => m.id).Order());
        Assert.Equal(new[] { 1, 3 }, listed.monsters!.Select(m => m.id));
        Assert.Equal(3, listed.formationMaxLevel);
        Assert.NotEmpty(listed.formationLevels!);

        // The other kind keeps its empty starting party.
        var other = (await List(1 - type)).content!;
        // Types are 0 and 1, so 1 - type is the other kind.
        Assert.Empty(other.userMonsters!);
        Assert.All(other.userMonsterParties!, p => Assert.Equal(1 - type, p.partyType));
    }

    [Fact]
    public async Task A_new_party_number_is_added_and_an_empty_party_is_accepted()
    {
        var formation = (await List(0)).content!.userFormations!.Single().formationId;
        Assert.Equal(200, (await Save(0, 2, formation, _mine[1])).status);
        Assert.Equal(200, (await Save(0, 1, formation)).status);

        var parties = (await List(0)).content!.userMonsterParties!;
        // Party 1 is there from the start, so saving it overwrites and only number 2 adds a row.
        Assert.Equal(new[] { 1, 2 }, parties.Select(p => p.partyNumber));
        Assert.Equal(_mine[1], parties[1].userMonsterId1);
    }

    [Fact]
    public async Task Refused_parties_change_nothing()
    {
        var formation = (await List(0)).content!.userFormations!.Single().formationId;
        // Gives the refusals below a known state to leave untouched: _mine[0] alone in party 1.
        Assert.Equal(200, (await Save(0, 1, formation, _mine[0])).status);

        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await Save(0, 1, formation, _mine[1], _foreign), "foreign monster");
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await Save(0, 1, formation, _mine[1], 0, _mine[1]), "duplicate");
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await Save(0, 1, formation, 987654), "unknown monster");
        // A negated id of an owned monster must not pass as that monster.
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await Save(0, 1, formation, -_mine[1]), "negative id");
        AccountTests.AssertError(ServerErrorCodes.PartyRejected, await Save(0, 0, formation, _mine[1]), "party number 0");
        AccountTests.AssertError(ServerErrorCodes.FormationNotFound, await Save(0, 1, 999, _mine[1]), "unknown formation");
        AccountTests.AssertError(ServerErrorCodes.BadRequest, await Save(2, 1, formation, _mine[1]), "party type 2");
        AccountTests.AssertError(ServerErrorCodes.BadRequest, await List(7), "list of party type 7");

        // Single shows that number 0 added no party, and the ids show that no refused save was
        // written in part.
        var party = (await List(0)).content!.userMonsterParties!.Single();
        Assert.Equal((_mine[0], 0L), (party.userMonsterId1, party.userMonsterId2));
        // The owner of the foreign monster sees no party of the first player.
        Assert.Empty((await List(0, _other)).content!.userMonsters!);
    }
}
