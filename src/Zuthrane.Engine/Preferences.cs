using System.Globalization;
using System.Text.Json;

namespace Zuthrane.Engine;

// Stored preferences: small typed values by key, kept in memory and written to one JSON file by Save().
// A key holds one type at a time; reading it as another type gives the default. The file is replaced atomically,
// so a crash during a save keeps the last saved state.
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    readonly object gate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public Preferences(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }
    public bool HasUnsavedChanges { get; private set; }

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetString(string key, string value) => Set(key, value ?? "");
    public void SetInt(string key, int value) => Set(key, value);
    // JSON has no NaN or infinity; refusing them here beats a save that fails later.
    public void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "Only finite numbers can be stored."));

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            HasUnsavedChanges |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            HasUnsavedChanges |= values.Count > 0;
            values.Clear();
        }
    }

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate)
            {
                return values.Keys.ToArray();
            }
        }
    }

    public void Save()
    {
        // Written and read with the JSON library's writer and document, not its node tree or serializer: the file is
        // read at every start, and those would bring their own code in for it alone.
        var json = new System.Buffers.ArrayBufferWriter<byte>();
        lock (gate)
        {
            using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
            {
                var ordered = values.OrderBy(v => v.Key, StringComparer.Ordinal).ToArray();
                void Section(string name, Action<string, object> write)
                {
                    writer.WriteStartObject(name);
                    foreach (var (key, value) in ordered) write(key, value);
                    writer.WriteEndObject();
                }

                writer.WriteStartObject();
                Section("strings", (key, value) => { if (value is string s) writer.WriteString(key, s); });
                Section("ints", (key, value) => { if (value is int i) writer.WriteNumber(key, i); });
                Section("floats", (key, value) => { if (value is float f) writer.WriteNumber(key, f); });
                writer.WriteEndObject();
            }
            HasUnsavedChanges = false;
        }
        // The values may hold account data, so only the user may read the file.
        AtomicFile.WriteAllBytes(FilePath, json.WrittenSpan, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    T Get<T>(string key, T defaultValue)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
            HasUnsavedChanges = true;
        }
    }

    void Load()
    {
        AtomicFile.DeleteDebris(FilePath);
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(FilePath);
            // A file saved by an editor may start with the byte order mark, which a text read passes over.
            if (bytes.Span.StartsWith("\uFEFF"u8))
            {
                bytes = bytes[3..];
            }
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The preferences file is not a JSON object.");
            }
            // A wrongly typed value throws as the element's reader does (InvalidOperationException, FormatException).
            Read(root, "strings", e => e.GetString()!);
            Read(root, "ints", e => e.GetInt32());
            Read(root, "floats", e => Convert.ToSingle(e.GetDouble(), CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Keep the unreadable file for inspection instead of overwriting it at the next save.
            var keep = $"{FilePath}.broken-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(FilePath, keep, overwrite: true);
            values.Clear();
            Log.Error($"Stored preferences were unreadable and were moved to {keep}: {e.Message}");
        }
    }

    void Read(JsonElement root, string section, Func<JsonElement, object> convert)
    {
        if (!root.TryGetProperty(section, out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            return;
        }
        foreach (var entry in entries.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Null)
            {
                values[entry.Name] = convert(entry.Value);
            }
        }
    }
}
