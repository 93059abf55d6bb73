/*
 * Plays a level growth from the old monster (b) to the one now in the user cache (a). Show first
 * waits for the success banner, then fills the result view model with the old values and holds it
 * for a second. One tween moves the limit-over progress while the experience gauge plays, and a
 * second moves the parameters and the radar. IsResult is set after both, and OnSelectOK goes on to
 * the skill-level result if one is pending, else back to the list.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The growth result: a success banner, then the monster as it was, animated to what it became (the gauge, the
/// limit-over progress with its medals, the parameters and the radar).
/// </summary>
public class MonsterBoxStateResult : MonsterBoxResultState
{
    public MonsterBoxStateResult(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    protected override IEnumerator Show(UserMonsterModel b)
    {
        var s = SpeciesOf(b.monsterId);
        if (s is null)
        {
            yield break;
        }

        var banner = new MonsterGrowResultTextContext
        {
            MONSTERBOX_TEXT7 = Text("MONSTERBOX_TEXT7"),
            MONSTERBOX_TEXT8 = Text("MONSTERBOX_TEXT8"),
            MONSTERBOX_TEXT9 = Text("MONSTERBOX_TEXT9"),
            MONSTERBOX_TEXT10 = Text("MONSTERBOX_TEXT10"),
            MONSTERBOX_TEXT11 = Text("MONSTERBOX_TEXT11"),
            IsInJapanese = IsJapanese,
        };
        Owner.MonsterGrowResultTextContext = banner;
        Owner.MonsterGrowResultText?.Bind(banner);
        banner.Open();
        var success = Cache.MonsterBoxDataCache.GetSuccessType();
        // Any type but GreatSuccess counts as plain success, so exactly one of the two flags is
        // true.
        banner.IsSuccess = success != MonsterGrowSuccessType.GreatSuccess;
        banner.IsSpecialSuccess = success == MonsterGrowSuccessType.GreatSuccess;
        var bannerDone = false;
        banner.Invoke(banner.IsSpecialSuccess ? "PlaySpecialSuccess" : "PlaySuccess", (Action)(() => bannerDone = true));
        while (!bannerDone)
        {
            yield return null;
        }

        var result = new MonsterGrowResultContext
        {
            Name = NameOf(s),
            MonsterId = b.monsterId,
            UserMonsterId = b.id,
            Level = b.level,
            MagicAttack = b.magicAttack,
            MagicDefense = b.magicDefense,
            Attack = b.attack,
            Defense = b.defense,
            Hp = b.hp,
            BP = b.bp,
            Rarity = s.rarity,
            IsToken = b.isToken,
            Speed = b.speed,
            AssetName = s.iconAssetName ?? "",
            // Inverted on purpose, as the growth screens show the lock: true while the monster is unlocked.
            IsLocked = !b.isLock,
            ElementType = (ElementType)s.elementType,
            Exp = b.exp,
            GetOn = ServerDateTime.TryParseUtc(b.caughtAt, out var got) ? got : default,
            BornOn = ServerDateTime.TryParseUtc(b.createdAt, out var born) ? born : default,
            Height = b.size,
        };
        Owner.MonsterResultContext = result;
        result.SelectOKEvent += OnSelectOK;
        result.SetRadarData();

        var gauge = result.MonsterExpGuage;
        var next = Cache.Master.GetMonsterLevel(b.level + 1, s.growType);
        gauge.Level = b.level;
        gauge.ElementType = (ElementType)s.elementType;
        gauge.GrowType = s.growType;
        gauge.Exp = b.exp;
        gauge.NextExp = next?.needExp ?? 0;
        // A missing next level or a zero requirement shows a full gauge instead of dividing by
        // zero.
        gauge.ExpRate = next is { needExp: > 0 } ? (float)b.exp / next.needExp : 1f;

        var rule = Cache.Master.GetLimitOver(s.limitOverId);
        var need = rule?.needMonsterCount ?? 0;
        var c = b.limitOverMonsterCount;
        // Shows the old count, and must run before the tween, which starts from the rate, cap and
        // medal list held in result.
        ShowLimitOver(result, s, rule, c);

        result.CLOSE = Text("CLOSE");
        if (Cache.MonsterBoxDataCache.GetUsingItem())
        {
            result.UsingExpItem = true;
            Owner.MonsterBoxListContext?.Close();
        }

        Owner.MonsterResultMenu?.Bind(result);
        result.Open();
        yield return new WaitSeconds(1);

        // If the cache has no such monster, b stands on both sides and the parameters stay still.
        var a = Cache.User.GetUserMonster(b.id) ?? b;
        var nextAfter = Cache.Master.GetMonsterLevel(a.level + 1, s.growType);
        // With no row for the level after the new one, the gauge and limit-over animations are
        // skipped and only the parameters move.
        if (nextAfter is not null)
        {
            var d = a.level - gauge.Level;
            // The target is whole levels gained plus the fraction of the new level: from level 10
            // to 12 with 50 of 200 gives 2.25.
            var target = (nextAfter.needExp == 0 ? 0f : (float)a.exp / nextAfter.needExp) + d;
            gauge.PlayExp(gauge.ExpRate, target, () => { });
            // Measured in medals from the old medal count: 1 medal before, 3 after and a MedalRate
            // of 0.4 give 2.4, so two medals fill and a third stops at 0.4.
            var medalsTo = MonsterGrowth.Medals(rule, a.limitOverMonsterCount) - MonsterGrowth.Medals(rule, c)
                           + MonsterGrowth.MedalRate(rule, a.limitOverMonsterCount);
            var from = result.LimitOverRate;
            // Medals completed during this tween; subtracting it from the running value restarts
            // the bar after each one.
            var lit = 0;
            // The highest cap the species can reach: a base of 40 with 4 medals of 5 levels gives
            // 60.
            var maxCap = (Cache.Master.GetMonsterGrowInfo(s.rarity)?.maxLevel ?? 0)
                         + MonsterGrowth.MedalsPossible(rule) * (rule?.perRiseLevel ?? 0);
            yield return Tween(1f, v =>
            {
                var value = from + ((medalsTo - from) * v);
                result.LimitOverRate = value - lit;
                // At most one medal is lit per step; if a long frame passes two, the second
                // follows on the next step. At a value of 1.45 the first medal lights, and a
                // following value of 1.5 shows the bar at 0.5.
                if (result.LimitOverRate >= 1f)
                {
                    lit++;
                    result.LimitOverCount++;
                    result.MaxLevel += rule?.perRiseLevel ?? 0;
                    // Names the cap the next medal would bring, one rise above the one just
                    // reached.
                    result.LimitOverText2 = Format("MONSTERBOX_TEXT27", result.MaxLevel + (rule?.perRiseLevel ?? 0));
                    // The count was just raised, so the new medal sits at count - 1; the check
                    // keeps a count beyond the list from indexing past its end.
                    if (result.LimitOverCount - 1 < result.LimitOverCountMedalList.Count)
                    {
                        result.LimitOverCountMedalList[result.LimitOverCount - 1].IsLimitOver = true;
                    }
                }

                // Rounded down, so half of 5 reads 2. The clamp matters in the step that completes
                // a medal, where the rate can exceed 1.
                result.LimitOverText3 = Format("MONSTERBOX_TEXT28", (int)Math.Floor(need * Math.Clamp(result.LimitOverRate, 0f, 1f)), need);
                result.IsLimitOverMax = result.MaxLevel >= maxCap;
                if (result.IsLimitOverMax)
                {
                    foreach (var medal in result.LimitOverCountMedalList)
                    {
                        medal.ElementType = ElementType.None;
                    }
                }
            });
            // A medal completed on the last step has no later step to take it off the rate. Going
            // from 0.5 to 2 ends with a rate of 1, which is shown here as an empty bar.
            if (result.LimitOverRate >= 1f)
            {
                result.LimitOverText3 = Format("MONSTERBOX_TEXT28", 0, need);
                result.LimitOverRate = 0f;
            }

            // Only a gain of two or more levels is reported.
            if (d >= 2)
            {
                AnalyticsEvents.MonsterLevelUp(s, a);
            }
        }

        var before = (b.magicAttack, b.magicDefense, b.attack, b.defense, b.hp, b.bp, b.speed);
        yield return Tween(1f, t =>
        {
            // The cast drops the fraction, so 100 to 151 reads 125 at the halfway point; at t = 1
            // it gives the new value exactly.
            int Lerp(int x, int y) => (int)(x + ((y - x) * Math.Clamp(t, 0f, 1f)));
            result.MagicAttack = Lerp(before.magicAttack, a.magicAttack);
            result.MagicDefense = Lerp(before.magicDefense, a.magicDefense);
            result.Attack = Lerp(before.attack, a.attack);
            result.Defense = Lerp(before.defense, a.defense);
            result.Hp = Lerp(before.hp, a.hp);
            result.BP = Lerp(before.bp, a.bp);
            result.Speed = Lerp(before.speed, a.speed);
            result.SetRadarData();
        });
        result.IsResult = true;
        result.IsToSkillLevelPerformance = Cache.MonsterBoxDataCache.GetIsExistSkillLevelPerformance();
    }

    /// <summary>A value from 0 to 1 over <paramref name="seconds"/> of game time, ending exactly at 1.</summary>
    internal static IEnumerator Tween(float seconds, Action<float> step)
    {
        // Waits a frame before each step, so step is not called with 0 at the start. An overshoot
        // is cut to 1: 0.9 plus a frame of 0.3 over one second passes 1. With zero seconds step is
        // never called.
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += GameTime.DeltaTime;
            step(Math.Min(1f, elapsed / seconds));
        }
    }

    private void OnSelectOK()
    {
        Owner.MonsterGrowResultTextContext?.Close();
        var result = Owner.MonsterResultContext!;
        result.SelectOKEvent -= OnSelectOK;
        result.IsResult = false;
        result.Close();
        // The same cache flag that set IsToSkillLevelPerformance, now deciding the actual route.
        if (Cache.MonsterBoxDataCache.GetIsExistSkillLevelPerformance())
        {
            Owner.ChangeState(MonsterBoxStateType.SkillResult, Before);
        }
        else
        {
            MonsterBoxResults.BackToList(Owner);
        }
    }
}
