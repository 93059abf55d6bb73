using System.Globalization;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// After a win: the rewards the end call granted and the new rate, then back to the lobby. After a loss the lobby
/// comes back at once and none of a win's steps run.
/// </summary>
public class PvpStateReward(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    private bool _leaving;

    public override void OnEnter(object? argument)
    {
        _leaving = false;
        var reward = Owner.PvpRewardContext;
        reward.IsWin.Value = Owner.PvpResultContext.IsWin.Value;
        if (!reward.IsWin.Value)
        {
            Leave();
            return;
        }

        reward.ToPvpMainMenuText.Value = Text("PVP_INGAME_TEXT6");
        reward.RewardTitleText.Value = Text("PVP_INGAME_TEXT11");
        reward.SelectClick = Leave;
        var response = argument as PvpBattleEndBattleResponse;
        reward.Rewards.Clear();
        foreach (var item in response?.rewardItems ?? [])
        {
            reward.Rewards.Add(PvPMainMenuStateMain.RewardRow(item));
        }

        var before = ApiDataCache.Instance.PvpDataCache.GetPlayerRate();
        var after = response?.userPvpBattleSeason?.rate ?? before;
        reward.RateDiff.Value = after - before;
        reward.PLAYER_RATE_TEXT.Value = after.ToString(CultureInfo.InvariantCulture);
        reward.CrownColor.Value = ApiDataCache.Instance.PvpDataCache.GetPlayerCrownColor();
        reward.IsRateDiffAnimationFinished.Value = true;
        Owner.PvpReward?.Bind(reward);
        reward.Open();
    }

    public override void OnExit() => Owner.PvpRewardContext.SelectClick = null;

    private void Leave()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        Owner.PvpRewardContext.Close();
        SystemServices.FadeOut(0.5f, true, () => SceneLoader.Instance?.LoadScene(SceneType.PvPMainMenu, null, true));
    }
}
