using System.Globalization;
using System.Security.Cryptography;
using Nethereum.Signer;
using Zuthrane.Engine;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Api.Chain.Contracts;
using Zuthrane.Game.App.Save;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>
/// The interactive chain check: an account made on the device and kept in its protected storage (sealed under a key
/// of the platform's key store, never in clear), its balance and its test-token balance at the endpoint typed.
/// </summary>
public sealed class EthereumTest(ChainTestSettings settings, ChainTestLog log)
{
    public const string PRIVATE_KEY_NAME = "PRIVATE_KEY";

    // The platform key that seals the stored key; a name of its own, apart from the save data's.
    public const string SealKeyName = "ChainTestKey";

    private byte[] _privateAccountKey = [];

    public string _accountAddress { get; private set; } = "";

    /// <summary>The result label.</summary>
    public string _resultText { get; private set; } = "";

    /// <summary>The address label.</summary>
    public string _accountAddressText { get; private set; } = "";

    /// <summary>The endpoint input; the configured node at first.</summary>
    public string EndpointInput { get; set; } = settings.NodeUrl;

    /// <summary>The password input.</summary>
    public string PasswordInput { get; set; } = "";

    public MyToken721ContractService? Contract { get; } =
        settings.Chain.MyToken721Address.Length > 0 ? new MyToken721ContractService(settings.Chain.MyToken721Address) : null;

    /// <summary>When it starts: the stored key, if any, imported and its address shown.</summary>
    public Task Start()
    {
        var stored = Prefs.GetString(PRIVATE_KEY_NAME, "");
        if (stored.Length == 0)
        {
            return Task.CompletedTask;
        }

        try
        {
            var keyStore = World.Current.Platform.KeyStore;
            var text = SaveDataCipher.IsSealed(stored) ? SaveDataCipher.Open(stored, keyStore.GetOrCreateKey(SealKeyName), PRIVATE_KEY_NAME) : stored;
            _privateAccountKey = Convert.FromHexString(text.Replace("-", "", StringComparison.Ordinal));
            _accountAddress = new EthECKey(_privateAccountKey, true).GetPublicAddress().ToLowerInvariant();
            _accountAddressText = _accountAddress;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            log.Error("The stored key could not be read: " + e.GetType().Name);
        }

        return Task.CompletedTask;
    }

    public Task CreateAccount()
    {
        if (PasswordInput.Length == 0)
        {
            return Task.CompletedTask;
        }

        var key = EthECKey.GenerateKey();
        CryptographicOperations.ZeroMemory(_privateAccountKey);
        _privateAccountKey = key.GetPrivateKeyAsBytes();
        _accountAddress = key.GetPublicAddress().ToLowerInvariant();
        log.Say("Address " + _accountAddress);
        _accountAddressText = _accountAddress;
        var pairs = BitConverter.ToString(_privateAccountKey);
        Prefs.SetString(PRIVATE_KEY_NAME, SaveDataCipher.Seal(pairs, World.Current.Platform.KeyStore.GetOrCreateKey(SealKeyName), PRIVATE_KEY_NAME));
        Prefs.Save();
        return Task.CompletedTask;
    }

    public Task DeleteAccount()
    {
        _accountAddressText = "";
        Prefs.DeleteKey(PRIVATE_KEY_NAME);
        Prefs.Save();
        return Task.CompletedTask;
    }

    public async Task GetAcountBalance()
    {
        var balance = await ChainTestOperations.AccountBalance(EndpointInput, _accountAddress).ConfigureAwait(false);
        _resultText = "getAccountBalance : " + balance.ToString(CultureInfo.InvariantCulture) + " ETH";
    }

    public async Task GetTokenBalance()
    {
        try
        {
            if (Contract is null)
            {
                throw new InvalidOperationException("no test token address is set (ZUTHRANE_CHAIN_MYTOKEN721ADDRESS)");
            }

            var balance = await ChainTestOperations.Call(EndpointInput, Contract.CreateBalanceOfInput(_accountAddress)).ConfigureAwait(false);
            _resultText = "Blance : " + balance;
            log.Say("Balance: " + balance);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error getting balance: " + e.Message);
        }
    }
}
