/*
 * Checks how an API call turns its request record into HTTP and how the answer decides what runs
 * next. Each sending test sets up answers, token, hooks or error handler on the test bed first,
 * runs the SendRequest routine, then compares the requests the server received, the failures the
 * handler saw and the log lines. The status inside the JSON envelope picks the path: 200 succeeds,
 * a notify error still reaches the callback, and other errors go to the network's error handler.
 * Time-outs, unreadable answers and lost connections end at that handler too, without the
 * callback.
 */
using System.Text.Json;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Tests.Api;

public sealed class ApiSenderTests : IDisposable
{
    private readonly ApiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_post_sends_its_record_as_a_json_body_with_the_headers_and_the_token()
    {
        _bed.Network.SetToken("tok-1");
        _bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{"dungeons":[{"id":7}]}}"""));
        var call = new DungeonActiveListApi();
        call.Request.type = DungeonType.Event;
        (StatusCode Status, DungeonActiveListResponse Content)? seen = null;

        _bed.Run(call.SendRequest((status, content) => seen = (status, content)));

        var request = Assert.Single(_bed.Server.Received);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/api/dungeon/activeList", request.Target);
        // The enum travels as its number, not its name.
        Assert.Equal("""{"type":2}""", request.BodyText);
        Assert.Equal("application/json", request.Header("Content-Type"));
        Assert.Equal("1.2.3", request.Header("App-Version"));
        Assert.Equal("device-1", request.Header("Device-Unique-Id"));
        Assert.Equal("2", request.Header("OS-Type"));
        Assert.Equal("Bearer tok-1", request.Header("Authorization"));
        Assert.Equal(StatusCode.Success, seen!.Value.Status);
        Assert.Equal(7, Assert.Single(seen.Value.Content.dungeons!).id);
        // The callback gets the very record held in Response, not a copy of it.
        Assert.Same(call.Response.content, seen.Value.Content);
    }

    [Fact]
    public void A_get_query_percent_encodes_every_key_and_value_so_text_cannot_add_parameters()
    {
        _bed.Network.SetToken("held-token");
        var call = new UserGetInheritInfoApi();
        call.Request.address = "0xab&clientKey=evil";
        call.Request.addressKey = "a=b,c:\"d\" é+%";
        call.Request.clientKey = "k ey";

        _bed.Run(call.SendRequest((_, _) => { }));

        var request = Assert.Single(_bed.Server.Received);
        Assert.Equal("GET", request.Method);
        Assert.Equal("/api/user/inheritInfo", request.Path);
        // The split comes before unescaping on purpose: a raw & or = left in a value would give an
        // extra pair or a pair of three parts. Unescaping each part afterwards must return the
        // exact text, with its quotes, accent, plus and percent signs.
        var pairs = request.Query!.Split('&').Select(p => p.Split('=')).ToList();
        Assert.All(pairs, p => Assert.Equal(2, p.Length));
        Assert.Equal(["address", "addressKey", "clientKey"], pairs.Select(p => p[0]));
        Assert.Equal(["0xab&clientKey=evil", "a=b,c:\"d\" é+%", "k ey"], pairs.Select(p => Uri.UnescapeDataString(p[1])));
        Assert.Empty(request.Body);
        // Not authorised: no token even though one is held.
        Assert.Null(request.Header("Authorization"));
    }

    [Fact]
    public void A_get_carries_numbers_and_booleans_as_written_and_no_fields_as_an_empty_query()
    {
        var ranking = new PvpBattleGetRankingApi();
        ranking.Request.pvpBattleSeasonId = 3;
        ranking.Request.pageNum = 2;
        ranking.Request.isOwn = true;
        _bed.Run(ranking.SendRequest((_, _) => { }));
        _bed.Run(new TokenGetUserTokenMonsterListApi().SendRequest((_, _) => { }));

        // Booleans go out in lower case, unlike bool.ToString(), which gives "True".
        Assert.Equal("/api/pvpBattle/getRanking?pvpBattleSeasonId=3&pageNum=2&isOwn=true", _bed.Server.Received[0].Target);
        Assert.Equal("/api/token/getUserTokenMonsterList", _bed.Server.Received[1].Path);
        // A record without fields may leave a bare question mark or nothing after the path; both
        // pass, which is why Path is compared here and not Target.
        Assert.True(string.IsNullOrEmpty(_bed.Server.Received[1].Query));
    }

    [Fact]
    public void The_delete_sends_neither_body_nor_query_and_an_empty_token_is_bearer_alone()
    {
        var call = new QuestDeleteProgressApi();
        // The field is filled in so that a leak would show: 42 may turn up neither in the target
        // nor in the body.
        call.Request.userId = 42;

        _bed.Run(call.SendRequest((_, _) => { }));

        var request = Assert.Single(_bed.Server.Received);
        Assert.Equal("DELETE", request.Method);
        Assert.Equal("/api/quest/deleteProgress", request.Target);
        Assert.Empty(request.Body);
        // No token was set, so only the scheme is left; Trim allows for a space after it.
        Assert.Equal("Bearer", request.Header("Authorization")!.Trim());
    }

    [Fact]
    public void The_deadline_is_thirty_seconds_on_the_wall_clock_and_moves_with_it()
    {
        _bed.Server.Enqueue(new Answer(200, "application/json", "{}"u8.ToArray(), Hold: true));
        // The closed gate holds the answer back, so only the deadline can end the routine.
        _bed.Server.Gate.Reset();
        var handler = new RecordingErrorHandler();
        _bed.Network.ErrorHandler = handler;
        var called = false;
        var routine = _bed.Start(new DebugRecoverEnergyApi().SendRequest((_, _) => called = true));
        // The request's arrival is awaited in real time, while the deadline follows the host's
        // clock, which moves by hand below.
        Assert.True(SpinWait.SpinUntil(() => _bed.Server.Received.Count == 1, TimeSpan.FromSeconds(20)));

        // The shifts add up to 29.9, then 19.9, 29.8 and 30.0 seconds, and only the last may end
        // the call. A deadline that ignored the step back would have counted 39.8 by the third and
        // ended too early.
        _bed.Host.Clock.Advance(TimeSpan.FromSeconds(29.9));
        _bed.Host.Step();
        Assert.True(routine.IsRunning);

        // Setting the clock back lengthens the wait by as much.
        _bed.Host.Clock.Advance(TimeSpan.FromSeconds(-10));
        _bed.Host.Step();
        _bed.Host.Clock.Advance(TimeSpan.FromSeconds(9.9));
        _bed.Host.Step();
        Assert.True(routine.IsRunning);

        _bed.Host.Clock.Advance(TimeSpan.FromSeconds(0.2));
        _bed.Host.Step();
        Assert.False(routine.IsRunning);
        Assert.False(called);
        // The entry gives the kind of failure, the call's class name and the full URL.
        Assert.Equal(["TimedOut DebugRecoverEnergyApi " + _bed.Server.BaseUrl + "/debug/recoverEnergy"], handler.Seen);
        Assert.Contains("TimeOut", _bed.Lines);
    }

    /// <summary>
    /// No handler is installed here, so the network's default one answers. Notify is left out
    /// because it reaches the callback; 42 has no name in the enum and must be treated like the
    /// other types, with its value kept on the call.
    /// </summary>
    [Theory]
    [InlineData(ErrorType.BackToTitle)]
    [InlineData(ErrorType.Retry)]
    [InlineData(ErrorType.Auth)]
    [InlineData(ErrorType.OutedAppVersion)]
    [InlineData(ErrorType.Ban)]
    [InlineData(ErrorType.Device)]
    [InlineData(ErrorType.SystemMaintenance)]
    [InlineData(ErrorType.NgWord)]
    [InlineData(ErrorType.LoginBonus)]
    [InlineData((ErrorType)42)]
    public void By_default_an_error_type_other_than_notify_logs_and_ends_without_the_callback(ErrorType type)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay part of
        // the JSON.
        _bed.Server.Enqueue(Answer.Json($$"""{"status":400,"type":{{(int)type}},"code":12001,"message":"no"}"""));
        var called = false;
        var completed = 0;
        var call = new DebugRecoverEnergyApi { Completed = () => completed++ };

        _bed.Run(call.SendRequest((_, _) => called = true));

        Assert.False(called);
        Assert.Equal(StatusCode.BadRequest, call.StatusCode);
        Assert.Equal(type, call.ErrorType);
        Assert.Contains("[HTTP] ERROR BadRequest", _bed.Lines);
        // On this path Completed does not run, whereas a notify answer and a lost connection both
        // run it.
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_notify_answer_reaches_the_callback_with_the_error_status_and_the_content()
    {
        _bed.Server.Enqueue(Answer.Json("""{"status":409,"type":3,"code":5,"message":"taken","content":{"alreadyExists":true}}"""));
        var completed = 0;
        var call = new ImportWalletApi { Completed = () => completed++ };
        (StatusCode Status, ImportWalletResponse Content)? seen = null;

        _bed.Run(call.SendRequest((status, content) => seen = (status, content)));

        // The status is compared as a number because 409 has no name in StatusCode; for the same
        // reason the log line shows 409 where a 400 shows BadRequest.
        Assert.Equal(409, (int)seen!.Value.Status);
        Assert.True(seen.Value.Content.alreadyExists);
        Assert.Equal(1, completed);
        Assert.Contains("[HTTP] ERROR 409", _bed.Lines);
    }

    [Fact]
    public void A_notify_answer_without_content_still_gives_the_callback_a_record()
    {
        _bed.Server.Enqueue(Answer.Json("""{"status":400,"type":3,"message":"m"}"""));
        ImportWalletResponse? content = null;

        _bed.Run(new ImportWalletApi().SendRequest((_, c) => content = c));

        // The callback may read fields without a null check: missing content is replaced by a
        // record with default values.
        Assert.NotNull(content);
        Assert.False(content.alreadyExists);
    }

    [Fact]
    public void A_missing_status_is_unknown_and_takes_the_error_path_with_its_type()
    {
        _bed.Server.Enqueue(Answer.Json("""{"content":{}}"""));
        var handler = new RecordingErrorHandler();
        _bed.Network.ErrorHandler = handler;
        var called = false;
        var call = new DebugRecoverEnergyApi();

        _bed.Run(call.SendRequest((_, _) => called = true));

        Assert.False(called);
        Assert.Equal(StatusCode.Unknown, call.StatusCode);
        // The answer has no type either, and that reads as BackToTitle.
        Assert.Equal(["BackToTitle 0 0 "], handler.Seen);
        Assert.Contains("[HTTP] ERROR Unknown", _bed.Lines);
    }

    [Fact]
    public void Status_200_is_success_whatever_the_type()
    {
        // The type belongs to an error, yet status alone selects the success path.
        _bed.Server.Enqueue(Answer.Json("""{"status":200,"type":5}"""));
        StatusCode? status = null;

        _bed.Run(new DebugRecoverEnergyApi().SendRequest((s, _) => status = s));

        Assert.Equal(StatusCode.Success, status);
    }

    /// <summary>
    /// The cases fail in different ways: not JSON, no text at all, valid JSON that holds no
    /// envelope, and an envelope whose status has the wrong type. All must end alike, with one
    /// report to the handler.
    /// </summary>
    [Theory]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"status":"two hundred"}""")]
    public void An_answer_that_is_not_the_envelope_ends_the_send_as_unreadable(string body)
    {
        _bed.Server.Enqueue(Answer.Text(body));
        var handler = new RecordingErrorHandler();
        _bed.Network.ErrorHandler = handler;
        var called = false;

        _bed.Run(new DebugRecoverEnergyApi().SendRequest((_, _) => called = true));

        Assert.False(called);
        Assert.Equal(["UnreadableAnswer DebugRecoverEnergyApi " + _bed.Server.BaseUrl + "/debug/recoverEnergy"], handler.Seen);
        Assert.Contains(_bed.Lines, l => l.StartsWith("[HTTP] ERROR ", StringComparison.Ordinal) && l.Contains("not the JSON envelope"));
    }

    [Fact]
    public void No_answer_at_all_goes_to_the_handler_and_runs_the_failed_and_completed_hooks()
    {
        // A port that was free a moment ago and has nobody listening.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port. Its number has to be read before Stop, which
        // then leaves the port closed so that the connection fails.
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        _bed.Network.SetApplicationHostUrl("http://127.0.0.1:" + port + "/api");
        var handler = new RecordingErrorHandler();
        _bed.Network.ErrorHandler = handler;
        var hooks = new List<string>();
        var call = new DebugRecoverEnergyApi { Failed = s => hooks.Add("failed " + s), Completed = () => hooks.Add("completed") };
        var called = false;

        _bed.Run(call.SendRequest((_, _) => called = true));

        Assert.False(called);
        Assert.Equal(["NoAnswer DebugRecoverEnergyApi http://127.0.0.1:" + port + "/api/debug/recoverEnergy"], handler.Seen);
        // Failed comes before Completed, and each runs once.
        Assert.Equal(["failed Success", "completed"], hooks);
    }

    /// <summary>
    /// Type 1 makes a handler with ResendOnRetry send the call again, which uses up the second
    /// queued answer.
    /// </summary>
    [Fact]
    public void A_resend_sends_the_record_anew_with_the_current_token_and_calls_back_once()
    {
        _bed.Server.Enqueue(Answer.Json("""{"status":400,"type":1}"""));
        _bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{"limited":true}}"""));
        _bed.Network.ErrorHandler = new RecordingErrorHandler { ResendOnRetry = true };
        _bed.Network.SetToken("old");
        var call = new BillingCheckBillingHistoryApi();
        call.Request.storeProductId = "first";
        var calls = new List<bool>();
        // A third request would get this error, so a surplus resend could not pass as a success.
        _bed.Server.DefaultAnswer = _ => Answer.Json("""{"status":500}""");

        var routine = _bed.Start(call.SendRequest((_, content) => calls.Add(content.limited)));
        // Start has already built the first request, so the changes below affect only the resend.
        // It has to read the record and the token again; reusing the first message would send
        // "first" and "old" twice.
        call.Request.storeProductId = "second";
        _bed.Network.SetToken("new");
        Assert.True(_bed.Host.RunUntilReal(() => !routine.IsRunning, TimeSpan.FromSeconds(10)));

        Assert.Equal([true], calls);
        Assert.Equal(2, _bed.Server.Received.Count);
        Assert.Equal("""{"storeProductId":"first"}""", _bed.Server.Received[0].BodyText);
        Assert.Equal("""{"storeProductId":"second"}""", _bed.Server.Received[1].BodyText);
        Assert.Equal("Bearer old", _bed.Server.Received[0].Header("Authorization"));
        Assert.Equal("Bearer new", _bed.Server.Received[1].Header("Authorization"));
    }

    [Fact]
    public void The_success_handler_and_the_completed_hook_run_before_the_callback()
    {
        _bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{"Gold":12}}"""));
        var order = new List<string>();
        var call = new OrderProbeApi(order) { Completed = () => order.Add("completed") };

        _bed.Run(call.SendRequest((_, content) => order.Add("callback " + content.Gold)));

        // By the time the callback runs, the success handler, its hook and Completed are done, so
        // the callback can rely on what they changed.
        Assert.Equal(["success handler 12", "hook", "completed", "callback 12"], order);
    }

    [Fact]
    public void The_log_has_the_request_and_response_lines_with_the_http_code()
    {
        // The HTTP code differs from the status in the envelope, so the 201 in the log can only
        // come from the HTTP response.
        _bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{"limited":false}}""", httpStatus: 201));
        var call = new BillingCheckBillingHistoryApi();
        call.Request.storeProductId = "gem_100";

        _bed.Run(call.SendRequest((_, _) => { }));

        var url = _bed.Server.BaseUrl + "/billing/checkBillingHistory";
        Assert.Contains("[HTTP] Request " + url + " " + """{"storeProductId":"gem_100"}""", _bed.Lines);
        Assert.Contains(_bed.Lines, l => l.StartsWith("[HTTP] Response " + url + " ", StringComparison.Ordinal) && l.Contains("\"limited\":false"));
        // This matches a whole log line, not part of one: the code stands on a line of its own.
        Assert.Contains("201", _bed.Lines);
    }

    [Fact]
    public void Without_an_override_the_device_id_header_is_the_platforms()
    {
        // The bed normally sets "device-1"; null makes the sender fall back to the platform's id.
        _bed.Network.DeviceUniqueId = null;

        _bed.Run(new DebugRecoverEnergyApi().SendRequest((_, _) => { }));

        var id = Zuthrane.Engine.World.Current.Platform.Device.UniqueId;
        // Without this check, two empty ids would compare as equal and prove nothing.
        Assert.False(string.IsNullOrEmpty(id));
        Assert.Equal(id, Assert.Single(_bed.Server.Received).Header("Device-Unique-Id"));
    }

    [Fact]
    public void A_call_class_without_a_path_attribute_keeps_the_defaults_and_a_host_type_without_a_url_sends_nothing()
    {
        var bare = new BareApi();
        var cloud = new CloudApi();
        var called = false;

        Assert.Equal("", bare.Path);
        Assert.Equal(HttpMethod.GET, bare.Medhod);
        Assert.True(bare.Authrized);
        Assert.Equal(HostType.Application, bare.HostType);
        // The bed has no URL for the CloudFunction host type, so the routine logs an error naming
        // the class and ends before anything is sent.
        _bed.Run(cloud.SendRequest((_, _) => called = true));

        Assert.False(called);
        Assert.Empty(_bed.Server.Received);
        Assert.Contains(_bed.Lines, l => l.StartsWith("[HTTP] ERROR CloudApi", StringComparison.Ordinal));
    }

    /// <summary>
    /// A value outside the enum, such as 9, falls back to POST.
    /// </summary>
    [Theory]
    [InlineData(HttpMethod.GET, "GET")]
    [InlineData(HttpMethod.POST, "POST")]
    [InlineData(HttpMethod.DELETE, "DELETE")]
    [InlineData((HttpMethod)9, "POST")]
    public void Method_texts(HttpMethod method, string text) => Assert.Equal(text, BareApi.GetHttpMethodString(method));

    /// <summary>
    /// Has no ApiPath attribute, so its properties show the defaults of ApiBase; it also gives the
    /// tests a closed type through which to call the static GetHttpMethodString.
    /// </summary>
    private sealed class BareApi : ApiBase<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>;

    [ApiPath("/cloud", HttpMethod.POST, true, HostType.CloudFunction)]
    private sealed class CloudApi : ApiBase<DebugRecoverEnergyRequest, DebugRecoverEnergyResponse>;

    [ApiPath("/probe", HttpMethod.POST, true, HostType.Application)]
    private sealed class OrderProbeApi(List<string> order) : ApiBase<MonsterConvertMonsterRequest, MonsterConvertMonsterResponse>
    {
        /// <summary>
        /// Shows the order within a success: the override runs first with the parsed record, and
        /// the base method then runs the Success hook.
        /// </summary>
        protected override void OnSuccess(MonsterConvertMonsterResponse response)
        {
            order.Add("success handler " + response.Gold);
            // The hook has to be set before the base call, which runs it; set afterwards, "hook"
            // would be missing from the list.
            Success = _ => order.Add("hook");
            base.OnSuccess(response);
        }
    }
}
