/*
 * Checks what a successful answer changes in the network manager and the data cache before the
 * caller's callback runs. Each test creates its own bed, queues a JSON answer, sends one call
 * through it and then reads Network.Token or the caches. The tests cover both what must be stored
 * and what must be left alone, such as a held token, a cached name or a record with id 0. The
 * closing theory sends an empty content object to the calls in the endpoint table, using
 * reflection because their response types differ.
 */
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Api;

public sealed class SuccessHandlerTests : IDisposable
{
    private readonly ApiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_login_token_is_stored_before_the_callback_and_used_by_the_next_call()
    {
        // Filled inside the callback, since reading the token after Send returns could not tell
        // whether it was stored before or after.
        string? tokenInCallback = null;

        var status = _bed.Send(new UserLoginApi(), """{"status":200,"content":{"token":"fresh"}}""", _ => tokenInCallback = _bed.Network.Token);
        _bed.Run(new DebugRecoverEnergyApi().SendRequest((_, _) => { }));

        Assert.Equal(StatusCode.Success, status);
        Assert.Equal("fresh", tokenInCallback);
        // Index 0 is the login request itself; index 1 is the call that has to carry the new
        // token.
        Assert.Equal("Bearer fresh", _bed.Server.Received[1].Header("Authorization"));
    }

    [Fact]
    public void A_login_answer_without_a_token_keeps_the_held_one()
    {
        // The answer below has a content object but no token, and that absence must not clear the
        // session.
        _bed.Network.SetToken("held");

        _bed.Send(new UserLoginApi(), """{"status":200,"content":{}}""");

        Assert.Equal("held", _bed.Network.Token);
    }

    [Fact]
    public void Register_and_inherit_store_the_token_and_the_user()
    {
        _bed.Send(new UserRegisterApi(), """{"status":200,"content":{"token":"t1","user":{"id":5000000001,"name":"Ann"}}}""");
        Assert.Equal("t1", _bed.Network.Token);
        // The id is above 2,147,483,647, so it would not survive a 32-bit field anywhere between
        // the JSON and the cache.
        Assert.Equal(5_000_000_001L, _bed.Cache.User.User.id);

        _bed.Send(new UserInheritApi(), """{"status":200,"content":{"token":"t2","user":{"id":7,"name":"Bo"}}}""");
        Assert.Equal("t2", _bed.Network.Token);
        Assert.Equal("Bo", _bed.Cache.User.User.name);
    }

    [Fact]
    public void A_draw_changes_only_the_gems_of_the_cached_user_and_stores_the_drawn_monsters()
    {
        _bed.Cache.User.UpdateUser(new UserModel { id = 1, name = "Kept", gold = 50, gem = new GemModel { freeGemCount = 10 } });
        // Keeps the reference, so the test can show that the cached object was updated in place
        // and not exchanged.
        var cachedUser = _bed.Cache.User.User;

        // The answer's user differs from the cached one in name and gold too, so copying more than
        // the gems shows up below. The second result is empty and must add no monster.
        _bed.Send(new GacheExecuteApi(), """
            {"status":200,"content":{
              "user":{"id":1,"name":"Other","gold":0,"gem":{"freeGemCount":3}},
              "monsters":[{"id":11}],
              "resultContents":[{"userMonster":{"id":900,"monsterId":11}},{}]}}
            """);

        Assert.Same(cachedUser, _bed.Cache.User.User);
        Assert.Equal("Kept", cachedUser.name);
        Assert.Equal(50, cachedUser.gold);
        Assert.Equal(3, cachedUser.gem!.freeGemCount);
        Assert.NotNull(_bed.Cache.Master.GetMonster(11));
        Assert.Equal(11, _bed.Cache.User.GetUserMonster(900)!.monsterId);
        // Exactly one monster: the empty result left no record behind.
        Assert.Single(_bed.Cache.User.GetUserMonsters());
    }

