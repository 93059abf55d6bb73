/*
 * Checks what happens when the server refuses a call's token: the client logs in with the first
 * saved private key, takes over the new token and sends the call once more. Two tests run against
 * the real server, where the Register helpers create the account; the other two use scripted
 * answers to count logins and resends. The token lives in two places, the save data and the
 * network object, and the tests set or compare both. A login must not happen without a saved key,
 * or while a new account's registration is pending.
 */
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Game.App.Save;
using static Zuthrane.Game.Tests.SystemManager.SystemManagerTestBed;

namespace Zuthrane.Game.Tests.SystemManager;

public class ReloginTests
{
    /// <summary>
    /// Registers an account with a new key and returns the key, for tests that don't need the
    /// server's answer.
    /// </summary>
    private static ChainKeyPair Register(SystemManagerTestBed bed)
    {
        var key = ChainKey.Generate();
        Register(bed, key);
        return key;
    }

    /// <summary>
    /// Registers the caller's key, so a test can use a key it has already saved. The proof is made
    /// with the bed's own prefix and sent with the address taken from the same key.
    /// </summary>
    private static UserRegisterResponse Register(SystemManagerTestBed bed, ChainKeyPair key)
    {
        var signed = OwnershipProof.Create(key.PrivateKeyText, bed.Settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Relogin";
        register.Request.address = signed.Address;
        register.Request.addressKey = signed.Proof;
        register.Request.deviceUniqueId = "device-1";
        register.Request.clientKey = bed.Settings.ClientKey;
        // Stays null if the callback never runs, so the check for Success also catches a call that
        // ended without an answer.
        StatusCode? status = null;
        UserRegisterResponse? answer = null;
        bed.Run(register.SendRequest((s, content) => (status, answer) = (s, content)));
        Assert.Equal(StatusCode.Success, status);
        return answer!;
    }

    [Fact]
    public void A_refused_token_logs_in_silently_with_the_saved_key_and_the_call_goes_through_once()
    {
        using var bed = new SystemManagerTestBed(realServer: true);
        var key = Register(bed);
        bed.Save.UserData!.PrivateKeys = [key.PrivateKeyText];
        // Both copies are made stale, so that the checks below can show that both were replaced.
        bed.Save.UserData.Token = "stale";
        bed.Network.SetToken("stale");

        var results = new List<StatusCode>();
        UserGetInfoResponse? seen = null;
        bed.Run(new UserGetInfoApi().SendRequest((s, content) =>
        {
            results.Add(s);
            seen = content;
        }));

        // One result only: the refusal is hidden from the caller, who sees just the answer to the
        // resend.
        Assert.Equal([StatusCode.Success], results);
        Assert.Equal("Relogin", seen?.user?.name);
        Assert.NotEqual("stale", bed.Network.Token);
        Assert.NotEmpty(bed.Network.Token);
        Assert.Equal(bed.Network.Token, bed.Save.UserData.Token);
        Assert.True(bed.Manager.CommonDialog.IsClosed || bed.Manager.CommonDialog.Text is null, "a dialog was shown");

        // The saved record holds the new token after a restart of the save data.
        var reloaded = new Zuthrane.Game.App.Save.SaveData();
        var services = bed.Host.World.Services;
        // The new save data takes the service's place only while it loads; the finally block puts
        // the bed's own back even if loading throws.
        services.Set(reloaded);
        try
        {
            // Load works in steps, so it is run to its end by hand, without the host.
            for (var load = reloaded.Load(); load.MoveNext();)
            {
            }
        }
        finally
        {
            services.Set(bed.Save);
        }
        Assert.Equal(bed.Network.Token, reloaded.UserData?.Token);
        // The key is searched for in any letter case, because the same key could be logged in
        // another one; the token must match exactly.
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(key.PrivateKeyText, StringComparison.OrdinalIgnoreCase)
            || e.Message.Contains(bed.Network.Token, StringComparison.Ordinal));
    }

    [Fact]
    public void The_login_sends_the_lower_case_address_of_the_first_key_and_its_proof_and_a_second_refusal_is_not_answered_by_another_login()
    {
        using var bed = new SystemManagerTestBed();
        var first = ChainKey.Generate();
        // Two keys are saved to show that the first one is used.
        bed.Save.UserData!.PrivateKeys = [first.PrivateKeyText, ChainKey.Generate().PrivateKeyText];
        bed.Save.UserData.Token = "stale";
        // The login succeeds, but the other calls are refused even with the fresh token, which
        // would lead to endless logins if each refusal started one.
        bed.Server.DefaultAnswer = request => request.Path.EndsWith("/user/login", StringComparison.Ordinal)
            ? Answer.Json("""{"status":200,"content":{"token":"fresh"}}""")
            : Answer.Json(Envelope(ErrorType.Auth, 11001, "Please log in again."));

        var calls = 0;
        bed.Run(new UserGetInfoApi().SendRequest((_, _) => calls++));

        var logins = bed.Server.Received.Where(r => r.Path.EndsWith("/user/login", StringComparison.Ordinal)).ToList();
        var login = Assert.Single(logins);
        var body = System.Text.Json.JsonDocument.Parse(login.BodyText).RootElement;
        var address = body.GetProperty("address").GetString()!;
        Assert.Equal(first.Address.ToLowerInvariant(), address);
        // Recovering the signer from the prefix and the lower-case address must give that same
        // address, which proves that the first key signed this very text.
        Assert.Equal(address, OwnershipProof.Recover(bed.Settings.SignedMessagePrefix + address, body.GetProperty("addressKey").GetString()!));
        Assert.Equal(bed.Settings.ClientKey, body.GetProperty("clientKey").GetString());
        Assert.Equal("device-1", body.GetProperty("deviceUniqueId").GetString());

        var sent = bed.Server.Received.Where(r => r.Path.EndsWith("/user/getInfo", StringComparison.Ordinal)).ToList();
        // The first attempt and the one resend after the login; the second one must carry the new
        // token.
        Assert.Equal(2, sent.Count);
        Assert.Equal("Bearer fresh", sent[1].Header("Authorization"));
        Assert.Equal(0, calls);
        // A server that keeps refusing ends with the way back to the title, not with endless logins.
        Assert.False(bed.Manager.CommonDialog.IsClosed);
        Assert.Equal(Text("SYSTEM_MESSAGE8") + "(CODE : 11001)", bed.Manager.CommonDialog.Text);
    }

