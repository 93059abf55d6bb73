/*
 * Compares the API calls found by reflection in the game assembly with the rows of EndpointTable,
 * in both directions. The set of names must match first; then a theory takes each row by name and
 * checks path, method, token flag and the request and response records field by field. Field types
 * are translated into the table's own notation before the comparison, so a deliberate difference
 * in width has to be listed in WidenedTo64. Two further tests pin the exceptions: calls without a
 * token, the one DELETE, and paths that do not follow from the class name.
 */
using System.Reflection;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using HttpMethod = Zuthrane.Protocol.Api.HttpMethod;

namespace Zuthrane.Game.Tests.Api;

public sealed class EndpointTableTests
{
    // Ids the server keeps as 64-bit travel as long even where the table writes int: a narrower field would cut them.
    private static readonly HashSet<string> WidenedTo64 =
    [
        "MonsterChangeLockStatusRequest.userMonsterId",
        "MonsterPartySaveRequest.userMonsterId1", "MonsterPartySaveRequest.userMonsterId2", "MonsterPartySaveRequest.userMonsterId3",
        "MonsterPartySaveRequest.userMonsterId4", "MonsterPartySaveRequest.userMonsterId5",
        "PvpBattleEndBattleRequest.targetUserId", "PvpBattleStartBattleRequest.targetUserId",
        "QuestDeleteProgressRequest.userId", "QuestGetRejoinInfoRequest.userId", "QuestRejoinRequest.userId",
        "TokenUpdateUserTokenMonsterListRequest.inUserMonsterIds", "TokenUpdateUserTokenMonsterListRequest.outUserMonsterIds",
        "TownGetInfoRequest.hatchedUserEggIds", "WorldTreeUpdateStatusRequest.hatchedUserEggIds",
        "ItemConsumeRequest.targetId", "PvpBattleMatchingResponse.userId", "WorldTreeUpdateStatusResponse.resultHatchedUserEggIds",
    ];

    /// <summary>
    /// Keyed by simple class name, as the table is. Two calls with the same name in different
    /// namespaces would make ToDictionary throw and fail the tests of this class.
    /// </summary>
    private static readonly Dictionary<string, Type> Calls = typeof(ApiBase<,>).Assembly.GetTypes()
        .Where(t => !t.IsAbstract && BaseCall(t) is not null)
        .ToDictionary(t => t.Name);

