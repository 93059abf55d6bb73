using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Tests;

/// <summary>The server's stamina must read the same as the game's linear recovery from its start moment.</summary>
public sealed class StaminaTests
{
    [Theory]
    // amount at a moment, seconds since, max, seconds per point -> current, seconds to full
    [InlineData(80, 0, 100, 180, 80, 3600)]
    [InlineData(80, 179, 100, 180, 80, 3421)]
    [InlineData(80, 180, 100, 180, 81, 3420)]
    [InlineData(0, 100 * 180, 100, 180, 100, 0)]
    [InlineData(0, 1_000_000, 100, 180, 100, 0)]
    [InlineData(150, 5000, 100, 180, 150, 0)]
    public void Stamina_recovers_a_point_per_period_up_to_the_maximum(int amount, long since, int max, int seconds, int current, long toFull)
    {
        const long at = 1_000_000;
        var stamina = new Stamina(amount, at);
        var now = at + since;
        Assert.Equal(current, stamina.Current(max, seconds, now));
        Assert.Equal(toFull, stamina.FullAt(max, seconds, now) - now);

        // The game derives the current stamina from the full moment alone: (now - (full - max * seconds)) / seconds.
        if (current < max)
        {
            var start = stamina.StartAt(max, seconds, now);
            Assert.Equal(current, (int)((now - start) / seconds));
        }

        // Settling keeps the part of a point already recovered.
        var settled = stamina.Settle(max, seconds, now);
        Assert.Equal(current, settled.Amount);
        Assert.Equal(stamina.FullAt(max, seconds, now), settled.FullAt(max, seconds, now));
    }
}
