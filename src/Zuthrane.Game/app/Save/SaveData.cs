using System.Collections;
using System.Security.Cryptography;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework;

namespace Zuthrane.Game.App.Save;

/// <summary>
/// The user record between runs: one stored preference under the server type's name, ":" and "UserData", sealed
/// with a key of the platform key store. A plain JSON value from before is read and sealed at the next save.
/// A value that can't be read (damaged, or its key is gone) is reported in <see cref="LoadError"/> and copied
/// aside under the same key followed by ".unreadable" and the time, so the empty record that takes its place can
/// never be saved over the only copy.
/// </summary>
public class SaveData : Singleton<SaveData>
{
    public const string USER_DATA_KEY = "UserData";
    public const string KeyName = "save-data";
    public const string UnreadableSuffix = ".unreadable";

    private static readonly JsonSerializerOptions Json = new();

    private string _domain = "";
    private UserData? _userData;

    public UserData? UserData => _userData;

    public bool IsLoaded => _userData is not null;

    public string Domain => _domain;

    /// <summary>Why the last load found no usable record although one was stored; null when it read fine.</summary>
    public string? LoadError { get; private set; }

    /// <summary>Where the unreadable value was copied to by the last load, if it found one.</summary>
    public string? UnreadableCopyKey { get; private set; }

    public static string DefaultDomain() => NetworkManager.GetServer() + ":";

    public string StorageKey => _domain + USER_DATA_KEY;

    public IEnumerator Load()
    {
        _domain = DefaultDomain();
        LoadError = null;
        UnreadableCopyKey = null;
        var stored = Prefs.GetString(StorageKey, "");
        if (string.IsNullOrEmpty(stored))
        {
            Log.Info("アカウントがありません");
            _userData = new UserData();
        }
        else
        {
            Log.Info("アカウントが見つかりました");
            _userData = Read(stored) ?? new UserData();
        }
        yield return null;
    }

    public IEnumerator Save()
    {
        var json = JsonSerializer.Serialize(_userData ?? new UserData(), Json);
        byte[]? key = null;
        try
        {
            key = World.Current.Platform.KeyStore.GetOrCreateKey(KeyName);
        }
        catch (CryptographicException e)
        {
            // Sealing with a fresh key would make what the old key protects unreadable; the stored copy stays.
            Log.Error("The user record was not saved: " + e.Message);
        }
        if (key is not null)
        {
            Prefs.SetString(StorageKey, SaveDataCipher.Seal(json, key, StorageKey));
            Prefs.Save();
        }
        yield return null;
    }

    /// <summary>Removes the stored copy; the record in memory answers until the next load.</summary>
    public void Delete()
    {
        Prefs.DeleteKey(StorageKey);
        Prefs.Save();
    }

    private UserData? Read(string stored)
    {
        string json;
        if (SaveDataCipher.IsSealed(stored))
        {
            var keyStore = World.Current.Platform.KeyStore;
            if (!keyStore.HasKey(KeyName))
            {
                return Unreadable(stored, "the key that sealed it is missing from the key store");
            }
            try
            {
                json = SaveDataCipher.Open(stored, keyStore.GetOrCreateKey(KeyName), StorageKey);
            }
            catch (CryptographicException)
            {
                return Unreadable(stored, "it is damaged or was sealed with another key");
            }
        }
        else
        {
            json = stored;
        }
        try
        {
            return JsonSerializer.Deserialize<UserData>(json, Json) ?? Unreadable(stored, "it holds no record");
        }
        catch (JsonException)
        {
            // The exception text may quote the record, so only the kind of failure is reported.
            return Unreadable(stored, "it is not a valid record");
        }
    }

    private UserData? Unreadable(string stored, string reason)
    {
        var copyKey = StorageKey + UnreadableSuffix + "." + WallClock.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        Prefs.SetString(copyKey, stored);
        Prefs.Save();
        LoadError = $"The saved user record could not be read: {reason}. It was kept under \"{copyKey}\".";
        UnreadableCopyKey = copyKey;
        Log.Error(LoadError);
        return null;
    }
}
