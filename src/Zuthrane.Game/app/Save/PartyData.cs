using System.Numerics;

namespace Zuthrane.Game.App.Save;

/// <summary>A data object of the same kind as <see cref="FormationData"/>, without fields.</summary>
public sealed class PartyData
{
}
