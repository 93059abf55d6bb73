/*
 * Turns a tap on an egg into effects, counts, a possible rank-up and a reward. SelectEggProcess is
 * the routine behind a tap: it locks the place, raises the header's counters, waits for the
 * rank-up dialog if one is due, and for a server egg records the id and calls HatchingProcess.
 * That method resolves the egg to gold or a monster; a known ordinary monster from a hatch-count
 * egg flies to the box button, while other monsters go to the Hatch state with a context from
 * NewHatchedMonsterContext.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using static Zuthrane.Game.App.Sound.SoundManager;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MainMenu;

// Tapping and hatching eggs.
public partial class MainMenuStateMain
{
    public const string HatchingEffectPath = "Ground/BG/HatchingEffect";

    /// <summary>Draws the crack sound of a hatched server egg; tests give their own.</summary>
    public Func<double> SoundDraw { get; set; } = Random.Shared.NextDouble;

    private void OnTouchEgg(EggPlaceContext eggContext) => SelectEgg(eggContext);

    private void SelectEgg(EggPlaceContext eggContext) => Run(SelectEggProcess(eggContext));

    public IEnumerator SelectEggProcess(EggPlaceContext eggContext)
    {
        // A null handler means the place was tapped already or is not ready, so a fast second tap
        // ends here.
        if (eggContext.TouchEgg is null)
        {
            yield break;
        }
        var cache = ApiDataCache.Instance;
        var system = System;
        var user = cache.User.User;
        // Checked before the place is locked, so with a full box the egg stays tappable. A dummy
        // gives no monster and passes.
        if (!eggContext.IsDummy && user.monsterCountInMonsterBox >= user.maxMonsterCountInMonsterBox)
        {
            AskForMonsterBox();
            yield break;
        }

        // The lock is set before the first wait, so a second tap's routine already finds it in
        // place.
        eggContext.TouchEgg = null;
        // A dummy may still carry the id of an earlier server egg, hence the IsDummy test; for a
        // dummy userEgg is null and isNormalEgg false.
        var userEgg = Owner.UserEggs.FirstOrDefault(e => e.id == eggContext.UserEggId && !eggContext.IsDummy);
        // Stored before IsBlank is set, so the next placing pass finds the new wait and not the
        // old, passed time.
        SaveNextHatchAt(eggContext.UserEggPlaceIndex);
        var header = system.Header;
        header.EggCount += 1;
        header.CurrentExp += 1;
        header.ExpRate = ExpRate(header.CurrentExp, header.NextExp);

        CreateEffect(Owner.FXEggCountAdd, eggContext, new Vector2(0f, 50f), 0.9f);
        system.PerformExpUpEffect();
        CreateEffect(Owner.FXDummyHatching, eggContext, new Vector2(0f, -30f), 1.0f);
        eggContext.IsBlank = true;
        header.ExpRate = ExpRate(header.CurrentExp, header.NextExp);

        var isNormalEgg = userEgg?.eggType == (int)UserEggType.HATCH_NORMAL;
        // A tap adds one, so with NextExp 10 and a count of 9 this tap ranks up. NextExp 0 gives
        // no rank-up, and ExpRate then shows a full bar.
        if (header.NextExp > 0 && header.CurrentExp >= header.NextExp)
        {
            var rankUp = Owner.RankUpContext;
            rankUp.Open();
            header.Close();
            header.CurrentExp = 0;
            SoundManager.Instance?.PlaySE(SEType.Buff, 0f);
            var rank = header.Rank;
            var next = cache.Master.GetPlayerRank(rank + 1);
            var maxEnergy = next?.maxEnergy ?? header.MaxStamina;
            rankUp.BeforeRank = rank;
            rankUp.AfterRank = rank + 1;
            rankUp.BeforeCurrentStamina = header.CurrentStamina;
            rankUp.BeforeMaxStamina = header.MaxStamina;
            rankUp.AfterMaxStamina = maxEnergy;
            // Current energy plus the new maximum, capped at twice that maximum. With a maximum of
            // 50, 30 becomes 80 and 70 becomes 100, not 120.
            rankUp.AfterCurrentStamina = (int)Math.Min((float)(header.CurrentStamina + maxEnergy), maxEnergy * MaxStaminaUpperLimitRate);
            // A normal egg holds its report back until its id is pending; it is sent further down.
            if (!isNormalEgg)
            {
                UpdateWorldTree(false);
            }
            var confirmed = false;
            // Confirm runs in a later frame, so it works with the kind of egg that was tapped.
            // Nothing further down opens the header for a dummy, so Confirm has to.
            var isDummy = eggContext.IsDummy;
            void Confirm()
            {
                confirmed = true;
                if (isDummy)
                {
                    header.Open();
                }
            }
            rankUp.SelectOK += Confirm;
            while (!confirmed)
            {
                yield return null;
            }
            // Removed so that the next rank-up does not call this finished routine's Confirm.
            rankUp.SelectOK -= Confirm;
        }

        if (eggContext.IsDummy)
        {
            SoundManager.Instance?.PlaySE(SEType.Crack, 0f);
            yield break;
        }

        var draw = SoundDraw();
        // Splits the range from 0 to 1 into three nearly equal parts; a draw of 0.5 plays Crack2.
        SoundManager.Instance?.PlaySE(draw < 0.333 ? SEType.Buff : draw < 0.666 ? SEType.Crack2 : SEType.Crack3, 0f);
        // From here SetServerManagedUserEggs and the placing pass ignore this egg, even while the
        // server still lists it.
        Owner.HatchedUserEggId.Add(eggContext.UserEggId);
        if (!Owner.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Contains(eggContext.UserEggId))
        {
            Owner.HatchedUserEggIdsForWorldTreeUpdateStatusApi.Add(eggContext.UserEggId);
        }
        if (isNormalEgg)
        {
            // Comes after the id joined the pending list, since the report copies that list when
            // it starts.
            UpdateWorldTree(true);
        }
        HatchingProcess(eggContext);
    }

    private static float ExpRate(int current, int next) => next == 0 ? 1f : (float)current / next;

    private static void AskForMonsterBox()
    {
        var dialog = System.YesNoDialog;
        dialog.SelectOK = null;
        dialog.SelectCancel = null;
        dialog.SelectCancel = () =>
        {
            // Both handlers go before the dialog closes, as the same dialog also asks the item
            // question.
            dialog.SelectOK = null;
            dialog.SelectCancel = null;
            dialog.Close();
        };
        dialog.SelectOK = () =>
        {
            dialog.SelectOK = null;
            dialog.SelectCancel = null;
            dialog.Close();
            SystemServices.FadeOut(FadeSeconds, true, () => System.SceneLoader?.LoadScene(SceneLoader.SceneType.MonsterBox, null, true));
        };
        dialog.Title = "";
        dialog.Text = Text("MAINMENU_TEXT11");
        dialog.YES = Text("YES");
        dialog.NO = Text("NO");
        dialog.Open();
    }

    /// <summary>Decides and starts what a tapped server egg gives.</summary>
    public void HatchingProcess(EggPlaceContext eggPlaceContext)
    {
        var cache = ApiDataCache.Instance;
        int monsterId;
        if (eggPlaceContext.UserTokenMonsterId > 0)
        {
            // A token egg whose result has not arrived only counts; its monster comes with the server's answer.
            if (!Owner.UserEggIdToMonsterIdForHatchedTokenMonster.TryGetValue(eggPlaceContext.UserEggId, out monsterId))
            {
                Log.Warning("No hatch result for token egg " + eggPlaceContext.UserEggId);
                return;
            }
        }
        else
        {
            if (cache.Master.GetRewardItem(eggPlaceContext.RewardItemId) is not { } reward)
            {
                Log.Warning("No reward item " + eggPlaceContext.RewardItemId + " for egg " + eggPlaceContext.UserEggId);
                return;
            }
            switch ((ResourceType)reward.gameObjectType)
            {
                case ResourceType.Gold:
                    SoundManager.Instance?.PlaySE(SEType.MissionGet, 0f);
                    var gold = System.Header.Gold;
                    // No destroy time is given, because the coins are handed to
                    // PerformGoldUpEffect. An empty object is passed when the template or effect
                    // layer is missing, so the gold still counts up.
                    var coins = CreateEffect(Owner.FXEggGold, eggPlaceContext, new Vector2(0f, -30f), null) ?? new SceneObject("FXEggGold");
                    System.PerformGoldUpEffect(coins, gold + reward.gameObjectAmount);
                    return;
                case ResourceType.Monster:
                    monsterId = reward.gameObjectId;
                    break;
                // Other reward types end without a display; the tap has been counted by then.
                default:
                    return;
            }
        }

        if (cache.Master.GetMonster(monsterId) is not { } monster)
        {
            Log.Warning("No monster " + monsterId + " for egg " + eggPlaceContext.UserEggId);
            return;
        }
        var userEgg = Owner.UserEggs.FirstOrDefault(e => e.id == eggPlaceContext.UserEggId);
        var known = Owner.NotNewMonsterIds.Contains(monster.id);
        // When the egg is no longer in UserEggs, userEgg is null and the first comparison is true,
        // so it is treated as not normal.
        if (userEgg?.eggType != (int)UserEggType.HATCH_NORMAL && !monster.isToken && known)
        {
            NormalMonsterHatchPerformance(eggPlaceContext, monster);
            System.Header.Open();
            return;
        }

        ClearNavigation();
        var context = NewHatchedMonsterContext(eggPlaceContext.Rarity, eggPlaceContext.AssetPath, monster);
        CreateEffect(Owner.FXHatching, eggPlaceContext, new Vector2(0f, -30f), 1.5f);
        Owner.ChangeState(MainMenuStateType.Hatch, context);
    }

    /// <summary>
    /// Also records the monster as known, so callers must read NotNewMonsterIds before this; two
    /// calls for one new monster give IsNew true, then false.
    /// </summary>
    private HatchedMonsterContext NewHatchedMonsterContext(int eggRarity, string? eggAsset, MonsterModel monster)
    {
        var isNew = !Owner.NotNewMonsterIds.Contains(monster.id);
        if (isNew)
        {
            Owner.NotNewMonsterIds.Add(monster.id);
        }
        return new HatchedMonsterContext
        {
            PerformanceEggRarity = eggRarity,
            PerformanceEggAssetName = eggAsset,
            PerformanceIsToken = monster.isToken,
            PerformanceMonsterRarity = monster.rarity,
            PerformanceMonsterName = Text(monster.nameTag ?? ""),
            PerformanceMonsterAssetName = monster.iconAssetName,
            PerformanceMonsterId = monster.id,
            IsAfterAnimation = false,
            IsNew = isNew,
        };
    }

    /// <summary>The buttons do nothing while a hatch leaves for the performance; entering the state again sets them.</summary>
    private void ClearNavigation()
    {
        var context = Context;
        context.SelectMonsterBoxEvent = null;
        context.SelectQuestEvent = null;
        context.SelectPvPEvent = null;
        context.SelectGachaEvent = null;
        context.SelectGacha = null;
        context.SelectFormationEvent = null;
        context.SelectPartyEvent = null;
        context.SelectMissionEvent = null;
        context.SelectDictionaryEvent = null;
        context.SelectNotificationEvent = null;
        context.SelectPresentListEvent = null;
        context.SelectRaremonEggItemEvent = null;
    }

    /// <summary>A copy of an effect at the place's effect anchor plus an offset, under the view's effect layer.</summary>
    private SceneObject? CreateEffect(SceneObject? template, EggPlaceContext place, Vector2 offset, float? destroyAfter)
    {
        var parent = Owner.MainMenu?.Owner.FindChild(HatchingEffectPath);
        // Null tells the caller that nothing was shown; hatching goes on without the effect.
        if (template is null || parent is null)
        {
            return null;
        }
        var effect = SceneObject.Instantiate(template, parent);
        effect.SetActive(true);
        if (place.FXAnchor is { } anchor)
        {
            effect.Box.Position = anchor.Position + offset;
        }
        if (destroyAfter is { } seconds)
        {
            Tweening.DelayedCall(seconds, () => effect.Destroy(), ignoreTimeScale: true);
        }
        return effect;
    }

    /// <summary>A small monster flies from the egg into the monster box button, which pulses.</summary>
    public void NormalMonsterHatchPerformance(EggPlaceContext eggPlaceContext, MonsterModel monster)
    {
        var context = Context;
        if (Owner.MonsterChildView is not { } template || context.MonsterChildAnchor is not { } parent)
        {
            return;
        }
        var copy = SceneObject.Instantiate(template.Owner, parent.Owner);
        copy.SetActive(true);
        if (eggPlaceContext.FXAnchor is { } anchor)
        {
            copy.Box.Position = anchor.Position;
        }
        copy.GetComponent<ContextBehaviour>()?.Bind(new EggMonsterContext { AssetName = monster.iconAssetName });
        var target = context.BoxAnchor;
        var sequence = Tweening.Sequence();
        sequence.Append(copy.Box.TweenScale(1.5f, 0.7f).SetEase(Ease.OutBack));
        if (target is not null)
        {
            // The copy grows for 0.7 seconds, then flies and shrinks together for 0.8, as Join
            // ties the shrinking to the flight. It is destroyed on arrival, before the button's
            // pulse out and back.
            sequence.Append(copy.Box.TweenPosition(target.Position, 0.8f).SetEase(Ease.InBack).OnComplete(() => copy.Destroy()));
            sequence.Join(copy.Box.TweenScale(1.0f, 0.8f));
            sequence.Append(target.TweenScale(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo));
        }
        else
        {
            sequence.AppendCallback(() => copy.Destroy());
        }
        // The list holds running sequences, so a sequence takes itself out when it ends.
        sequence.OnComplete(() => _performanceSequences.Remove(sequence));
        _performanceSequences.Add(sequence);
    }
}
