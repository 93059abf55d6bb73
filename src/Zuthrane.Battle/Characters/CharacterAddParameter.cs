namespace Zuthrane.Battle.Characters;

/// <summary>Offsets added inside the brackets of the hit, critical and block chances.</summary>
public sealed class CharacterAddParameter
{
    public CharacterAddParameter()
    {
    }

    public CharacterAddParameter(CharacterAddParameter other)
    {
        HitRateOffset = other.HitRateOffset;
        CriticalRateOffset = other.CriticalRateOffset;
        BlockingRateOffset = other.BlockingRateOffset;
    }

    /// <summary>Every offset back to 0.</summary>
    internal void Clear()
    {
        HitRateOffset = 0;
        CriticalRateOffset = 0;
        BlockingRateOffset = 0;
    }

    public float HitRateOffset { get; set; }

    public float CriticalRateOffset { get; set; }

    public float BlockingRateOffset { get; set; }
}
