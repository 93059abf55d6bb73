using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Utilities;

public static class EnumeratableExtensions
{
    /// <summary>
    /// The same elements ordered by a random key from 0 to 99 each, with a stable sort, so equal keys keep the input
    /// order. Lazy: keys are drawn, one per element in input order, each time the result is walked.
    /// </summary>
    public static IEnumerable<T> Randamize<T>(this IEnumerable<T> source) =>
        source.Select(item => (Key: GameRandom.Range(0, 100), Item: item)).OrderBy(p => p.Key).Select(p => p.Item);

    /// <summary>One element at a uniform random index; an empty sequence fails with an out-of-range error.</summary>
    public static T RandamElement<T>(this IEnumerable<T> source)
    {
        var count = source.Count();
        if (count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(source), "The sequence is empty");
        }
        return source.ElementAt(GameRandom.Range(0, count));
    }
}
