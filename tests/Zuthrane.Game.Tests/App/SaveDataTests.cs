/*
 * Checks how SaveData loads, saves and deletes the user record, which lies in the preferences
 * under one key and is sealed with a key from the platform's key store. Tests of reading plant a
 * raw value with Prefs.SetString and then call Load; tests of writing call Load, change UserData,
 * call Save and look at the raw value. Load comes first because it is what fills UserData. A value
 * that can't be read still leaves a usable empty record, with LoadError set and the value copied
 * under UnreadableCopyKey.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;

using Zuthrane.Game.App.Save;
namespace Zuthrane.Game.Tests.App;

public class SaveDataTests
{
    /// <summary>
    /// The save data's Domain, "Prod:", followed by the record's name. The cipher takes the same
    /// string as its third argument, so a sealed value opens only under the name it was sealed for.
    /// </summary>
    private const string StorageKey = "Prod:UserData";

    /// <summary>
    /// The token is also part of both private keys, so a single search for it in a file finds a
    /// leak of either.
    /// </summary>
    private static UserData Sample(string token) => new()
    {
        UserName = "Rin",
        MainAddress = "0xabc",
        PrivateKeys = ["key-one-" + token, "key-two-" + token],
        Token = token,
        UserId = 42,
    };

    [Fact]
    public void A_saved_record_is_sealed_under_the_server_types_key_and_reads_back_after_a_restart()
    {
        using var bed = new ShellTestBed();
        // A new random token for each run means that a match in the file or the log can only come
        // from this record.
        var token = Guid.NewGuid().ToString("N");
        using var log = Log.Capture();
        // With nothing stored, Load gives an empty record (id 0, no keys) rather than leaving
        // UserData null.
        bed.Run(bed.Save.Load());
        Assert.Equal("Prod:", bed.Save.Domain);
        Assert.True(bed.Save.IsLoaded);
        Assert.Equal(0, bed.Save.UserData!.UserId);
        Assert.Null(bed.Save.UserData.PrivateKeys);

        var saved = Sample(token);
        bed.Save.UserData.UserName = saved.UserName;
        bed.Save.UserData.MainAddress = saved.MainAddress;
        bed.Save.UserData.PrivateKeys = saved.PrivateKeys;
        bed.Save.UserData.Token = saved.Token;
        bed.Save.UserData.UserId = saved.UserId;
        bed.Run(bed.Save.Save());

        // What lies on disk is sealed: neither the token nor a key appears in the preferences file.
        var file = File.ReadAllText(bed.Host.World.Preferences.FilePath);
        Assert.Contains(StorageKey, file);
        Assert.DoesNotContain(token, file);
        Assert.StartsWith(SaveDataCipher.Prefix, Prefs.GetString(StorageKey));
        // Unix file modes can't be read on Windows. Elsewhere there must be exactly one key file,
        // open to its owner only.
        if (!OperatingSystem.IsWindows())
        {
            var keyFile = Directory.GetFiles(bed.Host.DataRoot.DataPath("keys")).Single();
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }

        // A fresh run over the same data root reads the record again.
        var again = new SaveData();
        // A new SaveData in a new world over the same platform has to take the record from
        // storage, as it shares no memory with bed.Save.
        var reader = new World(bed.Host.Clock, bed.Host.Platform);
        var previous = World.SetCurrent(reader);
        try
        {
            // Stepped by hand, since the bed's runner belongs to the other world; this works only
            // while Load needs no frames to pass. The finally puts the bed's world back even if
            // Load throws.
            var routine = again.Load();
            while (routine.MoveNext())
            {
            }
        }
        finally
        {
            World.SetCurrent(previous);
        }
        Assert.Null(again.LoadError);
        Assert.Equal("Rin", again.UserData!.UserName);
        Assert.Equal(saved.PrivateKeys, again.UserData.PrivateKeys);
        Assert.Equal(token, again.UserData.Token);
        Assert.Equal(42, again.UserData.UserId);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_plain_record_from_before_is_read_and_written_back_sealed_at_the_next_save()
    {
        using var bed = new ShellTestBed();
        // The value has no seal prefix, so it is read as plain JSON. Loading alone does not seal
        // it; the next Save does.
        Prefs.SetString(StorageKey, """{"_userName":"Old","_mainAddress":"0x1","_privateKeys":["k1"],"_token":"t-plain","_userId":7}""");

        bed.Run(bed.Save.Load());

        Assert.Null(bed.Save.LoadError);
        Assert.Equal("Old", bed.Save.UserData!.UserName);
        Assert.Equal(["k1"], bed.Save.UserData.PrivateKeys);
        Assert.Equal(7, bed.Save.UserData.UserId);
        Assert.Equal("t-plain", bed.Save.UserData.Token);

        bed.Run(bed.Save.Save());
        var stored = Prefs.GetString(StorageKey);
        Assert.StartsWith(SaveDataCipher.Prefix, stored);
        Assert.DoesNotContain("t-plain", stored);
    }

    [Fact]
    public void The_json_keeps_the_field_names_and_order_of_the_stored_record()
    {
        using var bed = new ShellTestBed();
        bed.Run(bed.Save.Load());
        bed.Save.UserData!.UserName = "N";
        bed.Run(bed.Save.Save());

        // Save has already made the key, so this returns that same key and the stored value can be
        // opened by hand.
        var key = bed.Host.Platform.KeyStore.GetOrCreateKey(SaveData.KeyName);
        var json = SaveDataCipher.Open(Prefs.GetString(StorageKey), key, StorageKey);
        // An exact comparison, because records already stored depend on these names: a renamed
        // field would no longer be found on loading. Unset fields are written as null or 0, not
        // left out.
        Assert.Equal("""{"_userName":"N","_mainAddress":null,"_privateKeys":null,"_token":null,"_userId":0}""", json);
    }

    /// <summary>
    /// The first text of each row only labels a failure. The first row has no prefix and breaks as
    /// plain JSON; the other three carry the prefix and break on the way to being opened.
    /// </summary>
    public static TheoryData<string, string> Corrupt => new()
    {
        { "broken json", "{\"_userName\":\"x\",\"_token\":" },
        { "damaged seal", SaveDataCipher.Prefix + "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA" },
        { "not base64", SaveDataCipher.Prefix + "!!!" },
        { "too short", SaveDataCipher.Prefix + "AAAA" },
    };

    [Theory]
    [MemberData(nameof(Corrupt))]
    public void An_unreadable_value_is_reported_and_kept_aside_so_a_later_save_cannot_lose_it(string what, string stored)
    {
        using var bed = new ShellTestBed();
        // The key exists, as it would after an earlier save.
        bed.Host.Platform.KeyStore.GetOrCreateKey(SaveData.KeyName);
        Prefs.SetString(StorageKey, stored);

        bed.Run(bed.Save.Load());

        Assert.NotNull(bed.Save.LoadError);
        Assert.Contains("could not be read", bed.Save.LoadError, StringComparison.Ordinal);
        // Load counts as done despite the error, so code waiting for IsLoaded is not held up; the
        // record is simply empty.
        Assert.True(bed.Save.IsLoaded, what);
        Assert.Equal(0, bed.Save.UserData!.UserId);
        var aside = bed.Save.UnreadableCopyKey!;
        Assert.StartsWith(StorageKey + SaveData.UnreadableSuffix, aside);

        // This save writes the empty record over StorageKey, so the copy put aside must survive it
        // both in Prefs and in the file on disk.
        bed.Run(bed.Save.Save());
        Assert.Equal(stored, Prefs.GetString(aside));
        Assert.Contains(aside, File.ReadAllText(bed.Host.World.Preferences.FilePath));
    }

    [Fact]
    public void A_sealed_value_whose_key_is_gone_is_reported_without_making_a_new_key_to_read_it()
    {
        using var bed = new ShellTestBed();
        bed.Run(bed.Save.Load());
        bed.Save.UserData!.Token = "sealed-token";
        bed.Run(bed.Save.Save());
        var sealedValue = Prefs.GetString(StorageKey);
        // Only the key goes; the sealed value stays in the preferences and can no longer be
        // opened.
        bed.Host.Platform.KeyStore.DeleteKey(SaveData.KeyName);

        bed.Run(bed.Save.Load());

        Assert.Contains("key", bed.Save.LoadError, StringComparison.Ordinal);
        // The token still in memory from before must not carry over: a failed load replaces the
        // record with an empty one.
        Assert.Null(bed.Save.UserData!.Token);
        Assert.Equal(sealedValue, Prefs.GetString(bed.Save.UnreadableCopyKey!));
    }

    [Fact]
    public void A_damaged_key_file_stops_the_save_with_an_error_and_keeps_the_stored_copy()
    {
        using var bed = new ShellTestBed();
        bed.Run(bed.Save.Load());
        bed.Save.UserData!.UserId = 5;
        bed.Run(bed.Save.Save());
        var stored = Prefs.GetString(StorageKey);
        // Seven bytes can't serve as the key. The save below has to notice this, although an
        // earlier save with the good key succeeded.
        File.WriteAllBytes(Directory.GetFiles(bed.Host.DataRoot.DataPath("keys")).Single(), new byte[7]);

        bed.Save.UserData.UserId = 6;
        // The routine ends normally even though nothing is written; the failure shows only in the
        // error log and in the unchanged stored value.
        bed.Run(bed.Save.Save());

        Assert.Equal(stored, Prefs.GetString(StorageKey));
        Assert.Contains(bed.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("The user record was not saved", StringComparison.Ordinal));
        bed.Run(bed.Save.Load());
        Assert.NotNull(bed.Save.LoadError);
        Assert.Equal(stored, Prefs.GetString(bed.Save.UnreadableCopyKey!));
    }

    [Fact]
    public void A_value_sealed_for_another_server_type_does_not_open_under_this_one()
    {
        var key = new byte[32];
        // The key is the same in both attempts and only the name differs, so the exception shows
        // that the name is bound into the seal. ThrowsAny also accepts types derived from
        // CryptographicException.
        var sealedForDev = SaveDataCipher.Seal("{}", key, "Dev:UserData");
        Assert.Equal("{}", SaveDataCipher.Open(sealedForDev, key, "Dev:UserData"));
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => SaveDataCipher.Open(sealedForDev, key, StorageKey));
    }

    [Fact]
    public void Delete_removes_the_stored_copy_but_the_record_in_memory_answers_until_the_next_load()
    {
        using var bed = new ShellTestBed();
        bed.Run(bed.Save.Load());
        bed.Save.UserData!.UserId = 9;
        bed.Run(bed.Save.Save());

        // The file is read right after this without a Save in between, so Delete itself must write
        // the preferences out.
        bed.Save.Delete();

        Assert.False(Prefs.HasKey(StorageKey));
        Assert.DoesNotContain(StorageKey, File.ReadAllText(bed.Host.World.Preferences.FilePath));
        Assert.Equal(9, bed.Save.UserData.UserId);
        // Only this load replaces the record in memory. A missing value counts as a new player,
        // not as an error.
        bed.Run(bed.Save.Load());
        Assert.Equal(0, bed.Save.UserData!.UserId);
        Assert.Null(bed.Save.LoadError);
    }

    [Fact]
    public void The_client_key_is_the_shared_setting()
    {
        Assert.Equal(Zuthrane.Protocol.Settings.ZuthraneSettings.Current.ClientKey, ClientInfo.Instance.ClientKey);
        // Keeps the key out of any text that is made by printing the ClientInfo.
        Assert.DoesNotContain(ClientInfo.Instance.ClientKey, ClientInfo.Instance.ToString());
    }

    [Fact]
    public void A_user_id_beyond_32_bits_is_kept_whole()
    {
        using var bed = new ShellTestBed();
        // Above the unsigned 32-bit limit of 4,294,967,295; cut to 32 bits it would become
        // 705,032,827. The JSON below also leaves out _mainAddress, which must not count as an
        // error.
        const long id = 5_000_000_123L;
        Prefs.SetString(StorageKey, """{"_userName":"Big","_privateKeys":["k1"],"_token":"t","_userId":5000000123}""");
        bed.Run(bed.Save.Load());
        Assert.Equal(id, bed.Save.UserData!.UserId);
        Assert.Null(bed.Save.LoadError);

        // The first load tested reading the number; this tests that Save writes it whole too.
        bed.Save.UserData.UserId = id + 1;
        bed.Run(bed.Save.Save());
        bed.Run(bed.Save.Load());
        Assert.Equal(id + 1, bed.Save.UserData!.UserId);
    }
}
