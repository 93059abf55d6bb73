using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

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
        string json;
        lock (gate)
        {
            var strings = new JsonObject();
            var ints = new JsonObject();
            var floats = new JsonObject();
            foreach (var (key, value) in values.OrderBy(v => v.Key, StringComparer.Ordinal))
            {
                switch (value)
                {
                    case string s:
                        strings[key] = s;
                        break;
                    case int i:
                        ints[key] = i;
                        break;
                    case float f:
                        floats[key] = f;
                        break;
                }
            }
            json = new JsonObject { ["strings"] = strings, ["ints"] = ints, ["floats"] = floats }
                .ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            HasUnsavedChanges = false;
        }
        // The values may hold account data, so only the user may read the file.
        AtomicFile.WriteAllText(FilePath, json, UnixFileMode.UserRead | UnixFileMode.UserWrite);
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
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new JsonException("The preferences file is not a JSON object.");
            Read(root, "strings", n => n.GetValue<string>());
            Read(root, "ints", n => n.GetValue<int>());
            Read(root, "floats", n => Convert.ToSingle(n.GetValue<double>(), CultureInfo.InvariantCulture));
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

    void Read(JsonObject root, string section, Func<JsonNode, object> convert)
    {
        if (root[section] is not JsonObject entries)
        {
            return;
        }
        foreach (var (key, node) in entries)
        {
            if (node is not null)
            {
                values[key] = convert(node);
            }
        }
    }
}
