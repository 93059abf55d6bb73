using System.Security.Cryptography;
using Nethereum.JsonRpc.Client;
using Nethereum.KeyStore.Model;
using Nethereum.Signer;
using Nethereum.Web3;
using Zuthrane.Engine;

namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// The chain account holder of the chain tools: one key and its lower-case address, and the node requests made about
/// them. The key never reaches a log or an exception text.
/// </summary>
public sealed class EthereumAccount
{
    private string _privateKey = "";

    public string Address { get; private set; } = "";

    public bool HasKey => _privateKey.Length > 0;

    /// <summary>Takes the key of <paramref name="keyText"/>; an invalid text leaves the account as it was.</summary>
    /// <exception cref="InvalidPrivateKeyException">The text is not a key.</exception>
    public void ImportAccountFromPrivateKey(string keyText)
    {
        var address = ChainKey.DeriveAddress(keyText);
        _privateKey = keyText;
        Address = address;
    }

    /// <summary>A Nethereum account for signing transactions with this key at <paramref name="url"/>.</summary>
    public Web3 Connect(string url, long chainId)
    {
        if (!HasKey) throw new InvalidOperationException("The account has no key.");
        return new Web3(new Nethereum.Web3.Accounts.Account(_privateKey, chainId), url);
    }

    /// <summary>The balance of <paramref name="address"/> at the latest block, in ether.</summary>
    public static async Task<decimal> GetAccountBalance(string url, string address)
    {
        try
        {
            var wei = await new Web3(url).Eth.GetBalance.SendRequestAsync(address).ConfigureAwait(true);
            return Web3.Convert.FromWei(wei.Value);
        }
        catch (Exception e) when (IsNodeFailure(e))
        {
            throw new ChainRequestException("Get balance request failed", e);
        }
    }

    /// <summary>The node's own accounts.</summary>
    public static async Task<string[]> GetAccountClientList(string url)
    {
        try
        {
            return await new Web3(url).Eth.Accounts.SendRequestAsync().ConfigureAwait(true);
        }
        catch (Exception e) when (IsNodeFailure(e))
        {
            throw new ChainRequestException("Get account request failed", e);
        }
    }

    /// <summary>A new key, kept by this account, and its key store under <paramref name="password"/>.</summary>
    public (string Address, string KeyStoreJson) CreateAccount(string password, ScryptParams? parameters = null)
    {
        var key = EthECKey.GenerateKey();
        var bytes = key.GetPrivateKeyAsBytes();
        try
        {
            var address = key.GetPublicAddress().ToLowerInvariant();
            var json = ChainKeyStore.Encrypt(password, bytes, address, parameters);
            _privateKey = ChainKey.ToKeyText(bytes);
            Address = address;
            Log.Info("Address " + address);
            return (address, json);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(bytes);
        }
    }

    public override string ToString() => "EthereumAccount { Address = " + Address + " }";

    private static bool IsNodeFailure(Exception e) =>
        e is RpcClientUnknownException or RpcResponseException or RpcClientTimeoutException or HttpRequestException or TaskCanceledException;
}
