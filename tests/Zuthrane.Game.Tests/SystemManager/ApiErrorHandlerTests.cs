/*
 * Checks how an API call reacts to each kind of error answer, to a time-out and to a server that
 * can't be reached. Each test queues or defines the server's answers in a SystemManagerTestBed,
 * sends a UserGetInfoApi request, and then looks at the dialog, the callbacks and the requests the
 * server received. Pressing OK is done by calling the dialog's OnSelectOK, which decides how the
 * flow goes on: back to the title, a resend, or just closing. Where an answer must arrive late,
 * the server's gate holds it until the test opens it.
 */
using System.Text.Json;
using Zuthrane.Engine.Platform;
using Zuthrane.Game.Api;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Game.App.Text;
using static Zuthrane.Game.Tests.SystemManager.SystemManagerTestBed;

namespace Zuthrane.Game.Tests.SystemManager;

public class ApiErrorHandlerTests
{
    /// <summary>
    /// A null title means that the handler leaves the dialog's title as it was. For BackToTitle the
    /// code picks the text, so 12001 and 99999 differ, and the code is appended to both.
    /// </summary>
    public static TheoryData<ErrorType, int, string, string?, string> LeavingAnswers => new()
    {
        // type, code, message, expected title, expected text
        { ErrorType.Ban, 1, "m", null, Text("SYSTEM_MESSAGE5") },
        { ErrorType.Device, 1, "m", null, Text("SYSTEM_MESSAGE6") },
        { ErrorType.SystemMaintenance, 1, "until noon", Text("SYSTEM_MESSAGE16"), "Maintenance: until noon" },
        { ErrorType.NgWord, 1, "bad", Text("SYSTEM_MESSAGE26"), "Not allowed: bad" },
        { ErrorType.LoginBonus, 1, "gone", null, "Login bonus: gone" },
        { ErrorType.BackToTitle, 12001, "m", null, Text("SYSTEM_MESSAGE9") + "(CODE : 12001)" },
        { ErrorType.BackToTitle, 99999, "m", null, Text("SYSTEM_MESSAGE8") + "(CODE : 99999)" },
        { ErrorType.OutedAppVersion, 1, "m", null, Text("SYSTEM_MESSAGE4") },
    };

    [Theory]
    [MemberData(nameof(LeavingAnswers))]
    public void An_error_that_leaves_shows_its_dialog_and_its_OK_returns_to_the_title(ErrorType type, int code, string message, string? title, string text)
    {
        using var bed = new SystemManagerTestBed();
        // Set beforehand so that the cases with a null title can show that the old title is still
        // there.
        bed.Manager.CommonDialog.Title = "earlier title";
        bed.Server.Enqueue(Answer.Json(Envelope(type, code, message)));
        var calls = 0;
        var completed = 0;
        var api = new UserGetInfoApi { Completed = () => completed++ };
        bed.Run(api.SendRequest((_, _) => calls++));

        var dialog = bed.Manager.CommonDialog;
        Assert.False(dialog.IsClosed);
        Assert.Equal(text, dialog.Text);
        Assert.Equal(title ?? "earlier title", dialog.Title);
        // The caller's callback is not run for errors that leave the scene, neither now nor after
        // OK.
        Assert.Equal(0, calls);
        // With BackToTitle, Completed has not run by this point; with the other types it has run
        // once, while the dialog is still open.
        Assert.Equal(type == ErrorType.BackToTitle ? 0 : 1, completed);

        // The header is opened first so that its Close event can show that OK closes it.
        bed.Manager.Header.Open();
        var headerClosed = false;
        bed.Manager.Header.RegisterEvent("Close", () => headerClosed = true);
        dialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Title"), "the title scene was not loaded");
        Assert.True(dialog.IsClosed);
        Assert.True(headerClosed);
        Assert.Null(dialog.SelectOK);
        Assert.Equal(0, calls);
        // The outdated version is the one case that also opens the store page, on top of the
        // return to the title.
        Assert.Equal(type == ErrorType.OutedAppVersion ? [bed.Settings.StorePageUrl] : [], bed.Host.Browser.Opened);

        // Only the general return to the title reports to the developers.
        if (type == ErrorType.BackToTitle)
        {
            Assert.True(bed.RunUntil(() => bed.Server.Received.Any(r => r.Path == "/feedback")), "no error report was posted");
        }
        else
        {
            // A few more steps give a report that should not exist the chance to be sent before
            // its absence is checked.
            bed.Host.Step(5);
            Assert.DoesNotContain(bed.Server.Received, r => r.Path == "/feedback");
        }
    }

