/*
 * Shows what the skill-level attempts brought, comparing the monster from before (b) with the one
 * in the user cache (a). Show fills and opens the result view and the banner, covers them with a
 * timed cut-in, then plays the verdict and sets IsResult. The gauge and limit-over part already
 * show the state after growth, and only the skill values are given as before and after. The growth
 * and limit-over results can both lead here, and OnSelectOK ends the chain by going back to the
 * list.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The skill-level result: a cut-in, the verdict banner, the skill level and the first active skill's cast time
/// before and after, and the attempts that were combined or left over.
/// </summary>
public class MonsterBoxStateSkillResult : MonsterBoxResultState
{
    /// <summary>Real seconds the cut-in stays before the verdict.</summary>
    public const double CutInSeconds = 2;

    public MonsterBoxStateSkillResult(MonsterBoxStateManager owner)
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

        var boxCache = Cache.MonsterBoxDataCache;
        var element = (ElementType)s.elementType;
        var result = new MonsterGrowSkillResultContext { AssetName = s.iconAssetName ?? "", Rarity = s.rarity, Name = NameOf(s), ElementType = element };
        Owner.MonsterSkillResultContext = result;
        // Falls back to b when the cache has no entry, which shows a result without any gain.
        var a = Cache.User.GetUserMonster(b.id) ?? b;
        var rule = Cache.Master.GetLimitOver(s.limitOverId);
        var c = a.limitOverMonsterCount;
        var gauge = result.MonsterExpGuage;
        var next = Cache.Master.GetMonsterLevel(a.level + 1, s.growType);
        gauge.Level = a.level;
        gauge.ElementType = element;
        gauge.GrowType = s.growType;
        gauge.NextExp = next?.needExp ?? 0;
        gauge.IsLevelMax = a.level >= MaxLevelOf(s, c);
        // At the cap the gauge shows the full requirement instead of the monster's own experience,
        // so the bar reads as filled.
        gauge.Exp = gauge.IsLevelMax ? gauge.NextExp : a.exp;
        gauge.ExpRate = next is { needExp: > 0 } ? (float)gauge.Exp / next.needExp : 1f;
        if (next is { needExp: > 0 })
        {
            // gauge.Level was set from a.level above, so the level difference adds 0 and the
            // target is just the fraction of the current level.
            gauge.PlayExp(gauge.ExpRate, ((float)a.exp / next.needExp) + (a.level - gauge.Level), () => { });
        }

        result.IsToken = b.isToken;
        result.MonsterId = b.monsterId;
        result.UserMonsterId = b.id;
        result.Level = b.level;

        ShowLimitOver(result, s, rule, c);

        // A species whose first active skill is not in the master data skips this block, and
        // HasSkill is not set.
        if (Cache.Master.GetSkill(s.activeSkillId1) is { } first)
        {
            result.ActiveSkill_1_Name = Text(first.nameTag ?? "");
            result.ActiveSkill_1_Detail = Text(first.descriptionTag ?? "");
            result.ActiveSkill_1_AssetName = first.iconAssetName;
            result.ActiveSkill_1_Type = first.type;
            // Each skill level takes one off the cast time, and level 1 keeps the table's value: a
            // cast time of 8 gives 8 at level 1 and 6 at level 3.
            result.Before_ActiveSkill_1_CastTime = first.castTime - b.skillLevel + 1;
            result.After_ActiveSkill_1_CastTime = first.castTime - a.skillLevel + 1;
            result.HasSkill = true;
        }

        result.BeforeSkillLevel = b.skillLevel;
        result.AfterSkillLevel = a.skillLevel;
        result.MaxSkillLevel = Cache.Master.GetMaxSkillLevel(s.skillLevelGroupId);
        // Without a maximum the rate is 0 rather than a division by zero; level 3 of 10 gives 0.3.
        result.BeforeSkillLevelRate = result.MaxSkillLevel == 0 ? 0f : (float)b.skillLevel / result.MaxSkillLevel;
        result.AfterSkillLevelRate = result.MaxSkillLevel == 0 ? 0f : (float)a.skillLevel / result.MaxSkillLevel;
        result.IsSkillLevelMax = a.skillLevel == result.MaxSkillLevel;
        result.IsAlreadyLevelMaxAndSkillLevelMax = boxCache.GetIsAlreadyLevelMax() && result.IsSkillLevelMax;
        // Counts the levels gained, not the attempts made, so it can be lower than
        // SkillLevelTotalTimes.
        result.SuccessTimes = a.skillLevel - b.skillLevel;
        // With both the level and the skill level at their maximum, some attempts may be left
        // over: 5 attempts with 3 recorded successes give 3 combined and 2 not combined. Otherwise
        // all attempts count as combined.
        if (result.IsAlreadyLevelMaxAndSkillLevelMax)
        {
            result.CombinedMonstersCount = boxCache.GetSkillLevelSuccess()?.Length ?? 0;
            result.TotalMonstersCount = boxCache.SkillLevelTotalTimes;
            result.NotCombinedMonstersCount = result.TotalMonstersCount - result.CombinedMonstersCount;
        }
        else
        {
            result.CombinedMonstersCount = boxCache.SkillLevelTotalTimes;
        }

        if (boxCache.GetUsingItem())
        {
            result.UsingSkillLevelItem = true;
            Owner.MonsterBoxListContext?.Close();
        }

        result.NUMBER_OF_SUCCESSES_TEXT = Text("MONSTERBOX_TEXT17");
        result.UNCOMBINED_NUMBER_TEXT = Text("MONSTERBOX_TEXT26");
        result.CLOSE = Text("CLOSE");
        result.SelectOKEvent += OnSelectOK;
        Owner.MonsterSkillResultMenu?.Bind(result);
        result.Open();

        var banner = MonsterBoxResults.VerdictBanner<MonsterGrowSkillResultTextContext>();
        Owner.MonsterGrowSkillResultTextContext = banner;
        Owner.MonsterGrowSkillResultText?.Bind(banner);
        banner.Open();

        SoundManager.Instance?.PlaySE(SEType.WaveStart, 0);
        var cutIn = new MonsterSkillGrowCutInContext { ElementType = element, TotalTimes = boxCache.SkillLevelTotalTimes };
        Owner.MonsterSkillGrowCutInContext = cutIn;
        Owner.MonsterSkillGrowCutInMenu?.Bind(cutIn);
        cutIn.Open();
        // Timed in real seconds, unlike the growth result's pause, which uses the game-time wait.
        yield return new WaitRealSeconds(CutInSeconds);
        cutIn.Close();

        // Graded by skill levels gained, and played only once the cut-in has closed so that it is
        // not hidden.
        MonsterBoxResults.PlayVerdict(banner, result.AfterSkillLevel - result.BeforeSkillLevel);
        banner.Open();
        result.IsSkillLevelUp = b.skillLevel < a.skillLevel;
        result.IsResult = true;
    }

    private void OnSelectOK()
    {
        Owner.MonsterDetailContext?.Close();
        var result = Owner.MonsterSkillResultContext!;
        // Detached before the views close, so that one confirmation leads to one return to the
        // list.
        result.SelectOKEvent -= OnSelectOK;
        result.Close();
        Owner.MonsterGrowSkillResultTextContext?.Close();
        MonsterBoxResults.BackToList(Owner);
    }
}