    [Fact]
    public void Rejoin_info_fills_the_quest_cache_only_when_a_quest_exists()
    {
        // Both rounds use the same body apart from the %E flag, so the flag alone decides whether
        // the quest data is taken. The false round goes first, while the cache is still empty.
        var answer = """{"status":200,"content":{"isExists":%E,"userQuestProgress":{"questId":8,"currentWaveNum":2,"userMonsterPartyId":4},"quest":{"id":8}}}""";

        _bed.Send(new QuestGetRejoinInfoApi(), answer.Replace("%E", "false"));
        Assert.Null(_bed.Cache.Quest.CurrentUserQuestProgress);
        Assert.Equal(0, _bed.Cache.Quest.SelectedQuestId);
        Assert.Null(_bed.Cache.Quest.GetQuest(8));

        _bed.Send(new QuestGetRejoinInfoApi(), answer.Replace("%E", "true"));
        Assert.Equal(8, _bed.Cache.Quest.SelectedQuestId);
        Assert.Equal(2, _bed.Cache.Quest.CurrentWaveCount);
        Assert.Equal(4, _bed.Cache.Quest.SelectedUserMonsterPartyId);
        Assert.NotNull(_bed.Cache.Quest.GetQuest(8));
        Assert.Equal(8, _bed.Cache.Quest.CurrentUserQuestProgress!.questId);
    }

    [Fact]
    public void The_town_merges_both_monster_lists_in_order_and_skips_empty_hatch_results()
    {
        // Monster 31 comes twice, at level 1 in userMonsters and at level 9 in the changed list.
        // The hatch results hold a monster with id 0, a real one with id 21 and an entry with no
        // monster.
        _bed.Send(new TownGetInfoApi(), """
            {"status":200,"content":{
              "user":{"id":2,"name":"Town"},
              "userMonsters":[{"id":31,"level":1}],
              "changedUserDataListModel":{"userMonsters":[{"id":31,"level":9}]},
              "masterDataList":{"eggs":[{"id":3}],"rewardItems":[{"id":4}]},
              "hatchResults":[{"monster":{"id":0}},{"monster":{"id":21}},{}]}}
            """);

        // Level 9 wins only if the changed list is merged after the plain one; the reverse order
        // would leave 1.
        Assert.Equal(9, _bed.Cache.User.GetUserMonster(31)!.level);
        Assert.NotNull(_bed.Cache.Master.GetEgg(3));
        Assert.NotNull(_bed.Cache.Master.GetRewardItem(4));
        Assert.NotNull(_bed.Cache.Master.GetMonster(21));
        // A monster with id 0 counts as no monster, so it must not become a master record.
        Assert.Null(_bed.Cache.Master.GetMonster(0));
    }

    [Fact]
    public void Matching_replaces_the_opponent()
    {
        _bed.Send(new PvpBattleMatchingApi(), """
            {"status":200,"content":{"user":{"id":70,"name":"Rival"},"userId":6000000000,
              "userPvpBattleSeason":{"pvpBattleSeasonId":3,"rate":1500,"color":2},
              "userMonsters":[{"id":81}],"monsters":[{"id":12}],"userType":1}}
            """);

        Assert.Equal("Rival", _bed.Cache.PvpDataCache.GetMatchingUser().name);
        // The opponent's id comes from the top-level userId, not from user.id, which is 70 here;
        // it too exceeds 32 bits.
        Assert.Equal(6_000_000_000L, _bed.Cache.PvpDataCache.GetMatchingUserId());
        Assert.Equal(3, _bed.Cache.PvpDataCache.GetMatchingUserPvpBattleSeasonId());
        Assert.Equal(1500, _bed.Cache.PvpDataCache.GetOpponentPlayerRate());
        Assert.Equal(2, _bed.Cache.PvpDataCache.GetOpponentPlayerCrownColor());
        Assert.NotNull(_bed.Cache.PvpDataCache.GetMatchingUserMonster(81));
        Assert.NotNull(_bed.Cache.Master.GetMonster(12));
        Assert.Equal(1, _bed.Cache.PvpDataCache.GetMatchingUserType());
    }

