using Nethereum.Contracts;
using Nethereum.RPC.Eth.DTOs;

namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>The monster token: a non-fungible token per monster, with the monster's figures on the chain.</summary>
public sealed class MonsterTokenContractService(string contractAddress) : ContractService
{
    // Field initialisers run before the base constructor, which builds the binding from ABI and ContractAddress.
    private readonly string _address = ContractAddresses.Checksum(contractAddress, "monster token");

    public override string ABI => ContractArtifacts.Abi(ContractArtifacts.MonsterToken);

    public override string ContractAddress => _address;

    public Function GetTotalSupplyFunction() => _contract.GetFunction("totalSupply");

    public CallInput CreateTotalSupplyInput() => GetTotalSupplyFunction().CreateCallInput();

    public Function GetTokenOfOwnerByIndexFunction() => _contract.GetFunction("tokenOfOwnerByIndex");

    public CallInput CreateTokenOfOwnerByIndexInput(string addressFrom, int index) =>
        GetTokenOfOwnerByIndexFunction().CreateCallInput(ContractAddresses.WithoutPrefix(addressFrom), index);
}
