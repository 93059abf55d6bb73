namespace Zuthrane.Battle;

/// <summary>
/// Insertion sorts, which are stable: elements with equal keys keep their order. The battle's orders depend on that
/// (speed ties, hate ties, shuffles), and List.Sort is not stable. The lists are a handful of characters long.
/// </summary>
internal static class StableSort
{
    /// <summary>Sorts items by keys ascending; keys move with their items.</summary>
    public static void SortBy<T>(List<T> items, Span<int> keys)
    {
        for (var i = 1; i < items.Count; i++)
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

    /// <summary>Sorts by a comparison; only strictly greater elements move, so ties keep their order.</summary>
    public static void Sort<T>(List<T> items, Comparison<T> comparison)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && comparison(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
