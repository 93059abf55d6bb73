using System.Runtime.CompilerServices;

namespace Zuthrane.Engine;

/// <summary>
/// A random source's state held in a local for a run of draws (see <see cref="RandomSource.BeginRun"/>): the same
/// steps and the same values as the source's own draws.
/// </summary>
/// <remarks>
/// The steps are written out again rather than shared with the source: the source keeping its state as a run of
/// its own made every draw of a battle slower (about 7 % a battle).
/// </remarks>
public struct RandomRun
{
    internal uint A, B, C, D;

    internal RandomRun(uint a, uint b, uint c, uint d) => (A, B, C, D) = (a, b, c, d);

    // Marked for inlining: a caller with two loops of draws otherwise passed the compiler's inlining budget in the
    // second, and the run, its state then taken by address, lived in the frame in both.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        var t = A ^ (A << 11);
        A = B;
        B = C;
        C = D;
        D = D ^ (D >> 19) ^ t ^ (t >> 8);
        return D;
    }

    // [min, max) as RandomSource.Range draws it; max <= min gives min without a draw.
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    // [0, max) as Range(0, max) draws it, as an unsigned 64-bit number: a caller that shifts the value into a wider
    // key then needs no sign extension. max <= 0 gives 0 without a draw.
    public ulong Below(int max) => max <= 0 ? 0 : (NextUInt() * (ulong)max) >> 32;

    // The step Value divides, 0 to 0x7FFFFF, as a draw of its own: compared with RandomSource.ValueStepsBelow of a
    // rate, it tells whether Value would be below the rate, with no division.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextValueStep() => NextUInt() & 0x7FFFFF;

    // [0, 1], both ends included, as RandomSource.Value draws it.
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;
}
