namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>What the radar binder reads of the monster screens' radar record: one value per axis.</summary>
public interface IRadarData
{
    float[]? Values { get; }
}
