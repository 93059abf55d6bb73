using Zuthrane.Battle.Characters;
using Zuthrane.Engine;

namespace Zuthrane.Battle;

/// <summary>
/// The battle's draws, all from the random source its context owns (by default the world's generator, which the
/// game never seeds). Integer draws exclude the upper bound; float draws include both ends.
/// </summary>
internal static class BattleRandom
{
    /// <summary>An integer in [min, max); max at or below min gives min without a draw.</summary>
    public static int Range(RandomSource random, int min, int max) => random.Range(min, max);

    /// <summary>An integer in [min, max], both ends possible; max below min gives min without a draw.</summary>
    public static int RangeInclusive(RandomSource random, int min, int max) =>
        max < min ? min : random.Range(min, max == int.MaxValue ? max : max + 1);

    /// <summary>
    /// A <see cref="RangeInclusive"/> draw and then a <see cref="Value01"/> draw, the same values in the same order,
    /// with the source's state read and stored once.
    /// </summary>
    public static float Value01AfterRangeInclusive(RandomSource random, int min, int max, out int range) =>
        random.ValueAfterRange(min, max < min ? min : max == int.MaxValue ? max : max + 1, out range);

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public static float Value01(RandomSource random) => random.Value;

    /// <summary>
    /// Shuffles, drawing from the current world's generator, by drawing a key from 0 to 99 for each element in order and sorting stably by it, so elements with
    /// equal keys keep their order. The list is shuffled in place and drawn exactly once.
    /// </summary>
    public static void Shuffle<T>(List<T> items) => Shuffle(World.Current.Random, items);

    /// <summary>The same shuffle drawn from a battle's own source.</summary>
    public static void Shuffle<T>(RandomSource random, List<T> items)
    {
        var count = items.Count;
        if (count == 0)
        {
            return;
        }

        // The keys drawn in one run of the source, as many draws in the same order as one per element.
        Span<int> keys = count <= 32 ? stackalloc int[count] : new int[count];
        random.Range(0, 100, keys);
        StableSort.SortBy(items, keys);
    }

    /// <summary>The same shuffle of characters.</summary>
    public static void Shuffle(RandomSource random, List<BattleCharacter> items)
    {
        var count = items.Count;
        if (count == 0)
        {
            return;
        }

        // The keys drawn in one run of the source, as many draws in the same order as one per element.
        Span<int> keys = count <= 32 ? stackalloc int[count] : new int[count];
        random.Range(0, 100, keys);
        StableSort.SortBy(items, keys);
    }

    /// <summary>The same shuffle over a span of values.</summary>
    public static void Shuffle(RandomSource random, Span<int> items)
    {
        var count = items.Length;
        if (count == 0)
        {
            return;
        }

        Shuffle(random, items, count <= 32 ? stackalloc int[count] : new int[count]);
    }

    /// <summary>The same shuffle, its keys kept in <paramref name="keys"/> (as long as the values).</summary>
    public static void Shuffle(RandomSource random, Span<int> items, Span<int> keys)
    {
        keys = keys[..items.Length];
        random.Range(0, 100, keys);
        StableSort.SortBy(items, keys);
    }
}
