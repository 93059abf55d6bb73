/*
 * Prepares the lobby before it can be used. OnEnter creates three view models, fills their fixed
 * texts, binds them to their views and stores them on the manager, where PvPMainMenuStateMain
 * reads them without a null check. It then sets up the header, takes the party selection flag out
 * of the PvP cache, opens the lobby and, on the first visit, the tutorial. The change to Main
 * comes last, from the callback of the fade-in.
 */
using Zuthrane.Game.Api;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>Builds and binds the lobby's view models, reads the season of the remote configuration, and arrives.</summary>
public class PvPMainMenuStateInit(PvPMainMenuStateManager owner) : StateBase<PvPMainMenuStateManager>(owner)
{
    /// <summary>Present once the lobby's pages were shown by themselves, on the first visit.</summary>
    public const string PvPTutorialKey = "PvPTutorial";

    public override void OnEnter(object? argument)
    {
        var lobby = new PvPMainMenuContext();
        lobby.Season.Value = (int)RemoteConfig.Instance.GetLong("season");
        lobby.FREE_GAUGE_TEXT.Value = Text("PVP_MAINMENU_TEXT9");
        lobby.EVENT_GAUGE_TEXT.Value = Text("PVP_MAINMENU_TEXT9");
        lobby.FreeBattleText.Value = Text("PVP_MAINMENU_TEXT1");
        lobby.PartyText.Value = Text("PVP_MAINMENU_TEXT2");
        lobby.RankingText.Value = Text("PVP_MAINMENU_TEXT3");
        lobby.RewardInfoText.Value = Text("PVP_MAINMENU_TEXT4");
        lobby.HomeText.Value = Text("PVP_MAINMENU_TEXT5");
        lobby.FormationText.Value = Text("PVP_MAINMENU_TEXT6");
        lobby.BeginnerText.Value = Text("PVP_MAINMENU_TEXT27");
        lobby.EventBattleText.Value = Text("PVP_MAINMENU_TEXT7");
        lobby.DictionaryText.Value = Text("DICTIONARY_TITLE");
        lobby.MissionText.Value = Text("MISSION_TITLE");
        lobby.NotificationText.Value = Text("NOTIFICATION_TITLE");
        Owner.PvPMainMenuContext = lobby;
        Owner.PvPMainMenu?.Bind(lobby);

        var ranking = new PvPMainMenuRankingContext();
        ranking.RankingTitleText.Value = Text("PVP_MAINMENU_TEXT3");
        ranking.TopRankingText.Value = Text("PVP_MAINMENU_TEXT21");
        ranking.YourRankingText.Value = Text("PVP_MAINMENU_TEXT22");
        // Row copies this text into each ranking row, so it has to be set before the first page is
        // filled.
        ranking.Unranked.UnrankedText.Value = Text("PVP_MAINMENU_TEXT23");
        Owner.PvPMainMenuRankingContext = ranking;
        Owner.PvpMainMenuRanking?.Bind(ranking);

        var reward = new PvPMainMenuRewardInfoContext();
        reward.REWARD_INFO_TITLE_TEXT.Value = Text("PVP_MAINMENU_TEXT15");
        reward.REWARD_TIPS_TEXT.Value = Text("PVP_MAINMENU_TEXT16");
        Owner.PvPMainMenuRewardInfoContext = reward;
        Owner.PvpMainMenuRewardInfo?.Bind(reward);

        if (SystemManager.Instance is { } system)
        {
            system.Header.Title = Text("PVP_MAINMENU_TITLE");
            system.Header.IconAssetName = "arena";
            system.Header.IsHumberger = false;
            system.Humberger.Close();
        }

        var cache = ApiDataCache.Instance.PvpDataCache;
        // The flag is read and cleared at once so that it counts for a single entry; Main acts on
        // the copy in ReopenPartySelect after its load.
        Owner.ReopenPartySelect = cache.GetIsFromPvPPartySelect();
        cache.SetIsFromPvPPartySelect(false);
        lobby.Open();
        if (!Prefs.HasKey(PvPTutorialKey))
        {
            SystemManager.Instance?.OpenPagedTutorial(TutorialPages.PvP);
            // Written when the tutorial opens, not when it is closed, so breaking it off does not
            // bring it back on the next visit.
            Prefs.SetInt(PvPTutorialKey, 1);
            Prefs.Save();
        }
        SystemServices.FadeIn(0.5f, () => Owner.ChangeState(PvPMainMenuStateType.Main, null), true);
    }
}
