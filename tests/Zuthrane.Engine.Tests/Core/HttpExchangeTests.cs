/*
 * Runs HttpExchange requests over real sockets against a TinyHttpServer whose replies come from
 * Answer, which picks a canned reply by path. Where a HeadlessHost is used, RunUntilReal steps it
 * until the request has ended or Patience runs out, and then the result, code, error and body are
 * checked. Requests are awaited in two ways, by yielding Send() inside a routine or by polling
 * IsDone. Failures come in two kinds: ProtocolError when a reply arrived with an error status,
 * ConnectionError when no complete reply did.
 */
using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zuthrane.Engine.Web;

namespace Zuthrane.Engine.Tests.Core;

public class HttpExchangeTests
{
    /// <summary>
    /// Upper limit in real time for each wait. It is well above the 10 second delay of /slow, so a
    /// request that ignored its abort or timeout would end with the late answer and fail on its
    /// result, not on the wait.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// An unlisted path answers with the method and path as received, so a test can read back what
    /// reached the server. /cut-short announces 300,011 bytes but has only 300,001 to send, so the
    /// client is left ten short.
    /// </summary>
    static TinyHttpServer.Response Answer(TinyHttpServer.Request request) => request.Path switch
    {
        "/echo" => new(200, "OK", request.Body, request.Headers.GetValueOrDefault("Content-Type") ?? "text/plain"),
        "/missing" => new(404, "Not Found", "{\"error\":\"gone\"}"u8.ToArray(), "application/json"),
        "/broken" => new(500, "Internal Server Error", []),
        "/slow" => new(200, "OK", "late"u8.ToArray(), Delay: TimeSpan.FromSeconds(10)),
        "/picture" => new(200, "OK", [0x89, 0x50, 0x4E, 0x47], "image/png"),
        "/large" => new(200, "OK", LargeBody),
        "/large-chunked" => new(200, "OK", LargeBody, Chunked: true),
        "/cut-short" => new(200, "OK", LargeBody, Announced: LargeBody.Length + 10),
        _ => new(200, "OK", Encoding.UTF8.GetBytes($"{request.Method} {request.Path}")),
    };

    /// <summary>
    /// Needed only as something to start routines on.
    /// </summary>
    sealed class Runner : Component;

    // Several socket reads' worth, of bytes that differ from place to place.
    static readonly byte[] LargeBody = Enumerable.Range(0, 300_001).Select(i => (byte)(i * 31 + i / 251)).ToArray();

    [Theory]
    [InlineData("/large", WebResult.Success)]
    [InlineData("/large-chunked", WebResult.Success)]
    [InlineData("/cut-short", WebResult.ConnectionError)]
    public void An_answer_is_read_whole_with_or_without_its_length_and_one_cut_short_fails(string path, WebResult result)
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        var runner = new SceneObject("net").AddComponent<Runner>();
        var request = HttpExchange.Get(server.BaseUrl + path);
        // Yielding the sent request holds the routine until the request has ended, so the result
        // can be read once routine.IsRunning turns false.
        IEnumerator Call()
        {
            yield return request.Send();
        }
        var routine = runner.StartRoutine(Call());
        Assert.True(host.RunUntilReal(() => !routine.IsRunning, Patience));

