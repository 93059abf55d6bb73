using Zuthrane.Battle.Calculators;
using Zuthrane.Engine;

namespace Zuthrane.Battle.Tests;

public class StaminaTests
{
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    // max, seconds per point, seconds until full, stamina, gauge
    [InlineData(100, 180, 3600, 80, 0.8f)]
    [InlineData(100, 180, 0, 100, 1f)]
    [InlineData(100, 180, -3600, 100, 1.2f)]      // never above the maximum; the gauge is not clamped
    [InlineData(100, 180, 179, 99, 0.99005556f)]
    [InlineData(10, 60, 900, -5, -0.5f)]          // a clock earlier than the start gives negative values
    [InlineData(200, 480, 96000, 0, 0f)]          // a recovery longer than a day
    public void Current_stamina_and_gauge(int max, int secondsPerPoint, int secondsUntilFull, int stamina, float gauge)
    {
        var full = Now.AddSeconds(secondsUntilFull);

        Assert.Equal(stamina, StaminaCalculator.CalculateCurrentStamina(max, full, secondsPerPoint, Now));
        Assert.Equal(gauge, StaminaCalculator.CalculateStaminaGauge(full, secondsPerPoint, 0, max, Now), 5);
    }

    [Theory]
    [InlineData(3600, "60:00")]
    [InlineData(59, "00:59")]
    [InlineData(2 * 3600 + 5 * 60 + 7, "125:07")]
    [InlineData(0, "00:00")]
    [InlineData(86400, "1440:00")]                      // a whole day counts its 1440 minutes
    [InlineData(86400 + 3600 + 61, "1501:01")]
    [InlineData(3 * 86400 + 5, "4320:05")]
    public void Full_recovery_text_in_minutes_and_seconds(int secondsUntilFull, string expected)
    {
        Assert.Equal(expected, StaminaCalculator.CalculateFullRecoveryTime(Now.AddSeconds(secondsUntilFull), 180, 3, 100, Now));
    }

    [Theory]
    [InlineData(3600, 180, "03:00")]   // exactly on a point: a whole period to the next
    [InlineData(3601, 180, "00:01")]
    [InlineData(100, 180, "01:40")]
    [InlineData(0, 180, "00:00")]
    public void Next_recovery_text(int secondsUntilFull, int secondsPerPoint, string expected)
    {
        Assert.Equal(expected, StaminaCalculator.CalculateNextRecoveryTime(Now.AddSeconds(secondsUntilFull), secondsPerPoint, Now));
    }

    [Fact]
    public void Without_an_explicit_time_the_engine_clock_is_read_in_utc()
    {
        World.SetCurrent(new World(new ManualWallClock(Now)));
        try
        {
            Assert.Equal(80, StaminaCalculator.CalculateCurrentStamina(100, Now.AddSeconds(3600), 180));
            Assert.Equal("60:00", StaminaCalculator.CalculateFullRecoveryTime(Now.AddSeconds(3600), 180, 80, 100));
            Assert.Equal(0.8f, StaminaCalculator.CalculateStaminaGauge(Now.AddSeconds(3600), 180, 80, 100), 5);
            // A server time parsed without a kind is UTC.
            Assert.Equal(80, StaminaCalculator.CalculateCurrentStamina(100, DateTime.SpecifyKind(Now.AddSeconds(3600), DateTimeKind.Unspecified), 180));
        }
        finally
        {
            World.SetCurrent(null);
        }
    }
}
