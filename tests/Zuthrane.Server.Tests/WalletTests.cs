/*
 * Checks, over HTTP against a running server, who may add a wallet or make it the main one, and
 * how monsters become tokens and move in and out of the box. xUnit builds a new instance for each
 * test case and awaits InitializeAsync before it and DisposeAsync after it, so no rows carry over
 * between cases. A test registers accounts, plants the rows it needs through PlayerRows, sends
 * calls with an account's token, then reads the state back with further calls. Successes are
 * asserted on the envelope's status, refusals on its code, and the later reads show whether a
 * refused call left anything behind.
 */
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Server.Tests;

/// <summary>Further wallets proven by both keys, one account per address, the main wallet and the tokens each holds.</summary>
public sealed class WalletTests : IAsyncLifetime
{
    private TestServer _server = null!;

    /// <summary>
    /// The server gets a fresh temporary data root because no dataRoot is passed, and DisposeAsync
    /// deletes that folder with it.
    /// </summary>
    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Comes from the same Settings object the server is started with, so a proof signed over this
    /// prefix is one the server can verify.
    /// </summary>
    private static string Word => TestServer.Settings.SignedMessagePrefix;

    /// <summary>
    /// Builds a wholly valid request from two private key texts. The refusal cases start from this
    /// and spoil one thing, so the code they get back can be pinned on that one change.
    /// </summary>
    private static ImportWalletRequest Import(string mainKey, string newKey)
    {
        var main = OwnershipProof.Create(mainKey, Word);
        var added = OwnershipProof.Create(newKey, Word);
        return new ImportWalletRequest { mainAddress = main.Address, mainAddressKey = main.Proof, newAddress = added.Address, newAddressKey = added.Proof };
    }

    /// <summary>
    /// The session token and the main key in the request are separate: the token always belongs to
    /// the given account, while the request may name another account's key, as one refusal case
    /// does.
    /// </summary>
    private Task<ApiResponse<ImportWalletResponse>> ImportAsync(TestServer.Account account, ImportWalletRequest request) =>
        _server.PostAsync<ImportWalletRequest, ImportWalletResponse>("/user/addWallet", request, account.Token);

    /// <summary>
    /// Asks the server anew on each call, so calling it after a change shows what was stored and
    /// not what the change's own answer claimed.
    /// </summary>
    private async Task<UserGetWalletAddressListResponse> ListAsync(TestServer.Account account)
    {
        var answer = await _server.GetAsync<UserGetWalletAddressListRequest, UserGetWalletAddressListResponse>("/user/getWalletAddressList", new UserGetWalletAddressListRequest(), account.Token);
        Assert.Equal(200, answer.status);
        return answer.content!;
    }

