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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Append<T>(List<T> list, T item)
        where T : class
    {
        var count = list.Count;
        CollectionsMarshal.SetCount(list, count + 1);
        CollectionsMarshal.AsSpan(list)[count] = item;
    }
}
