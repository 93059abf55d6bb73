using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Calculators;

/// <summary>The element multiplier of an attack and the probability rolls of the battle.</summary>
public static class BattleCalculator
{
    public const float StrongMagnification = 1.3f;
    public const float WeakMagnification = 0.7f;
    public const string NoTargetError = "攻撃的対象がいないよ";

    /// <summary>
    /// 1.3 when the attacker's element beats the target's, else 0.7 when it is weak against it, else 1. Strong is
    /// tested first, so Light and Dark are strong against each other. An element-less side (None) has no strong or
    /// weak relation at all, itself included: None against None is 1.
    /// </summary>
    public static float ElementMagnification(ElementType owner, ElementType target)
    {
        if (!HasElement(owner) || !HasElement(target))
        {
            return 1f;
        }

        if (owner.IsStrongType(target))
        {
            return StrongMagnification;
        }

        return owner.IsWeakType(target) ? WeakMagnification : 1f;
    }

    /// <summary>A float drawn from [0, 1], both ends possible, is strictly below the rate.</summary>
    public static bool CheckProbability01(float rate) => CheckProbability01(World.Current.Random, rate);

    /// <summary>An integer drawn from 0 to 99 is strictly below the rate.</summary>
    public static bool CheckProbability100(int rate) => CheckProbability100(World.Current.Random, rate);

    /// <summary>An integer drawn from 0 to 999 is strictly below the rate.</summary>
    public static bool CheckProbability1000(int rate) => CheckProbability1000(World.Current.Random, rate);

    /// <summary>The same rolls drawn from a battle's own source.</summary>
    public static bool CheckProbability01(RandomSource random, float rate) => BattleRandom.Value01(random) < rate;

    public static bool CheckProbability100(RandomSource random, int rate) => BattleRandom.Range(random, 0, 100) < rate;

    public static bool CheckProbability1000(RandomSource random, int rate) => BattleRandom.Range(random, 0, 1000) < rate;

    public static float AttackRangeMagnification(int range)
    {
        if (range > 0)
        {
            return 1f / range;
        }

        BattleLog.Error(NoTargetError);
        return 1f;
    }

    internal static bool HasElement(ElementType element) => element is >= ElementType.Water and <= ElementType.Dark;
}
