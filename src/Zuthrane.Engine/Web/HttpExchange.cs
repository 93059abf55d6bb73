using System.Net.Http.Headers;
using System.Text;

namespace Zuthrane.Engine.Web;

// One HTTP request and its answer, sent on a worker thread and polled from routines: yield the request (it is a wait object) or
// watch IsDone. Results are set once, when the request ends; reading them earlier gives the empty values.
public sealed class HttpExchange : WaitObject, IDisposable
{
    // One client for the process, so connections are pooled; time-outs are per request.
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    readonly Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource cancel = new();
    readonly object gate = new();
    Dictionary<string, string> responseHeaders = new(StringComparer.OrdinalIgnoreCase);
    volatile bool isDone;
    bool sent;
    long expectedLength = -1;
    long receivedLength;
    bool aborted;

    public HttpExchange(string url, string method = "GET")
    {
        Url = url;
        Method = method;
    }

    public static HttpExchange Get(string url) => new(url, "GET");
    public static HttpExchange Delete(string url) => new(url, "DELETE");

    public static HttpExchange Post(string url, string body, string contentType = "application/json")
    {
        var request = new HttpExchange(url, "POST") { Body = Encoding.UTF8.GetBytes(body) };
        request.SetHeader("Content-Type", contentType);
        return request;
    }

    // A picture download: the bytes come back through TextureBytes for the asset layer to decode.
    public static HttpExchange GetTexture(string url) => new(url, "GET") { IsTextureRequest = true };

    public string Url { get; }
    public string Method { get; }
    public byte[]? Body { get; set; }
    public bool IsTextureRequest { get; private init; }

    // Seconds until the request gives up as a connection error; 0 waits as long as it takes.
    public double TimeoutSeconds { get; set; }

    public IReadOnlyDictionary<string, string> RequestHeaders => headers;

    public bool IsDone => isDone;
    public override bool KeepWaiting => sent && !isDone;
    public WebResult Result { get; private set; }

    // 0 while no answer came.
    public long ResponseCode { get; private set; }
    public string? Error { get; private set; }
    public byte[] Data { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Data);
    public IReadOnlyDictionary<string, string> ResponseHeaders => responseHeaders;

    // The bytes of a successful picture download; null otherwise.
    public byte[]? TextureBytes => IsTextureRequest && Result == WebResult.Success ? Data : null;

    // 0 to 1; stays 0 until the first bytes when the server gives no length.
    public float DownloadProgress
    {
        get
        {
            if (isDone)
            {
                return 1f;
            }
            lock (gate)
            {
                return expectedLength > 0 ? Math.Clamp((float)receivedLength / expectedLength, 0f, 1f) : 0f;
            }
        }
    }

    public void SetHeader(string name, string value)
    {
        if (sent)
        {
            throw new InvalidOperationException("Headers can't change after the request was sent.");
        }
        headers[name] = value;
    }

    public string? GetResponseHeader(string name) => responseHeaders.GetValueOrDefault(name);

    public HttpExchange Send()
    {
        if (sent)
        {
            throw new InvalidOperationException("A request is sent once.");
        }
        sent = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(WebResult.ConnectionError, 0, "Malformed URL", [], new(StringComparer.OrdinalIgnoreCase));
            return this;
        }
        _ = Task.Run(() => RunAsync(uri));
        return this;
    }

    // Ends the request as a connection error; a finished request stays as it was.
    public void Abort()
    {
        lock (gate)
        {
            aborted = true;
        }
        if (!sent)
        {
            sent = true;
            Finish(WebResult.ConnectionError, 0, "Request aborted", [], new(StringComparer.OrdinalIgnoreCase));
            return;
        }
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    async Task RunAsync(Uri uri)
    {
        using var timeout = TimeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds)) : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token, timeout.Token);
        try
        {
            using var message = BuildMessage(uri);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token);
            var answerHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            {
                answerHeaders[name] = string.Join(", ", values);
            }
            lock (gate)
            {
                expectedLength = response.Content.Headers.ContentLength ?? -1;
            }
            var data = await ReadBody(response.Content, linked.Token);
            var code = (long)response.StatusCode;
            if (code >= 400)
            {
                Finish(WebResult.ProtocolError, code, $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd(), data, answerHeaders);
            }
            else
            {
                Finish(WebResult.Success, code, null, data, answerHeaders);
            }
        }
        catch (OperationCanceledException)
        {
            bool wasAborted;
            lock (gate)
            {
                wasAborted = aborted;
            }
            Finish(WebResult.ConnectionError, 0, wasAborted ? "Request aborted" : "Request timeout", [], new(StringComparer.OrdinalIgnoreCase));
        }
        catch (HttpRequestException e)
        {
            Finish(WebResult.ConnectionError, 0, e.HttpRequestError == HttpRequestError.NameResolutionError
                ? "Cannot resolve destination host" : "Cannot connect to destination host", [], new(StringComparer.OrdinalIgnoreCase));
        }
        catch (Exception e)
        {
            // Anything else (a header or method the HTTP stack refuses, a broken stream) still ends the request:
            // a poller must never wait for an answer that can no longer come.
            Finish(WebResult.ConnectionError, 0, e.Message, [], new(StringComparer.OrdinalIgnoreCase));
        }
    }

    HttpRequestMessage BuildMessage(Uri uri)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), uri);
        if (Body is not null)
        {
            message.Content = new ByteArrayContent(Body);
        }
        foreach (var (name, value) in headers)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return message;
    }

    // An answer up to this size is read straight into an array of its announced length; a larger one grows as it
    // arrives, so a length that is announced but never sent cannot make the game reserve it.
    const int PresizedBodyLimit = 32 * 1024 * 1024;

    async Task<byte[]> ReadBody(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        if (content.Headers.ContentLength is { } announced and > 0 and <= PresizedBodyLimit)
        {
            // The answer's bytes once, not a growing buffer and its copy.
            var body = new byte[announced];
            var filled = 0;
            while (filled < body.Length)
            {
                var got = await stream.ReadAsync(body.AsMemory(filled), token);
                if (got == 0)
                {
                    throw new IOException($"The answer ended after {filled} of its {body.Length} bytes.");
                }
                filled += got;
                lock (gate)
                {
                    receivedLength += got;
                }
            }
            return body;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token)) > 0)
        {
            buffer.Write(chunk, 0, read);
            lock (gate)
            {
                receivedLength += read;
            }
        }
        return buffer.ToArray();
    }

    void Finish(WebResult result, long code, string? error, byte[] data, Dictionary<string, string> answerHeaders)
    {
        lock (gate)
        {
            if (isDone)
            {
                return;
            }
            Result = result;
            ResponseCode = code;
            Error = error;
            Data = data;
            responseHeaders = answerHeaders;
            // Published last: a poller that sees IsDone sees the results.
            isDone = true;
        }
    }

    // The token source is left to the collector: the worker may still be linking to it.
    public void Dispose() => Abort();
}
