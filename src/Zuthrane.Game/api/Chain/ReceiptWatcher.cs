using Nethereum.JsonRpc.Client;
using Nethereum.RPC.Eth.DTOs;
using Nethereum.RPC.Eth.Transactions;
using Zuthrane.Engine;

namespace Zuthrane.Game.Api.Chain;

/// <summary>
/// Waits for a transaction's receipt and judges it by the receipt's status, the one field every node fills in
/// (1 succeeded, 0 reverted). A failed request counts as "not yet" after it is logged; the wait has a limit.
/// </summary>
public sealed class ReceiptWatcher
{
    private readonly EthGetTransactionReceipt _receipts;
    private readonly TimeSpan _waitLimit;
    private readonly TimeSpan _pollInterval;
    private readonly TimeProvider _time;

    public ReceiptWatcher(IClient client, TimeSpan waitLimit, TimeSpan pollInterval, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(client);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(waitLimit, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(pollInterval, TimeSpan.Zero);
        _receipts = new EthGetTransactionReceipt(client);
        _waitLimit = waitLimit;
        _pollInterval = pollInterval;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>The receipt of a transaction that succeeded.</summary>
    /// <exception cref="TransactionWatchException">It was reverted, or no receipt came within the wait.</exception>
    public async Task<TransactionReceipt> WaitForSuccessAsync(string txHash, CancellationToken cancellation = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(txHash);
        var start = _time.GetTimestamp();
        while (true)
        {
            Log.Debug("Checking receipt for: " + txHash);
            TransactionReceipt? receipt = null;
            try
            {
                receipt = await _receipts.SendRequestAsync(txHash).ConfigureAwait(true);
            }
            catch (Exception e) when (e is RpcClientUnknownException or RpcResponseException or RpcClientTimeoutException or HttpRequestException)
            {
                Log.Warning("Error checking receipt: " + e.Message);
            }

            if (receipt is not null)
            {
                if (receipt.Status?.Value == 1) return receipt;
                throw new TransactionWatchException("The transaction " + txHash + " was reverted (receipt status " + (receipt.Status?.Value.ToString() ?? "missing") + ").");
            }

            var waited = _time.GetElapsedTime(start);
            if (waited >= _waitLimit)
            {
                throw new TransactionWatchException("No receipt for the transaction " + txHash + " within " + _waitLimit.TotalSeconds + " s; it may still be pending.");
            }

            var pause = _pollInterval < _waitLimit - waited ? _pollInterval : _waitLimit - waited;
            await Task.Delay(pause, _time, cancellation).ConfigureAwait(true);
        }
    }
}
