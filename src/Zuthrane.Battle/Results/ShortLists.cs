namespace Zuthrane.Battle.Results;

internal static class ShortLists
{
    /// <summary>
    /// Empties a list of a few items from its end: for the one to five entries of a result this is cheaper than the
    /// general clear, which hands the items to a bulk clear of the array.
    /// </summary>
    public static void Empty<T>(List<T> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            list.RemoveAt(i);
        }
    }
}
