using Nethereum.Hex.HexTypes;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.Web3;
using Zuthrane.Game.Api.Chain;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>The steps the harness's components share: importing the configured account, a balance, the node's accounts, a token balance.</summary>
public static class ChainTestOperations
{
    /// <summary>The account of the configured key, or null (the reason logged) when there is none or it is no key.</summary>
    public static EthereumAccount? ImportAccount(ChainTestSettings settings, ChainTestLog log, string errorPrefix = "Error importing account from PrivateKey: ")
    {
        try
        {
            if (settings.PrivateKey.Length == 0)
            {
                throw new InvalidOperationException("no private key is set (" + ChainTestSettings.VariablePrefix + "PRIVATEKEY)");
            }

            var account = new EthereumAccount();
            account.ImportAccountFromPrivateKey(settings.PrivateKey);
            return account;
        }
        catch (Exception e) when (e is InvalidPrivateKeyException or InvalidOperationException)
        {
            log.Error(errorPrefix + e.Message);
            return null;
        }
    }

    public static Task<decimal> AccountBalance(string url, string address) => EthereumAccount.GetAccountBalance(url, address);

    public static Task<string[]> AccountList(string url) => EthereumAccount.GetAccountClientList(url);

    /// <summary>The raw answer of a read-only call at the latest block.</summary>
    public static Task<string> Call(string url, CallInput input) =>
        new Web3(url).Eth.Transactions.Call.SendRequestAsync(input, BlockParameter.CreateLatest());

    /// <summary>The chain id the node reports, for signing.</summary>
    public static async Task<long> ChainId(string url) => (long)(await new Web3(url).Eth.ChainId.SendRequestAsync().ConfigureAwait(false)).Value;

    public static HexBigInteger Hex(long value) => new(value);
}
