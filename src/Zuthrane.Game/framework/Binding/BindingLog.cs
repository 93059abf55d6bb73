using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Where the binding framework reports names it cannot find. Lines go to the engine's log; a test may also capture
/// the lines written on its own flow of execution (see <see cref="Capture"/>), which keeps parallel tests apart.
/// </summary>
public static class BindingLog
{
    private static readonly AsyncLocal<List<string>?> Captured = new();

    public static void Info(string message)
    {
        Captured.Value?.Add(message);
        Log.Info(message);
    }

    public static void Warning(string message)
    {
        Captured.Value?.Add(message);
        Log.Warning(message);
    }

    /// <summary>Collects every line written on this flow until the returned scope is disposed.</summary>
    public static CaptureScope Capture() => new();

    public sealed class CaptureScope : IDisposable
    {
        private readonly List<string>? _outer;
        private readonly List<string> _lines = new();

        internal CaptureScope()
        {
            _outer = Captured.Value;
            Captured.Value = _lines;
        }

        public IReadOnlyList<string> Lines => _lines;

        public void Dispose()
        {
            Captured.Value = _outer;
            _outer?.AddRange(_lines);
        }
    }
}
