using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The banner of the last wave won.</summary>
public class IngameClearContext : Context;

/// <summary>The banner of a lost wave.</summary>
public class IngameLoseContext : Context;

/// <summary>The band over the end screens: won or lost, the quest and the gold won (the sum of the gold rewards).</summary>
public class IngameResultHeadContext : Context
{
    [PropertyName] public Property<bool> IsWin { get; } = new(false);
    [PropertyName] public Property<string> QuestImageUrl { get; } = new("");
    [PropertyName] public Property<string> QuestTitle { get; } = new("");
    [PropertyName] public Property<int> QuestDifficulty { get; } = new(0);
    [PropertyName] public Property<int> Gold { get; } = new(0);
    [PropertyName] public Property<string> INGAME_TEXT4 { get; } = new("");
}

/// <summary>The quest's whole battle log, oldest entry first.</summary>
public class IngameLogResultContext : Context
{
    public Action? SelectNext { get; set; }

    [PropertyName] public Collection<IContext> LogContents { get; } = new();
    [PropertyName] public Property<string> INGAME_TEXT_NEXT { get; } = new("");

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();
}

/// <summary>The lost result: a tip and the two ways back.</summary>
public class IngameLostResultContext : Context
{
    public Action? SelectQuest { get; set; }
    public Action? SelectRetry { get; set; }

    [PropertyName] public Property<string> INGAME_TIPS1_TITLE { get; } = new("");
    [PropertyName] public Property<string> INGAME_TIPS1_TEXT { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT6 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT8 { get; } = new("");

    [EventMethod] public void OnSelectQuest() => SelectQuest?.Invoke();

    [EventMethod] public void OnSelectRetry() => SelectRetry?.Invoke();
}

/// <summary>The result panel: gold, the player's gauge and one card per party monster.</summary>
public class IngameResultContext : Context
{
    public Action? SelectNext { get; set; }

    [PropertyName] public Collection<IContext> Monsters { get; } = new();
    [PropertyName] public Property<int> Gold { get; } = new(0);
    [PropertyName] public Property<IngameUserExpContext> UserExp { get; } = new(new IngameUserExpContext());
    [PropertyName] public Property<string> INGAME_TEXT_NEXT { get; } = new("");

    [EventMethod] public void OnSelectNext() => SelectNext?.Invoke();
}

/// <summary>Raises a gauge's "PlayExp"; without a gauge to play it the animation counts as ended at once.</summary>
public static class ExpPlay
{
    public static void Play(Context context, float beforeRate, float afterRate, Action? completed)
    {
        if (!context.Invoke(UIExpGuage.PlayExpEvent, beforeRate, afterRate, completed))
        {
            completed?.Invoke();
        }
    }

    /// <summary>A fill for a gauge; a level without a requirement (the last one) shows full, never NaN.</summary>
    public static float Rate(int exp, int need) => need > 0 ? Math.Clamp((float)exp / need, 0f, 1f) : 1f;
}

/// <summary>The player's gauge of the result: rank, experience and stamina.</summary>
public class IngameUserExpContext : Context, IUserExpContext
{
    [PropertyName] public Property<int> Rank { get; } = new(0);
    [PropertyName("Exp")] public Property<int> ExpValue { get; } = new(0);
    [PropertyName("NextExp")] public Property<int> NextExpValue { get; } = new(0);
    [PropertyName("ExpRate")] public Property<float> ExpRateValue { get; } = new(0f);
    [PropertyName("CurrentStamina")] public Property<int> CurrentStaminaValue { get; } = new(0);
    [PropertyName("MaxStamina")] public Property<int> MaxStaminaValue { get; } = new(0);
    [PropertyName("StaminaGauge")] public Property<float> StaminaGaugeValue { get; } = new(0f);
    [PropertyName] public Property<string> STAMINA_TITLE { get; } = new("");

    public int Level { get => Rank.Value; set => Rank.Value = value; }
    public int Exp { get => ExpValue.Value; set => ExpValue.Value = value; }
    public int NextExp { get => NextExpValue.Value; set => NextExpValue.Value = value; }
    public float ExpRate { get => ExpRateValue.Value; set => ExpRateValue.Value = float.IsFinite(value) ? value : 1f; }
    public int CurrentStamina { get => CurrentStaminaValue.Value; set => CurrentStaminaValue.Value = value; }
    public int MaxStamina { get => MaxStaminaValue.Value; set => MaxStaminaValue.Value = value; }
    public float StaminaGauge { get => StaminaGaugeValue.Value; set => StaminaGaugeValue.Value = float.IsFinite(value) ? value : 1f; }