    [Fact]
    public async Task A_wallet_proven_by_both_keys_is_added_once_becomes_main_and_brings_its_token_monsters()
    {
        var account = await _server.RegisterAsync();
        var wallet = ChainKey.Generate();

        var first = await ImportAsync(account, Import(account.KeyText, wallet.PrivateKeyText));
        Assert.Equal(200, first.status);
        Assert.False(first.content!.alreadyExists);
        // The same request a second time still carries content and raises the flag where an error
        // might be expected; the two-entry list below shows that no duplicate was stored.
        var again = await ImportAsync(account, Import(account.KeyText, wallet.PrivateKeyText));
        Assert.True(again.content!.alreadyExists);

        var list = await ListAsync(account);
        // Array comparison fixes the order too: the registration wallet comes first and stays
        // main, because importing a wallet does not by itself move the main flag.
        Assert.Equal([(account.Address, true), (wallet.Address, false)], list.userWalletAddresses!.Select(w => (w.address!, w.isMain)).ToArray());

        // The token of the new wallet, with a 256-bit id that only a decimal text keeps whole.
        var monster = PlayerRows.AddMonster(_server, account.UserId, 1);
        // 2^255 + 17 fills 256 bits. A long cannot hold it, and a double near 2^255 steps by
        // 2^203, so the 17 at the end would vanish if the id passed through a JSON number.
        var bigId = (System.Numerics.BigInteger.Pow(2, 255) + 17).ToString();
        PlayerRows.AddTokenMonster(_server, wallet.Address, monster, 1, bigId);

        // Upper-casing turns 0xab into 0XAB and Replace restores the prefix to give 0xAB, so the
        // server has to find the wallet whatever the case of its hex letters.
        var change = await _server.PostAsync<UserChangeMainWalletAddressRequest, UserChangeMainWalletAddressResponse>("/user/changeMainWalletAddress",
            new UserChangeMainWalletAddressRequest { address = wallet.Address.ToUpperInvariant().Replace("0X", "0x") }, account.Token);
        Assert.Equal(200, change.status);
        // Only the flags change places; the order of the list stays as it was. The address also
        // comes back in its stored spelling, not in the upper case that was sent.
        Assert.Equal([(account.Address, false), (wallet.Address, true)], change.content!.userWalletAddresses!.Select(w => (w.address!, w.isMain)).ToArray());

        var info = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
        Assert.Equal(wallet.Address, info.content!.user!.mainWalletAddress);

        var tokens = await _server.GetAsync<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>("/token/getUserTokenMonsterList", new TokenGetUserTokenMonsterListRequest(), account.Token);
        Assert.Equal(200, tokens.status);
        var token = Assert.Single(tokens.content!.userTokenMonsters!);
        Assert.Equal(bigId, token.tokenId);
        Assert.Equal(wallet.Address, token.ownerAddress);
        // The answer joins three lists: the token row, the player's monster it points to, and the
        // monster entry whose id is the 1 given to AddMonster.
        Assert.Equal(monster, Assert.Single(tokens.content.userMonsters!).id);
        Assert.Equal(1, Assert.Single(tokens.content.monsters!).id);
        Assert.Single((await ListAsync(account)).userTokenMonsters!);

        // The wallet's address cannot make an account of its own.
        var proof = OwnershipProof.Create(wallet.PrivateKeyText, Word);
        // Posted directly because RegisterAsync makes its own key and asserts 200. The proof here
        // is valid, so the refusal can only come from the address already belonging to an account.
        var register = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register",
            new UserRegisterRequest { userName = "Thief", address = proof.Address, addressKey = proof.Proof, clientKey = TestServer.Settings.ClientKey, pushStatus = -1 });
        Assert.Equal(ServerErrorCodes.AccountExists.Code, register.code);
    }

    /// <summary>
    /// Each row is a label, a request builder and the expected code. Builders are functions because
    /// the accounts exist only once the test has a running server. The first three rows break a
    /// proof. The last two have sound proofs and fail on ownership: b's key is no wallet of a, and
    /// b's address already belongs to b, even though b's key signed for it.
    /// </summary>
    public static TheoryData<string, Func<TestServer.Account, TestServer.Account, ImportWalletRequest>, int> Refusals => new()
    {
        { "the new key's proof missing", (a, _) => { var r = Import(a.KeyText, ChainKey.Generate().PrivateKeyText); r.newAddressKey = ""; return r; }, ServerErrorCodes.ProofRejected.Code },
        { "the main key's proof of another key", (a, _) => { var r = Import(a.KeyText, ChainKey.Generate().PrivateKeyText); r.mainAddressKey = OwnershipProof.Create(ChainKey.Generate().PrivateKeyText, Word).Proof; return r; }, ServerErrorCodes.ProofRejected.Code },
        { "the new proof signed by the main key", (a, _) => { var r = Import(a.KeyText, ChainKey.Generate().PrivateKeyText); r.newAddressKey = r.mainAddressKey; return r; }, ServerErrorCodes.ProofRejected.Code },
        { "another account's main key", (_, b) => Import(b.KeyText, ChainKey.Generate().PrivateKeyText), ServerErrorCodes.WalletNotFound.Code },
        { "another account's address as the new wallet", (a, b) => Import(a.KeyText, b.KeyText), ServerErrorCodes.WalletTaken.Code },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_import_without_both_proofs_or_of_a_taken_address_changes_nothing(string what, Func<TestServer.Account, TestServer.Account, ImportWalletRequest> make, int code)
    {
        var account = await _server.RegisterAsync();
        var other = await _server.RegisterAsync();
        var answer = await ImportAsync(account, make(account, other));
        // Assert.True is used for its message, which names the failing row and the code that came
        // back.
        Assert.True(answer.code == code, what + ": " + answer.code);
        // Registration gives each account one wallet, so a single entry on both sides means the
        // refused import neither added a wallet to one account nor took it from the other.
        Assert.Single((await ListAsync(account)).userWalletAddresses!);
        Assert.Single((await ListAsync(other)).userWalletAddresses!);
    }

    [Fact]
    public async Task The_main_wallet_is_only_one_of_the_players_own_and_tokens_of_others_stay_theirs()
    {
        var account = await _server.RegisterAsync();
        var other = await _server.RegisterAsync();
        var otherMonster = PlayerRows.AddMonster(_server, other.UserId, 1);
        PlayerRows.AddTokenMonster(_server, other.Address, otherMonster, 1, "5");

        // One address belongs to another account and the other to nobody. Both must give the same
        // code, so the answer does not tell a caller whether an address is registered.
        foreach (var address in new[] { other.Address, ChainKey.Generate().Address })
        {
            var change = await _server.PostAsync<UserChangeMainWalletAddressRequest, UserChangeMainWalletAddressResponse>("/user/changeMainWalletAddress",
                new UserChangeMainWalletAddressRequest { address = address }, account.Token);
            Assert.Equal(ServerErrorCodes.WalletNotFound.Code, change.code);
        }

        // Too short to be an address, so it is turned down as malformed instead of being looked up
        // and reported as not found.
        var bad = await _server.PostAsync<UserChangeMainWalletAddressRequest, UserChangeMainWalletAddressResponse>("/user/changeMainWalletAddress",
            new UserChangeMainWalletAddressRequest { address = "0x12" }, account.Token);
        Assert.Equal(ServerErrorCodes.BadRequest.Code, bad.code);

        // Read after the refused changes: naming the other player's address must not have brought
        // that player's token into this list, while its owner still sees it.
        var tokens = await _server.GetAsync<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>("/token/getUserTokenMonsterList", new TokenGetUserTokenMonsterListRequest(), account.Token);
        Assert.Empty(tokens.content!.userTokenMonsters!);
        var theirs = await _server.GetAsync<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>("/token/getUserTokenMonsterList", new TokenGetUserTokenMonsterListRequest(), other.Token);
        Assert.Equal("5", Assert.Single(theirs.content!.userTokenMonsters!).tokenId);
    }
}

