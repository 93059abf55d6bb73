using Zuthrane.Game.Api;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Game.Tools.Screens;

namespace Zuthrane.Game.Tests.Tools;

/// <summary>
/// The server-call test harness against a real local server with its developer calls: its own account made and
/// logged in, every call sent and answered through the call layer (the refused ones with its error handling), the
/// developer grants landing on the server.
/// </summary>
public sealed class ApiTestScreenTests(GameContentFixture content) : IClassFixture<GameContentFixture>
{
    [Fact]
    public void The_view_binds_cleanly()
    {
        using var host = new Engine.HeadlessHost();
        var context = new TestScreenContext();
        context.Entries.Add(new TestEntryContext());
        ViewBindingCheck.AssertBindsCleanly(ApiTestScreen.View().Instantiate(), context, host);
    }

    [Fact]
    public void Every_call_of_the_harness_is_sent_and_answered_and_the_developer_grants_arrive()
    {
        using var bed = new DebugScreenBed(content, "api");
        var screen = bed.Screen<ApiTestScreen>();
        Assert.True(bed.RunUntil(() => screen.IsReady), "the harness did not load the user record");
        Assert.Equal(
            ["CreateAccount", "Login", "GetTown", "WorldTreeList", "GetMonster", "GetEgg", "IncubatorEgg", "GetMonsterGrowInfo", "GrowMonster",
             "ConvertMonster", "RegisterMonster", "DebugAddMonster", "DebugAddEgg", "DebugGetAllBattleMaster"],
            screen.Context.Entries.Select(e => e.Key));

        screen.Context.OnSelectPlayAll();
        Assert.True(bed.RunUntil(() => screen.Context.Entries.All(e => e.IsDone.Value || e.IsFailed.Value) && screen.Pending == 0, 90),
            "not every call was answered");
        var entries = screen.Context.Entries.ToDictionary(e => e.Key);
        foreach (var served in new[] { "CreateAccount", "Login", "GetTown", "WorldTreeList", "GetMonster", "GetEgg", "GetMonsterGrowInfo", "DebugAddMonster", "DebugAddEgg", "DebugGetAllBattleMaster" })
        {
            Assert.True(entries[served].IsDone.Value, served + " was not a success");
        }

        // Sent with the records' defaults, these name nothing of the player's and are refused by the server.
        Assert.All(new[] { "IncubatorEgg", "GrowMonster", "ConvertMonster", "RegisterMonster" }, refused => Assert.True(entries[refused].IsFailed.Value, refused));
        var answered = bed.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("[HTTP] Response ", StringComparison.Ordinal) || m.StartsWith("[HTTP] ERROR ", StringComparison.Ordinal)).ToList();
        foreach (var path in new[] { "/user/register", "/user/login", "/town/getInfo", "/worldTree/world-treeList", "/user/monsterList", "/user/eggList", "/egg/incubate",
                     "/monster/getGrowInfo", "/monster/grow", "/monster/convert-monster", "/token/registerMonster", "/debug/monster/addMonster", "/debug/egg/addEgg", "/debug/battle/getAllMaster" })
        {
            Assert.Contains(answered, m => m.Contains(bed.Server.ApplicationHostUrl + path, StringComparison.Ordinal));
        }

        // The grants are on the server: a second list of the box finds the ten added monsters, and the master data are cached.
        screen.Send("GetMonster");
        Assert.True(bed.RunUntil(() => screen.Pending == 0));
        Assert.True(ApiDataCache.Instance.Master.GetMonster(1) is not null);
        Assert.True(bed.RunUntil(() => ApiDataCache.Instance.User.GetUserMonsters().Length >= 10), "the added monsters are not in the box");
        Assert.Equal(ApiTestScreen.SceneName, bed.Host.World.Scenes.ActiveScene.Name);
        Assert.Empty(bed.NotFound);
    }
}
