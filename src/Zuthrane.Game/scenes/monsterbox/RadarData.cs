using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>Six radar values, in the order hit points, magic defense, magic attack, speed, defense, attack.</summary>
public sealed class RadarData : IRadarData
{
    public RadarData(params float[] values)
    {
        Values = values;
    }

    public float[]? Values { get; }
}
