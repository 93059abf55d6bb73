namespace Zuthrane.Game.Tools;

/// <summary>Battle-power calculation methods; the descriptions are indexed by value minus 1.</summary>
public enum BPType
{
    ONE = 1,
}
