using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;

namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>A non-fungible test token that anyone may mint.</summary>
public sealed class MyToken721ContractService(string contractAddress) : ContractService
{
    private readonly string _address = ContractAddresses.Lower(contractAddress, "MyToken721");

    public override string ABI => ContractArtifacts.Abi(ContractArtifacts.MyToken721);

    public override string ContractAddress => _address;

    public Function GetMintFunction() => _contract.GetFunction("mint");

    /// <summary>A call object of <c>mint</c>: sent as a call it reads the outcome without changing the chain.</summary>
    public CallInput CreateMintInput() => GetMintFunction().CreateCallInput();
}
