using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// Stores into the battle's own lists of passive effects without the runtime's array-store check. Every carried
/// effect is of one of many kinds, and storing one into an array of the interface or the base class makes the
/// runtime test its type against the element type on every store; these arrays are made by the lists themselves
/// with exactly that element type, so a store through a span of it needs no test.
/// </summary>
internal static class EffectSlots
{
    // With room left the count is raised and counted as a change, as the list's own add does, and the slot written
    // through a reference into the backing array; only a full list grows through its own add, whose one store then
    // takes the test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Append<T>(List<T> list, T item)
        where T : class => Put(list, item, keepSame: false);

    /// <summary>
    /// Appends an instance to the list of its maker's free ones. One taken off by <see cref="TakeLast{T}"/> and given
    /// back before another is taken or given back finds its slot past the count still holding it: the count is then
    /// raised alone, with no store and no write barrier.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void AppendTaken<T>(List<T> list, T item)
        where T : class => Put(list, item, keepSame: true);

    // Both appends, inlined with a constant for whether a slot that already holds the item is left as it is.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put<T>(List<T> list, T item, bool keepSame)
        where T : class
    {
        // The backing array read once serves as the capacity and as the slot's array: a count below its length is a
        // slot inside it, so the slot is reached with no range test and no test of the count against the array.
        var count = list.Count;
        var items = ListFields<T>.Items(list);
        if ((uint)count < (uint)items.Length)
        {
            ListFields<T>.Size(list) = count + 1;
            ListFields<T>.Version(list)++;
            ref var slot = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(items), (nuint)(uint)count);
            if (!keepSame || !ReferenceEquals(slot, item))
            {
                slot = item;
            }
        }
        else
        {
            list.Add(item);
        }
    }

    /// <summary>
    /// Takes the last entry of a list that has one off by lowering the count alone, with no store into the array: the
    /// entry stays past the count, where no member of the list reads it, until the next append overwrites it. Such a
    /// list holds the instances one maker made for reuse, so an entry left there is only one more reference from the
    /// maker to its own instance.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T TakeLast<T>(List<T> list)
        where T : class
    {
        // The last entry of a list that has one lies inside its backing array, so it is read with no test against
        // the count or the array.
        var last = list.Count - 1;
        var item = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(ListFields<T>.Items(list)), (nuint)(uint)last);
        ListFields<T>.Size(list) = last;
        return item;
    }
}
