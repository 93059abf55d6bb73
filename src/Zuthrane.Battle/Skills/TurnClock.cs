namespace Zuthrane.Battle.Skills;

/// <summary>
/// A context's count of team turns begun, which its skills compare with the one they last charged in: a skill has
/// charged in the running team turn when the two agree, so beginning a team turn is one increment instead of a
/// clearing of every listed skill's flag.
/// </summary>
internal sealed class TurnClock
{
    /// <summary>Never 0, which a skill reads as "charged in no team turn".</summary>
    public int Now { get; private set; } = 1;

    /// <summary>
    /// Set once a skill of this clock has moved to another one (a character listed in two contexts): its flag then
    /// no longer follows this clock, and the context clears its skills' flags one by one as before.
    /// </summary>
    public bool Shared { get; set; }

    public void Advance()
    {
        var next = Now + 1;
        Now = next == 0 ? 1 : next;
    }
}
