using System.Runtime.CompilerServices;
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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float ElementMagnification(ElementType owner, ElementType target)
    {
        // Read from a table of the multiplier of each pair rather than worked out from the relation: the damage of
        // every hit asks, and the relation between its two sides is as unforeseeable as the battle. One read, with
        // no relation to mask and no second table. Inlined into the damage, so the formula's steps around it make
        // no call and keep nothing in the frame across one.
        var row = (uint)owner;
        var column = (uint)target;
        return row < PairSide && column < PairSide ? MagnificationByPair[(int)(row * PairSide + column)] : 1f;
    }

    // The multiplier of every pair of element values 0 to 7, the attacker in rows and the target in columns: None,
    // Water, Fire, Grass, Light, Dark, and two values past Dark that, as None, have no relation. The rows are eight
    // wide so that a pair's place is a shift and an add.
    private const uint PairSide = 8;

    private static ReadOnlySpan<float> MagnificationByPair =>
    [
        1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f,
        1f, 1f, StrongMagnification, WeakMagnification, 1f, 1f, 1f, 1f,
        1f, WeakMagnification, 1f, StrongMagnification, 1f, 1f, 1f, 1f,
        1f, StrongMagnification, WeakMagnification, 1f, 1f, 1f, 1f, 1f,
        1f, 1f, 1f, 1f, 1f, StrongMagnification, 1f, 1f,
        1f, 1f, 1f, 1f, StrongMagnification, 1f, 1f, 1f,
        1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f,
        1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f,
    ];

    /// <summary>
    /// Whether <paramref name="type"/> is weak against <paramref name="target"/>, as the element multiplier sees it:
    /// never for an element-less side.
    /// </summary>
    internal static bool IsWeakAgainst(ElementType type, ElementType target) => (Relation(type, target) & WeakBit) != 0;

    /// <summary>
    /// The one element weak against <paramref name="target"/> (no element has more than one), widened to 64 bits for
    /// <see cref="NotTheWeakElement"/>; all ones when none is, for an element-less or unknown target, which no
    /// element value widened from 32 bits can equal.
    /// </summary>
    internal static ulong WeakElementAgainst(ElementType target) =>
        (uint)target < (uint)WeakElements.Length ? WeakElements[(int)target] : ulong.MaxValue;

    /// <summary>1 when <paramref name="candidate"/> is not the weak element, 0 when it is.</summary>
    /// <remarks>
    /// The same answer as <see cref="IsWeakAgainst"/> turned round, for any element value, by one compare: a loop over
    /// candidates then needs no table, no range test and no branch per candidate. Worked in 64 bits, so that a loop
    /// shifting the answer into a wider key needs no zero extension of it.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static ulong NotTheWeakElement(ulong weakElement, ElementType candidate) =>
        (ulong)(uint)candidate != weakElement ? 1UL : 0UL;

    // The weak element against None to Dark, as constant data, which the pass reads with no static base to load (a
    // test holds it to the relation table below): Fire against Water, Grass against Fire, Water against Grass, Dark
    // against Light, Light against Dark; None has none.
    private static ReadOnlySpan<ulong> WeakElements =>
    [
        ulong.MaxValue,
        (ulong)ElementType.Fire,
        (ulong)ElementType.Grass,
        (ulong)ElementType.Water,
        (ulong)ElementType.Dark,
        (ulong)ElementType.Light,
    ];

    // The affinities of the elements as one table the damage of every hit reads, the first element in rows and
    // the second in columns, Water to Dark: strong (the second is the first's strong type), weak (the second is
    // its weak type), or both (Light and Dark).
    private const byte WeakBit = 1;
    private const byte StrongBit = 2;

    private static ReadOnlySpan<byte> Relations =>
    [
        0, 2, 1, 0, 0,
        1, 0, 2, 0, 0,
        2, 1, 0, 0, 0,
        0, 0, 0, 0, 3,
        0, 0, 0, 3, 0,
    ];

    private static byte Relation(ElementType first, ElementType second)
    {
        var row = (uint)first - (uint)ElementType.Water;
        var column = (uint)second - (uint)ElementType.Water;
        return row < 5 && column < 5 ? Relations[(int)(row * 5 + column)] : (byte)0;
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
