/*
 * Turns things that happen in the game into named analytics events and hands them to
 * AnalyticsService. An event operation wraps its arguments with T, I, F, Flag or Id, which fix the
 * kind of each value, and passes them to Send. Events with arrays first build a list, which
 * Numbered, AddPartyStrengths, AddGachaContents or a loop extends with counted keys. The user id
 * and user properties go to service calls of their own. The PvP events also read battle data from
 * ApiDataCache, through CalculateTotalBp, so that data must be available when they are sent.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zuthrane.Engine;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.App.Services.Analytics;

/// <summary>
/// The game's one door to the analytics service: one operation per event. Each builds the event's parameters from
/// its arguments alone and sends it at once; nothing is queued or returned.
/// </summary>
/// <remarks>
/// Kinds of values, as the dashboards expect them: 32-bit integers and yes/no flags (1 or 0) go as integers,
/// 64-bit ids as doubles (ids above 2^53 lose their last digits), texts unchanged. Numbered keys count from 1 in
/// array order; an absent or empty array adds none.
/// </remarks>
public static class AnalyticsEvents
{
    /// <summary>
    /// These texts are what the service receives, spelling included: changing a value starts a
    /// differently named event, while renaming the constant changes nothing that is sent. As public
    /// constants they are compiled into the assemblies that use them, which need a rebuild to see a
    /// new value.
    /// </summary>
    public const string EventCreateAccount = "create_account";
    public const string EventPlayerLevelUp = "player_level_up";
    public const string EventMonsterLevelUp = "monster_level_up";
    public const string EventHatchEgg = "hatch_egg";
    public const string EventSelectDungeonTab = "select_dungeon_tab";
    public const string EventSelectDungeon = "select_dungeon";
    public const string EventSelectQuest = "select_quest";
    public const string EventStartQuest = "start_quest";
    public const string EventSkipQuest = "skip_quest";
    public const string EventFinishQuest = "finish_quest";
    public const string EventRejoinQuest = "rejoin_quest";
    public const string EventSelectMonster = "select_monster";
    public const string EventFuseMonster = "fuse_monster";
    public const string EventCompleteMission = "complete_mission";
    public const string EventSelectMissionType = "select_mission_type";
    public const string EventSelectUserNews = "select_user_news";
    public const string EventSelectGameNews = "select_game_news";
    public const string EventSelectParty = "select_party";
    public const string EventEditParty = "edit_party";
    public const string EventSelectFormation = "select_formation";
    public const string EventStrengthenFormation = "strengthen_formation";
    public const string EventOpenProfile = "open_profile";
    public const string EventStartPvPBattle = "start_pvp_battle";
    public const string EventEndPvPBattle = "end_pvp_battle";
    public const string EventCopyWalletAddress = "copy_wallet_address";
    public const string EventViewSercretKey = "view_sercret_key";
    public const string EventCopySercretKey = "copy_sercret_key";
    public const string EventUpdateUserName = "update_username";
    public const string EventOpenWalletSetting = "open_wallet_setting";
    public const string EventImportWallet = "import_wallet";
    public const string EventOpenContact = "open_contact";
    public const string EventOpenFAQ = "open_faq";
    public const string EventOpenTOS = "open_tos";
    public const string EventOpenPrivacyPolicy = "open_privacy_policy";
    public const string EventChangeLanguage = "change_language";
    public const string EventOpenGacha = "open_gacha";
    public const string EventSelectGacha = "select_gacha";
    public const string EventOpenProvidingRatio = "open_providing_ratio";
    public const string EventPlayGacha = "play_gacha";
    public const string EventConfirmPlayGacha = "confirm_play_gacha";
    public const string EventGachaPerformanceSkip = "gacha_performance_skip";
    public const string EventPlayGachaAgain = "play_gacha_again";
    public const string EventConfirmPlayGachaAgain = "confirm_play_gacha_again";
    public const string EventExecutedGacha = "executed_gacha";
    public const string EventChangePickupItemDesc = "change_pickup_item_desc";
    public const string EventOpenLegalInfo = "open_legal_info";
    public const string EventOpenGemShop = "open_gem_shop";
    public const string EventSelectGem = "select_gem";
    public const string EventOpenPresentBox = "open_present_box";
    public const string EventReceivePresent = "receive_present";
    public const string EventReceiveAllPresents = "receive_all_presents";
    public const string EventOpenItemBox = "open_item_box";
    public const string EventUseItem = "use_item";
    public const string EventCheckLatestNews = "check_latest_news";
    public const string EventSelectNewsContent = "select_news_content";
    public const string EventOpenBook = "open_book";
    public const string EventSelectBookDetail = "select_book_detail";
    public const string EventShowStoreReview = "show_store_review";
    public const string EventDeleteAccount = "delete_account";
    public const string EventSelectCreateAccountButton = "select_create_account_button";
    public const string EventAgreePrivacyPolicyForCreateAccount = "agree_privacy_policy_for_create_account";
    public const string EventFirstOpenHomeScreen = "first_open_home_screen";
    public const string EventStartStory = "start_story";
    public const string EventFinishStory = "finish_story";
    public const string EventStartTutorial = "start_tutorial";
    public const string EventFinishTutorial = "finish_tutorial";

    /// <summary>
    /// Each suffix brings its own underscore, so it is joined to the prefix without a separator.
    /// </summary>
    public const string UserPropertyAttributionStatusSuffix = "_status";
    public const string UserPropertyAttributionMediaSourceSuffix = "_media_source";
    public const string UserPropertyAttributionCampaignSuffix = "_campaign";

    /// <summary>
    /// Wraps the prefix in a private type, so that the override can be looked up by type among the
    /// world's services without being confused with some other text.
    /// </summary>
    private sealed record AttributionPrefix(string Value);

    /// <summary>
    /// The start of the attribution user-property keys; the current world's setting unless a tool replaces it. Read
    /// when first needed, so a malformed setting fails the attribution alone and not every event.
    /// </summary>
    public static string AttributionKeyPrefix
    {
        // The override wins over the setting. The result is not cached here, so a changed override
        // or another current world counts from the next read.
        get => World.Current.Services.Find<AttributionPrefix>()?.Value ?? ServiceSettings.Current.AttributionKeyPrefix;
        // Null takes the override away, after which the getter falls back to the setting.
        set => World.Current.Services.Set(value is null ? null : new AttributionPrefix(value));
    }

    // User identity and properties.

    public static void SetUserId(ulong userId) => AnalyticsService.SetUserId(userId.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// With the prefix "ad" the key is "ad_status". The prefix is read before the service is
    /// called, so if reading it throws, the property is not sent.
    /// </summary>
    public static void SetUserPropertyAttributionStatus(string property) =>
        AnalyticsService.SetUserProperty(AttributionKeyPrefix + UserPropertyAttributionStatusSuffix, property);

    public static void SetUserPropertyAttributionMediaSource(string property) =>
        AnalyticsService.SetUserProperty(AttributionKeyPrefix + UserPropertyAttributionMediaSourceSuffix, property);

    public static void SetUserPropertyAttributionCampaign(string property) =>
        AnalyticsService.SetUserProperty(AttributionKeyPrefix + UserPropertyAttributionCampaignSuffix, property);

    // Account, home, story and tutorial.

    public static void CreateAccount(string acountType, string userName) =>
        Send(EventCreateAccount, T("account_type", acountType), T("user_name", userName));

    public static void SelectCreateAccountButton(string accountType) =>
        Send(EventSelectCreateAccountButton, T("account_type", accountType));

    /// <summary>
    /// The answer does not decide whether the event is sent: a refusal is reported too, with yes_no
    /// 0.
    /// </summary>
    public static void AgreePrivacyPolicyForCreateAccount(string accountType, bool yesNo) =>
        Send(EventAgreePrivacyPolicyForCreateAccount, T("account_type", accountType), Flag("yes_no", yesNo));

    public static void DeleteAccount(bool yesNo) => Send(EventDeleteAccount, Flag("yes_no", yesNo));

    /// <summary>
    /// The key is "username" here and in UpdateUserName, but "user_name" in CreateAccount; a report
    /// that joins them has to read both.
    /// </summary>
    public static void FirstOpenHomeScreen(string username) => Send(EventFirstOpenHomeScreen, T("username", username));

    public static void StartStory(int storyGroup) => Send(EventStartStory, I("story_group", storyGroup));

    /// <summary>
    /// A skipped story is reported as finished too, and only the flag tells it from one that was
    /// read to the end.
    /// </summary>
    public static void FinishStory(int storyGroup, bool skip) => Send(EventFinishStory, I("story_group", storyGroup), Flag("skip", skip));

    /// <summary>
    /// The type is the number of an InteractiveTutorialType, so CreateAcount reports 1.
    /// FinishTutorial needs the same number for the two events to be matched.
    /// </summary>
    public static void StartTutorial(int type) => Send(EventStartTutorial, I("type", type));

    public static void FinishTutorial(int type) => Send(EventFinishTutorial, I("type", type));

    // Player, eggs and monsters.

    public static void PlayerLevelUp(int playerLevel, int playerStamina, int playerStaminaLimit) =>
        Send(EventPlayerLevelUp, I("player_level", playerLevel), I("player_sta", playerStamina), I("player_sta_limit", playerStaminaLimit));

    /// <summary>
    /// The two ids differ in kind: the monster's goes as an integer, the player's own copy has a
    /// 64-bit id and goes as a double. The level is the one userMonster holds at the call, so the
    /// model must already be updated if the new level is to be reported.
    /// </summary>
    public static void MonsterLevelUp(MonsterModel monster, UserMonsterModel userMonster) =>
        Send(EventMonsterLevelUp, I("monster_id", monster.id), Id("user_monster_id", userMonster.id), I("level", userMonster.level));

    public static void HatchEgg(int eggId, string eggType) => Send(EventHatchEgg, I("egg_id", eggId), T("egg_type", eggType));

    public static void SelectMonster(int monsterId) => Send(EventSelectMonster, I("monster_id", monsterId));

    public static void FuseMonster(int monsterId, string fuseResult, int rewardExp, int[]? materialMonsterIds)
    {
        // A list is used because the number of parameters depends on the materials. Materials 12
        // and 15 add material_monster_id_1 = 12 and material_monster_id_2 = 15.
        var parameters = new List<AnalyticsParameter> { I("monster_id", monsterId), T("fuse_result", fuseResult), I("reward_exp", rewardExp) };
        Numbered(parameters, "material_monster_id_{0}", materialMonsterIds, id => id);
        Send(EventFuseMonster, parameters);
    }

    // Quests.

    public static void SelectDungeonTab(string dungeonType) => Send(EventSelectDungeonTab, T("dungeon_type", dungeonType));

    /// <summary>
    /// The id is already unsigned, so it converts straight to a double and does not need the
    /// reinterpretation that Id does for signed model ids.
    /// </summary>
    public static void SelectDungeon(ulong dungeonId) => Send(EventSelectDungeon, F("dungeon_id", dungeonId));

    public static void SelectQuest(int questId) => Send(EventSelectQuest, I("quest_id", questId));

    /// <summary>One "user_monster_id_{n}" per place; an empty place sends 0.</summary>
    public static void StartQuest(int questId, int partyId, UserMonsterModel?[]? userMonsters)
    {
        var parameters = new List<AnalyticsParameter> { I("quest_id", questId), I("party_id", partyId) };
        if (userMonsters is not null)
        {
            // The loop is written out because the Numbered helpers produce integers or texts,
            // while these ids have to go as doubles through Id.
            for (var i = 0; i < userMonsters.Length; i++)
            {
                // An empty place keeps its key so that the number always names the place: ids 7,
                // none and 9 are sent as 7, 0 and 9 under the numbers 1, 2 and 3.
                parameters.Add(Id(Key("user_monster_id_{0}", i), userMonsters[i]?.id ?? 0));
            }
        }
        Send(EventStartQuest, parameters);
    }

    public static void SkipQuest(int questId) => Send(EventSkipQuest, I("quest_id", questId));

    /// <summary>
    /// "monster_{n}" is "monsterId,level,bp,skillLevel,id" of the place (five zeros for an empty one), "reward_{n}"
    /// is "type,id,amount".
    /// </summary>
    public static void FinishQuest(int questId, string questResult, UserMonsterModel?[]? userMonsters, int totalBP, RewadItemModel?[]? rewards, int turn)
    {
        var parameters = new List<AnalyticsParameter> { I("quest_id", questId), T("quest_result", questResult), I("total_bp", totalBP) };
        // Both arrays may hold null elements. MonsterText and RewardText turn those into zeros, so
        // no number is skipped and "monster_3" is the third place even when the second is empty.
        Numbered(parameters, "monster_{0}", userMonsters, MonsterText);
        Numbered(parameters, "reward_{0}", rewards, RewardText);
        parameters.Add(I("turn", turn));
        Send(EventFinishQuest, parameters);
    }

    /// <summary>
    /// The choice goes as a word and not as the 1 or 0 of Flag, so a report has to compare texts.
    /// </summary>
    public static void RejoinQuest(bool isRejoin) => Send(EventRejoinQuest, T("rejoin", isRejoin ? "rejoin" : "cancel"));

    // Missions, news and the book.

    public static void CompleteMission(int missionId, int itemType, int itemCount) =>
        Send(EventCompleteMission, I("mission_id", missionId), I("item_type", itemType), I("item_count", itemCount));

    public static void SelectMissionType(string missionType) => Send(EventSelectMissionType, T("mission_type", missionType));

    public static void SelectUserNews(int newsId) => Send(EventSelectUserNews, I("news_id", newsId));

    public static void SelectGameNews() => Send(EventSelectGameNews);

    public static void CheckLatestNews(int newsId, bool dontShowToday, bool checkDetail) =>
        Send(EventCheckLatestNews, I("news_id", newsId), Flag("dont_show_today", dontShowToday), Flag("check_detail", checkDetail));

    /// <summary>
    /// Three of these keys are in camel case, unlike the keys of the other events. They are sent as
    /// written, so changing one to match the rest would start a new parameter.
    /// </summary>
    public static void SelectNewsContent(int screen, string newsContentId, bool isNew, int contentType) =>
        Send(EventSelectNewsContent, I("screen", screen), T("newsContentId", newsContentId), Flag("isNew", isNew), I("contentType", contentType));

    public static void OpenBook() => Send(EventOpenBook);

    public static void SelectBookDetail(int monsterId, int bookId) => Send(EventSelectBookDetail, I("monster_id", monsterId), I("book_id", bookId));

    // Parties and formations.

    public static void SelectParty(int partyId) => Send(EventSelectParty, I("party_id", partyId));

    /// <summary>"is_omakase" is the flag's own text, "True" or "False".</summary>
    public static void EditParty(int partyId, int formationId, int[]? monsters, bool isAuto)
    {
        var parameters = new List<AnalyticsParameter> { I("party_id", partyId), I("formation_id", formationId) };
        // The identity function only widens each int to the long that Numbered expects.
        Numbered(parameters, "monster_id_{0}", monsters, id => id);
        // The text of a bool does not vary with the culture, so no invariant formatting is needed,
        // but its capital letter matters to whoever compares it.
        parameters.Add(T("is_omakase", isAuto.ToString()));
        Send(EventEditParty, parameters);
    }

    public static void SelectFormation(int formationId) => Send(EventSelectFormation, I("formation_id", formationId));

    /// <summary>
    /// The outcome is sent as "success" or "failure" under formation_result. ImportWallet spells
    /// its failure differently, so the two texts cannot share a constant.
    /// </summary>
    public static void StrengthenFormation(int formationId, bool result, int goldConsumption) =>
        Send(EventStrengthenFormation, I("formation_id", formationId), T("formation_result", result ? "success" : "failure"), I("gold_consumption", goldConsumption));

    // PvP.

    public static void StartPvPBattle(IPvpPlayerPanel myPlayer, IPvpPlayerPanel opponentPlayer, IPvpSideParties ownParty, IPvpSideParties opponentParty)
    {
        // The rating is the panel's text, sent unchanged and not parsed into a number.
        var parameters = new List<AnalyticsParameter> { T("own_rate", myPlayer.PLAYER_RATE_TEXT) };
        // The strengths are computed during this call from the side's parties, formations and
        // characters, so both sides must be filled before the event is sent.
        AddPartyStrengths(parameters, "own_party_bp_{0}", ownParty);
        // EndPvPBattle uses the same spelling of this key. Change both together, or the ratings
        // before and after a battle can no longer be compared under one key.
        parameters.Add(T("opponet_rate", opponentPlayer.PLAYER_RATE_TEXT));
        AddPartyStrengths(parameters, "opponent_party_bp_{0}", opponentParty);
        Send(EventStartPvPBattle, parameters);
    }

    /// <summary>
    /// Wins, ratings and strengths are read from the panels and parties at the time of the call. If
    /// the finished battle is to be included in own_wins or opponet_wins, the panels must have been
    /// updated first.
    /// </summary>
    public static void EndPvPBattle(PvPResultType result, IPvpPlayerPanel myPlayer, IPvpPlayerPanel opponentPlayer, IPvpSideParties ownParty, IPvpSideParties opponentParty, RewadItemModel?[]? rewards, int turn)
    {
        var parameters = new List<AnalyticsParameter>
        {
            T("pvp_result", result.ToString()),
            I("own_wins", myPlayer.WinCount),
            I("opponet_wins", opponentPlayer.WinCount),
        };
        Numbered(parameters, "reward_{0}", rewards, RewardText);
        parameters.Add(I("turn", turn));
        // The strengths are worked out again here and not remembered from StartPvPBattle, so the
        // two events agree only if parties, formations and base parameters have not changed in
        // between.
        AddPartyStrengths(parameters, "own_party_bp_{0}", ownParty);
        parameters.Add(T("own_rate", myPlayer.PLAYER_RATE_TEXT));
        AddPartyStrengths(parameters, "opponent_party_bp_{0}", opponentParty);
        parameters.Add(T("opponet_rate", opponentPlayer.PLAYER_RATE_TEXT));
        Send(EventEndPvPBattle, parameters);
    }

    /// <summary>The sum, over occupied places, of each character's base parameters as BP with the formation's bonus for its place.</summary>
    public static int CalculateTotalBp(UserFormationModel? userFormation, BattleCharacter?[]? characters)
    {
        // A missing array counts as a party without characters and gives 0.
        var total = 0;
        if (characters is null)
        {
            return total;
        }
        // Fetched after the null check, so a call without characters does not touch the cache, and
        // fetched once for the whole loop.
        var master = ApiDataCache.Instance.ForBattle();
        // The place is the index in the array, counted from 0, and is handed to the calculator as
        // it is. Closing up the gaps beforehand would give characters the bonus of a different
        // place.
        for (var place = 0; place < characters.Length; place++)
        {
            // An empty place adds nothing but still uses up its index, so the characters after it
            // keep their own places.
            if (characters[place] is not { } character)
            {
                continue;
            }
            var p = character.OriginalParameter;
            // A null formation is passed on to the calculator, not treated as an empty party. If
            // places 0 and 2 come to 1200 and 900 and place 1 is empty, the total is 2100.
            total += ParameterCalculator.CalculateBpWithFormationApplied(userFormation, place, p.Hp, p.Attack, p.Defense, p.MagicAttack, p.MagicDefense, p.Speed, master);
        }
        return total;
    }

    // Profile and wallets.

    public static void OpenProfile() => Send(EventOpenProfile);

    /// <summary>
    /// Reports only that the copy took place; the address is not a parameter.
    /// </summary>
    public static void CopyWalletAddress() => Send(EventCopyWalletAddress);

    /// <summary>
    /// Sent without parameters, as is CopySercretKey, so the key's text is not part of either
    /// event.
    /// </summary>
    public static void ViewSercretKey() => Send(EventViewSercretKey);

    public static void CopySercretKey() => Send(EventCopySercretKey);

    public static void UpdateUserName(string username) => Send(EventUpdateUserName, T("username", username));

    public static void OpenWalletSetting() => Send(EventOpenWalletSetting);

    /// <summary>The failure text is "failuer", as the dashboards have always received it.</summary>
    public static void ImportWallet(bool result) => Send(EventImportWallet, T("result", result ? "success" : "failuer"));

    // Menu pages and language.

    public static void OpenContact() => Send(EventOpenContact);

    public static void OpenFAQ() => Send(EventOpenFAQ);

    public static void OpenTOS() => Send(EventOpenTOS);

    public static void OpenPrivacyPolicy() => Send(EventOpenPrivacyPolicy);

    public static void ChangeLanguage(string lang) => Send(EventChangeLanguage, T("language", lang));

    // Gacha and gem shop.

    public static void OpenGacha() => Send(EventOpenGacha);

    public static void SelectGacha(int gahcaId) => Send(EventSelectGacha, I("gacha_id", gahcaId));

    public static void OpenProvidingRatio(int gahcaId, int screen) => Send(EventOpenProvidingRatio, I("gacha_id", gahcaId), I("screen", screen));

    /// <summary>
    /// enough_gem is the caller's number, sent unchanged. Unlike the bool arguments elsewhere it is
    /// not mapped to 1 or 0 here, so callers have to agree on its values.
    /// </summary>
    public static void PlayGacha(int gahcaId, int playType, int enoughGem) =>
        Send(EventPlayGacha, I("gacha_id", gahcaId), I("play_type", playType), I("enough_gem", enoughGem));

    public static void ConfirmPlayGacha(int gahcaId, int playType) => Send(EventConfirmPlayGacha, I("gacha_id", gahcaId), I("play_type", playType));

    public static void GachaPerformanceSkip(int gahcaId) => Send(EventGachaPerformanceSkip, I("gacha_id", gahcaId));

    public static void PlayGachaAgain(int gahcaId, int playType, int enoughGem, int performanceId, GachaResultModel?[]? gachaResults)
    {
        var parameters = new List<AnalyticsParameter>
        {
            I("gacha_id", gahcaId), I("play_type", playType), I("enough_gem", enoughGem), I("performance_id", performanceId),
        };
        // Adds one gacha_content_id key per result after the four fixed parameters; with null
        // results the event goes out with those four alone.
        AddGachaContents(parameters, gachaResults);
        Send(EventPlayGachaAgain, parameters);
    }

    public static void ConfirmPlayGachaAgain(int gahcaId, int playType, int performanceId, GachaResultModel?[]? gachaResults)
    {
        var parameters = new List<AnalyticsParameter> { I("gacha_id", gahcaId), I("play_type", playType), I("performance_id", performanceId) };
        // The content keys are built by the same helper as in PlayGachaAgain, so the two events
        // number their results alike.
        AddGachaContents(parameters, gachaResults);
        Send(EventConfirmPlayGachaAgain, parameters);
    }

    public static void ExecutedGacha(int gahcaId, int playType, int freeGem, int paidGem) =>
        Send(EventExecutedGacha, I("gacha_id", gahcaId), I("play_type", playType), I("free_gem", freeGem), I("paid_gem", paidGem));

    public static void ChangePickupItemDesc(int gahcaId, int gachaContentId) =>
        Send(EventChangePickupItemDesc, I("gacha_id", gahcaId), I("gacha_content_id", gachaContentId));

    /// <summary>Content type 0 the fund settlement act, 1 the specified commercial transactions; screen 0 the gacha information, 1 the gem shop.</summary>
    public static void OpenLegalInfo(int contentType, int screen) => Send(EventOpenLegalInfo, I("content_type", contentType), I("screen", screen));

    /// <summary>Screen 0 the global header, 1 the gacha screen.</summary>
    public static void OpenGemShop(int screen) => Send(EventOpenGemShop, I("screen", screen));

    /// <summary>
    /// Only whether the birth date was empty is reported; the date itself is not passed in.
    /// </summary>
    public static void SelectGem(string productId, bool emptyBirthDate) => Send(EventSelectGem, T("product_id", productId), Flag("empty_birthdate", emptyBirthDate));

    // Presents, items and store review.

    /// <summary>Screen 0 the main menu, 1 the gacha list.</summary>
    public static void OpenPresentBox(int screen) => Send(EventOpenPresentBox, I("screen", screen));

    public static void ReceivePresent(int userPresentId) => Send(EventReceivePresent, I("user_present_id", userPresentId));

    /// <summary>
    /// These ids are ints and go as integers, under the same stem as the single user_present_id of
    /// ReceivePresent but with a number at the end.
    /// </summary>
    public static void ReceiveAllPresents(int[]? userPresentIds)
    {
        var parameters = new List<AnalyticsParameter>();
        Numbered(parameters, "user_present_id_{0}", userPresentIds, id => id);
        // With a null or empty array the event is still sent, only without parameters.
        Send(EventReceiveAllPresents, parameters);
    }

    /// <summary>Screen 0 the menu drawer, 1 the monster detail, 2 the party selection, 3 the PvP menu, 4 the main menu's rare-egg item.</summary>
    public static void OpenItemBox(int screen) => Send(EventOpenItemBox, I("screen", screen));

    public static void UseItem(int itemId) => Send(EventUseItem, I("item_id", itemId));

    public static void ShowStoreReview(int screen) => Send(EventShowStoreReview, I("screen", screen));

    /// <summary>
    /// "[" + the elements joined by "," + "]": a value-type element as its invariant text, any other as JSON with its
    /// fields as declared. No event sends it; it is kept for reports that need an array in one value.
    /// </summary>
    public static string ToJsonArray(Array? array)
    {
        // A null array gives "[]", the same as an empty one. The ints 1 and 2 give "[1,2]".
        var text = new StringBuilder("[");
        if (array is not null)
        {
            // Tracks the first element so that a comma goes before each later one and none is left
            // at the end.
            var first = true;
            foreach (var element in array)
            {
                if (!first)
                {
                    text.Append(',');
                }
                first = false;
                // The order of the cases matters: null has no type to ask for, and value types are
                // taken before the JSON case. A string is not a value type, so it reaches the
                // serializer and comes out quoted and escaped. The invariant culture keeps 1.5
                // from becoming "1,5", which would read as two elements.
                text.Append(element switch
                {
                    null => "null",
                    ValueType value => Convert.ToString(value, CultureInfo.InvariantCulture),
                    _ => JsonSerializer.Serialize(element, element.GetType(), JsonFields),
                });
            }
        }
        return text.Append(']').ToString();
    }

    /// <summary>
    /// By default the serializer writes public properties and leaves public fields out; this option
    /// adds the fields. The instance is shared because the serializer caches what it learns about
    /// types in its options.
    /// </summary>
    private static readonly JsonSerializerOptions JsonFields = new() { IncludeFields = true };

    /// <summary>
    /// Adds one strength per battle party. The key counts the position in the list, not the party's
    /// number: parties numbered 3 and 1 are sent under 1 and 2, and the party number serves only to
    /// find the records.
    /// </summary>
    private static void AddPartyStrengths(List<AnalyticsParameter> parameters, string format, IPvpSideParties side)
    {
        var battleParties = side.PvpBattleParties;
        for (var i = 0; i < battleParties.Count; i++)
        {
            var battleParty = battleParties[i];
            // Each side is measured with its own records: the opponent's formations are not the player's.
            var party = side.GetUserMosnterPartyByNumber(battleParty.PartyNumber);
            // Without a party record there is no formation to look up; the characters are still
            // summed, with a null formation.
            var formation = party is null ? null : side.GetUserFormationByFormationId(party.formationId);
            var bp = CalculateTotalBp(formation, battleParty.Characters);
            // The strength goes as text, whereas total_bp in FinishQuest goes as an integer, so
            // the two cannot be read the same way in a report.
            parameters.Add(T(Key(format, i), bp.ToString(CultureInfo.InvariantCulture)));
        }
    }

    private static void AddGachaContents(List<AnalyticsParameter> parameters, GachaResultModel?[]? gachaResults)
    {
        // Null is accepted so that callers can pass on results they do not have; no key is added
        // then.
        if (gachaResults is null)
        {
            return;
        }
        for (var i = 0; i < gachaResults.Length; i++)
        {
            // A missing result and a result without content both send 0, which keeps the later
            // numbers in step with the array. The id goes as a double through Id, not as an
            // integer.
            parameters.Add(Id(Key("gacha_content_id_{0}", i), gachaResults[i]?.gachaContent?.id ?? 0));
        }
    }

    /// <summary>
    /// Joins five fields in a fixed order that readers of the text depend on: monster 12 at level
    /// 30 with bp 4500, skill level 2 and id 987 gives "12,30,4500,2,987". The id is appended apart
    /// because it is a long. As text it keeps all its digits, which a double might not. The text
    /// for null must keep the same number of fields.
    /// </summary>
    private static string MonsterText(UserMonsterModel? monster) => monster is null
        ? "0,0,0,0,0"
        : string.Join(",", new[] { monster.monsterId, monster.level, monster.bp, monster.skillLevel }.Select(Invariant).Append(Invariant(monster.id)));

    /// <summary>
    /// Type 2, id 5 and amount 100 give "2,5,100". A null reward gives as many zeros as there are
    /// fields, so a reader can split both forms alike.
    /// </summary>
    private static string RewardText(RewadItemModel? reward) => reward is null
        ? "0,0,0"
        : string.Join(",", Invariant(reward.gameObjectType), Invariant(reward.gameObjectId), Invariant(reward.gameObjectAmount));

    /// <summary>
    /// Ints need this overload of their own because the generic one below accepts only reference
    /// types. It sends integers, the generic one texts.
    /// </summary>
    private static void Numbered(List<AnalyticsParameter> parameters, string format, int[]? values, Func<int, long> value)
    {
        if (values is null)
        {
            return;
        }
        for (var i = 0; i < values.Length; i++)
        {
            parameters.Add(I(Key(format, i), value(values[i])));
        }
    }

    /// <summary>
    /// Null elements are not skipped but handed to the text function, which therefore has to accept
    /// null.
    /// </summary>
    private static void Numbered<TElement>(List<AnalyticsParameter> parameters, string format, TElement?[]? values, Func<TElement?, string> text)
        where TElement : class
    {
        if (values is null)
        {
            return;
        }
        for (var i = 0; i < values.Length; i++)
        {
            parameters.Add(T(Key(format, i), text(values[i])));
        }
    }

    /// <summary>
    /// Turns the index from 0 into a number from 1: "reward_{0}" with index 0 becomes "reward_1".
    /// This is a plain text replacement, so a format without "{0}" comes back unchanged and would
    /// give all elements the same key.
    /// </summary>
    private static string Key(string format, int index) => format.Replace("{0}", Invariant(index + 1), StringComparison.Ordinal);

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Needed beside the long overload because MonsterText passes the method itself to Select over
    /// ints, and a method taking long does not fit a delegate taking int.
    /// </summary>
    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null text is passed on as it is; nothing here replaces it or drops the parameter.
    /// </summary>
    private static AnalyticsParameter T(string key, string? value) => AnalyticsParameter.Text(key, value);

    /// <summary>
    /// Takes a long so that ints and the results of Numbered both fit. A 64-bit id would compile
    /// here too, but would then be sent as an integer; use Id for those.
    /// </summary>
    private static AnalyticsParameter I(string key, long value) => AnalyticsParameter.Integer(key, value);

    /// <summary>
    /// For values that are already positive or unsigned; a signed model id belongs in Id, since a
    /// negative one would stay negative here.
    /// </summary>
    private static AnalyticsParameter F(string key, double value) => AnalyticsParameter.Float(key, value);

    private static AnalyticsParameter Flag(string key, bool value) => AnalyticsParameter.Integer(key, value ? 1 : 0);

    // Ids are unsigned 64-bit on the server; the models keep them in long, so a negative one is read back as unsigned.
    private static AnalyticsParameter Id(string key, long id) => AnalyticsParameter.Float(key, unchecked((ulong)id));

    /// <summary>
    /// For events whose parameters are all known in the call. An event without parameters passes an
    /// empty array, not null.
    /// </summary>
    private static void Send(string name, params AnalyticsParameter[] parameters) => AnalyticsService.LogEvent(name, parameters);

    /// <summary>
    /// For events whose parameter count depends on their data. Each caller builds a new list and
    /// does not use it after this call, so no two events share one.
    /// </summary>
    private static void Send(string name, List<AnalyticsParameter> parameters) => AnalyticsService.LogEvent(name, parameters);
}
