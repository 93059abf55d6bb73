namespace Zuthrane.Server.Rules;

/// <summary>
/// One page of a list in pages of <see cref="Size"/>: there is always at least one page, even for an empty list, and
/// a page asked out of range gives the nearest one.
/// </summary>
internal readonly record struct Paging(int Current, int Max, int Size)
{
    public static Paging Of(int count, int asked, int size)
    {
        var max = MaxOf(count, size);
        return new Paging(Math.Clamp(asked, 1, max), max, size);
    }

    public static int MaxOf(int count, int size) => Math.Max(1, (count + size - 1) / size);

    /// <summary>The rows of the current page.</summary>
    public T[] Rows<T>(IEnumerable<T> all) => [.. all.Skip((Current - 1) * Size).Take(Size)];
}
