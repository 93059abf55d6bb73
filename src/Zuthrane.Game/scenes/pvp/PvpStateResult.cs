using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// Reports the outcome once and shows it with the rate change. The screen opens when the answer is in; a failed
/// report still lets the player leave for the lobby (the match then stays unrated on the server's side).
/// </summary>
public class PvpStateResult(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    public const int Won = 1;
    public const int Lost = 2;

    public override void OnEnter(object? argument)
    {
        Owner.PvpMenuContext.Close();
        Owner.PvpMenu?.Unbind();
        var result = Owner.PvpResultContext;
        result.SelectClick = OnClick;
        result.ReturnResultText.Value = Text("PVP_INGAME_TEXT5");
        result.ResultText.Value = Text(result.IsWin.Value ? "PVP_INGAME_TEXT9" : "PVP_INGAME_TEXT10");
        var menu = Owner.PvpMenuContext;
        (result.MyName.Value, result.OpponentName.Value) = (menu.MyPlayer.Name.Value, menu.OpponentPlayer.Name.Value);
        (result.MyWinCount.Value, result.OpponentWinCount.Value) = (menu.MyPlayer.WinCount.Value, menu.OpponentPlayer.WinCount.Value);
        Owner.PvpResult?.Bind(result);
        // Started on the runner directly: nothing that stops the runner's current routine may end the report.
        GlobalRoutineRunner.Instance?.StartRoutine(Process());
    }

    public override void OnExit()
    {
        Owner.PvpResultContext.SelectClick = null;
        Owner.PvpResultContext.Close();
        Owner.PvpResult?.Unbind();
    }

    private IEnumerator Process()
    {
        var cache = ApiDataCache.Instance;
        var pvp = cache.PvpDataCache;
        var result = Owner.PvpResultContext;
        var api = new PvpBattleEndBattleApi();
        api.Request.targetUserId = pvp.GetMatchingUserId();
        api.Request.pvpBattleSeasonId = pvp.GetMatchingUserPvpBattleSeasonId();
        api.Request.result = result.IsWin.Value ? Won : Lost;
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
        result.CrownColor.Value = pvp.GetPlayerCrownColor();
        var before = pvp.GetPlayerRate();
        var after = Owner.EndResponse?.userPvpBattleSeason?.rate ?? before;
        result.RateDiff.Value = after - before;
        result.PLAYER_RATE_TEXT.Value = after.ToString(CultureInfo.InvariantCulture);
        result.IsEnded.Value = true;
        result.Open();
        if (before != after)
        {
            yield return new WaitSeconds(1);
        }

        result.IsRateDiffAnimationFinished.Value = true;
    }

    private void OnClick()
    {
        if (!Owner.PvpResultContext.IsEnded.Value)
        {
            return;
        }

        Owner.ChangeState(PvpStateType.Reward, Owner.EndResponse);
    }
}
