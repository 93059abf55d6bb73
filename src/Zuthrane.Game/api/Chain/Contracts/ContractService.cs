using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;

namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>
/// A token contract's binding: it builds the inputs of node requests (call objects, transactions, log filters) from
/// the contract's ABI and address and sends nothing itself, so the caller chooses the node and the signer.
/// </summary>
public abstract class ContractService
{
    protected readonly Contract _contract;

    protected ContractService()
    {
        // The binding is made from what the concrete service supplies; no RPC client is attached.
        _contract = new Contract(null, ABI, ContractAddress);
    }

    public abstract string ABI { get; }

    public abstract string ContractAddress { get; }

    public Function GetBalanceOfFunction() => _contract.GetFunction("balanceOf");

    /// <summary>The handle of <c>transfer</c>; only the fungible tokens have one, the others raise.</summary>
    public Function TransferFunction() => _contract.GetFunction("transfer");

    /// <summary>A call of <c>balanceOf</c>: target and call data only, no sender, gas or value.</summary>
    public CallInput CreateBalanceOfInput(string addressFrom) =>
        GetBalanceOfFunction().CreateCallInput(ContractAddresses.WithoutPrefix(addressFrom));
}
