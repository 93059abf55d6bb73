using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle;

/// <summary>
/// Insertion sorts, which are stable: elements with equal keys keep their order. The battle's orders depend on that
/// (speed ties, hate ties, shuffles), and List.Sort is not stable. The lists are a handful of characters long, and
/// the keys are worked out once per element before sorting.
/// </summary>
internal static class StableSort
{
    /// <summary>Sorts items by keys ascending; keys move with their items.</summary>
    public static void SortBy<T>(List<T> list, Span<int> keys)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }

            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }

    /// <summary>Sorts distinct numbers ascending (stability does not arise).</summary>
    /// <remarks>
    /// A number already after the one before it is left where it is with one compare: the acting order's numbers
    /// mostly come nearly sorted. The one before it is the largest of those sorted so far, kept in a register as the
    /// walk goes, so that compare reads no element and needs no range test.
    /// </remarks>
    public static void Sort(Span<long> values)
    {
        if (values.Length < 2)
        {
            return;
        }

        var largest = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            var value = values[i];
            if (largest <= value)
            {
                largest = value;
                continue;
            }

            // Below the largest: it goes in front of it, and the largest stays the last of those sorted. Every slot
            // the shift touches lies between the first and this one, so it is read and written with no range test.
            ref var first = ref MemoryMarshal.GetReference(values);
            nint j = i - 1;
            do
            {
                Unsafe.Add(ref first, j + 1) = Unsafe.Add(ref first, j);
                j--;
            }
            while (j >= 0 && Unsafe.Add(ref first, j) > value);

            Unsafe.Add(ref first, j + 1) = value;
        }
    }

    /// <summary>Sorts a span of values by keys ascending; keys move with their values.</summary>
    public static void SortBy(Span<int> items, Span<int> keys)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }

            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }

    /// <summary>Sorts a span of values by keys descending; keys move with their values.</summary>
    public static void SortByDescending(Span<int> items, Span<int> keys)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var key = keys[i];
            var j = i - 1;
            while (j >= 0 && keys[j] < key)
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }

            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }

    // The same sorts for lists of characters, the battle's usual case, written out for the sealed type so that
    // moving an element costs a plain store.

    /// <summary>Sorts characters by keys ascending; keys move with their items.</summary>
    public static void SortBy(List<BattleCharacter> list, Span<int> keys)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < items.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            if (keys[j] <= key)
            {
                continue;
            }

            var item = items[i];
            do
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }
            while (j >= 0 && keys[j] > key);

            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }

    /// <summary>Sorts characters by keys descending; keys move with their items.</summary>
    public static void SortByDescending(List<BattleCharacter> list, Span<int> keys)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < items.Length; i++)
        {
            var key = keys[i];
            var j = i - 1;
            if (keys[j] >= key)
            {
                continue;
            }

            var item = items[i];
            do
            {
                items[j + 1] = items[j];
                keys[j + 1] = keys[j];
                j--;
            }
            while (j >= 0 && keys[j] < key);

            items[j + 1] = item;
            keys[j + 1] = key;
        }
    }
}
