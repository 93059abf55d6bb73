using System.Text;
using System.Threading.Channels;

namespace Zuthrane.Server;

/// <summary>
/// The console end of the server's log: a line is queued and the call goes on; one background task writes the lines
/// through a buffer and flushes whenever the queue runs dry, not once per line. Stopping writes what is left.
/// </summary>
internal sealed class ConsoleLogWriter : IAsyncDisposable
{
    // Lines beyond this are dropped (and counted) rather than holding calls up behind a stalled console.
    private const int MaxQueuedLines = 10_000;

    private readonly Channel<string> _lines = Channel.CreateBounded<string>(new BoundedChannelOptions(MaxQueuedLines)
    {
        SingleReader = true,
        FullMode = BoundedChannelFullMode.DropWrite,
    });

    private readonly Task _pump;
    private long _dropped;

    public ConsoleLogWriter(Stream output)
    {
        _pump = Task.Run(() => PumpAsync(output));
    }

    public void Write(string line)
    {
        if (!_lines.Writer.TryWrite(line))
        {
            Interlocked.Increment(ref _dropped);
        }
    }

    private async Task PumpAsync(Stream output)
    {
        await using var writer = new StreamWriter(output, new UTF8Encoding(false), 16 * 1024, leaveOpen: true) { AutoFlush = false };
        var reader = _lines.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (reader.TryRead(out var line))
            {
                await writer.WriteLineAsync(line).ConfigureAwait(false);
            }

            var dropped = Interlocked.Exchange(ref _dropped, 0);
            if (dropped > 0)
            {
                await writer.WriteLineAsync($"[server] warn: {dropped} log lines dropped while the console was behind").ConfigureAwait(false);
            }

            await writer.FlushAsync().ConfigureAwait(false);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _lines.Writer.TryComplete();
        await _pump.ConfigureAwait(false);
    }
}
