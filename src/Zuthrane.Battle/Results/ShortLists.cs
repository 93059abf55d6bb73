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

    private static class Fields<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
        public static extern ref int Size(List<T> list);
    }
}