    /// <summary>
    /// Returns the closed ApiBase type, whose two generic arguments are the request and response
    /// records, or null for a type that is not a call.
    /// </summary>
    private static Type? BaseCall(Type type)
    {
        // Climbs the whole inheritance chain, so a call built on another call or on a shared base
        // class is still found.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(ApiBase<,>))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Feeds only the name to the theory, so a test case is labelled by its call and the row is
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> CallNames() => new(EndpointTable.Rows.Select(r => r.Call));

    [Fact]
    public void The_code_has_exactly_the_eighty_calls_of_the_table()
    {
        Assert.Equal(80, EndpointTable.Rows.Length);
        // Both sides are sorted, so the order of rows is free, but a missing, extra or repeated
        // name on either side fails.
        Assert.Equal(EndpointTable.Rows.Select(r => r.Call).Order(), Calls.Keys.Order());
    }

    [Fact]
    public void Four_calls_go_without_a_token_and_one_is_a_delete()
    {
        var attributes = Calls.Values.Select(t => t.GetCustomAttribute<ApiPathAttribute>()!).ToList();

        // Sorted by name because the dictionary follows reflection order, which is no contract.
        Assert.Equal(
            ["UserGetInheritInfoApi", "UserInheritApi", "UserLoginApi", "UserRegisterApi"],
            Calls.Where(c => !c.Value.GetCustomAttribute<ApiPathAttribute>()!.Authrized).Select(c => c.Key).Order());
        Assert.Equal(["QuestDeleteProgressApi"], Calls.Where(c => c.Value.GetCustomAttribute<ApiPathAttribute>()!.Method == HttpMethod.DELETE).Select(c => c.Key));
        Assert.All(attributes, a => Assert.Equal(HostType.Application, a.HostType));
    }

    [Theory]
    [MemberData(nameof(CallNames))]
    public void Each_call_has_its_row_path_method_token_and_records(string name)
    {
        // Single throws when a name stands in the table twice, so a duplicate row cannot hide
        // behind the first one.
        var row = EndpointTable.Rows.Single(r => r.Call == name);
        var type = Calls[name];
        var attribute = type.GetCustomAttribute<ApiPathAttribute>()!;
        var records = BaseCall(type)!.GetGenericArguments();

        Assert.Equal(row.Path, attribute.Path);
        Assert.Equal(row.Method, attribute.Method.ToString());
        Assert.Equal(row.Token, attribute.Authrized);
        Assert.Equal(row.Request, records[0].Name);
        Assert.Equal(row.Response, records[1].Name);
        // The comparison is sensitive to order: moving a field within a record fails here even
        // when names and types are unchanged.
        Assert.Equal(row.RequestFields, Fields(records[0]));
        Assert.Equal(row.ResponseFields, Fields(records[1]));

        // The object reads its attribute when it is made.
        dynamic call = Activator.CreateInstance(type)!;
        Assert.Equal(row.Path, (string)call.Path);
        Assert.Equal(row.Method, ((HttpMethod)call.Medhod).ToString());
    }

    [Fact]
    public void The_odd_paths_stand_as_declared()
    {
        var paths = Calls.ToDictionary(c => c.Key, c => c.Value.GetCustomAttribute<ApiPathAttribute>()!.Path);

        // These paths cannot be guessed from the class names, so a rename that makes them look
        // regular would send the call elsewhere.
        Assert.Equal("/monster/get-monster-grow-info", paths["MonsterGetMonsterIncubatorStatusApi"]);
        Assert.Equal("/token/registerMonster", paths["TokenSaveMonsterApi"]);
        Assert.Equal("/token/registerMonster", paths["TokenRegisterMonsterApi"]);
        Assert.Equal("/user/addWallet", paths["ImportWalletApi"]);
        Assert.Equal("/pvpBattle/searchBattleTargets", paths["PvpBattleMatchingApi"]);
        Assert.Equal("/monster/detail", paths["MonsterBookDetailApi"]);
        Assert.Equal("/worldTree/world-treeList", paths["WorldTreeListApi"]);
        Assert.Equal("/monster/convert-monster", paths["MonsterConvertMonsterApi"]);
    }

    /// <summary>Public instance fields in declaration order, written as the table writes them.</summary>
    private static string[] Fields(Type record) => record.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.DeclaringType == record)
        .OrderBy(f => f.MetadataToken)
        .Select(f => f.Name + " " + TableType(record, f))
        .ToArray();

    /// <summary>
    /// Gives the type as the table spells it. A long[] field gives "ulong[]", or "int[]" when its
    /// "Record.field" name is in WidenedTo64; an int? field gives "int".
    /// </summary>
    private static string TableType(Type record, FieldInfo field)
    {
        // GetUnderlyingType is null for anything but a Nullable value type, so other types pass
        // through as they are.
        var type = Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType;
        var array = type.IsArray;
        var element = array ? type.GetElementType()! : type;
        var name = element == typeof(int) ? "int"
            : element == typeof(long) ? "long"
            : element == typeof(bool) ? "bool"
            : element == typeof(string) ? "string"
            : element.Name;
        // Reached for arrays too, since the name is taken from the element; the brackets are added
        // back at the end.
        if (name == "long")
        {
            // The table writes its 64-bit ids as ulong; the ones it narrowed are listed above.
            name = WidenedTo64.Contains(record.Name + "." + field.Name) ? "int" : "ulong";
        }

        return name + (array ? "[]" : "");
    }
}
