/*
 * Checks that a private key survives being written to a password-protected JSON key store and read
 * back, and that unusable stores are refused. Stores are made by EthereumAccount.CreateAccount or
 * ChainKeyStore.Encrypt, then passed to ChainKeyStore.Decrypt, and the key that comes out is
 * verified by deriving its address. The refusal tests edit the JSON, or supply their own, and
 * expect a KeyStoreException.
 */
using System.Text.Json.Nodes;
using Nethereum.KeyStore.Model;
using Zuthrane.Game.Api.Chain;

namespace Zuthrane.Game.Tests.Chain;

public sealed class ChainKeyStoreTests
{
    // Light parameters keep the suite quick; the standard ones are exercised once below.
    private static readonly ScryptParams Light = new() { Dklen = 32, N = 1 << 12, R = 8, P = 1 };

    [Fact]
    public void A_key_store_is_read_back_and_a_changed_file_or_wrong_password_is_refused()
    {
        var account = new EthereumAccount();
        var (address, json) = account.CreateAccount("correct horse", Light);
        Assert.Equal(address, account.Address);
        // The prefix and letter case are removed first, so only the hex digits of the two
        // addresses are compared.
        Assert.Equal(address[2..], JsonNode.Parse(json)!["address"]!.GetValue<string>().ToLowerInvariant().Replace("0x", ""));

        var key = ChainKeyStore.Decrypt("correct horse", json);
        Assert.Equal(address, ChainKey.DeriveAddress(Convert.ToHexString(key)));
        Assert.DoesNotContain(Convert.ToHexString(key), json, StringComparison.OrdinalIgnoreCase);

        Assert.Throws<KeyStoreException>(() => ChainKeyStore.Decrypt("wrong horse", json));

        var tampered = JsonNode.Parse(json)!;
        var cipherText = tampered["crypto"]!["ciphertext"]!.GetValue<string>();
        // The new digit differs from the old one in every case and is still valid hex. The
        // password is right, so the change has to be noticed by the store's integrity check.
        tampered["crypto"]!["ciphertext"] = (cipherText[0] == '0' ? "1" : "0") + cipherText[1..];
        var error = Assert.Throws<KeyStoreException>(() => ChainKeyStore.Decrypt("correct horse", tampered.ToJsonString()));
        Assert.Contains("changed", error.Message);
    }

    [Fact]
    public void The_standard_parameters_write_and_read()
    {
        var pair = ChainKey.Generate();
        // The key text may begin with a zero byte or be shorter than 64 digits. Trimming and
        // padding bring it to exactly 32 bytes.
        var scalar = Convert.FromHexString(pair.PrivateKeyText.TrimStart('0').PadLeft(64, '0'));
        var json = ChainKeyStore.Encrypt("pw", scalar, pair.Address);
        Assert.Equal(1 << 18, JsonNode.Parse(json)!["crypto"]!["kdfparams"]!["n"]!.GetValue<int>());
        Assert.Equal(pair.Address, ChainKey.DeriveAddress(Convert.ToHexString(ChainKeyStore.Decrypt("pw", json))));
    }

    /// <summary>
    /// The first n is twice the standard 1 &lt;&lt; 18, and 1000 is no power of two. The PBKDF2
    /// count is one above 1 &lt;&lt; 20. A bad p is reported with the same text as a bad r.
    /// </summary>
    [Theory]
    [InlineData("scrypt", "n", 1 << 19, "scrypt n")]
    [InlineData("scrypt", "n", 1000, "scrypt n")]
    [InlineData("scrypt", "r", 16, "scrypt r")]
    [InlineData("scrypt", "p", 8, "scrypt r")]
    [InlineData("scrypt", "dklen", 64, "32 bytes")]
    [InlineData("pbkdf2", "c", (1 << 20) + 1, "PBKDF2 count")]
    public void Costly_or_odd_parameters_are_refused_before_any_work(string kdf, string field, int value, string named)
    {
        var (_, json) = new EthereumAccount().CreateAccount("pw", Light);
        var store = JsonNode.Parse(json)!;
        var crypto = store["crypto"]!;
        if (kdf == "pbkdf2")
        {
            crypto["kdf"] = "pbkdf2";
            // New accounts are written with scrypt, so this case swaps in a complete PBKDF2 block
            // and keeps the salt. After that only the field under test is out of range.
            crypto["kdfparams"] = new JsonObject { ["c"] = 262144, ["dklen"] = 32, ["prf"] = "hmac-sha256", ["salt"] = crypto["kdfparams"]!["salt"]!.GetValue<string>() };
        }

        crypto["kdfparams"]![field] = value;
        var error = Assert.Throws<KeyStoreException>(() => ChainKeyStore.Decrypt("pw", store.ToJsonString()));
        Assert.Contains(named, error.Message);
    }

    /// <summary>
    /// In order: no JSON at all, an array instead of an object, another version, another cipher,
    /// and an unknown key derivation. Assert.Throws wants the exact type, so a raw parser exception
    /// would fail the test.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"version\":3,\"crypto\":{\"cipher\":\"aes-256-cbc\"}}")]
    [InlineData("{\"version\":3,\"crypto\":{\"cipher\":\"aes-128-ctr\",\"kdf\":\"argon\",\"kdfparams\":{}}}")]
    public void Files_that_are_no_key_store_get_a_clear_error(string json)
    {
        Assert.Throws<KeyStoreException>(() => ChainKeyStore.Decrypt("pw", json));
    }
}