    [Fact]
    public void Without_a_saved_key_or_without_a_token_in_the_answer_nothing_is_sent_again()
    {
        using var bed = new SystemManagerTestBed();
        // The login answers with success but has no token in its content, so there is nothing to
        // resend the call with.
        bed.Server.DefaultAnswer = request => request.Path.EndsWith("/user/login", StringComparison.Ordinal)
            ? Answer.Json("""{"status":200,"content":{}}""")
            : Answer.Json(Envelope(ErrorType.Auth, 11001, "again"));
        var calls = 0;

        bed.Run(new UserGetInfoApi().SendRequest((_, _) => calls++));
        // No key has been saved yet, so the refusal does not lead to a login.
        Assert.DoesNotContain(bed.Server.Received, r => r.Path.EndsWith("/user/login", StringComparison.Ordinal));

        bed.Save.UserData!.PrivateKeys = [ChainKey.Generate().PrivateKeyText];
        bed.Save.UserData.Token = "kept";
        bed.Run(new UserGetInfoApi().SendRequest((_, _) => calls++));
        Assert.Single(bed.Server.Received, r => r.Path.EndsWith("/user/login", StringComparison.Ordinal));
        // Both halves of the test are counted here: one getInfo for each call, so the second was
        // not resent after its login.
        Assert.Equal(2, bed.Server.Received.Count(r => r.Path.EndsWith("/user/getInfo", StringComparison.Ordinal)));
        // An answer without a token must not wipe the stored one.
        Assert.Equal("kept", bed.Save.UserData.Token);
        Assert.Equal(0, calls);
    }
    [Fact]
    public void A_call_refused_while_a_new_accounts_registration_is_pending_is_not_answered_by_a_login_with_the_pending_key()
    {
        using var bed = new SystemManagerTestBed(realServer: true);
        // The new account's key is kept before its registration is sent; the server does not know its address yet.
        var pending = ChainKey.Generate();
        bed.Save.UserData!.UserName = "Relogin";
        bed.Save.UserData.PrivateKeys = [pending.PrivateKeyText];
        // A saved key together with no token is what the save data looks like while the
        // registration is pending.
        bed.Save.UserData.Token = null;
        bed.Network.SetToken(null);

        var tips = new TipsShowApi();
        var calls = 0;
        bed.Run(tips.SendRequest((_, _) => calls++));

        // The refusal stays readable on the call object, though the callback has not run and no
        // dialog is shown.
        Assert.Equal(ErrorType.Auth, tips.ErrorType);
        Assert.Equal(0, calls);
        // The log is the process's: only this bed's server counts.
        var login = bed.LocalServer!.ApplicationHostUrl + "/user/login";
        Assert.DoesNotContain(bed.Log.Entries, e => e.Message.Contains(login, StringComparison.Ordinal));
        Assert.True(bed.Manager.CommonDialog.IsClosed || bed.Manager.CommonDialog.Text is null, "a dialog was shown: " + bed.Manager.CommonDialog.Text);
        Assert.NotEqual("Title", bed.ActiveScene);
        Assert.Null(bed.Save.UserData.Token);

        // The registration's answer then confirms the account, and the same call goes through with its token.
        var registered = Register(bed, pending);
        Assert.Equal(pending.Address.ToLowerInvariant(), registered.user?.mainWalletAddress?.ToLowerInvariant());
        Assert.False(string.IsNullOrEmpty(registered.token));
        // The helper only returns the answer, so the token has to be put in both places by hand.
        bed.Save.UserData.Token = registered.token;
        bed.Network.SetToken(registered.token);
        bed.Run(new TipsShowApi().SendRequest((_, _) => calls++));
        // The refused call never raised the counter, so 1 stands for this second call alone.
        Assert.Equal(1, calls);
        Assert.True(bed.Manager.CommonDialog.IsClosed || bed.Manager.CommonDialog.Text is null, "a dialog was shown: " + bed.Manager.CommonDialog.Text);
    }
}
