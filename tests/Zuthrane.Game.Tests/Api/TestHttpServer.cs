/*
 * Serves scripted answers over real sockets, so that tests exercise the true HTTP path of the
 * client. The constructor starts listening and launches AcceptLoop, which hands each connection to
 * its own Serve task. Serve reads requests one after another from its connection, records them,
 * picks the next queued answer or DefaultAnswer, and writes it back. Test code and server tasks
 * run at the same time, so what they share is kept in concurrent collections. Dispose ends the
 * loops through the stop token and closes the connections still open.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zuthrane.Game.Tests.Api;

/// <summary>A real HTTP/1.1 server on 127.0.0.1 and a free port; records every request and answers as told.</summary>
internal sealed class TestHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<ReceivedRequest> _received = new();
    private readonly ConcurrentQueue<Func<ReceivedRequest, Answer>> _answers = new();
    private readonly Task _loop;
    /// <summary>
    /// Used as a set of open connections; the byte value has no meaning.
    /// </summary>
    private readonly ConcurrentDictionary<TcpClient, byte> _clients = new();

    public TestHttpServer()
    {
        _listener.Start();
        // The chosen port is known only after Start, so it cannot be read earlier.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string BaseUrl => "http://127.0.0.1:" + Port + "/api";

    /// <summary>Answers used in order; when none is queued, <see cref="DefaultAnswer"/> is used.</summary>
    public Func<ReceivedRequest, Answer> DefaultAnswer { get; set; } = _ => Answer.Json("""{"status":200,"content":{}}""");

    /// <summary>Released to let held answers go.</summary>
    public ManualResetEventSlim Gate { get; } = new(initialState: true);

    /// <summary>
    /// A snapshot: requests that arrive later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<ReceivedRequest> Received => _received.ToArray();

    public void Enqueue(Answer answer) => _answers.Enqueue(_ => answer);

    /// <summary>
    /// Takes a function when the answer depends on the request, or when something should happen at
    /// the moment it arrives.
    /// </summary>
    public void Enqueue(Func<ReceivedRequest, Answer> answer) => _answers.Enqueue(answer);

    public void Dispose()
    {
        // Cancelling comes first, so a connection that registers itself after the loop below has
        // run still sees the stop and closes itself.
        _stop.Cancel();
        Gate.Set();
        _listener.Stop();
        // Kept-alive connections are closed too: the engine's pooled HTTP client would otherwise send a later
        // test's request down one of them, and this stopped server would answer it.
        foreach (var client in _clients.Keys)
        {
            client.Close();
        }
        try
        {
            // Waits for the accept loop only, and for five seconds at most, so that a stuck loop
            // cannot hang the test run.
            _loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a held answer on one connection does not keep others from being
            // accepted.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        // Registers before checking the stop token. With the opposite order, a client could pass
        // the check, miss the closing loop in Dispose and stay open.
        _clients[client] = 0;
        if (_stop.IsCancellationRequested)
        {
            client.Close();
        }
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                while (!_stop.IsCancellationRequested)
                {
                    var request = await ReadRequest(stream, _stop.Token);
                    if (request is null)
                    {
                        return;
                    }

                    // Recorded before the answer is written, so a test that has seen the answer
                    // also finds its request in Received.
                    _received.Enqueue(request);
                    // Queued answers go to requests in order of arrival across all connections,
                    // not per connection or path.
                    var answer = (_answers.TryDequeue(out var next) ? next : DefaultAnswer)(request);
                    if (answer.Hold)
                    {
                        // The gate starts open, so Hold delays an answer only after a test has
                        // reset it. The wait blocks its thread, hence the separate task, and the
                        // stop token ends it as well.
                        await Task.Run(() => Gate.Wait(_stop.Token));
                    }

                    var body = answer.Body;
                    // The connection stays open after an answer, so Content-Length is what tells
                    // the client where the body ends.
                    var head = $"HTTP/1.1 {answer.HttpStatus} X\r\nContent-Type: {answer.ContentType}\r\nContent-Length: {body.Length}\r\n\r\n";
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                    await stream.WriteAsync(body);
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
            {
            }
            finally
            {
                _clients.TryRemove(client, out _);
            }
        }
    }

    /// <summary>
    /// Returns null when the peer closes before a full request has arrived, which ends the
    /// connection without recording anything.
    /// </summary>
    private static async Task<ReceivedRequest?> ReadRequest(NetworkStream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads a byte at a time so as to stop exactly at the blank line; a larger read could
        // swallow part of the body.
        while (true)
        {
            if (await stream.ReadAsync(one, stop) == 0)
            {
                return null;
            }

            head.Add(one[0]);
            if (head.Count >= 4 && head[^1] == '\n' && head[^2] == '\r' && head[^3] == '\n' && head[^4] == '\r')
            {
                break;
            }
        }

        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = new List<KeyValuePair<string, string>>();
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers.Add(new(line[..colon].Trim(), line[(colon + 1)..].Trim()));
        }

        // Without a Content-Length header this gives 0, and the request gets an empty body.
        var length = headers.Where(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h.Value, System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        var body = new byte[length];
        var read = 0;
        // One read may deliver only part of the body, so reading goes on until the announced
        // length is reached.
        while (read < length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read), stop);
            if (n == 0)
            {
                return null;
            }

            read += n;
        }

        return new ReceivedRequest(start[0], start[1], headers, body);
    }
}

internal sealed record ReceivedRequest(string Method, string Target, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    public string Path => Target.Split('?')[0];

    /// <summary>
    /// Null without a question mark, but an empty string for a target that ends in one: "/api/x?"
    /// gives "".
    /// </summary>
    public string? Query => Target.Contains('?') ? Target[(Target.IndexOf('?') + 1)..] : null;

    /// <summary>
    /// Header names match in any letter case; the first of several wins, and a missing header gives
    /// null.
    /// </summary>
    public string? Header(string name) =>
        Headers.Where(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();
}

/// <summary>
/// HttpStatus is the status of the transport, apart from the "status" number the game's answers
/// carry inside their JSON body.
/// </summary>
internal sealed record Answer(int HttpStatus, string ContentType, byte[] Body, bool Hold = false)
{
    public static Answer Json(string json, int httpStatus = 200) => new(httpStatus, "application/json", Encoding.UTF8.GetBytes(json));

    public static Answer Text(string text, int httpStatus = 502) => new(httpStatus, "text/html", Encoding.UTF8.GetBytes(text));
}
