/*
 * Fills view contexts by hand with fixed sample values and hands them, paired with their views, to
 * the shared window helper that shoots them, so the pictures need neither a server nor a played
 * match. The test passes a lazy sequence: Screens gives the English lobby, then what Others
 * builds, then the Japanese lobby. Being iterators, they run step by step as the helper asks for
 * the next screen. That order matters, because the last step swaps the player data in the current
 * world to Japanese, and a screen built after it would meet that language too.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Party;
using Zuthrane.Game.Scenes.Pvp;
using Zuthrane.Game.Scenes.Quest;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Pictures of the PvP screens in the real window: the lobby, the ranking, the PvP party selection, the matching,
/// the result and the rewards (the battle itself is drawn by the relay's window test). Written to ZUTHRANE_SCREENSHOTS (else a temporary
/// folder) and checked to be non-empty PNGs.
/// </summary>
public sealed class PvpScreenshotTests
{
    [WindowFact]
    public void The_pvp_screens_are_drawn_in_the_window()
    {
        var folder = GameWindow.ShotFolder("zuthrane-pvp-shots-");
        // Select is lazy as well, so no context exists until ShootViews starts to enumerate. The
        // "pvp-" prefix is added here, which turns "lobby" into "pvp-lobby" and keeps the names in
        // Screens short. The callback registers BuiltContentPictures as the world's IKitServices.
        GameWindow.ShootViews(folder, Screens().Select(s => ("pvp-" + s.Name, new[] { (s.View, s.Context) })),
            world => world.Services.Set<Zuthrane.Game.Framework.Kit.Seams.IKitServices>(new BuiltContentPictures()));
    }

    /// <summary>
    /// Takes a fresh English lobby and overwrites its texts and its banner path. What is not
    /// overwritten, such as the rate of 1516, the energy gauges and the recovery times, stays equal
    /// in both lobbies, so the two pictures differ by language alone. A new text in Lobby needs its
    /// Japanese counterpart here, or it shows in English.
    /// </summary>
    private static PvPMainMenuContext JapaneseLobby()
    {
        var japanese = Lobby();
        japanese.SeasonName.Value = "フリーバトル 第2期";
        japanese.BannerAssetPath.Value = "pvp_season_free_jp";
        japanese.FreeBattleText.Value = "フリーバトル";
        japanese.PartyText.Value = "PvPパーティ";
        japanese.FormationText.Value = "陣形";
        japanese.RankingText.Value = "ランキング";
        japanese.RewardInfoText.Value = "報酬";
        japanese.HomeText.Value = "ホーム";
        japanese.EventBattleText.Value = "イベントバトル";
        japanese.DictionaryText.Value = "図鑑";
        japanese.MissionText.Value = "ミッション";
        japanese.NotificationText.Value = "お知らせ";
        return japanese;
    }

    /// <summary>
    /// Builds a new context on each call, which lets JapaneseLobby change its copy without touching
    /// the English one. The flags are plain values that nothing here derives from the numbers, so
    /// they must be kept in step by hand: 4 of 5 free battle energy goes with the "not full" flag
    /// and a recovery time.
    /// </summary>
    private static PvPMainMenuContext Lobby()
    {
        var lobby = new PvPMainMenuContext();
        lobby.IsActivateFreeBattle.Value = true;
        lobby.SeasonName.Value = "Free battles: season 2";
        lobby.BannerAssetPath.Value = "pvp_season_free_en";
        lobby.CrownColor.Value = 2;
        lobby.PLAYER_RATE_TEXT.Value = "1516";
        lobby.FreeBattleEnergyGauge.Value = 4;
        lobby.FreeBattleMaxEnergy.Value = 5;
        lobby.IsNotfullFreeBattleEnergy.Value = true;
        lobby.FREE_BATTLE_RECOVERY_AT.Value = "09:42";
        lobby.FreeBattleText.Value = "Free battle";
        lobby.PartyText.Value = "PvP parties";
        lobby.FormationText.Value = "Formations";
        lobby.RankingText.Value = "Ranking";
        lobby.RewardInfoText.Value = "Rewards";
        lobby.HomeText.Value = "Home";
        lobby.DictionaryText.Value = "Monster book";
        lobby.MissionText.Value = "Missions";
        lobby.NotificationText.Value = "News";
        lobby.IsActivateEventBattle.Value = true;
        lobby.EventBattleText.Value = "Event battle";
        lobby.EventBattleEnergyGauge.Value = 2;
        lobby.IsNotFullEventBattleEnergy.Value = true;
        lobby.EVENT_BATTLE_RECOVERY_AT.Value = "29:10";
        return lobby;
    }

    /// <summary>
    /// Must be enumerated lazily while the window's world is current. Putting the sequence into a
    /// list first would run the language switch before the first picture is drawn, and
    /// World.Current would be whichever world was set at that moment.
    /// </summary>
    private static IEnumerable<(string Name, ViewBuilder View, Context Context)> Screens()
    {
        yield return ("lobby", PvpViews.Lobby(), Lobby());
        foreach (var screen in Others())
        {
            yield return screen;
        }

        // Last, a Japanese player's lobby (the screens are made one by one in the window's world): the season's
        // banner in the player's language, its words on the picture, and the table's formats.
        var japanese = new Zuthrane.Game.Api.ApiDataCache();
        // The language is set before the cache is registered and before the lobby view is built,
        // so the view never meets this cache in another language. The registration stays in the
        // world afterwards.
        japanese.User.UpdateUserLangType(LanguageType.Ja);
        World.Current.Services.Set(japanese);
        yield return ("lobby-ja", PvpViews.Lobby(), JapaneseLobby());
    }

    /// <summary>
    /// Gives one filled context per screen. Each is complete before its yield, since the code
    /// behind a yield runs only once the next screen is asked for.
    /// </summary>
    private static IEnumerable<(string Name, ViewBuilder View, Context Context)> Others()
    {
        var ranking = new PvPMainMenuRankingContext();
        ranking.RankingTitleText.Value = "Ranking";
        ranking.TopRankingText.Value = "Top";
        ranking.YourRankingText.Value = "Your place";
        ranking.PageNum.Value = 1;
        ranking.MaxPageNum.Value = 1;
        // The rows are added in the order of their places. Only the first is marked as the
        // player's own, so the picture holds both kinds of row; its 1516 agrees with the rate in
        // the lobby.
        foreach (var (place, name, rate, own) in new[] { (1, "Leader (you)", 1516, true), (2, "Rival", 1484, false), (3, "Wanderer 2", 1450, false) })
        {
            var row = new PvPMainMenuRankingContentContext();
            row.Ranking.Value = place;
            row.UserName.Value = name;
            row.Rate.Value = rate;
            row.IsOwn.Value = own;
            // One string carries three groups of five names: commas part the names and two spaces
            // part the groups. The last group is five dashes, so the row is also drawn with a
            // group that has no names.
            row.MonstersText.Value = "Aquafin,Emberkit,Leafling,Voltpup,Stoneback  Mistral,Glowbug,Duskwing,Tidecaller,Flarefox  -,-,-,-,-";
            ranking.RankingContents.Add(row);
        }

        // The unranked player is set on the ranking context itself and not added as a row, so it
        // has no place number.
        ranking.HasUnranked.Value = true;
        ranking.UnrankedName.Value = "Newcomer (you)";
        ranking.UnrankedRate.Value = 1500;
        yield return ("ranking", PvpViews.Ranking(), ranking);

        var select = new QuestPartySelectContext();
        // The quest pictures use this same context type for their party selection; this flag and
        // the matching text make it the PvP variant.
        select.IsPvpMatching.Value = true;
        select.PvpMatchingText.Value = "Find an opponent";
        select.CurrentPartyNumber.Value = PartyNumber.Two;
        select.FormationName.Value = "Line";
        select.VanguardEffectText.Value = "Vanguard: Defense5%UP";
        select.RearguardEffectText.Value = "Rearguard: Attack5%UP";
        select.PARTY_TEXT2.Value = "Edit";
        select.PARTY_TEXT3.Value = "Formations";
        select.TotalBP.Value = 1520;
        for (var i = 0; i < 5; i++)
        {
            var p = new QuestMonsterPlaceContext();
            p.IsExist.Value = true;
            p.Rarity.Value = 2;
            p.AssetPath.Value = "monster_00" + (i + 6);
            p.BP.Value = "BP:" + (300 + (i * 10));
            select.Monsters.Add(p);
        }

        yield return ("party-select", PartyViews.Select(), select);

        var matching = new PvpMatchingContext();
        // The two flags describe one state and are set as a pair: the search is over and an
        // opponent is found, so the name and rate below have something to show.
        matching.IsSearching.Value = false;
        matching.IsMatched.Value = true;
        matching.MatchedText.Value = "Opponent found";
        matching.OpponentName.Value = "Rival";
        matching.OpponentRate.Value = 1500;
        matching.CancelText.Value = "Cancel";
        yield return ("matching", PartyViews.PvpMatching(), matching);

        var result = new PvpResultContext();
        result.IsWin.Value = true;
        result.ResultText.Value = "Victory";
        result.MyName.Value = "Leader";
        result.OpponentName.Value = "Rival";
        result.MyWinCount.Value = 3;
        result.OpponentWinCount.Value = 1;
        result.PLAYER_RATE_TEXT.Value = "1516";
        // Rate and difference belong together: 1516 after a gain of 16 means 1500 before the
        // match. The reward screen below repeats both numbers.
        result.RateDiff.Value = 16;
        result.ReturnResultText.Value = "Next";
        yield return ("result", PvpBattleViews.Result(), result);

        var reward = new PvpRewardContext();
        reward.IsWin.Value = true;
        reward.RewardTitleText.Value = "Rewards";
        reward.PLAYER_RATE_TEXT.Value = "1516";
        reward.RateDiff.Value = 16;
        reward.ToPvpMainMenuText.Value = "Back to the lobby";
        var gold = new QuestRewardContext();
        gold.IsGold.Value = true;
        gold.Name.Value = "Gold";
        gold.Value.Value = 100;
        reward.Rewards.Add(gold);
        yield return ("reward", PvpBattleViews.Reward(), reward);
    }
}
