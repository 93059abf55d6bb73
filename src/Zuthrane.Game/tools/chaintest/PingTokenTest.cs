/*
 * Drives a ping token contract on the configured node with the test account and writes the
 * outcomes to the chain test log. Start must come first: it imports the account that ping and
 * deployContract send with, and the address that the balance query asks about. The contract
 * service comes from the settings or from deployEthereumContract, and the queries, the ping and
 * the receipt check reach it through Required. The queries, ping and deployEthereumContract log
 * their failures, while checkTx and deployContract leave them to the caller.
 */
using System.Numerics;
using Nethereum.Hex.HexTypes;
using Nethereum.Web3;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.Api.Chain.Contracts;

namespace Zuthrane.Game.Tools.ChainTest;

/// <summary>
/// The ping token against the test node: balance, pings, the pong events, a signed ping transaction watched to its
/// receipt, and the deployment of the contract (whose address the other checks then use when none is set).
/// </summary>
public sealed class PingTokenTest(ChainTestSettings settings, ChainTestLog log)
{
    public static readonly BigInteger PingGas = 80000;
    public static readonly BigInteger PingGasPrice = 79;
    public static readonly BigInteger DeployGas = 900000;

    /// <summary>
    /// Stays null until Start has imported an account; ping and deployContract throw on null before
    /// anything is sent.
    /// </summary>
    private EthereumAccount? _account;

    public string accountAddress { get; private set; } = "";

    /// <summary>
    /// Null when no address is configured. A successful deployment replaces it, even if an address
    /// was configured, and later calls on this object use the new contract.
    /// </summary>
    public PingTokenContractService? Contract { get; private set; } =
        settings.Chain.PingTokenAddress.Length > 0 ? new PingTokenContractService(settings.Chain.PingTokenAddress) : null;

    /// <summary>Hashes of the transactions seen mined.</summary>
    public List<string> Mined { get; } = new();

    public async Task Start()
    {
        _account = ChainTestOperations.ImportAccount(settings, log, "error");
        if (_account is null)
        {
            return;
        }

        accountAddress = _account.Address;
        log.Say("Imported account SUCCESS");
        await checkMyBalance().ConfigureAwait(false);
    }

    /// <summary>
    /// The queries and ping call this inside their try blocks, so a missing address becomes a log
    /// line. checkTx has no try, so there the exception reaches its caller.
    /// </summary>
    private PingTokenContractService Required() =>
        Contract ?? throw new InvalidOperationException("no ping token address is set (ZUTHRANE_CHAIN_PINGTOKENADDRESS): deploy it first");

    public async Task checkMyBalance()
    {
        log.Say("Getting balance of: " + accountAddress);
        try
        {
            await ChainTestOperations.Call(settings.NodeUrl, Required().CreateBalanceOfInput(accountAddress)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error getting balance: " + e.Message);
        }
    }

    public async Task checkPings()
    {
        log.Say("Getting pings...");
        try
        {
            await ChainTestOperations.Call(settings.NodeUrl, Required().CreatePingsInput()).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error getting pings: " + e.Message);
        }
    }

    public async Task checkPongEvent()
    {
        log.Say("Checking pong event...");
        try
        {
            // Connects without an account, since a log query needs no signature. Hashes are listed
            // per event, so two events of one transaction give its hash twice.
            var logs = await new Web3(settings.NodeUrl).Eth.Filters.GetLogs.SendRequestAsync(Required().CreatePongInput()).ConfigureAwait(false);
            log.Say("Pong Event: " + logs.Length + " " + string.Join(",", logs.Select(l => l.TransactionHash)));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error getting pong event: " + e.Message);
        }
    }

    public async Task ping()
    {
        try
        {
            var account = _account ?? throw new InvalidOperationException("no account: start the check first");
            var input = Required().CreatePingInput(accountAddress, PingGas, PingGasPrice, 0);
            log.Say("Ping transaction being submitted..");
            var web3 = account.Connect(settings.NodeUrl, await ChainTestOperations.ChainId(settings.NodeUrl).ConfigureAwait(false));
            var hash = await web3.Eth.TransactionManager.SendTransactionAsync(input).ConfigureAwait(false);
            log.Say("Ping tx created: " + hash);
            // Awaited, so ping ends only when the watch does, and a failed watch is logged below
            // as a ping error. The callback is empty because checkTx records the hash itself.
            await checkTx(hash, _ => { }).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("Error submitting Ping: " + e.Message);
        }
    }

    public Task checkTx(string txHash, Action<bool> callback) =>
        Required().CheckTransactionReceiptIsMined(settings.NodeUrl, txHash, mined =>
        {
            // Acts on true only: when the transaction is reported as not mined, nothing is added,
            // logged or passed to the callback.
            if (mined)
            {
                Mined.Add(txHash);
                log.Say("The transaction has been mined succesfully");
                callback(true);
            }
        }, settings.Chain);

    public async Task deployEthereumContract()
    {
        log.Say("Deploying contract...");
        try
        {
            var hash = await deployContract(ContractArtifacts.Abi(ContractArtifacts.PingToken), ContractArtifacts.Bytecode(ContractArtifacts.PingToken), accountAddress).ConfigureAwait(false);
            log.Say("Result " + hash);
            // The hash alone does not give the contract's address; that is read from the receipt.
            // Contract is therefore replaced only after the wait succeeds, and if sending or
            // waiting throws, the former service stays in use.
            var receipt = await new ReceiptWatcher(new Nethereum.JsonRpc.Client.RpcClient(new Uri(settings.NodeUrl)), settings.Chain.ReceiptWaitLimit, settings.Chain.ReceiptPollInterval)
                .WaitForSuccessAsync(hash).ConfigureAwait(false);
            Contract = new PingTokenContractService(receipt.ContractAddress);
            log.Say("Ping token at " + receipt.ContractAddress);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error(e.Message);
        }
    }

    public async Task<string> deployContract(string abi, string byteCode, string senderAddress)
    {
        var account = _account ?? throw new InvalidOperationException("no account: start the check first");
        var web3 = account.Connect(settings.NodeUrl, await ChainTestOperations.ChainId(settings.NodeUrl).ConfigureAwait(false));
        log.Say("Sending Deploy contract transaction...");
        try
        {
            return await web3.Eth.DeployContract.SendRequestAsync(abi, byteCode, senderAddress, new HexBigInteger(DeployGas)).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException and not InvalidOperationException)
        {
            // Adds the deployment prefix and keeps the cause as the inner exception. An
            // InvalidOperationException passes unchanged, as do failures of the account check and
            // the chain id query, which run before the try.
            throw new InvalidOperationException("Deploy contract tx failed:" + e.Message, e);
        }
    }
}
