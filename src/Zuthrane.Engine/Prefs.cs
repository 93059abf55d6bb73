/*
 * Gives static access to preferences by forwarding each call to the Preferences object of
 * World.Current, keeping no state of its own.
 */
namespace Zuthrane.Engine;

// The stored preferences of the current world.
public static class Prefs
{
    /// <summary>
    /// Looked up again at each call, so after World.Current changes, the next call uses the new
    /// world's preferences.
    /// </summary>
    static Preferences Store => World.Current.Preferences;

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// <summary>
    /// The setters and deletes change memory only; this writes them to disk.
    /// </summary>
    public static void Save() => Store.Save();
}
