/*
 * Covers what the engine keeps on disk: preferences, the choice of data and cache folders, and
 * stored keys. Tests work below a temporary DataRoot, and most write through one object and read
 * back through a new one, so that the file and not memory is what gets checked. Others plant
 * damaged or partial files first and look at what loading does with them. Two tests go through a
 * HeadlessHost to tie the Prefs facade and World.Quit to the same file.
 */
using Zuthrane.Engine.Platform;

namespace Zuthrane.Engine.Tests.Core;

/// <summary>
/// xUnit creates a new instance for each test, so each one gets its own folder and tests cannot see
/// each other's files. A host opened with this root is disposed at the end of its test method,
/// before Dispose deletes the folder.
/// </summary>
public sealed class StorageTests : IDisposable
{
    readonly DataRoot root = DataRoot.CreateTemporary();

    public void Dispose() => Directory.Delete(root.DataFolder, recursive: true);

    string PrefsPath => root.DataPath(Preferences.FileName);

    [Fact]
    public void PreferencesKeepTypedValuesAcrossSaves()
    {
        var prefs = new Preferences(PrefsPath);
        // Quotes and non-ASCII text have to survive the escaping, and the dot in the key must not
        // make it part of the "UserLanguage" key set next.
        prefs.SetString("UserLanguage.name", "日本語 \"quoted\"");
        prefs.SetInt("UserLanguage", 2);
        prefs.SetFloat("BGMVol", 0.25f);
        prefs.SetInt("SortType", 3);
        prefs.DeleteKey("SortType");
        // JSON has no number for NaN, so the value is refused when it is set and the later save
        // still works.
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("SEVol", float.NaN));
        prefs.Save();

        var again = new Preferences(PrefsPath);
        Assert.Equal("日本語 \"quoted\"", again.GetString("UserLanguage.name"));
        Assert.Equal(2, again.GetInt("UserLanguage"));
        Assert.Equal(0.25f, again.GetFloat("BGMVol"));
        Assert.False(again.HasKey("SortType"));
        // A deleted key gives back the caller's default, as one that was never set would.
        Assert.Equal(7, again.GetInt("SortType", 7));
        // A key answers only to its own type.
        Assert.Equal(0f, again.GetFloat("UserLanguage"));
        Assert.Equal("", again.GetString("BGMVol"));

