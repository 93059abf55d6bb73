using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Rules;

/// <summary>What one hatch report did: the results of the eggs it hatched and the ids the client may stop sending.</summary>
internal sealed class HatchOutcome
{
    public List<EggHatchResultModel> Results { get; } = [];

    public List<long> Acknowledged { get; } = [];
}
