/*
 * Checks that the concrete API calls in the game assembly agree with the protocol's contract
 * registry. Reflection finds the calls, and the first generic argument of a call's base class
 * gives the request record used as the key into ApiContracts.ByRequest. The path attribute and a
 * live instance are then both compared with that contract. A separate test ties the client's
 * ownership proof to the message the protocol library builds.
 */
using System.Reflection;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Protocol.Api;

namespace Zuthrane.Game.Tests.Api;

/// <summary>The game's calls write no path of their own: each takes its contract from the request record it sends.</summary>
public sealed class CallContractTests
{
    /// <summary>
    /// Looks one level up only, so a call that reaches ApiBase through an intermediate class is not
    /// listed.
    /// </summary>
    private static readonly Type[] CallTypes = typeof(ApiBase<,>).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && t.BaseType is { IsGenericType: true } b && b.GetGenericTypeDefinition() == typeof(ApiBase<,>))
        .ToArray();

    public static TheoryData<Type> Calls() => new(CallTypes);

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_resolves_its_path_from_the_contract_of_its_own_request_record(Type type)
    {
        var request = type.BaseType!.GetGenericArguments()[0];
        var attribute = Assert.Single(type.GetCustomAttributes<ApiPathAttribute>(inherit: true));
        var contract = ApiContracts.ByRequest[request];

        Assert.Equal(request, attribute.Request);
        Assert.Same(contract, attribute.Contract);

        // Dynamic, because the generic arguments differ per call and are unknown at compile time.
        dynamic call = Activator.CreateInstance(type)!;
        Assert.Equal(
            (contract.Path, contract.Method, contract.Authrized, contract.HostType),
            ((string)call.Path, (Protocol.Api.HttpMethod)call.Medhod, (bool)call.Authrized, (HostType)call.HostType));
    }

    [Fact]
    public void Every_contract_has_a_call_of_the_game_and_the_shared_path_has_two()
    {
        // Calls whose request records lead to the same contract fall into one group, so the group
        // count can be compared with the contract count.
        var byContract = CallTypes.GroupBy(t => ApiContracts.ByRequest[t.BaseType!.GetGenericArguments()[0]]).ToList();

        Assert.Equal(ApiContracts.All.Count, byContract.Count);
        var shared = Assert.Single(byContract, g => g.Count() > 1);
        Assert.Equal("/token/registerMonster", shared.Key.Path);
        Assert.Equal([nameof(TokenRegisterMonsterApi), nameof(TokenSaveMonsterApi)], shared.Select(t => t.Name).Order());
    }

    [Fact]
    public void The_signer_signs_the_message_the_server_checks()
    {
        const string prefix = "zuthrane";
        var key = ChainKey.Generate();
        var signed = OwnershipProof.Create(key.PrivateKeyText, prefix);

        // The upper-cased address must give the same message, so letter case cannot break the
        // proof.
        Assert.Equal(OwnershipProofMessage.For(prefix, signed.Address), OwnershipProof.Message(prefix, signed.Address.ToUpperInvariant()));
        Assert.Equal(signed.Address, OwnershipProof.Recover(OwnershipProofMessage.For(prefix, signed.Address), signed.Proof));
    }
}
