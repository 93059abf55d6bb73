/*
 * Records analytics calls in memory, appending events and user properties under one lock, while
 * the user id keeps only its latest value. Readers get array copies, so a list already fetched
 * does not change with later calls or Clear.
 */
namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>Keeps everything it is sent, in order, for tests and tools.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly object _gate = new();
    private readonly List<RecordedEvent> _events = new();
    private readonly List<KeyValuePair<string, string>> _userProperties = new();

    public sealed record RecordedEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);

    public IReadOnlyList<RecordedEvent> Events
    {
        get
        {
            lock (_gate)
            {
                return _events.ToArray();
            }
        }
    }

    /// <summary>Every property set, in order, repeats included.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> UserProperties
    {
        get
        {
            lock (_gate)
            {
                return _userProperties.ToArray();
            }
        }
    }

    public string? UserId { get; private set; }

    /// <summary>
    /// Reads one snapshot and takes its final entry: with three events that is index 2, and with
    /// none the index is -1 and the read throws.
    /// </summary>
    public RecordedEvent Last => Events[^1];

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        lock (_gate)
        {
            // Copies the parameters so that a caller reusing its list cannot alter the recorded
            // event.
            _events.Add(new RecordedEvent(name, parameters.ToArray()));
        }
    }

    public void SetUserProperty(string name, string value)
    {
        lock (_gate)
        {
            _userProperties.Add(new(name, value));
        }
    }

    public void SetUserId(string userId) => UserId = userId;

    public void Clear()
    {
        lock (_gate)
        {
            _events.Clear();
            _userProperties.Clear();
            UserId = null;
        }
    }
}