        // A key holds one value of one type: storing a string drops the earlier int, so GetInt
        // falls back to -1.
        again.SetString("UserLanguage", "now a string");
        Assert.Equal(-1, again.GetInt("UserLanguage", -1));
        again.DeleteAll();
        again.Save();
        Assert.Empty(new Preferences(PrefsPath).Keys);
    }

    [Fact]
    public void UnsavedChangesAreLostButTheLastSaveSurvivesACrashDuringTheNextSave()
    {
        var prefs = new Preferences(PrefsPath);
        prefs.SetInt("stamina", 5);
        prefs.Save();
        // Not saved, so the reload below has to give 5.
        prefs.SetInt("stamina", 6);

        // A crash half-way through a save leaves a partial temporary file next to the real one.
        File.WriteAllText(PrefsPath + ".0123456789abcdef0123456789abcdef.tmp", "{\"ints\":{\"stamina\":");

        var afterCrash = new Preferences(PrefsPath);
        Assert.Equal(5, afterCrash.GetInt("stamina"));
        // Loading also clears away the leftover temporary file.
        Assert.Empty(Directory.GetFiles(root.DataFolder, "*.tmp"));
        // Unix file modes cannot be read on Windows. Elsewhere only the owner may read and write
        // the file.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PrefsPath));
        }
    }

    [Fact]
    public void UnreadablePreferencesAreSetAsideNotOverwritten()
    {
        File.WriteAllText(PrefsPath, "not json at all");
        // Has to be opened before the constructor runs, because that is where the file is read and
        // the error is logged.
        using var log = Log.Capture();
        var prefs = new Preferences(PrefsPath);
        Assert.Empty(prefs.Keys);
        // The bad file is renamed with a ".broken-" suffix and its text stays as it was. The error
        // names the new path, so a user can find it.
        var kept = Assert.Single(Directory.GetFiles(root.DataFolder, Preferences.FileName + ".broken-*"));
        Assert.Equal("not json at all", File.ReadAllText(kept));
        Assert.True(log.Contains(kept, LogLevel.Error));
    }

    [Fact]
    public void PreferencesAreWrittenAsOneIndentedObjectPerTypeInKeyOrder()
    {
        // The values are set out of order on purpose. The file lists strings, ints and floats in
        // that order, with keys sorted inside each, so a1 comes before a2 although it was set
        // later.
        var prefs = new Preferences(PrefsPath);
        prefs.SetFloat("c", 0.5f);
        prefs.SetInt("b", 1);
        prefs.SetString("a2", "日本");
        prefs.SetString("a1", "x");
        prefs.Save();
        var nl = Environment.NewLine;
        Assert.Equal(string.Join(nl, "{", "  \"strings\": {", "    \"a1\": \"x\",", "    \"a2\": \"\\u65E5\\u672C\"", "  },",
            "  \"ints\": {", "    \"b\": 1", "  },", "  \"floats\": {", "    \"c\": 0.5", "  }", "}"), File.ReadAllText(PrefsPath));
    }

    /// <summary>
    /// A leading byte order mark, a null value, a section that is not an object and an unknown
    /// section are all tolerated. A value of the wrong type, or a top level that is not an object,
    /// rejects the whole file, marked here by a null expectation. A whole number is fine as a
    /// float: "f":2 reads as 2.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"ints\":{\"a\":1}}", "a=1")]
    [InlineData("{\"ints\":{\"a\":1,\"b\":null},\"strings\":[],\"other\":{\"c\":2},\"floats\":{\"f\":2}}", "a=1,f=2")]
    [InlineData("{\"strings\":{\"s\":1}}", null)]
    [InlineData("{\"ints\":{\"i\":1.5}}", null)]
    [InlineData("{\"ints\":{\"i\":\"1\"}}", null)]
    [InlineData("{\"floats\":{\"f\":true}}", null)]
    [InlineData("[]", null)]
    public void A_stored_file_is_read_by_section_and_one_with_a_wrongly_typed_value_is_set_aside(string text, string? expected)
    {
        // The encoding adds no byte order mark of its own, so the only one comes from the first
        // case's text.
        File.WriteAllText(PrefsPath, text, new System.Text.UTF8Encoding(false));
        using var log = Log.Capture();
        var prefs = new Preferences(PrefsPath);
        // Reads each key as an int, with -1 meaning "no int here", and then as a float. For
        // {"f":2} in floats, GetInt gives -1 and GetFloat gives 2, hence "f=2". A case that stores
        // the int -1 would therefore be misread. Keys are sorted, so the order of Keys does not
        // matter.
        var read = string.Join(",", prefs.Keys.Order(StringComparer.Ordinal).Select(k =>
            k + "=" + (prefs.GetInt(k, -1) is var i and not -1 ? i : prefs.GetFloat(k)).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (expected is null)
        {
            Assert.Empty(prefs.Keys);
            Assert.Single(Directory.GetFiles(root.DataFolder, Preferences.FileName + ".broken-*"));
        }
        else
        {
            Assert.Equal(expected, read);
            Assert.Empty(Directory.GetFiles(root.DataFolder, Preferences.FileName + ".broken-*"));
        }
    }

    [Fact]
    public void PrefsFacadeWritesIntoTheHostsDataRoot()
    {
        // The static Prefs works on the current world, so giving the host this root sends its file
        // to PrefsPath.
        using var host = new HeadlessHost(dataRoot: root);
        Prefs.SetInt("FirstTutorial", 1);
        Prefs.Save();
        Assert.True(File.Exists(PrefsPath));
        Assert.Equal(1, new Preferences(PrefsPath).GetInt("FirstTutorial"));
    }

    [Fact]
    public void QuitWritesThePreferences()
    {
        using var host = new HeadlessHost(dataRoot: root);
        var quitting = 0;
        host.World.Quitting += () => quitting++;
        Prefs.SetString("noticeReadAt", "2026-01-01");
        // There is no explicit Save here: Quit raises Quitting once and writes the preferences
        // itself.
        host.World.Quit();
        Assert.Equal(1, quitting);
        Assert.Equal("2026-01-01", new Preferences(PrefsPath).GetString("noticeReadAt"));
    }

    /// <summary>
    /// Only the first row has separate data and cache folders. With an override, the cache is a
    /// subfolder of the chosen data folder. The third row sets both sources, and the option wins
    /// over the variable.
    /// </summary>
    public static TheoryData<string[], string?, string, string> Roots => new()
    {
        // args, ZUTHRANE_DATA_ROOT, expected data folder, expected cache folder (relative to /base)
        { [], null, "xdgdata/zuthrane", "xdgcache/zuthrane" },
        { [], "/base/env", "env", "env/cache" },
        { ["--data-root", "/base/arg"], "/base/env", "arg", "arg/cache" },
        { ["--verbose", "--data-root=/base/eq"], null, "eq", "eq/cache" },
    };

    [Theory]
    [MemberData(nameof(Roots))]
    public void DataRootFollowsOptionThenEnvironmentThenXdg(string[] args, string? variable, string data, string cache)
    {
        var baseFolder = root.DataPath("base");
        // Also rewrites the path inside "--data-root=/base/eq", so both spellings of the option
        // end up below the test's folder.
        string Rebase(string path) => path.Replace("/base", baseFolder);
        var environment = new Dictionary<string, string?>
        {
            [DataRoot.EnvironmentVariable] = variable is null ? null : Rebase(variable),
            ["XDG_DATA_HOME"] = Path.Combine(baseFolder, "xdgdata"),
            ["XDG_CACHE_HOME"] = Path.Combine(baseFolder, "xdgcache"),
            ["HOME"] = Path.Combine(baseFolder, "home"),
        };
        // The environment is passed in as a lookup function, so the test does not have to change
        // the variables of the process, which other tests share.
        var resolved = DataRoot.Resolve(args.Select(Rebase).ToArray(), name => environment.GetValueOrDefault(name));
        Assert.Equal(Path.Combine(baseFolder, data), resolved.DataFolder);
        Assert.Equal(Path.Combine(baseFolder, cache), resolved.CacheFolder);
        Assert.True(Directory.Exists(resolved.DataFolder));
        Assert.True(Directory.Exists(resolved.CacheFolder));
        // Holds for these rows because each non-empty args contains a data root option. A row with
        // just "--verbose" would need a different expectation.
        Assert.Equal(variable is not null || args.Length > 0, resolved.IsOverride);
    }

    [Fact]
    public void DataRootFallsBackToHomeWhenXdgIsUnsetOrRelative()
    {
        var home = root.DataPath("home");
        // The XDG rules call for absolute paths, so the relative data folder is ignored. The cache
        // variable is unset, and both folders fall back to their usual places below HOME.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = "relative/path" };
        var resolved = DataRoot.Resolve([], name => environment.GetValueOrDefault(name));
        Assert.Equal(Path.Combine(home, ".local", "share", "zuthrane"), resolved.DataFolder);
        Assert.Equal(Path.Combine(home, ".cache", "zuthrane"), resolved.CacheFolder);
        // The option without its value is an error and does not fall back to a default folder.
        Assert.Throws<ArgumentException>(() => DataRoot.Resolve(["--data-root"], _ => null));
    }

    [Fact]
    public void HeadlessWorldsNeverShareOrTouchUserFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        using var a = new HeadlessHost();
        var aRoot = a.DataRoot.DataFolder;
        using var b = new HeadlessHost();
        Assert.NotEqual(aRoot, b.DataRoot.DataFolder);
        // A World made without a platform gets a folder below the system's temporary path. No host
        // looks after it here, so the test deletes the folder itself at the end.
        var implicitWorld = new World();
        Assert.StartsWith(Path.GetTempPath(), implicitWorld.Platform.PersistentDataPath);
        Assert.False(b.DataRoot.DataFolder.StartsWith(Path.Combine(home, ".local"), StringComparison.Ordinal));
        Directory.Delete(implicitWorld.Platform.PersistentDataPath, recursive: true);
    }

    [Fact]
    public void KeyStoreKeepsOneSecretPerNameReadableOnlyByItsOwner()
    {
        var store = new FileKeyStore(root.DataPath("keys"));
        var key = store.GetOrCreateKey("userdata");
        Assert.Equal(FileKeyStore.KeyLength, key.Length);
        // A second store over the same folder returns the same key, so the key comes from disk and
        // is not made anew.
        Assert.Equal(key, new FileKeyStore(root.DataPath("keys")).GetOrCreateKey("userdata"));
        Assert.NotEqual(key, store.GetOrCreateKey("other"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(root.DataPath("keys", "userdata.key")));
            // The owner also needs the execute bit on a folder in order to open the files in it.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(root.DataPath("keys")));
        }
        // The name becomes a file name, as in "userdata.key", so one that would lead out of the
        // folder is refused.
        Assert.Throws<ArgumentException>(() => store.GetOrCreateKey("../escape"));
        // A stored key of the wrong length makes the call throw instead of yielding a key.
        File.WriteAllBytes(root.DataPath("keys", "short.key"), [1, 2, 3]);
        Assert.Throws<System.Security.Cryptography.CryptographicException>(() => store.GetOrCreateKey("short"));
        store.DeleteKey("userdata");
        Assert.False(store.HasKey("userdata"));
    }
}
