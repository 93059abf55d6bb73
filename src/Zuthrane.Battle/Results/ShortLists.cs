using System.Runtime.CompilerServices;

namespace Zuthrane.Battle.Results;

internal static class ShortLists
{
    /// <summary>
    /// Empties a reused result's list by setting its count to zero, with no loop over its one to five entries and no
    /// bulk clear: the entries past the count stay in the backing array, where no member of the list reads them, and
    /// are overwritten as the list fills again. They are results the context keeps for reuse in any case, so leaving
    /// them there keeps nothing alive that would otherwise be collected.
    /// </summary>
    public static void Empty<T>(List<T> list)
        where T : class
    {
        Fields<T>.Size(list) = 0;
    }

    /// <summary>
    /// Adds an entry to a list emptied by <see cref="Empty{T}"/>. The context hands its results out in the same order
    /// step after step, so the slot past the count mostly still holds that very entry: only the count moves then,
    /// with no store and no write barrier. Otherwise it is a plain add.
    /// </summary>
    public static void Add<T>(List<T> list, T item)
        where T : class
    {
        ref var size = ref Fields<T>.Size(list);
        var items = Fields<T>.Items(list);
        var count = size;
        if ((uint)count < (uint)items.Length && ReferenceEquals(items[count], item))
        {
            size = count + 1;
            return;
        }

        list.Add(item);
    }

    private static class Fields<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
        public static extern ref int Size(List<T> list);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
        public static extern ref T[] Items(List<T> list);
    }
}
