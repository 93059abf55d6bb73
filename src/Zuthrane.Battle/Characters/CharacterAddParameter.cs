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

    public float HitRateOffset { get; set; }

    public float CriticalRateOffset { get; set; }

    public float BlockingRateOffset { get; set; }
}
