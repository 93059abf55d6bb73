using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// After a win: the rank-up dialog when the player's rank rose, a hatch performance for each monster new to the
/// book or a token, the rewards and the rate change again, then back to the lobby. After a loss the lobby comes
/// back at once and none of a win's steps run (no rank-up, no hatch, no reward list).
/// </summary>
public class PvpStateReward(PvpStateManager owner) : StateBase<PvpStateManager>(owner)
{
    public const double HatchSeconds = WonHatchPerformance.Seconds;
    private const float MaxStaminaUpperLimitRate = 2.0f;
    private const int PvpRaremonReviewTiming = 2;

    private PvpBattleEndBattleResponse? _response;
    private WonHatchPerformance? _performance;
    private bool _isSelectOK;
    private bool _leaving;

    /// <summary>The hatch results presented with the performance, in the answer's order.</summary>
    public IReadOnlyList<EggHatchResultModel> Performances => _performance?.Presented ?? [];

    public override void OnEnter(object? argument)
    {
        _response = argument as PvpBattleEndBattleResponse;
        _leaving = false;
        var reward = Owner.PvpRewardContext;
        reward.IsWin.Value = Owner.PvpResultContext.IsWin.Value;
        if (!reward.IsWin.Value)
        {
            OnClick();
            return;
        }

        reward.ToPvpMainMenuText.Value = Text("PVP_INGAME_TEXT6");
        reward.RewardTitleText.Value = Text("PVP_INGAME_TEXT11");
        // Until the rate counts again the screen shows the rate the match started from.
        var pvp = ApiDataCache.Instance.PvpDataCache;
        reward.PLAYER_RATE_TEXT.Value = pvp.GetPlayerRate().ToString(System.Globalization.CultureInfo.InvariantCulture);
        reward.CrownColor.Value = pvp.GetPlayerCrownColor();
        Owner.PvpReward?.Bind(reward);
        reward.Open();
        GlobalRoutineRunner.Instance?.StartRoutine(Present());
    }

    public override void OnExit() => Owner.PvpRewardContext.SelectClick = null;

    private IEnumerator Present()
    {
        var cache = ApiDataCache.Instance;
        var reward = Owner.PvpRewardContext;
        var rankUp = new RankUpContext { SelectOK = OnSelectOKRankUp };
        Owner.RankUpContext = rankUp;
        Owner.RankUp?.Bind(rankUp);
        var before = Owner.BeforeUser;
        if (_response?.user is { } user && before.rank < cache.User.User.rank)
        {
            yield return rankUp.ShowRise(before, user, MaxStaminaUpperLimitRate);
        }

        var hatched = new HatchedMonsterContext { SelectSkip = OnSelectSkip, SelectOK = OnSelectOK };
        hatched.SelectShare = hatched.ShareShownMonster;
        Owner.HatchedMonsterContext = hatched;
        Owner.HatchedMonster?.Bind(hatched);
        _performance = new WonHatchPerformance(hatched, PvpRaremonReviewTiming, _response?.hatchResults, Owner.NotNewMonsterIds);
        if (_performance.Presented.Count > 0)
        {
            yield return _performance.PlayFirst();
        }
        else
        {
            UpdateWindow();
        }

        reward.Rewards.Clear();
        foreach (var item in _response?.rewardItems ?? [])
        {
            reward.Rewards.Add(PvPMainMenuStateMain.RewardRow(item));
        }

        reward.SelectClick = OnClick;
        while (_performance.Presented.Count > 0 && !_isSelectOK)
        {
            yield return null;
        }

        reward.CrownColor.Value = cache.PvpDataCache.GetPlayerCrownColor();
        var rateBefore = cache.PvpDataCache.GetPlayerRate();
        var rateAfter = _response?.userPvpBattleSeason?.rate ?? rateBefore;
        PvpRateAnimation.Play(rateBefore, rateAfter, reward.RateDiff, reward.PLAYER_RATE_TEXT, reward.IsRateDiffAnimationFinished);
    }

    private void OnSelectOKRankUp() => Owner.RankUpContext?.Close();

    private void OnSelectSkip() => _performance?.Skip();

    private void OnSelectOK()
    {
        if (_performance?.Ok() == true)
        {
            _isSelectOK = true;
            UpdateWindow();
        }
    }

    /// <summary>The reward-egg list: each hatched monster, then each item; the ones not just presented are revealed one by one.</summary>
    private void UpdateWindow() =>
        RewardEggMonsterList.Show(_response?.hatchResults, _response?.rewardItems, Owner.NotNewMonsterIds, Owner.PvpRewardContext.RewardEggMonsters.Add);

    private void OnClick()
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
