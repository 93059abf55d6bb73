using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Api.Chain.Contracts;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>
/// Account checks against the test node: a new account with its key store, the configured account imported, the
/// node's own accounts. A key store is encrypted under the configured password; it is handed to the caller and only
/// its size is logged, as the key and the password never are.
/// </summary>
public sealed class AccountTest(ChainTestSettings settings, ChainTestLog log)
{
    public string accountAddress { get; private set; } = "";

    public PingTokenContractService? Contract { get; } =
        settings.Chain.PingTokenAddress.Length > 0 ? new PingTokenContractService(settings.Chain.PingTokenAddress) : null;

    /// <summary>The key store of the last account made; the caller's to keep.</summary>
    public string? LastKeyStore { get; private set; }

    /// <summary>What the component does when it starts: a new account, then its balance.</summary>
    public async Task Start()
    {
        var (address, keyStore) = await Task.Run(() => CreateAccount(settings.Password)).ConfigureAwait(false);
        await Created(address, keyStore).ConfigureAwait(false);
    }

    /// <summary>A new key pair, its lower-case address and its standard encrypted key store under <paramref name="password"/>.</summary>
    public (string Address, string KeyStore) CreateAccount(string password)
    {
        if (password.Length == 0)
        {
            throw new InvalidOperationException("no key-store password is set (" + ChainTestSettings.VariablePrefix + "PASSWORD)");
        }

        var account = new EthereumAccount();
        var (address, json) = account.CreateAccount(password);
        return (address, json);
    }

    private async Task Created(string address, string keyStore)
    {
        LastKeyStore = keyStore;
        log.Say("Account " + address + " with a key store of " + keyStore.Length + " characters");
        var balance = await ChainTestOperations.AccountBalance(settings.NodeUrl, address).ConfigureAwait(false);
        log.Say("Account balance: " + balance.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public Task importAccountFromPrivateKey()
    {
        if (ChainTestOperations.ImportAccount(settings, log) is { } account)
        {
            accountAddress = account.Address;
            log.Say("Account " + accountAddress);
        }

        return Task.CompletedTask;
    }

    public async Task getAccountClientList()
    {
        var accounts = await ChainTestOperations.AccountList(settings.NodeUrl).ConfigureAwait(false);
        log.Say("Account clients: " + string.Join(",", accounts));
    }
}
