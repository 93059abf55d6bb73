/*
 * Holds the channels, the scheduled and displayed notifications and the next id in memory, and
 * mirrors them to one JSON file. The constructor loads that file once; from then on memory leads,
 * and each change calls Save before it releases the lock. SendNotification puts a notification on
 * the scheduled list, from which CancelNotification drops it or ReportDue moves it to the
 * displayed list. No timer runs here, so nothing becomes due until ReportDue is called.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services.Notifications;

/// <summary>
/// The desktop's notification scheduler. A desktop has no service that would show the notifications later, so
/// they are kept in "notifications.json" under the data folder, written atomically after every change, and
/// <see cref="ReportDue"/> hands out those whose time has come (and logs them). The next id is stored too, so an
/// id kept from an earlier run never names a later notification.
/// </summary>
public sealed class FileNotificationScheduler : ILocalNotificationScheduler
{
    public const string FileName = "notifications.json";

    // Local times without an offset: the fire time is the device's wall-clock time, wherever it is.
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    /// <summary>
    /// Guards the three lists and _nextId, so that an id, its entry and the saved file agree.
    /// </summary>
    private readonly object _gate = new();
    private readonly List<NotificationChannel> _channels = new();
    private readonly List<ScheduledNotification> _scheduled = new();
    private readonly List<ScheduledNotification> _displayed = new();
    /// <summary>
    /// Compared directly with the fire times, so it must give local time as they do.
    /// </summary>
    private readonly Func<DateTime> _localNow;
    /// <summary>
    /// Only grows while running; Load may start it higher.
    /// </summary>
    private int _nextId = 1;

    public FileNotificationScheduler(DataRoot dataRoot, Func<DateTime>? localNow = null)
        : this(dataRoot.DataPath(FileName), localNow)
    {
    }

    public FileNotificationScheduler(string path, Func<DateTime>? localNow = null)
    {
        FilePath = Path.GetFullPath(path);
        _localNow = localNow ?? (() => WallClock.Now);
        // Needs no lock, as no other caller can hold this object yet.
        Load();
    }

    public string FilePath { get; }

    /// <summary>
    /// A copy taken under the lock; it does not follow later changes.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Scheduled
    {
        get
        {
            lock (_gate)
            {
                return _scheduled.ToArray();
            }
        }
    }

    public IReadOnlyList<ScheduledNotification> Displayed
    {
        get
        {
            lock (_gate)
            {
                return _displayed.ToArray();
            }
        }
    }

    public void RegisterNotificationChannel(NotificationChannel channel)
    {
        lock (_gate)
        {
            var index = _channels.FindIndex(c => c.Id == channel.Id);
            // Records compare by value, so registering an identical channel again writes nothing.
            // This matters because each AndroidLocalNotificationWrapper registers its channel when
            // it is made.
            if (index >= 0 && _channels[index] == channel)
            {
                return;
            }
            if (index >= 0)
            {
                _channels[index] = channel;
            }
            else
            {
                _channels.Add(channel);
            }
            Save();
        }
    }

    public IReadOnlyList<NotificationChannel> GetNotificationChannels()
    {
        lock (_gate)
        {
            return _channels.ToArray();
        }
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        lock (_gate)
        {
            // Also true when no channel is registered at all. It only warns: the notification is
            // still scheduled and gets an id.
            if (_channels.All(c => c.Id != channelId))
            {
                Log.Warning($"A notification was sent on the channel \"{channelId}\", which is not registered.");
            }
            // Advanced before Save, so the file already holds the following id: when 7 is
            // returned, nextId is stored as 8.
            var id = _nextId++;
            _scheduled.Add(new ScheduledNotification(id, channelId, notification));
            Save();
            return id;
        }
    }

    public void CancelNotification(int id)
    {
        lock (_gate)
        {
            // Looks at scheduled notifications only, so an id already displayed or unknown removes
            // nothing and causes no write.
            if (_scheduled.RemoveAll(n => n.Id == id) > 0)
            {
                Save();
            }
        }
    }

    public void CancelAllDisplayedNotifications()
    {
        lock (_gate)
        {
            if (_displayed.Count > 0)
            {
                _displayed.Clear();
                Save();
            }
        }
    }

    public IReadOnlyList<ScheduledNotification> ReportDue()
    {
        ScheduledNotification[] due;
        lock (_gate)
        {
            var now = _localNow();
            // A fire time equal to now is due. At 12:00, entries for 12:00, 11:50 and 12:01 give
            // 11:50 and then 12:00, while 12:01 stays. ToArray fixes the result before the list it
            // reads from is changed.
            due = _scheduled.Where(n => n.Notification.FireTime <= now).OrderBy(n => n.Notification.FireTime).ToArray();
            if (due.Length == 0)
            {
                return due;
            }
            _scheduled.RemoveAll(due.Contains);
            _displayed.AddRange(due);
            // Saved together with the move, so a later call does not hand out the same
            // notifications again.
            Save();
        }
        // Logged outside the lock, which is possible because due is an array of its own.
        foreach (var notification in due)
        {
            Log.Info($"Notification {notification.Id} on \"{notification.ChannelId}\": {notification.Notification.Title} - {notification.Notification.Text}");
        }
        return due;
    }

    /// <summary>
    /// Call it with _gate held, since it reads all the lists. It writes the whole state each time;
    /// a failed write is logged, not thrown, and the next one that succeeds includes the change.
    /// </summary>
    private void Save()
    {
        var root = new JsonObject
        {
            ["nextId"] = _nextId,
            ["channels"] = new JsonArray(_channels.Select(c => (JsonNode)new JsonObject
            {
                // These keys must match ReadChannel. The importance is stored by name, so
                // reordering the enum does not affect saved files.
                ["id"] = c.Id,
                ["name"] = c.Name,
                ["importance"] = c.Importance.ToString(),
                ["description"] = c.Description,
            }).ToArray()),
            ["scheduled"] = Write(_scheduled),
            ["displayed"] = Write(_displayed),
        };
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Scheduled notifications could not be written to {FilePath}: {e.Message}");
        }
    }

    /// <summary>
    /// The keys and the time format must match ReadNotification, or the next start rejects the
    /// file.
    /// </summary>
    private static JsonArray Write(IEnumerable<ScheduledNotification> notifications) =>
        new(notifications.Select(n => (JsonNode)new JsonObject
        {
            ["id"] = n.Id,
            ["channel"] = n.ChannelId,
            ["title"] = n.Notification.Title,
            ["text"] = n.Notification.Text,
            ["smallIcon"] = n.Notification.SmallIcon,
            ["largeIcon"] = n.Notification.LargeIcon,
            ["fireTime"] = n.Notification.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
        }).ToArray());

    /// <summary>
    /// Fills the empty lists from the file. Content that cannot be parsed is set aside, but an I/O
    /// error while reading is not caught and leaves the constructor.
    /// </summary>
    private void Load()
    {
        AtomicFile.DeleteDebris(FilePath);
        if (!File.Exists(FilePath))
        {
            // With no file yet, the lists stay empty and ids start at 1.
            return;
        }
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new JsonException("The notifications file is not a JSON object.");
            // A missing section counts as empty, but one bad entry rejects the whole file. ToList
            // makes the entries parse here, before any field is changed, so a failure leaves the
            // scheduler empty rather than half filled.
            var channels = (root["channels"] as JsonArray ?? new JsonArray()).Select(ReadChannel).ToList();
            var scheduled = (root["scheduled"] as JsonArray ?? new JsonArray()).Select(ReadNotification).ToList();
            var displayed = (root["displayed"] as JsonArray ?? new JsonArray()).Select(ReadNotification).ToList();
            var highest = scheduled.Concat(displayed).Select(n => n.Id).DefaultIfEmpty(0).Max();
            // Never at or below an id in use: a stored 5 with a highest id of 9 gives 10, a stored
            // 12 gives 12, and with neither it is 1.
            _nextId = Math.Max(root["nextId"]?.GetValue<int>() ?? 1, highest + 1);
            _channels.AddRange(channels);
            _scheduled.AddRange(scheduled);
            _displayed.AddRange(displayed);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // Keep the unreadable file for inspection instead of overwriting it at the next change.
            var keep = $"{FilePath}.broken-{DateTime.UtcNow:yyyyMMddHHmmss}";
            // Moving it away lets the next Save start a new file; a file already kept under the
            // same second is replaced.
            File.Move(FilePath, keep, overwrite: true);
            Log.Error($"Scheduled notifications were unreadable and were moved to {keep}: {e.Message}");
        }
    }

    /// <summary>
    /// An unknown importance name throws ArgumentException, which Load treats as an unreadable
    /// file.
    /// </summary>
    private static NotificationChannel ReadChannel(JsonNode? node) => new(
        Required(node, "id"),
        Required(node, "name"),
        Enum.Parse<NotificationImportance>(Required(node, "importance")),
        Required(node, "description"));

    private static ScheduledNotification ReadNotification(JsonNode? node) => new(
        node?["id"]?.GetValue<int>() ?? throw new FormatException("A notification has no id."),
        Required(node, "channel"),
        new LocalNotification(
            Required(node, "title"),
            Required(node, "text"),
            Required(node, "smallIcon"),
            Required(node, "largeIcon"),
            DateTime.ParseExact(Required(node, "fireTime"), TimeFormat, CultureInfo.InvariantCulture)));

    /// <summary>
    /// An empty text is accepted. A missing or null value throws FormatException and a value of
    /// another type InvalidOperationException; Load catches both.
    /// </summary>
    private static string Required(JsonNode? node, string key) =>
        node?[key]?.GetValue<string>() ?? throw new FormatException($"A stored entry has no \"{key}\".");
}
