namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>Names the stored volumes and the mixer's volume parameters (the name followed by "Vol").</summary>
public enum AudioType
{
    Master = 0,
    BGM = 1,
    SE = 2,
}
