/*
 * Runs the account calls of a real server over HTTP and checks the limits on what they accept.
 * xUnit makes a new instance of the class for each test case, so each case gets its own server and
 * database, started before the test body and disposed after it. Registration builds requests with
 * a valid proof, so a refusal comes from the one value the test made wrong. Refusals are compared
 * through AssertError, which is imported statically from AccountTests; the page tests use the
 * plain HTTP client instead.
 */
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;
using static Zuthrane.Server.Tests.AccountTests;

namespace Zuthrane.Server.Tests;

/// <summary>The name rule, the length limits of the account calls, a repeated registration and the served web pages.</summary>
public sealed class AccountRuleTests : IAsyncLifetime
{
    /// <summary>
    /// Assigned by InitializeAsync, which xUnit awaits before it runs the test method, so a test
    /// body does not see the null.
    /// </summary>
    private TestServer _server = null!;

    public async Task InitializeAsync() => _server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Signs with the given key, so two calls with the same key text register the same address. The
    /// repeated registration test relies on that and varies only the name or the device.
    /// </summary>
    private static UserRegisterRequest Registration(string keyText, string name, string device = "test-device")
    {
        var proof = OwnershipProof.Create(keyText, TestServer.Settings.SignedMessagePrefix);
        return new UserRegisterRequest
        {
            userName = name, address = proof.Address, addressKey = proof.Proof, deviceUniqueId = device,
            fcmRegistrationToken = "", pushStatus = -1, clientKey = TestServer.Settings.ClientKey,
        };
    }

    /// <summary>
    /// Zero-width, direction and filler characters show nothing on screen, yet most of them are not
    /// white space to .NET, so a plain blank check would let them through. The last name is visible
    /// but has eleven characters.
    /// </summary>
    [Theory]
    [InlineData("\u200B\u200B\u200B")]
    [InlineData("\u202E\u202D")]
    [InlineData("\uFEFF")]
    [InlineData("\u3164\u2800 ")]
    [InlineData("   ")]
    [InlineData("elevenchars")]
    public async Task A_name_that_shows_nothing_or_is_too_long_is_refused_at_registration_and_at_a_profile_change(string name)
    {
        // A new key means an unused address, so the answer cannot be AccountExists in place of the
        // name error.
        var answer = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register",
            Registration(ChainKey.Generate().PrivateKeyText, name));
        AssertError(ServerErrorCodes.RegisterNameRejected, answer, "registration");