        Assert.Equal(result, request.Result);
        if (result == WebResult.Success)
        {
            Assert.Equal(LargeBody, request.Data);
            Assert.Equal(1f, request.DownloadProgress);
        }
        else
        {
            // The bytes that did arrive are not handed out, so a caller can't mistake a partial
            // body for a whole one.
            Assert.Empty(request.Data);
        }
    }

    [Fact]
    public void PostSendsMethodHeadersAndBodyAndIsPolledFromARoutine()
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        var runner = new SceneObject("net").AddComponent<Runner>();
        // Set only after the yield, so it stays null unless the routine was resumed once the
        // request had ended.
        HttpExchange? seen = null;
        IEnumerator Call()
        {
            // The Japanese text checks that the body is encoded and decoded alike, since /echo
            // returns the raw bytes under the Content-Type they came with.
            var request = HttpExchange.Post(server.BaseUrl + "/echo", "{\"userName\":\"ぼく\"}");
            request.SetHeader("App-Version", "1.0.0");
            request.SetHeader("Authorization", "Bearer token-1");
            yield return request.Send();
            seen = request;
        }
        var routine = runner.StartRoutine(Call());
        Assert.True(host.RunUntilReal(() => !routine.IsRunning, Patience));

        Assert.NotNull(seen);
        Assert.Equal(WebResult.Success, seen.Result);
        Assert.Equal(200, seen.ResponseCode);
        Assert.Null(seen.Error);
        Assert.Equal("{\"userName\":\"ぼく\"}", seen.Text);
        // Answer names no x-test header, so this one is added by the server itself.
        Assert.Equal("yes", seen.GetResponseHeader("x-test"));
        var received = Assert.Single(server.Received);
        Assert.Equal("POST", received.Method);
        Assert.Equal("1.0.0", received.Headers["App-Version"]);
        Assert.Equal("Bearer token-1", received.Headers["Authorization"]);
        // A prefix check leaves room for a charset parameter after the media type.
        Assert.StartsWith("application/json", received.Headers["Content-Type"]);
        Assert.Equal(1f, seen.DownloadProgress);
    }

    [Theory]
    [InlineData("GET", "/any?x=1", "GET /any?x=1")]
    [InlineData("DELETE", "/user/1", "DELETE /user/1")]
    public void OtherMethodsReachTheServer(string method, string path, string expected)
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        // Send returns the exchange, so one statement can create it, start it and have it disposed
        // at the end of the test.
        using var request = new HttpExchange(server.BaseUrl + path, method).Send();
        Assert.True(host.RunUntilReal(() => request.IsDone, Patience));
        Assert.Equal(WebResult.Success, request.Result);
        Assert.Equal(expected, request.Text);
    }

    [Theory]
    [InlineData("/missing", 404, "HTTP/1.1 404 Not Found", "{\"error\":\"gone\"}")]
    [InlineData("/broken", 500, "HTTP/1.1 500 Internal Server Error", "")]
    public void ErrorStatusIsAProtocolErrorWithItsBody(string path, long code, string error, string body)
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        using var request = HttpExchange.Get(server.BaseUrl + path).Send();
        Assert.True(host.RunUntilReal(() => request.IsDone, Patience));
        // The server did answer, so code and body stay readable and Error holds the status line.
        // For /broken, which has no body, Text is empty and not null.
        Assert.Equal(WebResult.ProtocolError, request.Result);
        Assert.Equal(code, request.ResponseCode);
        Assert.Equal(error, request.Error);
        Assert.Equal(body, request.Text);
    }

    [Fact]
    public void RefusedConnectionIsAConnectionError()
    {
        // Port 0 lets the system pick a free port. Once the listener is stopped nothing of this
        // test listens there, so a connection to that port is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var host = new HeadlessHost();
        using var request = HttpExchange.Get($"http://127.0.0.1:{port}/").Send();
        Assert.True(host.RunUntilReal(() => request.IsDone, Patience));
        Assert.Equal(WebResult.ConnectionError, request.Result);
        // No status line was received, so the code stays zero.
        Assert.Equal(0, request.ResponseCode);
        Assert.Equal("Cannot connect to destination host", request.Error);
    }

    [Fact]
    public void AbortAndTimeoutEndAsConnectionErrors()
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        using var aborted = HttpExchange.Get(server.BaseUrl + "/slow").Send();
        using var timed = new HttpExchange(server.BaseUrl + "/slow") { TimeoutSeconds = 0.2 }.Send();
        // Waits until both requests have reached the server, so that Abort hits one already
        // waiting for its answer. The timed one ends by itself after 0.2 seconds, long before the
        // 10 second reply.
        Assert.True(host.RunUntilReal(() => server.Received.Count == 2, Patience));
        aborted.Abort();
        Assert.True(host.RunUntilReal(() => aborted.IsDone && timed.IsDone, Patience));
        Assert.Equal(WebResult.ConnectionError, aborted.Result);
        Assert.Equal("Request aborted", aborted.Error);
        Assert.Equal(WebResult.ConnectionError, timed.Result);
        Assert.Equal("Request timeout", timed.Error);
        Assert.Empty(aborted.Data);
    }

    [Fact]
    public void TextureBytesOnlyForSuccessfulPictureDownloads()
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        // TextureBytes needs both GetTexture and a successful answer: missing fails on its status,
        // while plain fetches the same picture through Get and still has null.
        using var picture = HttpExchange.GetTexture(server.BaseUrl + "/picture").Send();
        using var missing = HttpExchange.GetTexture(server.BaseUrl + "/missing").Send();
        using var plain = HttpExchange.Get(server.BaseUrl + "/picture").Send();
        Assert.True(host.RunUntilReal(() => picture.IsDone && missing.IsDone && plain.IsDone, Patience));
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, picture.TextureBytes);
        Assert.Equal("image/png", picture.GetResponseHeader("Content-Type"));
        Assert.Null(missing.TextureBytes);
        Assert.Null(plain.TextureBytes);
    }

    [Fact]
    public void MalformedAddressesFailWithoutSending()
    {
        using var request = HttpExchange.Get("not a url").Send();
        // No host steps frames here, so Send itself must finish the request. The request is spent
        // all the same, and a second Send throws.
        Assert.True(request.IsDone);
        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Throws<InvalidOperationException>(() => { request.Send(); });
    }
    // A header or method the HTTP stack refuses must end the request as a failure, never leave it waiting forever.
    [Theory]
    [InlineData("GET", "Content-Type", "not a media type")]
    [InlineData("NOT A METHOD", "X-Any", "1")]
    public void RequestsTheStackRefusesEndAsConnectionErrors(string method, string header, string value)
    {
        using var server = new TinyHttpServer(Answer);
        using var host = new HeadlessHost();
        using var request = new HttpExchange(server.BaseUrl + "/echo", method);
        request.SetHeader(header, value);
        request.Send();
        Assert.True(host.RunUntilReal(() => request.IsDone, Patience));
        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Equal(0, request.ResponseCode);
        Assert.False(string.IsNullOrEmpty(request.Error));
        // The refusal comes before anything is sent, so the server has no request on record.
        Assert.Empty(server.Received);
    }
}