/// <summary>Token monsters registered from the box and moved into and out of it, all or nothing.</summary>
public sealed class TokenMonsterTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Reads the count the server reports. A new account may already hold monsters, so the tests
    /// compare against a starting count instead of a fixed number.
    /// </summary>
    private async Task<UserModelView> BoxAsync(TestServer.Account account)
    {
        var info = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
        return new UserModelView(info.content!.user!.monsterCountInMonsterBox, info.content.user.maxMonsterCountInMonsterBox);
    }

    private sealed record UserModelView(int InBox, int Max);

    [Fact]
    public async Task A_registered_monster_is_a_token_of_the_main_wallet_and_both_call_records_share_the_one_route()
    {
        var account = await _server.RegisterAsync();
        var monster = PlayerRows.AddMonster(_server, account.UserId, 1);
        var first = await _server.PostAsync<TokenRegisterMonsterRequest, TokenRegisterMonsterResponse>("/token/registerMonster", new TokenRegisterMonsterRequest { UserMonsterId = monster }, account.Token);
        Assert.Equal(200, first.status);
        Assert.Equal(monster, first.content!.UserMonsterId);
        Assert.Equal(account.Address, first.content.TokenAddress);
        // The server hands out the id itself, starting from 1 on a fresh data root.
        Assert.Equal("1", first.content.UserMonster!.tokenId);
        Assert.True(first.content.UserMonster.isInMonsterBox);

        // The save call's record reaches the same handler, which refuses a second registration.
        var again = await _server.PostAsync<TokenSaveMonsterRequest, TokenSaveMonsterResponse>("/token/registerMonster", new TokenSaveMonsterRequest { UserMonsterId = monster }, account.Token);
        Assert.Equal(ServerErrorCodes.BadRequest.Code, again.code);
        // A monster not yet registered, to show that the save record also succeeds on this route
        // and that the refusal above was about the monster, not the record.
        var other = PlayerRows.AddMonster(_server, account.UserId, 2);
        var saved = await _server.PostAsync<TokenSaveMonsterRequest, TokenSaveMonsterResponse>("/token/registerMonster", new TokenSaveMonsterRequest { UserMonsterId = other }, account.Token);
        Assert.Equal(200, saved.status);

        // The monster is already a token, yet a stranger is told it was not found: ownership
        // decides the answer before registration does.
        var stranger = await _server.RegisterAsync();
        var theft = await _server.PostAsync<TokenRegisterMonsterRequest, TokenRegisterMonsterResponse>("/token/registerMonster", new TokenRegisterMonsterRequest { UserMonsterId = monster }, stranger.Token);
        Assert.Equal(ServerErrorCodes.MonsterNotFound.Code, theft.code);

        var tokens = await _server.GetAsync<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>("/token/getUserTokenMonsterList", new TokenGetUserTokenMonsterListRequest(), account.Token);
        // The refused repeat came between the two successes, so ids 1 and 2 with no gap show that
        // a refusal uses up no number. The stranger's attempt added no row either.
        Assert.Equal(["1", "2"], tokens.content!.userTokenMonsters!.Select(t => t.tokenId ?? "").ToArray());
    }

    [Fact]
    public async Task Token_monsters_move_out_of_and_into_the_box_all_or_nothing()
    {
        var account = await _server.RegisterAsync();
        var start = await BoxAsync(account);
        var a = PlayerRows.AddMonster(_server, account.UserId, 1);
        var b = PlayerRows.AddMonster(_server, account.UserId, 1);
        PlayerRows.AddTokenMonster(_server, account.Address, a, 1, "10");
        PlayerRows.AddTokenMonster(_server, account.Address, b, 1, "11");
        // Becoming a token does not take a monster out of the box: two monsters with token rows
        // raise the count by two.
        Assert.Equal(start.InBox + 2, (await BoxAsync(account)).InBox);

        // Both directions travel in one request, with the ids going into the box first and those
        // leaving it second.
        async Task<ApiResponse<TokenUpdateUserTokenMonsterListResponse>> Update(long[] into, long[] outOf) =>
            await _server.PostAsync<TokenUpdateUserTokenMonsterListRequest, TokenUpdateUserTokenMonsterListResponse>("/token/updateUserTokenMonsterList",
                new TokenUpdateUserTokenMonsterListRequest { inUserMonsterIds = into, outUserMonsterIds = outOf }, account.Token);

        var taken = await Update([], [a, b]);
        Assert.Equal(200, taken.status);
        Assert.All(taken.content!.userMonsters!, m => Assert.False(m.isInMonsterBox));
        Assert.Equal(start.InBox, taken.content.user!.monsterCountInMonsterBox);

        // An owned monster with no token row. Paired with a, which could return on its own, it
        // must sink the whole call.
        var plain = PlayerRows.AddMonster(_server, account.UserId, 1);
        foreach (var (into, outOf, code) in new[]
                 {
                     (new[] { a, plain }, Array.Empty<long>(), ServerErrorCodes.MonsterNotFound.Code),
                     (new[] { a }, new[] { a }, ServerErrorCodes.BadRequest.Code),
                     (new[] { a, a }, Array.Empty<long>(), ServerErrorCodes.BadRequest.Code),
                 })
        {
            // The rows are a valid id beside a plain monster, one id in both directions, and one
            // id listed twice.
            Assert.Equal(code, (await Update(into, outOf)).code);
        }

        // Nothing of the refused calls stuck: a is still out of the box.
        Assert.Equal(start.InBox + 1, (await BoxAsync(account)).InBox);

        // A full box takes no more token monsters back.
        PlayerRows.SetBoxSize(_server, account.UserId, start.InBox + 2);
        // With n monsters at the start, the box holds n + 1 (plain was added) and its limit is n +
        // 2. Taking back a and b would make n + 3, so neither enters; a alone makes n + 2, which
        // exactly fills the box and is allowed.
        Assert.Equal(ServerErrorCodes.MonsterBoxFull.Code, (await Update([a, b], [])).code);
        var back = await Update([a], []);
        Assert.Equal(200, back.status);
        Assert.True(Assert.Single(back.content!.userMonsters!).isInMonsterBox);
        Assert.Equal(start.InBox + 2, back.content.user!.monsterCountInMonsterBox);
    }

    [Fact]
    public async Task A_token_monster_taken_out_of_the_box_leaves_its_parties_and_is_refused_until_it_comes_back()
    {
        var account = await _server.RegisterAsync();
        var token = PlayerRows.AddMonster(_server, account.UserId, 1);
        var plain = PlayerRows.AddMonster(_server, account.UserId, 2);
        PlayerRows.AddTokenMonster(_server, account.Address, token, 1, "20");
        PlayerRows.SetQuestParty(_server, account.UserId, plain, token);
        // Saving a party needs a formation id, so the first one the server lists for this account
        // is used for both party types.
        var formation = (await _server.PostAsync<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list",
            new MonsterPartyListRequest { partyType = 1 }, account.Token)).content!.userFormations!.First().formationId;

        // Missing ids become 0, which stands for an empty slot: Save(1, token) sends token and 0.
        // Only the first two ids are sent.
        Task<ApiResponse<MonsterPartySaveResponse>> Save(int type, params long[] ids) =>
            _server.PostAsync<MonsterPartySaveRequest, MonsterPartySaveResponse>("/monsterParty/save", new MonsterPartySaveRequest
            {
                partyType = type, partyNumber = 1, formationId = formation,
                userMonsterId1 = ids.ElementAtOrDefault(0), userMonsterId2 = ids.ElementAtOrDefault(1),
            }, account.Token);
        // The token monster now stands in a type 1 party as well as the quest party, type 0, so
        // the move below has to clear both.
        Assert.Equal(200, (await Save(1, token)).status);

        // Flattens party number 1 into its ids in slot order and drops the empty slots, so the
        // result tells who is in the party but not which slot they hold.
        async Task<long[]> Members(int type) => (await _server.PostAsync<MonsterPartyListRequest, MonsterPartyListResponse>("/monsterParty/list",
                new MonsterPartyListRequest { partyType = type }, account.Token)).content!.userMonsterParties!
            .Where(p => p.partyNumber == 1).SelectMany(p => p.userMonsterIds).Where(id => id != 0).ToArray();
        // Reads page 1 only, so the checks rely on this account's monsters fitting on that page.
        async Task<long[]> Box() => (await _server.GetAsync<UserMonsterListRequest, UserMonsterListResponse>("/user/monsterList",
            new UserMonsterListRequest { pageNum = 1 }, account.Token)).content!.userMonsters!.Select(m => m.id).ToArray();
        Task<ApiResponse<TokenUpdateUserTokenMonsterListResponse>> Move(long[] into, long[] outOf) =>
            _server.PostAsync<TokenUpdateUserTokenMonsterListRequest, TokenUpdateUserTokenMonsterListResponse>("/token/updateUserTokenMonsterList",
                new TokenUpdateUserTokenMonsterListRequest { inUserMonsterIds = into, outUserMonsterIds = outOf }, account.Token);

        Assert.Equal(200, (await Move([], [token])).status);

        // Out of the box it stands in no party, quest or PvP; the others keep their places, and the monster stays the player's.
        Assert.Equal([plain], await Members(0));
        Assert.Empty(await Members(1));
        Assert.DoesNotContain(token, await Box());
        Assert.Contains(plain, await Box());
        var tokens = await _server.GetAsync<TokenGetUserTokenMonsterListRequest, TokenGetUserTokenMonsterListResponse>("/token/getUserTokenMonsterList",
            new TokenGetUserTokenMonsterListRequest(), account.Token);
        // The token list still returns the monster while it is out; only its flag differs, which
        // is how a caller can find it to move it back.
        Assert.False(Assert.Single(tokens.content!.userMonsters!, m => m.id == token).isInMonsterBox);

        // Nothing puts it back in play while it is out: a party save or a growth naming it is refused and changes nothing.
        Assert.Equal(ServerErrorCodes.PartyRejected.Code, (await Save(0, plain, token)).code);
        // The refused save also named plain, which is allowed; the unchanged party shows that the
        // save was not applied in part.
        Assert.Equal([plain], await Members(0));
        // Material and gold are supplied so that the growth has what it needs apart from a target
        // in the box.
        var material = PlayerRows.AddMonster(_server, account.UserId, 3);
        PlayerRows.SetGold(_server, account.UserId, 100_000);
        var grow = await _server.PostAsync<MonsterGrowMonsterRequest, MonsterGrowMonsterResponse>("/monster/grow",
            new MonsterGrowMonsterRequest { targetUserMonsterId = token, materialUserMonsterIds = [material] }, account.Token);
        // The code speaks of material, but it is the target that is out of the box here; the
        // material must survive the refusal, as the next check shows.
        Assert.Equal(ServerErrorCodes.MaterialRejected.Code, grow.code);
        Assert.Contains(material, await Box());

        // Back in the box it may stand in a party again.
        Assert.Equal(200, (await Move([token], [])).status);
        Assert.Contains(token, await Box());
        // The very save refused earlier now passes, so being out of the box was the only thing
        // that stood against it.
        Assert.Equal(200, (await Save(0, plain, token)).status);
        Assert.Equal([plain, token], await Members(0));
    }
}
