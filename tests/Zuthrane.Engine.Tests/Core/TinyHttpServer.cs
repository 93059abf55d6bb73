/*
 * Answers web requests in tests through a handler that the test supplies. The constructor starts
 * listening and sets AcceptLoop going, which hands a new connection to its own Serve task; Serve
 * reads one request, records it, calls the handler and writes the answer. The list of received
 * requests is shared by those tasks and the test, so its readers and writers lock it. Dispose
 * cancels the token that the loop and the pending reads, writes and delays wait on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zuthrane.Engine.Tests.Core;

// A minimal HTTP/1.1 server on 127.0.0.1 and a free port, one request per connection, for web request tests.
public sealed class TinyHttpServer : IDisposable
{
    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, byte[] Body);

    /// <param name="Announced">The length the header gives, when not the body's own (an answer cut short).</param>
    /// <param name="Chunked">Sent in chunks, without a length.</param>
    public sealed record Response(int Status, string Reason, byte[] Body, string ContentType = "text/plain", TimeSpan? Delay = null,
        int? Announced = null, bool Chunked = false);

    /// <summary>
    /// Port 0 lets the system choose a free port; BaseUrl reads the chosen one back, which is only
    /// there once the listener has started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<Request, Response> handler;
    readonly List<Request> received = [];

    /// <summary>
    /// The handler runs on Serve's tasks, so overlapping connections can call it at the same time.
    /// If it throws, the client sees its connection close without an answer.
    /// </summary>
    public TinyHttpServer(Func<Request, Response> handler)
    {
        this.handler = handler;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public IReadOnlyList<Request> Received
    {
        // Returns a snapshot, so a test can go through it while further requests arrive.
        get
        {
            lock (received)
            {
                return received.ToArray();
            }
        }
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            // Not awaited, so a delayed answer does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = new List<byte>();
            var one = new byte[1];
            // Reading a single byte at a time stops exactly behind the blank line and leaves the
            // body in the stream for the read below.
            while (!EndsWithBlankLine(head) && await stream.ReadAsync(one, stop.Token) == 1)
            {
                head.Add(one[0]);
            }
            var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
            var first = lines[0].Split(' ');
            var headers = lines.Skip(1).Select(l => l.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
            var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
            var read = 0;
            while (read < body.Length)
            {
                read += await stream.ReadAsync(body.AsMemory(read), stop.Token);
            }
            var request = new Request(first[0], first[1], headers, body);
            // Recorded before the handler runs and the answer goes out, so a client that has its
            // answer finds its request in Received.
            lock (received)
            {
                received.Add(request);
            }
            var response = handler(request);
            if (response.Delay is { } delay)
            {
                await Task.Delay(delay, stop.Token);
            }
            // An Announced length above the body's makes the client wait for bytes that never come
            // before the connection closes. It has no effect on a chunked answer.
            var framing = response.Chunked ? "Transfer-Encoding: chunked" : $"Content-Length: {response.Announced ?? response.Body.Length}";
            var header = $"HTTP/1.1 {response.Status} {response.Reason}\r\nContent-Type: {response.ContentType}\r\n" +
                $"{framing}\r\nX-Test: yes\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
            if (!response.Chunked)
            {
                await stream.WriteAsync(response.Body, stop.Token);
                return;
            }
            // Chunk sizes are written in hex: 15000 bytes go out as 1b58, 1b58 and 3e8 (7000,
            // 7000, 1000). An empty body sends just the closing zero chunk.
            for (var at = 0; at < response.Body.Length; at += 7000)
            {
                var piece = response.Body.AsMemory(at, Math.Min(7000, response.Body.Length - at));
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"{piece.Length:x}\r\n"), stop.Token);
                await stream.WriteAsync(piece, stop.Token);
                await stream.WriteAsync("\r\n"u8.ToArray(), stop.Token);
            }
            await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), stop.Token);
        }
        catch (Exception)
        {
            // The client went away or the server stops.
        }
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
