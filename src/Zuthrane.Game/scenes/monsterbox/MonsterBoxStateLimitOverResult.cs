/*
 * Shows how a limit-over changed a monster by comparing the copy passed to Show (b, before) with
 * the one now in the user cache (a, after). Show fills the result view model, plays the cut-in for
 * a fixed time, gives the verdict, waits for the medal animation and then sets IsResult.
 * OnSelectOK closes the views and picks the next screen: level growth first, then skill level,
 * else the list. Before is handed on, so the next screen compares against the same starting state.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The medals a growth or a limit-over item completed, the raised level cap and the gauge before the change; a
/// cut-in with the levels the cap rose by comes first, then the verdict by the medals completed.
/// </summary>
public class MonsterBoxStateLimitOverResult : MonsterBoxResultState
{
    public MonsterBoxStateLimitOverResult(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    protected override IEnumerator Show(UserMonsterModel b)
    {
        var s = SpeciesOf(b.monsterId);
        var a = Cache.User.GetUserMonster(b.id);
        // Both sides of the comparison are needed, so the routine ends here before any view model
        // is made.
        if (s is null || a is null)
        {
            yield break;
        }

        var rule = Cache.Master.GetLimitOver(s.limitOverId);
        var element = (ElementType)s.elementType;
        var result = new MonsterGrowLimitOverResultContext { AssetName = s.iconAssetName ?? "", Rarity = s.rarity, Name = NameOf(s) };
        Owner.MonsterGrowLimitOverResultContext = result;
        var gauge = result.MonsterExpGuage;
        gauge.Level = b.level;
        gauge.ElementType = element;
        gauge.GrowType = s.growType;
        var next = Cache.Master.GetMonsterLevel(b.level + 1, s.growType);
        gauge.NextExp = next?.needExp ?? 0;
        // The old level is measured against the new cap: a monster at level 40 whose cap rose from
        // 40 to 45 is not at its maximum here.
        gauge.IsLevelMax = b.level >= MaxLevelOf(s, a.limitOverMonsterCount);
        gauge.Exp = b.exp;
        // The cast keeps the fraction, so 30 of 120 gives 0.25. A missing next level or a zero
        // requirement gives a full gauge and avoids dividing by zero.
        gauge.ExpRate = next is { needExp: > 0 } ? (float)gauge.Exp / next.needExp : 1f;

        result.IsToken = b.isToken;
        result.MonsterId = b.monsterId;
        result.UserMonsterId = b.id;
        result.Level = b.level;
        result.BeforeLevelMax = MaxLevelOf(s, b.limitOverMonsterCount);
        result.AfterLevelMax = MaxLevelOf(s, a.limitOverMonsterCount);
        result.IsInJapanese = IsJapanese;
        result.LimitOverResultText1 = Text("MONSTERBOX_TEXT31");
        result.LimitOverResultText2 = Text("MONSTERBOX_TEXT32");
        result.LimitOverResultText3 = Text("MONSTERBOX_TEXT33");
        result.LimitOverResultText4 = Text("MONSTERBOX_TEXT34");
        result.LimitOverResultText5 = Text("MONSTERBOX_TEXT35");
        result.LimitOverResultText6 = Text("MONSTERBOX_TEXT36");
        // Without a rule the limit counts as 0, so the monster is treated as fully limit-broken.
        result.IsLimitOverMax = a.limitOverMonsterCount >= (rule?.maxMonsterCount ?? 0);
        result.ElementType = result.IsLimitOverMax ? ElementType.None : element;
        var beforeMedals = MonsterGrowth.Medals(rule, b.limitOverMonsterCount);
        var afterMedals = MonsterGrowth.Medals(rule, a.limitOverMonsterCount);
        // This is the rise from all medals held, not just the new ones: 3 medals at 5 levels each
        // give 15. The cut-in below uses the difference of the two caps instead.
        result.AdditionalLevel = (rule?.perRiseLevel ?? 0) * afterMedals;
        if (Cache.MonsterBoxDataCache.GetUsingItem())
        {
            result.UsingSkillLevelItem = true;
            Owner.MonsterBoxListContext?.Close();
        }

        // Medals are numbered from 1 so that they compare directly with the counts. With 1 before,
        // 3 after and 4 possible, medal 1 is already lit, 2 and 3 are animated and 4 stays unlit.
        for (var i = 1; i <= MonsterGrowth.MedalsPossible(rule); i++)
        {
            var medal = new LimitOverCountMedalContext
            {
                ElementType = result.IsLimitOverMax ? ElementType.None : element,
                IsLimitOver = i <= beforeMedals,
                IsAnimation = beforeMedals < i && i <= afterMedals,
            };
            medal.Invoke("PlayFillLimitOverCountMedal", (Action)(() => { }));
            result.LimitOverCountMedalList.Add(medal);
        }

        result.CLOSE = Text("CLOSE");
        result.SelectOKEvent += OnSelectOK;
        Owner.MonsterLimitOverResultMenu?.Bind(result);
        result.Open();

        // The verdict banner waits for the cut-in, which tells how many levels the cap rose by.
        var banner = MonsterBoxResults.VerdictBanner<MonsterGrowLimitOverResultTextContext>();
        Owner.MonsterGrowLimitOverResultTextContext = banner;
        Owner.MonsterGrowLimitOverResultText?.Bind(banner);
        banner.Open();

        SoundManager.Instance?.PlaySE(SEType.WaveStart, 0);
        // Caps of 40 before and 50 after announce 10 levels.
        var cutIn = new MonsterLimitOverGrowCutInContext { AdditionalLevel = result.AfterLevelMax - result.BeforeLevelMax };
        Owner.MonsterLimitOverGrowCutInContext = cutIn;
        Owner.MonsterLimitOverGrowCutInMenu?.Bind(cutIn);
        cutIn.Open();
        // Shares its length with the skill-level cut-in, so changing that constant alters both
        // screens.
        yield return new WaitRealSeconds(MonsterBoxStateSkillResult.CutInSeconds);
        cutIn.Close();

        // Graded by the medals this change completed, as the skill-level verdict is by the levels it gained.
        MonsterBoxResults.PlayVerdict(banner, afterMedals - beforeMedals);

        // The animation's callback sets the flag and the loop checks it once per frame, so
        // IsResult is not set until the animation has reported its end.
        var played = false;
        result.Invoke("PlayLimitOver", (Action)(() => played = true));
        while (!played)
        {
            yield return null;
        }

        result.IsResult = true;
    }

    private void OnSelectOK()
    {
        var result = Owner.MonsterGrowLimitOverResultContext!;
        // Detached before anything else, so a second press cannot start another state change.
        result.SelectOKEvent -= OnSelectOK;
        result.IsResult = false;
        result.Close();
        Owner.MonsterGrowLimitOverResultTextContext?.Close();
        var boxCache = Cache.MonsterBoxDataCache;
        // The level result is tested first because it leads on to the skill result itself; the
        // reverse order would skip the level screen when both are pending.
        if (boxCache.GetIsExistLevelPerformance())
        {
            Owner.ChangeState(MonsterBoxStateType.Result, Before);
        }
        else if (boxCache.GetIsExistSkillLevelPerformance())
        {
            Owner.ChangeState(MonsterBoxStateType.SkillResult, Before);
        }
        else
        {
            MonsterBoxResults.BackToList(Owner);
        }
    }
}
