/*
 * Pins the table that ties each request record to its route, HTTP method, token flag and host.
 * Reflection over the protocol assembly supplies the list of records, and literal counts and names
 * supply the expectations, so a new request record or a changed token flag fails here until the
 * numbers or names are updated. The tests share no state and can run in any order.
 */
using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Protocol.Tests.Api;

public sealed class ApiContractsTests
{
    [Fact]
    public void Every_request_record_carries_a_contract_and_no_two_contracts_claim_one_route()
    {
        // Abstract bases are left out because only a concrete record can be sent. The search
        // covers just the assembly that holds ApiRequest.
        var records = typeof(ApiRequest).Assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(ApiRequest))).ToList();

        Assert.Equal(80, records.Count);
        // Type has no natural order, so both sides are sorted by ordinal name before they are
        // compared as sequences; a record missing from either side breaks the match.
        Assert.Equal(records.Order(Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))),
            ApiContracts.ByRequest.Keys.Order(Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name))));
        // One fewer than the 80 records, because two token monster requests share a single
        // contract instance, as the Same check below shows.
        Assert.Equal(79, ApiContracts.All.Count);
        // Uniqueness is judged on path and method together, so one path may serve two methods.
        Assert.Equal(ApiContracts.All.Count, ApiContracts.All.Select(c => (c.Path, c.Method)).Distinct().Count());
        Assert.All(ApiContracts.All, c =>
        {
            Assert.StartsWith("/", c.Path, StringComparison.Ordinal);
            Assert.DoesNotContain("?", c.Path, StringComparison.Ordinal);
            Assert.True(Enum.IsDefined(c.Method), c.ToString());
        });
        Assert.Same(TokenRegisterMonsterRequest.Contract, TokenSaveMonsterRequest.Contract);
        Assert.Same(UserLoginRequest.Contract, ApiContracts.ByRequest[typeof(UserLoginRequest)]);
    }

    [Fact]
    public void Four_contracts_go_without_a_token_one_is_a_delete_and_all_go_to_the_application_host()
    {
        Assert.Equal(
            [nameof(UserGetInheritInfoRequest), nameof(UserInheritRequest), nameof(UserLoginRequest), nameof(UserRegisterRequest)],
            ApiContracts.ByRequest.Where(r => !r.Value.Authrized).Select(r => r.Key.Name).Order(StringComparer.Ordinal));
        Assert.Equal([nameof(QuestDeleteProgressRequest)], ApiContracts.ByRequest.Where(r => r.Value.Method == HttpMethod.DELETE).Select(r => r.Key.Name));
        Assert.All(ApiContracts.All, c => Assert.Equal(HostType.Application, c.HostType));
    }

    /// <summary>
    /// The generic attribute takes its values and request type from the record's contract; the
    /// written form has no record behind it, so its Request is null.
    /// </summary>
    [Fact]
    public void The_path_attribute_of_a_record_is_its_contract_and_the_written_form_keeps_its_four_values()
    {
        var fromRecord = new ApiPathAttribute<MonsterPartySaveRequest>();
        Assert.Same(MonsterPartySaveRequest.Contract, fromRecord.Contract);
        Assert.Equal(("/monsterParty/save", HttpMethod.POST, true, HostType.Application, typeof(MonsterPartySaveRequest)),
            (fromRecord.Path, fromRecord.Method, fromRecord.Authrized, fromRecord.HostType, fromRecord.Request));

        var written = new ApiPathAttribute("/cloud", HttpMethod.DELETE, false, HostType.CloudFunction);
        Assert.Equal(("/cloud", HttpMethod.DELETE, false, HostType.CloudFunction, (Type?)null),
            (written.Path, written.Method, written.Authrized, written.HostType, written.Request));
    }

    /// <summary>
    /// Word and address are joined with no separator. The first address mixes upper and lower case
    /// to show the lowering; the second is already lower case and must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("zuthrane", "0xABCDEF0123456789abcdef0123456789ABCDEF01", "zuthrane0xabcdef0123456789abcdef0123456789abcdef01")]
    [InlineData("proofwrd", "0x00000000000000000000000000000000000000aa", "proofwrd0x00000000000000000000000000000000000000aa")]
    public void The_ownership_message_is_the_word_then_the_lower_case_address(string prefix, string address, string message) =>
        Assert.Equal(message, OwnershipProofMessage.For(prefix, address));
}
