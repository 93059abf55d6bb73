/*
 * Exercises registration, login, token use and the move to another device against a running
 * TestServer, with proofs signed by the game's own key code. Each test case has its own server, so
 * accounts, tokens and the adjustable clock are not shared between cases. Most tests register an
 * account, spoil one part of a request and compare the refusal with an entry of ServerErrorCodes
 * through AssertError, which AccountRuleTests uses too. The order of the server's checks matters
 * here, because several requests would fail for more than one reason and the tests fix which error
 * wins.
 */
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Server.Tests;

/// <summary>Account creation, login and the move to another device, with the proofs the game's own key code makes.</summary>
public sealed class AccountTests : IAsyncLifetime
{
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task A_new_account_logs_in_with_its_key_and_its_tokens_act_as_it()
    {
        var account = await _server.RegisterAsync("Mira");

        var login = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", _server.LoginRequest(account.KeyText));
        Assert.Equal(200, login.status);
        var token = login.content!.token!;
        // Login issues a further token and does not hand out the one from registration again.
        Assert.NotEqual(account.Token, token);
        // At least 128 bits of randomness: 32 bytes in base64url.
        Assert.True(token.Length >= 43, token.Length.ToString());

        // Both tokens are tried after the login, so a login must leave the earlier session alive.
        // Only the move to another device ends it.
        foreach (var used in new[] { account.Token, token })
        {
            var info = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), used);
            Assert.Equal(200, info.status);
            Assert.Equal(account.UserId, info.content!.user!.id);
            Assert.Equal("Mira", info.content.user.name);
            Assert.Equal(account.Address, info.content.user.mainWalletAddress);
        }
    }

    /// <summary>
    /// Each function takes the account and its good proof and returns the address and proof to
    /// send, so a row can spoil either one. The rows range from malformed text to signatures that
    /// are well formed but belong to another key or message. For the recovery byte, a proof ending
    /// in 1B is sent ending in 1C, and one ending in 1C is sent ending in 1B; the rest stays the
    /// same, so the signature no longer leads back to the address.
    /// </summary>
    public static TheoryData<string, Func<TestServer.Account, string, (string Address, string Proof)>> WrongProofs => new()
    {
        { "another key's proof", (a, _) => (a.Address, OwnershipProof.Create(ChainKey.Generate().PrivateKeyText, TestServer.Settings.SignedMessagePrefix).Proof) },
        { "a proof of another word", (a, _) => (a.Address, OwnershipProof.Create(a.KeyText, "otherwrd").Proof) },
        { "a proof without the word", (a, _) => (a.Address, OwnershipProof.SignMessage(a.KeyText, a.Address)) },
        { "a cut signature", (a, proof) => (a.Address, proof[..^2]) },
        { "a signature that is not hex", (a, proof) => (a.Address, "0x" + new string('z', 130)) },
        { "an empty signature", (a, _) => (a.Address, "") },
        { "a changed recovery byte", (a, proof) => (a.Address, proof[..^2] + (proof.EndsWith("1B", StringComparison.Ordinal) ? "1C" : "1B")) },
        { "an address that is not one", (a, proof) => ("0x1234", proof) },
    };

    /// <summary>
    /// The functions in the rows cannot be serialised by xUnit, so the text in what is the part
    /// that tells which row failed.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrongProofs))]
    public async Task A_wrong_proof_is_refused_by_every_account_call(string what, Func<TestServer.Account, string, (string Address, string Proof)> forge)
    {
        // The account exists before the forged calls, so a refusal is about the proof and not
        // about an unknown address.
        var account = await _server.RegisterAsync();
        var good = OwnershipProof.Create(account.KeyText, TestServer.Settings.SignedMessagePrefix);
        var (address, proof) = forge(account, good.Proof);

        // Starts from a login that would succeed and replaces only the address and the proof.
        var login = _server.LoginRequest(account.KeyText);
        login.address = address;
        login.addressKey = proof;
        var loginAnswer = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", login);
        // Login answers LoginRefused, the same code that an address without an account receives,
        // while the three calls below name the proof as the cause.
        AssertError(ServerErrorCodes.LoginRefused, loginAnswer, what);
        Assert.Null(loginAnswer.content?.token);

        var info = await _server.GetAsync<UserGetInheritInfoRequest, UserGetInheritInfoResponse>("/user/inheritInfo",
            new UserGetInheritInfoRequest { address = address, addressKey = proof, clientKey = TestServer.Settings.ClientKey });
        AssertError(ServerErrorCodes.ProofRejected, info, what);

        var inherit = await _server.PostAsync<UserInheritRequest, UserInheritResponse>("/user/inherit",
            new UserInheritRequest { address = address, addressKey = proof, clientKey = TestServer.Settings.ClientKey, pushStatus = -1 });
        AssertError(ServerErrorCodes.ProofRejected, inherit, what);

        // Apart from the malformed one, the address already has an account. ProofRejected in place
        // of AccountExists therefore shows that the proof is judged first, and that a caller
        // without the key does not learn that the address is taken.
        var register = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register",
            new UserRegisterRequest { userName = "Other", address = address, addressKey = proof, clientKey = TestServer.Settings.ClientKey });
        AssertError(ServerErrorCodes.ProofRejected, register, what);
    }

    [Fact]
    public async Task A_wrong_client_key_is_refused_even_with_a_good_proof()
    {
        var account = await _server.RegisterAsync();
        var login = _server.LoginRequest(account.KeyText);
        // Only the client key changes; the proof still fits the account. The refusal must
        // therefore come from the client key check.
        login.clientKey = new string('0', 64);
        AssertError(ServerErrorCodes.ClientRejected, await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", login), "login");

        // The registration uses a new key and a valid proof, which leaves the empty client key as
        // the cause of the refusal.
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, TestServer.Settings.SignedMessagePrefix);
        var register = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register",
            new UserRegisterRequest { userName = "Nobody", address = proof.Address, addressKey = proof.Proof, clientKey = "" });
        AssertError(ServerErrorCodes.ClientRejected, register, "register");
    }

    [Fact]
    public async Task The_recovery_byte_is_read_in_either_case()
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, TestServer.Settings.SignedMessagePrefix);
        // A precondition of the test: the proof ends in an upper-case hex letter. If it did not,
        // lowering the case below would leave the recovery byte as it was and the test would show
        // nothing.
        Assert.Matches("1[BC]$", proof.Proof);
        // The whole proof is lowered, so an ending of 1B arrives as 1b and the other hex letters
        // change as well. Hex digits mean the same in either case, so the registration has to
        // succeed.
        var answer = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", new UserRegisterRequest
        {
            userName = "Lower",
            address = proof.Address,
            addressKey = proof.Proof.ToLowerInvariant(),
            clientKey = TestServer.Settings.ClientKey,
            pushStatus = -1,
        });
        Assert.Equal(200, answer.status);
    }

    /// <summary>
    /// Covers an empty name, one of only spaces and one a single character longer than ten. The
    /// proof and the client key are good, so the name is the only thing left to refuse.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("   ", "blank")]
    [InlineData("ElevenChars", "eleven code units")]
    public async Task A_name_outside_the_name_rule_is_refused(string name, string what)
    {
        var key = ChainKey.Generate();
        var proof = OwnershipProof.Create(key.PrivateKeyText, TestServer.Settings.SignedMessagePrefix);
        var answer = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", new UserRegisterRequest
        {
            userName = name, address = proof.Address, addressKey = proof.Proof, clientKey = TestServer.Settings.ClientKey,
        });
        AssertError(ServerErrorCodes.RegisterNameRejected, answer, what);
    }

    [Fact]
    public async Task An_address_registers_once_and_a_login_needs_an_account()
    {
        var account = await _server.RegisterAsync();
        var proof = OwnershipProof.Create(account.KeyText, TestServer.Settings.SignedMessagePrefix);
        // The proof is valid for an address that already has an account. This request is no repeat
        // of the first registration, which would be answered with the existing account, so it must
        // fail.
        var again = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", new UserRegisterRequest
        {
            userName = "Twice", address = proof.Address, addressKey = proof.Proof, clientKey = TestServer.Settings.ClientKey,
        });
        AssertError(ServerErrorCodes.AccountExists, again, "second registration");

        // The stranger signs correctly with a key that was never registered, so the missing
        // account is the only reason for the refusal.
        var stranger = ChainKey.Generate();
        AssertError(ServerErrorCodes.LoginRefused,
            await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", _server.LoginRequest(stranger.PrivateKeyText)), "no account");
    }

    /// <summary>
    /// The rows are static and exist before any account does, so the last one holds the marker
    /// CHANGED. The test swaps it for an altered copy of a token that was really issued.
    /// </summary>
    public static TheoryData<string, string?> BadTokens => new()
    {
        { "no token", null },
        { "an empty token", "" },
        { "a token this server never issued", "dGhpcyB0b2tlbiB3YXMgbmV2ZXIgaXNzdWVkIGJ5IHRoZSBzZXJ2ZXI" },
        { "an issued token with one letter changed", "CHANGED" },
    };

    [Theory]
    [MemberData(nameof(BadTokens))]
    public async Task An_authorised_call_without_a_valid_token_asks_for_a_new_login(string what, string? token)
    {
        var account = await _server.RegisterAsync();
        if (token == "CHANGED")
        {
            // Replaces the first character by one that surely differs: a token starting with A
            // gets a B, and any other gets an A. The length stays the same, so only the content
            // can give it away.
            token = (account.Token[0] == 'A' ? 'B' : 'A') + account.Token[1..];
        }

        // The raw call returns the HTTP status beside the parsed body. Both are checked, because a
        // client may react to either: 401 on the transport and LoginRequired in the answer.
        var (status, answer) = await _server.SendRawAsync<UserGetInfoResponse>(System.Net.Http.HttpMethod.Post, "/user/getInfo",
            new StringContent("{}"), token);
        Assert.Equal(401, status);
        AssertError(ServerErrorCodes.LoginRequired, answer, what);
        Assert.Null(answer.content?.user);
    }

    [Fact]
    public async Task The_acting_user_comes_from_the_token_never_from_a_user_id_in_the_request()
    {
        var first = await _server.RegisterAsync("First");
        var second = await _server.RegisterAsync("Second");

        // Whatever userId the records carry, each token reads and changes only its own account.
        var rejoin = await _server.GetAsync<QuestGetRejoinInfoRequest, QuestGetRejoinInfoResponse>("/quest/getRejoinInfo",
            new QuestGetRejoinInfoRequest { userId = first.UserId }, second.Token);
        Assert.Equal(200, rejoin.status);
        Assert.False(rejoin.content!.isExists);

        // Raw JSON lets the body carry a userId beside the profile fields. With two dollar signs,
        // single braces are literal and double ones insert a value, so an id of 7 gives "userId":7
        // at the end.
        var body = new StringContent($$"""{"userName":"Renamed","langType":2,"userId":{{first.UserId}}}""", System.Text.Encoding.UTF8, "application/json");
        var renamed = await _server.SendAsync<UserChangeProfileResponse>(System.Net.Http.HttpMethod.Post, "/user/changeProfile", body, second.Token);
        Assert.Equal(200, renamed.status);
        // The id of the first account was in the body, yet the changed account is the one the
        // token belongs to.
        Assert.Equal(second.UserId, renamed.content!.user!.id);

        // Reads the first account with its own token, to show that the rename did not reach it as
        // well.
        var firstInfo = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), first.Token);
        Assert.Equal("First", firstInfo.content!.user!.name);
    }

    /// <summary>
    /// Follows a move in its real order: look the account up with a proof, take it over with the
    /// same proof, then compare the new token with the old one. Neither the lookup nor the takeover
    /// sends a token, since a new device has only the key.
    /// </summary>
    [Fact]
    public async Task An_account_moves_to_another_device_with_its_key_and_the_old_sessions_end()
    {
        var account = await _server.RegisterAsync("Mover");
        var proof = OwnershipProof.Create(account.KeyText, TestServer.Settings.SignedMessagePrefix);

        // The query travels percent-encoded, as the proof's "0x" and every other value may need.
        var info = await _server.GetAsync<UserGetInheritInfoRequest, UserGetInheritInfoResponse>("/user/inheritInfo",
            new UserGetInheritInfoRequest { address = proof.Address, addressKey = proof.Proof, clientKey = TestServer.Settings.ClientKey });
        Assert.Equal(200, info.status);
        Assert.Equal("Mover", info.content!.user!.name);
        Assert.Equal(account.Address, info.content.user.mainWalletAddress);
        Assert.Null(info.content.inheritableAt);

        var inherit = await _server.PostAsync<UserInheritRequest, UserInheritResponse>("/user/inherit", new UserInheritRequest
        {
            address = proof.Address,
            addressKey = proof.Proof,
            deviceUniqueId = "second-device",
            fcmRegistrationToken = "",
            pushStatus = -1,
            clientKey = TestServer.Settings.ClientKey,
        });
        Assert.Equal(200, inherit.status);
        // The takeover keeps the account id and replaces only the device bound to it.
        Assert.Equal(account.UserId, inherit.content!.user!.id);
        Assert.Equal("second-device", inherit.content.user.deviceUniqueIdentifier);

        var withNew = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), inherit.content.token);
        Assert.Equal(200, withNew.status);
        // The token from registration worked until the takeover; now it must lead to a new login.
        // The new token is tried first, so a general failure of the call would show up there.
        var withOld = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
        AssertError(ServerErrorCodes.LoginRequired, withOld, "token of the device the account left");
    }

    [Fact]
    public async Task Import_information_for_an_address_without_account_says_so()
    {
        // The proof is valid for an address without an account. Someone who proves to own the
        // address is told that nothing is there, while a bad proof gets ProofRejected.
        var proof = OwnershipProof.Create(ChainKey.Generate().PrivateKeyText, TestServer.Settings.SignedMessagePrefix);
        var info = await _server.GetAsync<UserGetInheritInfoRequest, UserGetInheritInfoResponse>("/user/inheritInfo",
            new UserGetInheritInfoRequest { address = proof.Address, addressKey = proof.Proof, clientKey = TestServer.Settings.ClientKey });
        AssertError(ServerErrorCodes.AccountNotFound, info, "no account");
    }

    [Fact]
    public async Task Tokens_expire_and_only_their_hash_is_stored()
    {
        var account = await _server.RegisterAsync();
        // Opens the server's database file directly, because no call shows what is stored. Without
        // pooling the file handle is released when the block ends; a pooled connection could keep
        // the file open and hinder the removal of the data folder.
        await using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={_server.Server.DataFolder}/zuthrane-server.db;Pooling=False"))
        {
            await connection.OpenAsync();
            await using var command = connection.CreateCommand();
            command.CommandText = "SELECT token_hash FROM login_tokens";
            // One account was registered and nobody logged in, so the first row belongs to the
            // token compared here.
            var stored = (string)(await command.ExecuteScalarAsync())!;
            Assert.NotEqual(account.Token, stored);
            Assert.DoesNotContain(account.Token, stored, StringComparison.Ordinal);
            // A hash of 32 bytes written as hex has 64 characters.
            Assert.Equal(64, stored.Length);
        }

        // Moves the server's own clock, so the token ages by 31 days without waiting. The same
        // token then gets the answer of an unknown one.
        _server.Clock.Advance(TimeSpan.FromDays(31));
        var late = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), account.Token);
        AssertError(ServerErrorCodes.LoginRequired, late, "expired token");
    }

    /// <summary>
    /// Compares the HTTP status, type and code in one assertion, so a mismatch prints all three
    /// expected values next to the received ones, with what naming the case. The message must then
    /// match exactly, which ties the tests to the texts in ServerErrorCodes.
    /// </summary>
    internal static void AssertError<T>(ServerErrorCode expected, ApiResponse<T> answer, string what)
    {
        Assert.True(expected.HttpStatus == answer.status && (int)expected.Type == answer.type && expected.Code == answer.code,
            $"{what}: expected {expected.Name} ({expected.HttpStatus}/{expected.Type}/{expected.Code}), got {answer.status}/{answer.type}/{answer.code} \"{answer.message}\"");
        Assert.Equal(expected.Message, answer.message);
        // Details of the server's source must not reach a client. Null counts as empty when
        // strings are joined, so one comparison covers absent and empty fields.
        Assert.Equal("", answer.file + answer.line + answer.trace);
    }
}
