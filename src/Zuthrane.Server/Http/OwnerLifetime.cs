using Microsoft.Extensions.Hosting;

namespace Zuthrane.Server.Http;

/// <summary>
/// The server's host lifetime: it leaves the process's signals to whoever runs the server. The framework's console
/// lifetime would take Ctrl+C and SIGTERM for itself and stop only the server, leaving a game that embeds it running
/// without one; the game and the server's own program each stop the whole process instead.
/// </summary>
internal sealed class OwnerLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
