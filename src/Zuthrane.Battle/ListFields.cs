using System.Runtime.CompilerServices;

namespace Zuthrane.Battle;

/// <summary>
/// A list's own fields, for the few places of the battle that set a list's count or reach its backing array without
/// the tests the list's members make (the runtime reaches a generic type's fields only through accessors of a generic
/// class). Each place says why its use is safe.
/// </summary>
internal static class ListFields<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_size")]
    public static extern ref int Size(List<T> list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
    public static extern ref int Version(List<T> list);
}
