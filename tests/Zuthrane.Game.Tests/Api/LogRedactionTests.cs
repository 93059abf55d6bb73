/*
 * Checks that secrets sent or received by API calls do not reach the log, while harmless values
 * stay readable. The first tests send real calls through the bed to its local server, then search
 * the captured lines for marker strings planted in requests and answers. The last two theories
 * call ApiLogRedactor directly, for JSON bodies and for URLs. Markers must differ from one
 * another, so that a failure points at the one field that leaked.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Tests.Api;

public sealed class LogRedactionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so server, world and log are
    /// not shared between cases.
    /// </summary>
    private readonly ApiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Searches all lines captured so far, so it has to run after the calls whose output it judges.
    /// </summary>
    private void AssertNoLineHolds(params string[] secrets)
    {
        var lines = _bed.Lines.ToList();
        // Without these two checks the search below would also pass when nothing was logged at
        // all.
        Assert.Contains(lines, l => l.StartsWith("[HTTP] Request ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("[HTTP] Response ", StringComparison.Ordinal));
        foreach (var secret in secrets)
        {
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
            // In a URL a value may stand percent-encoded, a slash as %2F for instance, and the
            // plain search would miss that form.
            Assert.DoesNotContain(lines, l => l.Contains(Uri.EscapeDataString(secret), StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Account_calls_log_neither_proofs_nor_keys_nor_push_tokens_nor_the_token_or_user_they_get()
    {
        var login = new UserLoginApi();
        login.Request.address = "0xabc";
        login.Request.addressKey = "0xPROOF-LOGIN-1B";
        login.Request.clientKey = "CLIENT-KEY-SECRET";
        login.Request.fcmRegistrationToken = "PUSH-TOKEN-SECRET";
        _bed.Send(login, """{"status":200,"content":{"token":"BEARER-FROM-LOGIN"}}""");

        var register = new UserRegisterApi();
        register.Request.addressKey = "0xPROOF-REGISTER";
        _bed.Send(register, """{"status":200,"content":{"token":"BEARER-FROM-REGISTER","user":{"id":1,"name":"USER-NAME-SECRET","mainWalletAddress":"0xWALLET-SECRET"}}}""");

        // This call sends its request fields in the query string, so here the logged URL is at
        // risk as well as the body.
        var inheritInfo = new UserGetInheritInfoApi();
        inheritInfo.Request.address = "0xdef";
        inheritInfo.Request.addressKey = "0xPROOF-IN-QUERY";
        inheritInfo.Request.clientKey = "CLIENT-KEY-IN-QUERY";
        _bed.Send(inheritInfo, """{"status":200,"content":{"user":{"name":"INHERIT-USER-SECRET"},"inheritableAt":"2026-01-01"}}""");

        var wallet = new ImportWalletApi();
        wallet.Request.mainAddressKey = "0xPROOF-MAIN";
        wallet.Request.newAddressKey = "0xPROOF-NEW";
        _bed.Send(wallet, """{"status":200,"content":{"alreadyExists":false}}""");

        AssertNoLineHolds(
            "0xPROOF-LOGIN-1B", "CLIENT-KEY-SECRET", "PUSH-TOKEN-SECRET", "BEARER-FROM-LOGIN", "0xPROOF-REGISTER",
            "BEARER-FROM-REGISTER", "USER-NAME-SECRET", "0xWALLET-SECRET", "0xPROOF-IN-QUERY", "CLIENT-KEY-IN-QUERY",
            "INHERIT-USER-SECRET", "0xPROOF-MAIN", "0xPROOF-NEW");
        // What is not secret stays readable for diagnosis.
        Assert.Contains(_bed.Lines, l => l.Contains("\"address\":\"0xabc\"", StringComparison.Ordinal));
        // Field names and order survive and only the values are masked, which shows that the
        // fields were sent.
        Assert.Contains(_bed.Lines, l => l.Contains("address=0xdef&addressKey=***&clientKey=***", StringComparison.Ordinal));
    }

    [Fact]
    public void Receipts_the_bearer_token_and_user_records_in_any_answer_stay_out()
    {
        // A held token goes out in the Authorization header of later calls, so header logging is
        // covered too.
        _bed.Network.SetToken("BEARER-HELD-SECRET");
        var verify = new BillingVerifyReceiptApi();
        verify.Request.receipt = "RECEIPT-SECRET";
        _bed.Send(verify, """{"status":200,"content":{"success":true,"user":{"name":"BUYER-SECRET"}}}""");

        // An error answer's body goes through the same redaction.
        _bed.Send(new UserGetInfoApi(), """{"status":400,"type":3,"message":"m","content":{"user":{"name":"ERROR-USER-SECRET"}}}""");

        AssertNoLineHolds("BEARER-HELD-SECRET", "RECEIPT-SECRET", "BUYER-SECRET", "ERROR-USER-SECRET");
    }

    [Fact]
    public void A_body_that_is_not_json_is_logged_only_by_its_size()
    {
        // Text answers with status 502 and text/html by default, much like a gateway's error page.
        _bed.Server.Enqueue(Answer.Text("<html>token=PAGE-SECRET</html>"));

        _bed.Run(new DebugRecoverEnergyApi().SendRequest((_, _) => { }));

        Assert.DoesNotContain(_bed.Lines, l => l.Contains("PAGE-SECRET", StringComparison.Ordinal));
        // The size counts the whole body: 6 for the opening tag, 6 for "token=", 11 for the marker
        // and 7 for the closing tag make 30.
        Assert.Contains(_bed.Lines, l => l.StartsWith("[HTTP] Response ", StringComparison.Ordinal) && l.Contains("(not JSON, 30 bytes)"));
    }

    /// <summary>
    /// A "user" object is replaced whole by "***" instead of being searched field by field, while
    /// "token" and "clientKey" are masked inside nested objects and arrays. The other two cases
    /// must come back unchanged, including a root that is an array.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"token":"x","b":[{"clientKey":"y"}]},"user":{"id":1}}""", """{"a":{"token":"***","b":[{"clientKey":"***"}]},"user":"***"}""")]
    [InlineData("""{"address":"0x1","pushStatus":-1}""", """{"address":"0x1","pushStatus":-1}""")]
    [InlineData("[1,2]", "[1,2]")]
    public void Redaction_masks_secret_fields_at_any_depth(string json, string expected)
    {
        Assert.Equal(expected, ApiLogRedactor.RedactJson(json));
    }

    /// <summary>
    /// The last two cases cover a bare question mark and no query at all; both must come back
    /// exactly as given.
    /// </summary>
    [Theory]
    [InlineData("http://h/api/x?address=0x1&addressKey=0xP&clientKey=K", "http://h/api/x?address=0x1&addressKey=***&clientKey=***")]
    [InlineData("http://h/api/x?pageNum=1", "http://h/api/x?pageNum=1")]
    [InlineData("http://h/api/x?", "http://h/api/x?")]
    [InlineData("http://h/api/x", "http://h/api/x")]
    public void Redaction_masks_secret_query_values(string url, string expected)
    {
        Assert.Equal(expected, ApiLogRedactor.RedactUrl(url));
    }
}