        // The profile change needs an account with a good name first. It refuses the same names
        // with its own error code.
        var account = await _server.RegisterAsync("Named");
        var change = await _server.PostAsync<UserChangeProfileRequest, UserChangeProfileResponse>("/user/changeProfile",
            new UserChangeProfileRequest { userName = name, langType = 1 }, account.Token);
        AssertError(ServerErrorCodes.ProfileNameRejected, change, "profile change");
    }

    [Fact]
    public async Task Every_kept_text_of_the_account_calls_has_a_limit()
    {
        var account = await _server.RegisterAsync("Limited");
        // Each function changes the request it is given and returns that same object, so the loop
        // must build a new login request for each call.
        var cases = new (string What, Func<UserLoginRequest, UserLoginRequest> Change)[]
        {
            ("push token", r => { r.fcmRegistrationToken = new string('p', 1025); return r; }),
            ("device", r => { r.deviceUniqueId = new string('d', 201); return r; }),
            ("client key", r => { r.clientKey = new string('c', 129); return r; }),
        };
        foreach (var (what, change) in cases)
        {
            // The proof is good and the account exists, so BadRequest comes from the length. The
            // 129 character client key also gets BadRequest and not ClientRejected, so its length
            // counts before its value.
            var login = await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", change(_server.LoginRequest(account.KeyText)));
            AssertError(ServerErrorCodes.BadRequest, login, what);

            // The functions accept only login requests, so the three texts are copied over from
            // altered login requests. In each round one of them is too long and the other two keep
            // their normal login values.
            var registration = Registration(ChainKey.Generate().PrivateKeyText, "Limit");
            registration.fcmRegistrationToken = change(_server.LoginRequest(account.KeyText)).fcmRegistrationToken;
            registration.deviceUniqueId = change(_server.LoginRequest(account.KeyText)).deviceUniqueId;
            registration.clientKey = change(_server.LoginRequest(account.KeyText)).clientKey;
            var register = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", registration);
            AssertError(ServerErrorCodes.BadRequest, register, what + " at registration");
        }

        // A push token as the platforms make them is kept whole.
        var fine = _server.LoginRequest(account.KeyText);
        // Exactly 1024 characters pass, while the 1025 in the cases above fail, which fixes the
        // limit from both sides.
        fine.fcmRegistrationToken = new string('p', 1024);
        Assert.Equal(200, (await _server.PostAsync<UserLoginRequest, UserLoginResponse>("/user/login", fine)).status);

        // Six characters of date and 40 spaces make 46 characters. Trimming before the check would
        // hide the excess, and the refusal must carry the birth date code, not BadRequest.
        var birthdate = await _server.PostAsync<UserRegisterBirthdateApiRequest, UserRegisterBirthdateApiResponse>("/user/registerBirthdate",
            new UserRegisterBirthdateApiRequest { birthdate = "1990-5" + new string(' ', 40) }, account.Token);
        AssertError(ServerErrorCodes.BirthdateRejected, birthdate, "birth date");
    }

    [Fact]
    public async Task A_registration_sent_again_from_the_same_device_answers_with_the_account_the_first_made()
    {
        var key = ChainKey.Generate().PrivateKeyText;
        var first = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", Registration(key, "Again"));
        Assert.Equal(200, first.status);

        var again = await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", Registration(key, "Again"));
        Assert.Equal(200, again.status);
        Assert.Equal(first.content!.user!.id, again.content!.user!.id);
        // The repeat opens a new session on the same account, so the id stays while the token
        // differs.
        Assert.NotEqual(first.content.token, again.content.token);
        var info = await _server.PostAsync<UserGetInfoRequest, UserGetInfoResponse>("/user/getInfo", new UserGetInfoRequest(), again.content.token);
        Assert.Equal("Again", info.content!.user!.name);

        // Only an exact repeat counts as the same registration. With the same key, a different
        // device or a different name is answered as an address already taken.
        AssertError(ServerErrorCodes.AccountExists,
            await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", Registration(key, "Again", "another-device")), "another device");
        AssertError(ServerErrorCodes.AccountExists,
            await _server.PostAsync<UserRegisterRequest, UserRegisterResponse>("/user/register", Registration(key, "Other")), "another name");
    }

    /// <summary>
    /// The media type follows the file extension, and the expected text is a piece of the page
    /// body. Pages named jp declare the language code ja.
    /// </summary>
    [Theory]
    [InlineData("TermsOfService_en.txt", "text/plain", "Terms of Service")]
    [InlineData("PrivacyPolicy_jp.txt", "text/plain", "プライバシーポリシー")]
    [InlineData("FundSettlementAct_jp.html", "text/html", "<h1>資金決済法に基づく表示</h1>")]
    [InlineData("social_en.html", "text/html", "<html lang=\"en\">")]
    [InlineData("blog.html", "text/html", "<h1>The Zuthrane blog</h1>")]
    [InlineData("contact_jp.html", "text/html", "<html lang=\"ja\">")]
    public async Task The_web_pages_of_the_settings_are_served(string page, string type, string expected)
    {
        using var answer = await _server.Http.GetAsync("/pages/" + page);
        Assert.Equal(200, (int)answer.StatusCode);
        Assert.Equal(type, answer.Content.Headers.ContentType!.MediaType);
        // The body is decoded with the charset of the response, so the Japanese cases also fail if
        // the encoding is wrong.
        Assert.Contains(expected, await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The names are an absent page, a known page with another extension, a path whose encoded
    /// slashes would lead to the master folder, and a language without a page.
    /// </summary>
    [Theory]
    [InlineData("missing.html")]
    [InlineData("TermsOfService_en.json")]
    [InlineData("..%2Fmaster%2Frules.txt")]
    [InlineData("TermsOfService_fr.txt")]
    public async Task Any_other_page_is_not_found(string page)
    {
        using var answer = await _server.Http.GetAsync("/pages/" + page);
        Assert.Equal(404, (int)answer.StatusCode);
    }
}
