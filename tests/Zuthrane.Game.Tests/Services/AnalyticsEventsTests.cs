/*
 * Checks what AnalyticsEvents sends by handing AnalyticsService an in-memory sink and reading back
 * the events, user id and user properties it collected. The Events table pairs a call with the
 * expected event name and parameters, and one theory runs its rows. A second test uses reflection
 * to keep that table, the public operations and the Event constants in step, so a new event needs
 * all three. Tests that send open a HeadlessHost first, register the sink inside it and make their
 * assertions after the host is disposed. The ToJsonArray tests call a plain function and need
 * neither.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Services;
namespace Zuthrane.Game.Tests.Services;

public class AnalyticsEventsTests
{
    /// <summary>
    /// Expected text parameter. Some yes-or-no values are sent as words and so use this too, such
    /// as "True" for is_omakase or "cancel" for rejoin.
    /// </summary>
    private static AnalyticsParameter T(string key, string value) => AnalyticsParameter.Text(key, value);

    /// <summary>
    /// Expected whole-number parameter. Flags sent as numbers use it with 1 for true and 0 for
    /// false, as in yes_no and dont_show_today.
    /// </summary>
    private static AnalyticsParameter I(string key, long value) => AnalyticsParameter.Integer(key, value);

    /// <summary>
    /// Expected floating-point parameter, which the rows use for user_monster_id, dungeon_id and
    /// gacha_content_id. Such an id is exact only as far as a double can hold it.
    /// </summary>
    private static AnalyticsParameter F(string key, double value) => AnalyticsParameter.Float(key, value);

    /// <summary>
    /// Values not given stay 0. The finish quest row sets all five and shows that the sent order
    /// differs from the order here: Monster(55, 7, 20, 300, 2) is expected as "7,20,300,2,55", with
    /// the id last.
    /// </summary>
    private static UserMonsterModel Monster(long id, int monsterId = 0, int level = 0, int bp = 0, int skillLevel = 0) =>
        new() { id = id, monsterId = monsterId, level = level, bp = bp, skillLevel = skillLevel };

    /// <summary>
    /// The arguments stand in the order in which finish_quest writes them, so Reward(1, 2, 300) is
    /// expected as "1,2,300".
    /// </summary>
    private static RewadItemModel Reward(int type, int id, int amount) => new() { gameObjectType = type, gameObjectId = id, gameObjectAmount = amount };

    /// <summary>
    /// Only the nested content gets an id, because that is the value expected as gacha_content_id_1
    /// and onwards.
    /// </summary>
    private static GachaResultModel Result(long contentId) => new() { gachaContent = new GachaContentModel { id = contentId } };

    /// <summary>
    /// A row holds a label for failure messages, the call, the event name and the parameters in
    /// sending order. List entries become keys numbered from 1. A null monster keeps its place, as
    /// 0 in start_quest and as "0,0,0,0,0" in finish_quest, while a null or empty list adds no
    /// parameters. Names and texts must match what is sent letter for letter. The table is built
    /// anew on each read, and building it sends nothing, since the calls are wrapped in lambdas or
    /// method groups.
    /// </summary>
    public static TheoryData<string, Action, string, AnalyticsParameter[]> Events => new()
    {
        { "create account", () => AnalyticsEvents.CreateAccount("new", "Ann"), "create_account", [T("account_type", "new"), T("user_name", "Ann")] },
        { "player level up", () => AnalyticsEvents.PlayerLevelUp(12, 30, 45), "player_level_up", [I("player_level", 12), I("player_sta", 30), I("player_sta_limit", 45)] },
        {
            "monster level up", () => AnalyticsEvents.MonsterLevelUp(new MonsterModel { id = 7 }, Monster(900, level: 33)), "monster_level_up",
            [I("monster_id", 7), F("user_monster_id", 900), I("level", 33)]
        },
        { "hatch egg", () => AnalyticsEvents.HatchEgg(4, "tree"), "hatch_egg", [I("egg_id", 4), T("egg_type", "tree")] },
        { "dungeon tab", () => AnalyticsEvents.SelectDungeonTab("event"), "select_dungeon_tab", [T("dungeon_type", "event")] },
        { "dungeon", () => AnalyticsEvents.SelectDungeon(123456789012UL), "select_dungeon", [F("dungeon_id", 123456789012d)] },
        { "quest", () => AnalyticsEvents.SelectQuest(5), "select_quest", [I("quest_id", 5)] },
        {
            "start quest, last two places empty", () => AnalyticsEvents.StartQuest(3, 2, [Monster(11), Monster(12), Monster(13), null, null]), "start_quest",
            [I("quest_id", 3), I("party_id", 2), F("user_monster_id_1", 11), F("user_monster_id_2", 12), F("user_monster_id_3", 13), F("user_monster_id_4", 0), F("user_monster_id_5", 0)]
        },
        { "start quest without monsters", () => AnalyticsEvents.StartQuest(3, 2, null), "start_quest", [I("quest_id", 3), I("party_id", 2)] },
        { "skip quest", () => AnalyticsEvents.SkipQuest(9), "skip_quest", [I("quest_id", 9)] },
        {
            "finish quest", () => AnalyticsEvents.FinishQuest(3, "win", [Monster(55, 7, 20, 300, 2), null], 1234, [Reward(1, 2, 300), Reward(3, 40, 1)], 17), "finish_quest",
            [I("quest_id", 3), T("quest_result", "win"), I("total_bp", 1234), T("monster_1", "7,20,300,2,55"), T("monster_2", "0,0,0,0,0"), T("reward_1", "1,2,300"), T("reward_2", "3,40,1"), I("turn", 17)]
        },
        {
            "finish quest without rewards", () => AnalyticsEvents.FinishQuest(3, "lose", [], 0, null, 4), "finish_quest",
            [I("quest_id", 3), T("quest_result", "lose"), I("total_bp", 0), I("turn", 4)]
        },
        { "rejoin", () => AnalyticsEvents.RejoinQuest(true), "rejoin_quest", [T("rejoin", "rejoin")] },
        { "rejoin cancelled", () => AnalyticsEvents.RejoinQuest(false), "rejoin_quest", [T("rejoin", "cancel")] },
        { "select monster", () => AnalyticsEvents.SelectMonster(8), "select_monster", [I("monster_id", 8)] },
        {
            "fuse monster", () => AnalyticsEvents.FuseMonster(8, "GreatSuccess", 500, [21, 22]), "fuse_monster",
            [I("monster_id", 8), T("fuse_result", "GreatSuccess"), I("reward_exp", 500), I("material_monster_id_1", 21), I("material_monster_id_2", 22)]
        },
        { "complete mission", () => AnalyticsEvents.CompleteMission(2, 3, 50), "complete_mission", [I("mission_id", 2), I("item_type", 3), I("item_count", 50)] },
        { "mission type", () => AnalyticsEvents.SelectMissionType("daily"), "select_mission_type", [T("mission_type", "daily")] },
        { "user news", () => AnalyticsEvents.SelectUserNews(6), "select_user_news", [I("news_id", 6)] },
        { "game news", AnalyticsEvents.SelectGameNews, "select_game_news", [] },
        { "select party", () => AnalyticsEvents.SelectParty(31), "select_party", [I("party_id", 31)] },
        {
            "edit party, automatic", () => AnalyticsEvents.EditParty(31, 2, [1, 0, 3, 0, 5], true), "edit_party",
            [I("party_id", 31), I("formation_id", 2), I("monster_id_1", 1), I("monster_id_2", 0), I("monster_id_3", 3), I("monster_id_4", 0), I("monster_id_5", 5), T("is_omakase", "True")]
        },
        { "edit party, by hand", () => AnalyticsEvents.EditParty(31, 2, [], false), "edit_party", [I("party_id", 31), I("formation_id", 2), T("is_omakase", "False")] },
        { "select formation", () => AnalyticsEvents.SelectFormation(4), "select_formation", [I("formation_id", 4)] },
        { "strengthen ok", () => AnalyticsEvents.StrengthenFormation(4, true, 900), "strengthen_formation", [I("formation_id", 4), T("formation_result", "success"), I("gold_consumption", 900)] },
        { "strengthen failed", () => AnalyticsEvents.StrengthenFormation(4, false, 900), "strengthen_formation", [I("formation_id", 4), T("formation_result", "failure"), I("gold_consumption", 900)] },
        { "open profile", AnalyticsEvents.OpenProfile, "open_profile", [] },
        { "copy address", AnalyticsEvents.CopyWalletAddress, "copy_wallet_address", [] },
        { "view key", AnalyticsEvents.ViewSercretKey, "view_sercret_key", [] },
        { "copy key", AnalyticsEvents.CopySercretKey, "copy_sercret_key", [] },
        { "user name", () => AnalyticsEvents.UpdateUserName("Bea"), "update_username", [T("username", "Bea")] },
        { "wallet setting", AnalyticsEvents.OpenWalletSetting, "open_wallet_setting", [] },
        { "import ok", () => AnalyticsEvents.ImportWallet(true), "import_wallet", [T("result", "success")] },
        { "import failed", () => AnalyticsEvents.ImportWallet(false), "import_wallet", [T("result", "failuer")] },
        { "contact", AnalyticsEvents.OpenContact, "open_contact", [] },
        { "faq", AnalyticsEvents.OpenFAQ, "open_faq", [] },
        { "tos", AnalyticsEvents.OpenTOS, "open_tos", [] },
        { "privacy", AnalyticsEvents.OpenPrivacyPolicy, "open_privacy_policy", [] },
        { "language", () => AnalyticsEvents.ChangeLanguage("Ja"), "change_language", [T("language", "Ja")] },
        { "open gacha", AnalyticsEvents.OpenGacha, "open_gacha", [] },
        { "select gacha", () => AnalyticsEvents.SelectGacha(70), "select_gacha", [I("gacha_id", 70)] },
        { "ratio", () => AnalyticsEvents.OpenProvidingRatio(70, 1), "open_providing_ratio", [I("gacha_id", 70), I("screen", 1)] },
        { "play gacha", () => AnalyticsEvents.PlayGacha(70, 10, 0), "play_gacha", [I("gacha_id", 70), I("play_type", 10), I("enough_gem", 0)] },
        { "confirm gacha", () => AnalyticsEvents.ConfirmPlayGacha(70, 1), "confirm_play_gacha", [I("gacha_id", 70), I("play_type", 1)] },
        { "skip performance", () => AnalyticsEvents.GachaPerformanceSkip(70), "gacha_performance_skip", [I("gacha_id", 70)] },
        {
            "play again", () => AnalyticsEvents.PlayGachaAgain(70, 10, 1, 3, [Result(501), Result(502)]), "play_gacha_again",
            [I("gacha_id", 70), I("play_type", 10), I("enough_gem", 1), I("performance_id", 3), F("gacha_content_id_1", 501), F("gacha_content_id_2", 502)]
        },
        {
            "confirm again", () => AnalyticsEvents.ConfirmPlayGachaAgain(70, 1, 3, [Result(501)]), "confirm_play_gacha_again",
            [I("gacha_id", 70), I("play_type", 1), I("performance_id", 3), F("gacha_content_id_1", 501)]
        },
        { "executed", () => AnalyticsEvents.ExecutedGacha(70, 1, 100, 200), "executed_gacha", [I("gacha_id", 70), I("play_type", 1), I("free_gem", 100), I("paid_gem", 200)] },
        { "pick-up", () => AnalyticsEvents.ChangePickupItemDesc(70, 12), "change_pickup_item_desc", [I("gacha_id", 70), I("gacha_content_id", 12)] },
        { "legal", () => AnalyticsEvents.OpenLegalInfo(1, 0), "open_legal_info", [I("content_type", 1), I("screen", 0)] },
        { "gem shop", () => AnalyticsEvents.OpenGemShop(1), "open_gem_shop", [I("screen", 1)] },
        { "select gem", () => AnalyticsEvents.SelectGem("gem_120", true), "select_gem", [T("product_id", "gem_120"), I("empty_birthdate", 1)] },
        { "present box", () => AnalyticsEvents.OpenPresentBox(1), "open_present_box", [I("screen", 1)] },
        { "receive present", () => AnalyticsEvents.ReceivePresent(44), "receive_present", [I("user_present_id", 44)] },
        { "receive all", () => AnalyticsEvents.ReceiveAllPresents([44, 45, 46]), "receive_all_presents", [I("user_present_id_1", 44), I("user_present_id_2", 45), I("user_present_id_3", 46)] },
        { "receive none", () => AnalyticsEvents.ReceiveAllPresents(null), "receive_all_presents", [] },
        { "item box", () => AnalyticsEvents.OpenItemBox(4), "open_item_box", [I("screen", 4)] },
        { "use item", () => AnalyticsEvents.UseItem(3), "use_item", [I("item_id", 3)] },
        { "latest news", () => AnalyticsEvents.CheckLatestNews(9, true, false), "check_latest_news", [I("news_id", 9), I("dont_show_today", 1), I("check_detail", 0)] },
        {
            "news content", () => AnalyticsEvents.SelectNewsContent(1, "n-17", true, 0), "select_news_content",
            [I("screen", 1), T("newsContentId", "n-17"), I("isNew", 1), I("contentType", 0)]
        },
        { "book", AnalyticsEvents.OpenBook, "open_book", [] },
        { "book detail", () => AnalyticsEvents.SelectBookDetail(7, 70), "select_book_detail", [I("monster_id", 7), I("book_id", 70)] },
        { "store review", () => AnalyticsEvents.ShowStoreReview(3), "show_store_review", [I("screen", 3)] },
        { "delete account", () => AnalyticsEvents.DeleteAccount(false), "delete_account", [I("yes_no", 0)] },
        { "create button", () => AnalyticsEvents.SelectCreateAccountButton("import"), "select_create_account_button", [T("account_type", "import")] },
        {
            "agree privacy", () => AnalyticsEvents.AgreePrivacyPolicyForCreateAccount("new", true), "agree_privacy_policy_for_create_account",
            [T("account_type", "new"), I("yes_no", 1)]
        },
        { "first home", () => AnalyticsEvents.FirstOpenHomeScreen("Ann"), "first_open_home_screen", [T("username", "Ann")] },
        { "start story", () => AnalyticsEvents.StartStory(1), "start_story", [I("story_group", 1)] },
        { "finish story", () => AnalyticsEvents.FinishStory(1, true), "finish_story", [I("story_group", 1), I("skip", 1)] },
        { "start tutorial", () => AnalyticsEvents.StartTutorial(1), "start_tutorial", [I("type", 1)] },
        { "finish tutorial", () => AnalyticsEvents.FinishTutorial(1), "finish_tutorial", [I("type", 1)] },
    };

    /// <summary>
    /// Runs once per row of Events. The call in the row is not made until the sink is in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_is_sent_once_with_its_name_and_its_parameters_in_order_and_of_their_kind(string label, Action send, string name, AnalyticsParameter[] parameters)
    {
        // A new sink for each row, so an event of an earlier row cannot count towards this one.
        var sink = new MemoryAnalyticsSink();
        using (new HeadlessHost())
        {
            // Has to come before the call, or the event would not reach this sink.
            AnalyticsService.Use(sink);
            send();
        }

        // Fails when nothing was sent as well as when more than one event was, and otherwise
        // returns the one event.
        var sent = Assert.Single(sink.Events);
        Assert.Equal(name, sent.Name);
        // Compares position by position and also by length, so a swapped, missing or extra
        // parameter fails. The message prints both lists because a bare true-or-false check would
        // not show the difference.
        Assert.True(parameters.SequenceEqual(sent.Parameters), $"{label}: expected [{string.Join(", ", parameters)}] but got [{string.Join(", ", sent.Parameters)}]");
    }

    /// <summary>
    /// Guards the table against gaps: an operation added without a constant, or a constant without
    /// a row, fails here.
    /// </summary>
    [Fact]
    public void Every_event_operation_of_the_class_is_in_the_table_and_the_names_are_its_constants()
    {
        // An event operation is taken to be a public static method that returns nothing. This
        // leaves out ToJsonArray, which returns text, and the Set methods, which change the user's
        // id or properties and send no event. IsSpecialName drops property accessors, whose "set_"
        // prefix the case-sensitive "Set" test would let through. Overloads count once, as only
        // names are kept.
        var operations = typeof(AnalyticsEvents).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(void) && !m.Name.StartsWith("Set", StringComparison.Ordinal) && !m.IsSpecialName)
            .Select(m => m.Name)
            .ToHashSet();
        // Maps the constant's name without its "Event" prefix to its value, so the operation
        // OpenGacha needs a constant called EventOpenGacha. IsLiteral keeps const fields only, and
        // the cast requires each such constant to be a string.
        var constants = typeof(AnalyticsEvents).GetFields()
            .Where(f => f.IsLiteral && f.Name.StartsWith("Event", StringComparison.Ordinal))
            .ToDictionary(f => f.Name["Event".Length..], f => (string)f.GetRawConstantValue()!);

        // Both sides are sorted because neither a set nor a dictionary promises an order. A name
        // found on one side only fails, whichever side it is.
        Assert.Equal(operations.Order(), constants.Keys.Order());
        // Index 2 is the event name in a row. A set is needed because several rows may share a
        // name, such as the two for rejoin_quest.
        var tabled = Events.Select(row => (string)row[2]).ToHashSet();
        // The PvP events take a battle and are checked on their own.
        Assert.Equal(constants.Values.Except(["start_pvp_battle", "end_pvp_battle"]).Order(), tabled.Order());
    }

    /// <summary>
    /// Pins down the rounding that comes with sending the id as a floating-point number.
    /// </summary>
    [Fact]
    public void A_user_monster_id_above_two_to_the_53_loses_its_last_digits_as_a_double()
    {
        var sink = new MemoryAnalyticsSink();
        using (new HeadlessHost())
        {
            AnalyticsService.Use(sink);
            // 2^53 + 1 is 9007199254740993, which a double cannot hold. It lies midway between
            // 9007199254740992 and 9007199254740994, and the conversion picks the even one, here
            // the lower, so the id arrives one less than it was.
            AnalyticsEvents.MonsterLevelUp(new MonsterModel(), Monster((1L << 53) + 1));
        }

        // Requires exactly one parameter with this key in the event just sent.
        var id = sink.Last.Parameters.Single(p => p.Key == "user_monster_id");
        // The kind matters to the result: an integer parameter would have kept the last digit.
        Assert.Equal(AnalyticsParameterKind.Float, id.Kind);
        Assert.Equal(9007199254740992d, id.FloatValue);
    }

    /// <summary>
    /// Covers the Set operations, which the event table leaves out.
    /// </summary>
    [Fact]
    public void The_user_id_is_its_decimal_text_and_the_attribution_properties_use_the_prefix_setting()
    {
        var sink = new MemoryAnalyticsSink();
        using (new HeadlessHost())
        {
            AnalyticsService.Use(sink);
            // This is the largest ulong, 2^64 - 1. It does not fit a signed long and a double
            // would round it, so only text carries all twenty digits.
            AnalyticsEvents.SetUserId(18446744073709551615UL);
            AnalyticsEvents.SetUserPropertyAttributionStatus("Non-organic");
            AnalyticsEvents.SetUserPropertyAttributionMediaSource("social");
            AnalyticsEvents.SetUserPropertyAttributionCampaign("spring");
        }

        Assert.Equal("18446744073709551615", sink.UserId);
        // The prefix is read from the settings instead of being written out, so the test holds for
        // whatever prefix is configured. It has to be the same value that was current when the
        // properties were set.
        var prefix = ServiceSettings.Current.AttributionKeyPrefix;
        // Each property name is the prefix plus a fixed ending, and the value is passed on
        // unchanged. Any property beyond these three would fail the comparison.
        Assert.Equal(
            new KeyValuePair<string, string>[] { new(prefix + "_status", "Non-organic"), new(prefix + "_media_source", "social"), new(prefix + "_campaign", "spring") },
            sink.UserProperties);
        // Setting the id or a property must not count as an event.
        Assert.Empty(sink.Events);
    }

    /// <summary>
    /// Numbers are written without quotes, with a comma and no space between them, and the minus
    /// sign is kept. An empty array still gives its brackets.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "[]")]
    [InlineData(new[] { 1, -2, 3 }, "[1,-2,3]")]
    public void ToJsonArray_joins_values_by_their_text(int[] values, string expected) => Assert.Equal(expected, AnalyticsEvents.ToJsonArray(values));

    [Fact]
    public void ToJsonArray_writes_records_as_json_with_their_declared_fields_and_an_absent_array_as_empty_brackets()
    {
        // A null array gives the same text as an empty one, so callers need no check of their own.
        Assert.Equal("[]", AnalyticsEvents.ToJsonArray(null));
        // The record is checked by its opening and two of its fields instead of by the whole text,
        // which leaves the order of the fields and the presence of others open.
        var text = AnalyticsEvents.ToJsonArray(new[] { Reward(1, 2, 3) });
        Assert.StartsWith("[{", text);
        Assert.Contains("\"gameObjectType\":1", text);
        Assert.Contains("\"gameObjectAmount\":3", text);
        // Strings are quoted, unlike the bare numbers in the theory above, so the result remains
        // valid JSON.
        Assert.Equal("[\"a\",\"b\"]", AnalyticsEvents.ToJsonArray(new[] { "a", "b" }));
    }
}
