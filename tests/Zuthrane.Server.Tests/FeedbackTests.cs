/*
 * Checks the path of an error report from the game's ApiErrorHandler to the files the server keeps
 * in its feedback folder. One test runs the real sender on a headless engine host; others post
 * bodies directly to reach malformed, oversized and excess reports. These tests each start a
 * server of their own and judge the outcome by the status code and the files on disk, while the
 * last one only compares settings.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server.Feedback;

namespace Zuthrane.Server.Tests;

/// <summary>The error reports of failed calls reach the local server, which keeps a bounded number of bounded reports.</summary>
public sealed class FeedbackTests
{
    /// <summary>
    /// The folder may not exist until a report has been stored, so tests that expect none check for
    /// it before listing files.
    /// </summary>
    private static string Folder(TestServer test) => Path.Combine(test.Server.DataFolder, "feedback");

    private static Task<HttpResponseMessage> Post(TestServer test, string body) =>
        test.Http.PostAsync("feedback", new StringContent(body, Encoding.UTF8, "application/json"));

    /// <summary>
    /// An empty component, needed because StartRoutine is called on a component and the handler's
    /// report is a routine.
    /// </summary>
    private sealed class Runner : Component;

    /// <summary>
    /// The message holds an apostrophe, double quotes and a line break, so it arrives intact only
    /// if the sender escapes it properly for JSON.
    /// </summary>
    [Fact]
    public async Task The_games_own_report_of_a_failed_call_is_kept_by_the_server()
    {
        await using var test = await TestServer.StartAsync();
        using var host = new HeadlessHost();
        var settings = ZuthraneSettings.Load(_ => null) with { FeedBackUrl = test.Server.Address + "feedback" };
        var handler = new ApiErrorHandler(() => settings);

        var routine = new SceneObject("runner").AddComponent<Runner>()
            .StartRoutine(handler.SendFeedBack("http://127.0.0.1/api/user/getInfo", "database's \"down\"\nagain", SceneLoader.SceneType.Quest));
        // The routine advances only while the host runs, so the test drives the host until it
        // ends; the 30 seconds cap a report that never finishes.
        Assert.True(host.RunUntilReal(() => !routine.IsRunning, TimeSpan.FromSeconds(30)), "the report was not sent");

        var kept = Assert.Single(Directory.GetFiles(Folder(test)));
        // The kept file is itself a JSON document with the report's fields, so it can be parsed
        // directly.
        using var report = JsonDocument.Parse(File.ReadAllText(kept));
        Assert.Equal("database's \"down\"\nagain", report.RootElement.GetProperty("errorMessage").GetString());
        Assert.Equal("Quest", report.RootElement.GetProperty("sceneType").GetString());
        Assert.Equal("http://127.0.0.1/api/user/getInfo", report.RootElement.GetProperty("url").GetString());
    }

    [Theory]
    [InlineData("not json", HttpStatusCode.BadRequest)]
    [InlineData("[\"text\"]", HttpStatusCode.BadRequest)]
    [InlineData("{\"text\": 12}", HttpStatusCode.BadRequest)]
    [InlineData("{\"text\": \"\"}", HttpStatusCode.BadRequest)]
    [InlineData("{\"other\": \"report\"}", HttpStatusCode.BadRequest)]
    [InlineData("too large", HttpStatusCode.RequestEntityTooLarge)]
    public async Task A_body_that_is_no_report_or_too_large_is_refused_and_nothing_is_kept(string body, HttpStatusCode status)
    {
        await using var test = await TestServer.StartAsync();
        // The body "too large" is a marker, since an attribute cannot hold a text built from
        // MaxBodyBytes. The text alone fills the cap, and the JSON around it takes the body past
        // it.
        if (body == "too large")
        {
            body = JsonSerializer.Serialize(new { text = new string('x', FeedbackStore.MaxBodyBytes) });
        }

        using var answer = await Post(test, body);

        Assert.Equal(status, answer.StatusCode);
        Assert.Empty(Directory.Exists(Folder(test)) ? Directory.GetFiles(Folder(test)) : []);
    }

    /// <summary>
    /// With no declared length the server cannot refuse by header and must count while it reads.
    /// </summary>
    [Fact]
    public async Task A_report_without_a_length_that_runs_past_the_cap_is_refused()
    {
        await using var test = await TestServer.StartAsync();
        var content = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes("{\"text\":\"" + new string('y', FeedbackStore.MaxBodyBytes * 2) + "\"}")));
        content.Headers.ContentType = new("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, "feedback") { Content = content };
        // A memory stream has a known length that would be sent as Content-Length; chunked
        // transfer leaves it out.
        request.Headers.TransferEncodingChunked = true;

        using var answer = await test.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.False(Directory.Exists(Folder(test)) && Directory.GetFiles(Folder(test)).Length > 0);
    }

    [Fact]
    public async Task Only_the_newest_reports_are_kept()
    {
        await using var test = await TestServer.StartAsync();
        // Sends reports 0 to MaxKept + 4, one after another so their age is certain. The five
        // oldest, 0 to 4, must be gone and report 5 is the oldest left.
        for (var i = 0; i < FeedbackStore.MaxKept + 5; i++)
        {
            using var answer = await Post(test, JsonSerializer.Serialize(new { text = "report " + i }));
            Assert.Equal(HttpStatusCode.NoContent, answer.StatusCode);
        }

        // Each text is distinct, so a set of MaxKept entries also rules out a report stored twice
        // in place of another.
        var kept = Directory.GetFiles(Folder(test)).Select(File.ReadAllText).ToHashSet();
        Assert.Equal(FeedbackStore.MaxKept, kept.Count);
        Assert.DoesNotContain("report 4", kept);
        Assert.Contains("report 5", kept);
        Assert.Contains("report " + (FeedbackStore.MaxKept + 4), kept);
    }

    [Fact]
    public void The_default_report_address_is_the_local_servers_feedback_endpoint()
    {
        var settings = ZuthraneSettings.Load(_ => null);
        // The address is joined as text: a Uri for a bare host ends in a slash, so the path's
        // leading one is trimmed to avoid a double slash.
        Assert.Equal(new Uri(settings.DefaultAssetUrl) + FeedbackEndpoint.Path.TrimStart('/'), settings.FeedBackUrl);
    }
}
