/*
 * Binds a token contract address, passed through ContractAddresses.Lower once at construction, to
 * the MyToken ABI that the ContractService base works with.
 */
namespace Zuthrane.Game.Api.Chain.Contracts;

/// <summary>A fungible test token.</summary>
public sealed class MyTokenContractService(string contractAddress) : ContractService
{
    private readonly string _address = ContractAddresses.Lower(contractAddress, "MyToken");

    public override string ABI => ContractArtifacts.Abi(ContractArtifacts.MyToken);

    public override string ContractAddress => _address;
}
