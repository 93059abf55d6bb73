using System.Runtime.InteropServices;

namespace Zuthrane;

/// <summary>
/// Ctrl+C and SIGTERM end the game as closing its window does: the frame loop stops, the world quits and the
/// local server's process shuts down before the game exits. A second signal while that is under way ends the process
/// at once, in case the shutdown hangs.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly object _gate = new();
    private Action? _onStop;
    private volatile bool _requested;

    private StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];
    }

    /// <summary>Takes the signals from now on; until a stop action is given, a signal is only remembered.</summary>
    public static StopSignals Listen() => new();

    public bool Requested => _requested;

    /// <summary>What a signal does; run at once when one already came.</summary>
    public void OnStop(Action stop)
    {
        bool already;
        lock (_gate)
        {
            _onStop = stop;
            already = _requested;
        }

        if (already) stop();
    }

    private void Handle(PosixSignalContext signal)
    {
        Action? stop;
        lock (_gate)
        {
            if (_requested) return; // the second one: the default action ends the process
            _requested = true;
            stop = _onStop;
        }

        signal.Cancel = true;
        Console.Error.WriteLine($"{signal.Signal}: stopping.");
        stop?.Invoke();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