    [Fact]
    public void A_saved_party_is_merged_and_a_callback_reading_the_cache_sees_it()
    {
        int? placeInCallback = null;

        // The callback looks up party 5 in the cache: 7,000,000,000 divided by 1,000,000,000 gives
        // 7. If the merge came after the callback, the lookup would find nothing and leave null.
        _bed.Send(
            new MonsterPartySaveApi(),
            """{"status":200,"content":{"userMonsterPartyModel":{"id":5,"partyNumber":1,"userMonsterId1":7000000000}}}""",
            _ => placeInCallback = _bed.Cache.User.GetUserMonsterParty(5) is { } p ? (int)(p.userMonsterId1 / 1_000_000_000) : null);

        Assert.Equal(7, placeInCallback);
    }

    [Fact]
    public void A_profile_change_keeps_the_language_in_the_user_and_in_the_stored_preference()
    {
        _bed.Send(new UserChangeProfileApi(), """{"status":200,"content":{"user":{"id":3,"name":"New","langType":2}}}""");

        Assert.Equal("New", _bed.Cache.User.User.name);
        Assert.Equal(LanguageType.Ja, _bed.Cache.User.User.CastLangType);
        // The language is kept as its number, and langType 2 in the answer is the value that reads
        // as Ja on the cached user.
        Assert.Equal(2, Zuthrane.Engine.Prefs.GetInt("UserLanguage"));
        // Setting the preference is not enough; it must also have been saved by the time the call
        // ends.
        Assert.False(_bed.Host.World.Preferences.HasUnsavedChanges);
    }

    public static TheoryData<string> AllCalls() => new(EndpointTable.Rows.Select(r => r.Call));

    /// <summary>
    /// Runs once for each row of the table, so a call added there is covered without a new test.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllCalls))]
    public void An_empty_success_answer_plants_no_phantom_records_and_still_calls_back(string name)
    {
        // Gives the cache and the token known values first, so that an overwrite with defaults,
        // such as id 0 or an empty name, becomes visible.
        _bed.Cache.User.UpdateUser(new UserModel { id = 9, name = "Before" });
        _bed.Network.SetToken("held");
        var type = typeof(ApiBase<,>).Assembly.GetTypes().Single(t => t.Name == name);
        var call = Activator.CreateInstance(type)!;
        // Needs the call to derive directly from ApiBase, because the response type is read from
        // the second generic argument of its immediate base.
        var callbackType = typeof(Action<,>).MakeGenericType(typeof(StatusCode), type.BaseType!.GetGenericArguments()[1]);
        StatusCode? seen = null;
        _bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{}}"""));

        // Invoke only creates the routine; the request is made while Run steps it. The callback
        // has to be a delegate of the exact closed type, or Invoke rejects the argument.
        _bed.Run((System.Collections.IEnumerator)type.GetMethod("SendRequest")!.Invoke(call, [MakeCallback(callbackType, s => seen = s)])!);

        Assert.Equal(StatusCode.Success, seen);
        // From here on the state must equal what was set up: the user and token are kept, and no
        // record with id 0 or empty quest progress has appeared.
        Assert.Equal(9, _bed.Cache.User.User.id);
        Assert.Equal("Before", _bed.Cache.User.User.name);
        Assert.Equal("held", _bed.Network.Token);
        Assert.Null(_bed.Cache.Master.GetMonster(0));
        Assert.Null(_bed.Cache.Master.GetEgg(0));
        Assert.Empty(_bed.Cache.User.GetUserMonsters());
        Assert.Null(_bed.Cache.Quest.CurrentUserQuestProgress);
    }

    /// <summary>
    /// Closes Forward over the response type taken from the callback type, then runs it to get a
    /// delegate that fits that call's SendRequest.
    /// </summary>
    private static Delegate MakeCallback(Type callbackType, Action<StatusCode> onStatus)
    {
        var content = callbackType.GetGenericArguments()[1];
        var method = typeof(SuccessHandlerTests).GetMethod(nameof(Forward), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(content);
        return (Delegate)method.Invoke(null, [onStatus])!;
    }

    /// <summary>
    /// Drops the content and passes on the status, so one handler serves every response type.
    /// </summary>
    private static Action<StatusCode, T> Forward<T>(Action<StatusCode> onStatus) => (status, _) => onStatus(status);
}
