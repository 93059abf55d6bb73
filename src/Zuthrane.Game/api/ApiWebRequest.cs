/*
 * Runs one HTTP call in the background and exposes its outcome as properties that a caller polls.
 * Headers and body are only collected until Send starts Run, which builds the message from them,
 * so they must be set before Send. Run then fills either the answer properties or Error.
 */
using System.Net.Http.Headers;

namespace Zuthrane.Game.Api;

/// <summary>One HTTP exchange, polled once a frame by the send routine.</summary>
internal sealed class ApiWebRequest : IDisposable
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
    {
        // HttpClient's default limit of 100 seconds is switched off, so a deadline has to come
        // from the caller through Abort.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly HttpRequestMessage _message;
    private readonly List<(string Name, string Value)> _headers = [];
    private readonly CancellationTokenSource _abort = new();
    private byte[]? _body;
    private Task? _task;

    public ApiWebRequest(string url, string method)
    {
        _message = new HttpRequestMessage(new System.Net.Http.HttpMethod(method), url);
    }

    /// <summary>
    /// False before Send; true once Run has ended, whether with an answer or an error.
    /// </summary>
    public bool IsDone => _task?.IsCompleted == true;

    /// <summary>
    /// Any status counts, so a 404 or an unfollowed redirect also sets this.
    /// </summary>
    public bool HasAnswer { get; private set; }

    public long ResponseCode { get; private set; }

    public string? Error { get; private set; }

    public byte[] DownloadedBytes { get; private set; } = [];

    public void SetRequestHeader(string name, string value) => _headers.Add((name, value));

    public void SetBody(byte[] body) => _body = body;

    public void Send() => _task = Run();

    public void Abort() => _abort.Cancel();

    public void Dispose()
    {
        _abort.Cancel();
        _message.Dispose();
        _abort.Dispose();
    }

    private async Task Run()
    {
        try
        {
            _message.Content = new ByteArrayContent(_body ?? []);
            foreach (var (name, value) in _headers)
            {
                // Content-Type belongs to the content's headers; the request's own header
                // collection would refuse it.
                if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                {
                    _message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                }
                else
                {
                    _message.Headers.TryAddWithoutValidation(name, value);
                }
            }

            using var response = await Client.SendAsync(_message, HttpCompletionOption.ResponseContentRead, _abort.Token).ConfigureAwait(false);
            ResponseCode = (long)response.StatusCode;
            DownloadedBytes = await response.Content.ReadAsByteArrayAsync(_abort.Token).ConfigureAwait(false);
            // Set last, after the whole body is read, so a true value means code and bytes are
            // both there.
            HasAnswer = true;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            Error = e.Message;
        }
    }
}
