using System.Numerics;

namespace Zuthrane.Game.Framework.Kit.Layout;

/// <summary>The places of one formation layout, from the vanguard backwards, one position per place.</summary>
public sealed class FormationData
{
    public List<Vector3> Positions { get; set; } = new();
}