    [Fact]
    public void The_error_report_names_the_call_scene_and_message_and_carries_no_secret()
    {
        using var bed = new SystemManagerTestBed();
        // The token must be set before the call, or the search for it in the report would prove
        // nothing.
        bed.Network.SetToken("secret-token-123");
        bed.Loader.LoadScene(Zuthrane.Game.App.SceneLoader.SceneType.Quest, null, true);
        // The report names the active scene, so the call waits until Quest has really been loaded.
        Assert.True(bed.RunUntil(() => bed.ActiveScene == "Quest"));
        // The doubled escapes leave \"down\" inside the JSON envelope, which the client decodes to
        // plain quotes. The report must then escape them again, for its own JSON and for the
        // message around it.
        bed.Server.Enqueue(Answer.Json(Envelope(ErrorType.BackToTitle, 500, "database's \\\"down\\\"")));
        bed.Run(new UserGetInfoApi().SendRequest((_, _) => { }));
        bed.Manager.CommonDialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => bed.Server.Received.Any(r => r.Path == "/feedback")));

        // Single also fails on a second report, so one error must lead to one post.
        var report = bed.Server.Received.Single(r => r.Path == "/feedback");
        Assert.Equal("POST", report.Method);
        Assert.Equal("application/json", report.Header("Content-Type"));
        // A valid JSON message whose text is the report's JSON, even with quotes in the message.
        using var message = JsonDocument.Parse(report.BodyText);
        Assert.Equal(["text"], message.RootElement.EnumerateObject().Select(p => p.Name));
        var json = JsonDocument.Parse(message.RootElement.GetProperty("text").GetString()!).RootElement;
        // The names are compared as a sequence, so a new, missing or moved field fails here.
        Assert.Equal(["url", "errorMessage", "sceneType", "appVersion", "deviceOS", "deviceModel"],
            json.EnumerateObject().Select(p => p.Name));
        Assert.Equal(bed.Server.BaseUrl + "/user/getInfo", json.GetProperty("url").GetString());
        Assert.Equal("database's \"down\"", json.GetProperty("errorMessage").GetString());
        Assert.Equal("Quest", json.GetProperty("sceneType").GetString());
        Assert.Equal(bed.Host.Device.Model, json.GetProperty("deviceModel").GetString());
        Assert.DoesNotContain("secret-token-123", report.BodyText);
        Assert.DoesNotContain(bed.Settings.ClientKey, report.BodyText);
    }

    [Fact]
    public void Without_network_the_return_to_the_title_says_so_whatever_the_code()
    {
        using var bed = new SystemManagerTestBed();
        bed.Server.Gate.Reset();
        // Hold makes this answer wait at the gate closed above.
        bed.Server.Enqueue(Answer.Json(Envelope(ErrorType.BackToTitle, 12001, "m")) with { Hold = true });
        var api = new UserGetInfoApi();
        // Reachability is read when the answer is handled: switch it off once the request is on its way, and only
        // then let the answer go, so it can't be handled first.
        var routine = bed.Start(api.SendRequest((_, _) => { }));
        Assert.True(bed.RunUntil(() => bed.Server.Received.Count == 1));
        bed.Host.Device.Reachability = NetworkReachability.NotReachable;
        bed.Server.Gate.Set();
        Assert.True(bed.RunUntil(() => !routine.IsRunning));
        // Online, code 12001 gives SYSTEM_MESSAGE9, as in the table above. Without network
        // SYSTEM_MESSAGE23 takes its place, and the code is still appended.
        Assert.Equal(Text("SYSTEM_MESSAGE23") + "(CODE : 12001)", bed.Manager.CommonDialog.Text);
    }

    /// <summary>
    /// Code 16001 has a text of its own, which replaces the server's message. Code 777 has none, so
    /// the server's message is shown.
    /// </summary>
    [Theory]
    [InlineData(16001, "Not enough stamina")]
    [InlineData(777, "the server's own words")]
    public void A_notice_shows_its_text_and_still_reaches_the_caller(int code, string expected)
    {
        using var bed = new SystemManagerTestBed();
        bed.Server.Enqueue(Answer.Json(Envelope(ErrorType.Notify, code, "the server's own words")));
        var seen = new List<StatusCode>();
        bed.Run(new UserGetInfoApi().SendRequest((status, content) =>
        {
            Assert.NotNull(content);
            seen.Add(status);
        }));

        // The caller gets BadRequest once, together with the content, while the dialog is still
        // open: a notice does not wait for OK.
        Assert.Equal([StatusCode.BadRequest], seen);
        var dialog = bed.Manager.CommonDialog;
        Assert.Equal(expected, dialog.Text);
        Assert.False(dialog.IsClosed);
        dialog.OnSelectOK();
        Assert.True(dialog.IsClosed);
        Assert.Null(dialog.SelectOK);
        // Gives a wrong return to the title some steps to load the scene before the check.
        bed.Host.Step(3);
        Assert.NotEqual("Title", bed.ActiveScene);
    }

    [Fact]
    public void Retry_resends_after_OK_and_two_failed_calls_resend_on_one_press()
    {
        using var bed = new SystemManagerTestBed();
        // The number of requests so far picks the answer: the first two are told to retry, and the
        // two resends succeed, which makes the four counted at the end.
        bed.Server.DefaultAnswer = request => Answer.Json(bed.Server.Received.Count <= 2
            ? Envelope(ErrorType.Retry, 1, "busy")
            : """{"status":200,"content":{}}""");
        var results = new List<StatusCode>();
        // Started without waiting for the end, because neither routine can finish before OK is
        // pressed.
        var first = bed.Start(new UserGetInfoApi().SendRequest((s, _) => results.Add(s)));
        var second = bed.Start(new UserGetInfoApi().SendRequest((s, _) => results.Add(s)));
        var dialog = bed.Manager.CommonDialog;
        // Both calls' handlers wait on the one dialog.
        Assert.True(bed.RunUntil(() => dialog.SelectOK?.GetInvocationList().Length == 2));

        Assert.Equal(Text("SYSTEM_MESSAGE2"), dialog.Text);
        Assert.False(dialog.IsClosed);
        Assert.Empty(results);
        Assert.True(first.IsRunning && second.IsRunning);

        // SelectOK holds one handler for each call, so this single press releases both.
        dialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => !first.IsRunning && !second.IsRunning));
        Assert.Equal([StatusCode.Success, StatusCode.Success], results);
        Assert.Equal(4, bed.Server.Received.Count);
        Assert.Null(dialog.SelectOK);
    }

    [Fact]
    public void A_time_out_opens_the_error_dialog_and_its_OK_sends_again()
    {
        using var bed = new SystemManagerTestBed();
        bed.Server.Gate.Reset();
        // The held answer keeps the first request open, so that it can run into the time-out.
        bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{}}""") with { Hold = true });
        var results = new List<StatusCode>();
        var routine = bed.Start(new UserGetInfoApi().SendRequest((s, _) => results.Add(s)));
        // The request must have reached the server before the clock moves, or the time-out would
        // not be that of a sent request.
        Assert.True(bed.RunUntil(() => bed.Server.Received.Count == 1));
        // Moving the test clock passes the time limit without a real wait; the steps after it let
        // the routine notice.
        bed.Host.Clock.Advance(TimeSpan.FromSeconds(31));
        bed.Host.Step(2);

        var dialog = bed.Manager.ErrorDialog;
        Assert.Equal(Zuthrane.Game.App.Text.TextStringManager.GetTimeOutText(), dialog.Text);
        Assert.False(dialog.IsClosed);
        // A dialog that was never used may report that it is not closed, so a missing text also
        // counts as not shown.
        Assert.True(bed.Manager.CommonDialog.IsClosed || bed.Manager.CommonDialog.Text is null);
        bed.Server.Gate.Set();
        bed.Host.Step(5);
        // The late answer to the timed-out request has been let go by now, and it must not reach
        // the caller.
        Assert.Empty(results);

        dialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => !routine.IsRunning));
        Assert.Equal([StatusCode.Success], results);
        // The request that timed out and its resend; the caller saw only the second one's result.
        Assert.Equal(2, bed.Server.Received.Count);
    }

    [Fact]
    public void No_answer_at_all_offers_only_the_way_back_to_the_title()
    {
        using var bed = new SystemManagerTestBed();
        // Port 0 lets the system choose a free port. Once the listener is stopped nobody listens
        // there, so the connection fails without any answer.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        bed.Network.SetApplicationHostUrl("http://127.0.0.1:" + port + "/api");

        var failed = new List<StatusCode>();
        var calls = 0;
        var api = new UserGetInfoApi { Failed = s => failed.Add(s) };
        var routine = bed.Start(api.SendRequest((_, _) => calls++));
        var dialog = bed.Manager.CommonDialog;
        Assert.True(bed.RunUntil(() => dialog.IsClosed == false && dialog.Text is not null));
        Assert.Equal(Zuthrane.Game.App.Text.TextStringManager.GetCommonErrorText(), dialog.Text);
        // Failed is held back until the player presses OK; afterwards it has run once, and the
        // normal callback not at all.
        Assert.Empty(failed);

        dialog.OnSelectOK();
        Assert.True(bed.RunUntil(() => !routine.IsRunning && bed.ActiveScene == "Title"));
        Assert.Single(failed);
        Assert.Equal(0, calls);
    }
}
