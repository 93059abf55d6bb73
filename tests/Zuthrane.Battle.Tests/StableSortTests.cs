/*
 * Sorts arrays of 0 to 33 distinct long values with StableSort.Sort and compares them with what
 * Array.Sort made of the same values. The cases differ in length and in how the ascending array is
 * rearranged before the call.
 */
namespace Zuthrane.Battle.Tests;

/// <summary>The sort of distinct numbers puts them in ascending order from any start, as the library's sort does.</summary>
public class StableSortTests
{
    [Theory]
    [InlineData(0, "none")]
    [InlineData(1, "none")]
    [InlineData(10, "sorted")]
    [InlineData(10, "reversed")]
    [InlineData(10, "one moved to the front")]
    [InlineData(10, "one moved to the end")]
    [InlineData(10, "shuffled")]
    [InlineData(33, "shuffled")]
    public void Distinct_numbers_come_out_ascending(int count, string start)
    {
        var random = new Random(count * 31 + start.Length);
        // The random upper half can repeat or be negative, so the index in the lower 32 bits is
        // what keeps the values distinct.
        var values = Enumerable.Range(0, count).Select(i => ((long)random.Next(-50, 50) << 32) | (uint)i).ToArray();
        Array.Sort(values);
        // Copied before the rearranging below, as StableSort.Sort works in place on values.
        var expected = values.ToArray();
        switch (start)
        {
            case "reversed":
                Array.Reverse(values);
                break;
            case "one moved to the front":
                values = [values[^1], .. values[..^1]];
                break;
            case "one moved to the end":
                values = [.. values[1..], values[0]];
                break;
            case "shuffled":
                random.Shuffle(values);
                break;
        }

        StableSort.Sort(values);

        Assert.Equal(expected, values);
    }
}
