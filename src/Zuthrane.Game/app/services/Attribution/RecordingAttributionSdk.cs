/*
 * Turns each call into a kind, a name and string values and passes them to Record, which adds them
 * to a list and, when there is a data root, to a file. InitSdk has to come before StartSdk,
 * because StartSdk answers through the listener that InitSdk stored. Calls, Events and LogLines
 * work on copies of the list, so a reader is not disturbed by calls recorded meanwhile.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Attribution;

/// <summary>
/// The desktop's attribution service: it sends nothing anywhere but records what it would send, in memory and as
/// JSON lines in "attribution/events.jsonl" under the data folder. The developer key is never recorded. A desktop
/// install has no campaign, so once started it answers with organic conversion data unless told another.
/// </summary>
public sealed class RecordingAttributionSdk : IAttributionSdk
{
    public const string FolderName = "attribution";
    public const string FileName = "events.jsonl";

    /// <summary>The conversion-data fields of this stand-in.</summary>
    public const string StatusField = "install_status";
    public const string MediaSourceField = "media_source";
    public const string CampaignField = "campaign";

    /// <summary>
    /// Guards _calls only; the file append runs after it is released, under the file's own lock.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<RecordedCall> _calls = new();
    /// <summary>
    /// Null without a data root: calls then stay in memory and FilePath is null.
    /// </summary>
    private readonly JsonLinesFile? _file;
    private IConversionDataListener? _listener;

    /// <summary>
    /// Name holds the event name, the log message or the user id, depending on Kind.
    /// </summary>
    public sealed record RecordedCall(string Kind, string Name, IReadOnlyDictionary<string, string> Values);

    public RecordingAttributionSdk(DataRoot? dataRoot = null)
    {
        if (dataRoot is not null)
        {
            _file = new JsonLinesFile(dataRoot.DataPath(FolderName, FileName));
        }
    }

    /// <summary>What <see cref="StartSdk"/> delivers to the listener; null delivers nothing.</summary>
    public string? ConversionData { get; set; } = new JsonObject { [StatusField] = "Organic" }.ToJsonString();

    public bool IsStarted { get; private set; }

    public string? CustomerUserId { get; private set; }

    public IReadOnlyList<RecordedCall> Calls
    {
        get
        {
            lock (_gate)
            {
                return _calls.ToArray();
            }
        }
    }

    public IEnumerable<RecordedCall> Events => Calls.Where(c => c.Kind == "event");

    public IReadOnlyList<string> LogLines => Calls.Where(c => c.Kind == "log").Select(c => c.Name).ToArray();

    public string? FilePath => _file?.Path;

    public void InitSdk(string devKey, IConversionDataListener listener)
    {
        _listener = listener;
        // Only the length is kept: a key of 22 characters is recorded as "22".
        Record("init", "init", new Dictionary<string, string> { ["devKeyLength"] = devKey.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) });
    }

    public void SetCustomerUserId(string customerUserId)
    {
        CustomerUserId = customerUserId;
        Record("customer_user_id", customerUserId, new Dictionary<string, string>());
    }

    public void StartSdk()
    {
        // Set before the callback, so an event the listener sends from inside it raises no
        // warning.
        IsStarted = true;
        Record("start", "start", new Dictionary<string, string>());
        if (ConversionData is { } data)
        {
            _listener?.onConversionDataSuccess(data);
        }
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        // An early event only causes a warning; it is still recorded below.
        if (!IsStarted)
        {
            // The full name is needed because this class's own Log method hides the engine's Log
            // class.
            Zuthrane.Engine.Log.Warning($"The attribution event {eventName} was sent before the service started.");
        }
        Record("event", eventName, values);
    }

    public void Log(string message) => Record("log", message, new Dictionary<string, string>());

    private void Record(string kind, string name, IReadOnlyDictionary<string, string> values)
    {
        // Copied so that a caller who changes its dictionary later does not change the record.
        var copy = new Dictionary<string, string>(values, StringComparer.Ordinal);
        lock (_gate)
        {
            _calls.Add(new RecordedCall(kind, name, copy));
        }
        if (_file is not null)
        {
            var line = new JsonObject
            {
                ["time"] = WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                ["kind"] = kind,
                ["name"] = name,
                ["values"] = JsonSerializer.SerializeToNode(copy),
            };
            // The result is ignored: when the disk refuses the line, the call is still in memory.
            _file.Append(line);
        }
    }
}
