using System.Collections.Concurrent;
using Zuthrane.Engine;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>
/// Where the harness's lines go: the game's log at once, and a queue the screen empties once a frame into its labels
/// (the node's answers come in on other threads).
/// </summary>
public sealed class ChainTestLog
{
    private readonly ConcurrentQueue<string> _lines = new();

    public void Say(string line)
    {
        Log.Info(line);
        _lines.Enqueue(line);
    }

    public void Error(string line)
    {
        Log.Error(line);
        _lines.Enqueue(line);
    }

    public IEnumerable<string> Drain()
    {
        while (_lines.TryDequeue(out var line))
        {
            yield return line;
        }
    }
}
