/*
 * Compares ServerTime.Format with .NET's own pattern formatting across the whole range of
 * DateTimeOffset.
 */
using System.Globalization;
using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Tests;

public sealed class ServerTimeTests
{
    [Fact]
    public void Times_on_the_wire_are_the_pattern_formatters_text_from_the_first_year_to_the_last()
    {
        var random = new Random(30);
        // The first and last entries are the outermost seconds .NET accepts; the fixed seed
        // repeats the same 2000 random moments on every run.
        long[] edges = [-62135596800, -1, 0, 1, 951782400, 1773133200, 4102444799, 253402300799];
        foreach (var seconds in edges.Concat(Enumerable.Range(0, 2000).Select(_ => random.NextInt64(-62135596800, 253402300800))))
        {
            var expected = DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Assert.Equal(expected, ServerTime.Format(seconds));
        }
    }
}