    public void PlayExp(float beforeRate, float afterRate, Action? completed) => ExpPlay.Play(this, beforeRate, afterRate, completed);
}

/// <summary>One party monster's card of the result, its gauge running from before the quest to after it.</summary>
public class IngameMonsterExpContext : Context, IMonsterExpContext
{
    [PropertyName] public Property<int> MonsterId { get; } = new(0);
    [PropertyName] public Property<long> UserMonsterId { get; } = new(0);
    [PropertyName("GrowType")] public Property<int> GrowTypeValue { get; } = new(0);
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<ElementType> ElementType { get; } = new(Protocol.Models.ElementType.None);
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName("Exp")] public Property<int> ExpValue { get; } = new(0);
    [PropertyName("NextExp")] public Property<int> NextExpValue { get; } = new(0);
    [PropertyName("ExpRate")] public Property<float> ExpRateValue { get; } = new(0f);
    [PropertyName("Level")] public Property<int> LevelValue { get; } = new(0);
    [PropertyName] public Property<int> BP { get; } = new(0);
    [PropertyName] public Property<int> Hp { get; } = new(0);
    [PropertyName] public Property<bool> IsLevelMax { get; } = new(false);

    public int GrowType => GrowTypeValue.Value;
    public int Level { get => LevelValue.Value; set => LevelValue.Value = value; }
    public int Exp { get => ExpValue.Value; set => ExpValue.Value = value; }
    public int NextExp { get => NextExpValue.Value; set => NextExpValue.Value = value; }
    public float ExpRate { get => ExpRateValue.Value; set => ExpRateValue.Value = float.IsFinite(value) ? value : 1f; }

    public void PlayExp(float beforeRate, float afterRate, Action? completed) => ExpPlay.Play(this, beforeRate, afterRate, completed);
}

/// <summary>The last screen of a won quest: the eggs with what hatched from them, the items, and the ways on.</summary>
public class IngameResultMonsterContext : Context
{
    public Action? SelectQuest { get; set; }
    public Action? SelectRetry { get; set; }

    [PropertyName] public Collection<IContext> RewardEggMonsters { get; } = new();
    [PropertyName] public Property<bool> HasZuthrpass { get; } = new(false);
    [PropertyName] public Property<string> INGAME_TEXT6 { get; } = new("");
    [PropertyName] public Property<string> INGAME_TEXT8 { get; } = new("");

    [EventMethod] public void OnSelectQuest() => SelectQuest?.Invoke();

    [EventMethod] public void OnSelectRetry() => SelectRetry?.Invoke();
}

/// <summary>One reward of the list: an egg with its monster, or an item.</summary>
public class IngameRewardEggMonsterContext : Context
{
    [PropertyName] public Property<string> EggName { get; } = new("");
    [PropertyName] public Property<string> EggAssetName { get; } = new("");
    [PropertyName] public Property<string> ZuthrAssetName { get; } = new("");
    [PropertyName] public Property<string> MonsterName { get; } = new("");
    [PropertyName] public Property<string> MonsterAssetName { get; } = new("");
    [PropertyName] public Property<string> ItemAssetName { get; } = new("");
    [PropertyName] public Property<bool> IsToken { get; } = new(false);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    [PropertyName] public Property<bool> IsAfterHatched { get; } = new(false);
    [PropertyName] public Property<bool> IsMonster { get; } = new(false);
}

/// <summary>The player's rank-up dialog: rank and stamina before and after.</summary>
public class RankUpContext : Context
{
    public Action? SelectOK { get; set; }

    [PropertyName] public Property<int> BeforeRank { get; } = new(0);
    [PropertyName] public Property<int> AfterRank { get; } = new(0);
    [PropertyName] public Property<int> BeforeCurrentStamina { get; } = new(0);
    [PropertyName] public Property<int> BeforeMaxStamina { get; } = new(0);
    [PropertyName] public Property<int> AfterCurrentStamina { get; } = new(0);
    [PropertyName] public Property<int> AfterMaxStamina { get; } = new(0);
    [PropertyName] public Property<string> RANK { get; } = new("");
    [PropertyName] public Property<string> STAMINA_MAX { get; } = new("");

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}

/// <summary>The performance of a monster hatched in the quest that is new to the book or a token.</summary>
public class HatchedMonsterContext : Context
{
    public Action? SelectSkip { get; set; }
    public Action? SelectOK { get; set; }

    [PropertyName] public Property<int> PerformanceMonsterId { get; } = new(0);
    [PropertyName] public Property<string> PerformanceMonsterName { get; } = new("");
    [PropertyName] public Property<string> PerformanceMonsterAssetName { get; } = new("");
    [PropertyName] public Property<int> PerformanceMonsterRarity { get; } = new(0);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    [PropertyName] public Property<bool> ShowRare { get; } = new(false);
    [PropertyName] public Property<bool> IsAfterAnimation { get; } = new(false);
    [PropertyName] public Property<string> HATCH_TEXT { get; } = new("");
    [PropertyName] public Property<string> OK { get; } = new("");

    [EventMethod] public void OnSelectSkip() => SelectSkip?.Invoke();

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}
