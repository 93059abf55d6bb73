using System.Numerics;
using Nethereum.ABI.Model;
using Nethereum.Contracts;
using Nethereum.Hex.HexTypes;
using Nethereum.JsonRpc.Client;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.RPC.Eth.Transactions;
using Zuthrane.Engine;

namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>The ping token: a cheap transaction (<c>ping</c>) and its event (<c>Pong</c>) to watch for.</summary>
public sealed class PingTokenContractService
{
    private readonly Contract contract;

    public PingTokenContractService(string contractAddress)
    {
        ContractAddress = ContractAddresses.Checksum(contractAddress, "ping token");
        contract = new Contract(null, ABI, ContractAddress);
    }

    public string ABI { get; } = ContractArtifacts.Abi(ContractArtifacts.PingToken);

    public string ContractAddress { get; }

    // The event's descriptor; a full event handle would need an RPC client, which a binding does not hold.
    public EventABI GetPongEvent() => contract.ContractBuilder.GetEventAbi("Pong");

    public Function GetBalanceOfFunction() => contract.GetFunction("balanceOf");

    public Function GetPingsFunction() => contract.GetFunction("pings");

    public Function PingFunction() => contract.GetFunction("ping");

    public Function TransferFunction() => contract.GetFunction("transfer");

    public CallInput CreateBalanceOfInput(string addressFrom) =>
        GetBalanceOfFunction().CreateCallInput(ContractAddresses.WithoutPrefix(addressFrom));

    public TransactionInput CreatePingInput(string addressFrom, BigInteger gas, BigInteger gasPrice, BigInteger valueAmount) =>
        PingFunction().CreateTransactionInput(addressFrom, new HexBigInteger(gas), new HexBigInteger(gasPrice), new HexBigInteger(valueAmount));

    public CallInput CreatePingsInput() => GetPingsFunction().CreateCallInput();

    public NewFilterInput CreatePongInput() =>
        GetPongEvent().CreateFilterInput(ContractAddress, BlockParameter.CreateEarliest(), BlockParameter.CreateLatest());

    /// <summary>
    /// Watches <paramref name="txHash"/> at the node <paramref name="url"/> and calls <paramref name="callback"/> once:
    /// true when its receipt shows it succeeded, false when it was reverted or the wait ran out (the reason is logged).
    /// </summary>
    public async Task CheckTransactionReceiptIsMined(string url, string txHash, Action<bool> callback, ChainSettings settings, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var watcher = new ReceiptWatcher(new RpcClient(new Uri(url)), settings.ReceiptWaitLimit, settings.ReceiptPollInterval);
        try
        {
            await watcher.WaitForSuccessAsync(txHash, cancellation).ConfigureAwait(true);
            callback(true);
        }
        catch (TransactionWatchException e)
        {
            Log.Warning(e.Message);
            callback(false);
        }
    }
}
