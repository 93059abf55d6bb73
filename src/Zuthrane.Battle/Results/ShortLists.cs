using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
        ListFields<T>.Size(list) = 0;
    }

    /// <summary>
    /// Adds an entry to a list emptied by <see cref="Empty{T}"/>. The context hands its results out in the same order
    /// step after step, so the slot past the count mostly still holds that very entry: only the count moves then,
    /// with no store and no write barrier. Otherwise it is a plain add.
    /// </summary>
    public static void Add<T>(List<T> list, T item)
        where T : class
    {
        ref var size = ref ListFields<T>.Size(list);
        var items = ListFields<T>.Items(list);
        var count = size;
        if ((uint)count < (uint)items.Length && ReferenceEquals(items[count], item))
        {
            size = count + 1;
            return;
        }

        list.Add(item);
    }

    /// <summary>
    /// A list's entries as a span, as <see cref="System.Runtime.InteropServices.CollectionsMarshal.AsSpan{T}"/> gives
    /// them but with no test of the count against the backing array, which only a list changed on two threads at once
    /// could fail: the battle runs on one. Without that test's throwing call a short loop over the span keeps its
    /// values in the registers that calls clobber, and its method needs no saved registers of its own.
    /// </summary>
    public static ReadOnlySpan<T> Entries<T>(List<T> list)
        where T : class? =>
        MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(ListFields<T>.Items(list)), ListFields<T>.Size(list));

    /// <summary>
    /// The entry at <paramref name="index"/>, which the caller has just tested below the count, read with no second
    /// test against the count and none against the backing array, which the count never passes.
    /// </summary>
    public static T At<T>(List<T> list, int index) =>
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(ListFields<T>.Items(list)), (nuint)(uint)index);
}
