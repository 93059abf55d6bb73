namespace Zuthrane.Server.Rules;

/// <summary>
/// Stamina as the game computes it: one point every <c>seconds</c> up to the rank's maximum, linear from a start
/// moment S = full − max × seconds. The server keeps the amount it had at a moment; stamina above the maximum (a rank-up
/// bonus) stays until spent and does not recover further.
/// </summary>
internal readonly record struct Stamina(int Amount, long At)
{
    public int Current(int max, int seconds, long now)
    {
        if (Amount >= max)
        {
            return Amount;
        }

        var gained = Math.Max(0, now - At) / seconds;
        return (int)Math.Min(max, Amount + gained);
    }

    /// <summary>The same stamina re-based at <paramref name="now"/>, keeping the part of a point already recovered.</summary>
    public Stamina Settle(int max, int seconds, long now)
    {
        var current = Current(max, seconds, now);
        if (Amount >= max || current >= max)
        {
            return new Stamina(current, now);
        }

        var gained = current - Amount;
        return new Stamina(current, At + (long)gained * seconds);
    }

    /// <summary>When the stamina is full again; now when it already is.</summary>
    public long FullAt(int max, int seconds, long now)
    {
        var settled = Settle(max, seconds, now);
        return settled.Amount >= max ? now : settled.At + (long)(max - settled.Amount) * seconds;
    }

    /// <summary>The game's start moment S of the linear recovery.</summary>
    public long StartAt(int max, int seconds, long now) => FullAt(max, seconds, now) - (long)max * seconds;
}
