using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Reports the outcome once and shows it with both panels, the battle log's page and the rate change counting to
/// the new rate. The screen opens when the answer is in; a failed report still lets the player leave for the lobby
/// (the match then stays unrated on the server's side).
/// </summary>
public class PvpStateResult(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    public const int Won = 1;
    public const int Lost = 2;

    public override void OnEnter(object? argument)
    {
        Fill();
        // Started on the runner directly: nothing that stops the runner's current routine may end the report.
        GlobalRoutineRunner.Instance?.StartRoutine(Process());
    }

    /// <summary>Fills the result screen from the battle (panels, texts, the log oldest first) and binds it, not yet opened.</summary>
    public void Fill()
    {
        var menu = Owner.PvpMenuContext;
        menu.IsLogMode.Value = false;
        menu.Close();
        var result = Owner.PvpResultContext;
        result.SelectClick = OnClick;
        result.Rating.Value = 100;
        result.NextRating.Value = 200;
        result.RatingRate.Value = 100f / 200f;
        result.RatingAmount.Value = 100;
        result.MyPlayer.Value = menu.MyPlayer;
        result.OpponentPlayer.Value = menu.OpponentPlayer;
        result.IsMyPlayer.Value = menu.MyPlayer.IsMyPlayer.Value;
        result.ShowLogText.Value = Text("PVP_INGAME_TEXT4");
        result.ReturnResultText.Value = Text("PVP_INGAME_TEXT5");
        result.ToPvpMainMenuText.Value = result.IsWin.Value ? "" : Text("PVP_INGAME_TEXT6");
        result.ResultText.Value = Text(result.IsWin.Value ? "PVP_INGAME_TEXT9" : "PVP_INGAME_TEXT10");
        (result.MyName.Value, result.OpponentName.Value) = (menu.MyPlayer.Name.Value, menu.OpponentPlayer.Name.Value);
        (result.MyWinCount.Value, result.OpponentWinCount.Value) = (menu.MyPlayer.WinCount.Value, menu.OpponentPlayer.WinCount.Value);
        result.LogContents.Clear();
        foreach (var row in menu.LogContents.Reverse())
        {
            result.LogContents.Add(row);
        }

        Owner.PvpResult?.Bind(result);
    }

    public override void OnExit()
    {
        Owner.PvpResultContext.SelectClick = null;
        Owner.PvpResultContext.Close();
    }

    private IEnumerator Process()
    {
        var cache = ApiDataCache.Instance;
        var pvp = cache.PvpDataCache;
        var result = Owner.PvpResultContext;
        var won = result.IsWin.Value;
        var api = new PvpBattleEndBattleApi();
        api.Request.targetUserId = pvp.GetMatchingUserId();
        api.Request.pvpBattleSeasonId = pvp.GetMatchingUserPvpBattleSeasonId();
        api.Request.result = won ? Won : Lost;
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }

            Owner.EndResponse = response;
            if (SystemManager.Instance is { } system && response.user is { } user)
            {
                system.Header.Gold = user.gold;
                system.UpdateHeaderByRank(user.rank);
            }
        });
        Show(Owner.EndResponse);
    }

    /// <summary>Opens the result with the end call's answer (none after a failed report): the crown, and the rate change counted.</summary>
    public void Show(PvpBattleEndBattleResponse? response)
    {
        var pvp = ApiDataCache.Instance.PvpDataCache;
        var result = Owner.PvpResultContext;
        var won = result.IsWin.Value;
        var menu = Owner.PvpMenuContext;
        AnalyticsEvents.EndPvPBattle(won ? PvPResultType.WON : PvPResultType.LOST, menu.MyPlayer, menu.OpponentPlayer, Owner.MyParty,
            Owner.OpponentParty, response?.rewardItems, Owner.BattleContext?.TeamTurn ?? 0);
        SoundManager.Instance?.PlaySE(won ? SEType.Clear : SEType.LoseFailure, 0f);
        result.CrownColor.Value = pvp.GetPlayerCrownColor();
        var before = pvp.GetPlayerRate();
        var after = response?.userPvpBattleSeason?.rate ?? before;
        result.RateChange = after - before;
        PvpRateAnimation.Play(before, after, result.RateDiff, result.PLAYER_RATE_TEXT, result.IsRateDiffAnimationFinished);
        result.IsEnded.Value = true;
        result.Open();
    }

    private void OnClick()
    {
        if (!Owner.PvpResultContext.IsEnded.Value)
        {
            return;
        }

        Owner.PvpResultContext.Close();
        Owner.ChangeState(PvpStateType.Reward, Owner.EndResponse);
    }
}
