/*
 * Closes a won quest with the hatching performances and the reward list, then leaves for the quest
 * scene. OnEnter binds the view model, wires the hatch dialog's buttons and starts Haching. If
 * there is something to perform, UpdateWindow runs only when OnSelectOK learns from the
 * performance that it is over; if not, Haching calls it directly. Both ways out go through Leave.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Api;
using static Zuthrane.Game.App.SceneLoader;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// The last screen of a won quest: a performance for each hatched monster that is new to the book or a token, then
/// the reward list revealed one by one, and the ways to the quest list or the next quest.
/// </summary>
public class IngameStateResultMonster(IngameStateManager owner) : IngameState(owner)
{
    private const int IngameRaremonReviewTiming = 1;

    private QuestEndQuestResponse? _response;
    private WonHatchPerformance? _performance;

    /// <summary>
    /// Empty until Haching has made the performance.
    /// </summary>
    public IReadOnlyList<EggHatchResultModel> Performances => _performance?.Presented ?? [];

    public override void OnEnter(object? argument)
    {
        _response = argument as QuestEndQuestResponse;
        var cache = ApiDataCache.Instance;
        var texts = TextStringManager.Instance;
        var context = new IngameResultMonsterContext { SelectRetry = OnSelectRetry, SelectQuest = OnSelectQuest };
        Owner.IngameResultMonsterContext = context;
        if (Owner.HatchedMonsterContext is { } hatched)
        {
            hatched.SelectSkip = OnSelectSkip;
            hatched.SelectOK = OnSelectOK;
            hatched.SelectShare = hatched.ShareShownMonster;
        }

        context.INGAME_TEXT6.Value = texts.GetText("INGAME_TEXT6");
        // Both texts go into the one property the retry button shows: with quest 12 selected and
        // 12 as the next it is INGAME_TEXT8, with 13 as the next INGAME_TEXT10.
        context.INGAME_TEXT8.Value = texts.GetText(cache.Quest.SelectedQuestId == cache.Quest.NextQuestId ? "INGAME_TEXT8" : "INGAME_TEXT10");
        context.HasZuthrpass.Value = false;
        Owner.ResultMonsterMenu?.Bind(context);
        context.Open();
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameResult))
        {
            // Closed during the performances; UpdateWindow moves it on a step and opens it again.
            IngameTutorial.Controller!.Close();
        }

        GlobalRoutineRunner.Instance?.Run(Haching());
    }

    private IEnumerator Haching()
    {
        _performance = new WonHatchPerformance(Owner.HatchedMonsterContext!, IngameRaremonReviewTiming, _response?.hatchResults, Owner.NotNewMonsterIds);
        if (_performance.Presented.Count > 0)
        {
            yield return _performance.PlayFirst();
            // The list is not filled here: the OK that ends the performance does it.
            yield break;
        }

        UpdateWindow();
    }

    public void OnSelectSkip() => _performance?.Skip();

    public void OnSelectOK()
    {
        // A press before the performance exists gives null, which is not true, so the list stays
        // unfilled.
        if (_performance?.Ok() == true)
        {
            UpdateWindow();
        }
    }

    private void UpdateWindow()
    {
        if (IngameTutorial.Is(InteractiveTutorialSubType.IngameResult))
        {
            IngameTutorial.Controller!.Next();
            IngameTutorial.Controller.Open();
        }

        var list = Owner.IngameResultMonsterContext!.RewardEggMonsters;
        // The view model's own Add is handed over as the place the entries go, so they land in the
        // collection the screen is bound to.
        RewardEggMonsterList.Show(_response?.hatchResults, _response?.rewardItems, Owner.NotNewMonsterIds, list.Add);

        if (_response?.user is { } user && SystemManager.Instance is { } system)
        {
            system.Header.Gold = user.gold;
            system.Header.Rank = user.rank;
        }
    }

    public void OnSelectQuest() => Leave(QuestFromType.IngameResult, true);

    public void OnSelectRetry() => Leave(QuestFromType.IngameWin, false);

    /// <summary>
    /// The quest selection is updated before the fade starts, and the scene is loaded from the
    /// fade's callback, so the quest scene is asked for only with the new selection in place.
    /// </summary>
    private void Leave(QuestFromType from, bool tips)
    {
        Owner.IngameResultMonsterContext?.Close();
        Owner.ResultMonsterMenu?.Unbind();
        ApiDataCache.Instance.Quest.UpdateQuestSelect(from);
        SystemServices.FadeOut(0.5f, tips, () => SceneLoader.Instance?.LoadScene(SceneType.Quest, null, true));
    }
}
