namespace Zuthrane.Engine;

// Xorshift128: small, fast and its whole state fits in a record, so a battle's final state can be compared across runs.
public sealed class RandomSource
{
    uint a, b, c, d;

    public RandomSource()
        : this(Environment.TickCount ^ Guid.NewGuid().GetHashCode())
    {
    }

    public RandomSource(int seed) => InitState(seed);

    public RandomState State
    {
        get => new(a, b, c, d);
        set
        {
            if ((value.A | value.B | value.C | value.D) == 0)
            {
                throw new ArgumentException("An all-zero state would only ever produce zeros.", nameof(value));
            }
            (a, b, c, d) = (value.A, value.B, value.C, value.D);
        }
    }

    public void InitState(int seed)
    {
        // Spread the seed with the usual linear recurrence so nearby seeds give unrelated sequences.
        a = (uint)seed;
        b = a * 1812433253u + 1;
        c = b * 1812433253u + 1;
        d = c * 1812433253u + 1;
        if ((a | b | c | d) == 0)
        {
            d = 1;
        }
    }

    public uint NextUInt()
    {
        var t = a ^ (a << 11);
        a = b;
        b = c;
        c = d;
        d = d ^ (d >> 19) ^ t ^ (t >> 8);
        return d;
    }

    // [min, max): the upper bound is never returned; max <= min gives min.
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        var span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    // As many [min, max) draws as the span is long, in order: the same values and the same state afterwards as
    // calling Range that many times, with the state kept in registers on the way.
    public void Range(int min, int max, Span<int> into)
    {
        if (max <= min)
        {
            into.Fill(min);
            return;
        }

        var span = (ulong)((long)max - min);
        uint sa = a, sb = b, sc = c, sd = d;
        for (var i = 0; i < into.Length; i++)
        {
            var t = sa ^ (sa << 11);
            sa = sb;
            sb = sc;
            sc = sd;
            sd = sd ^ (sd >> 19) ^ t ^ (t >> 8);
            into[i] = (int)(min + (long)((sd * span) >> 32));
        }

        (a, b, c, d) = (sa, sb, sc, sd);
    }

    // A [min, max) draw and then a [0, 1] draw, as Range and Value make them one after the other: the same values
    // and the same state afterwards, with the state read and stored once instead of stored between the two.
    public float ValueAfterRange(int min, int max, out int range)
    {
        uint sa = a, sb = b, sc = c, sd = d;
        range = min;
        if (max > min)
        {
            var t = sa ^ (sa << 11);
            sa = sb;
            sb = sc;
            sc = sd;
            sd = sd ^ (sd >> 19) ^ t ^ (t >> 8);
            range = (int)(min + (long)((sd * (ulong)((long)max - min)) >> 32));
        }

        var u = sa ^ (sa << 11);
        (a, b, c) = (sb, sc, sd);
        d = sd ^ (sd >> 19) ^ u ^ (u >> 8);
        return (d & 0x7FFFFF) / (float)0x7FFFFF;
    }

    // A run of draws for a loop that draws between other work: the state is copied out into the run, which the JIT
    // keeps in registers, and taken back by EndRun. Nothing else may draw from the source while a run is open; the
    // run's draws are the same values, in the same order, as the source's own.
    public RandomRun BeginRun() => new(a, b, c, d);

    public void EndRun(in RandomRun run) => (a, b, c, d) = (run.A, run.B, run.C, run.D);

    // [min, max]: both ends can come out.
    public float Range(float min, float max) => min + (max - min) * Value;

    // [0, 1], both ends included.
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>
    /// How many of the steps a value is drawn from (its low 23 bits, 0 to 0x7FFFFF) give a value below
    /// <paramref name="rate"/>: a value is below the rate exactly when its step is below this number, so a caller
    /// that keeps the number for a rate compares the step with no division.
    /// </summary>
    /// <remarks>
    /// The value rises with the step, so the steps below the rate are the first ones. The rate times 0x7FFFFF is
    /// exact in double precision, and its ceiling is the first step whose exact quotient reaches the rate; only the
    /// step before it can still round up to the rate, as the quotients lie farther apart than a rounding moves them.
    /// </remarks>
    public static uint ValueStepsBelow(float rate)
    {
        if (!(rate > 0f))
        {
            return 0;
        }

        if (rate > 1f)
        {
            return 0x800000;
        }

        var steps = (uint)Math.Ceiling((double)rate * 0x7FFFFF);
        return (steps - 1) / (float)0x7FFFFF < rate ? steps : steps - 1;
    }
}
