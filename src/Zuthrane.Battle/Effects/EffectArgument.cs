using Zuthrane.Battle.Context;

namespace Zuthrane.Battle.Effects;

/// <summary>One executed command, handed unchanged to every effect of its skill.</summary>
public sealed class EffectArgument
{
    public EffectArgument(BattleContext context, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        Context = context;
        OwnerBattleId = ownerBattleId;
        SelectedTargetIds = selectedTargetIds;
        IsByPassiveSkill = isByPassiveSkill;
    }

    public BattleContext Context { get; set; }

    public int OwnerBattleId { get; set; }

    /// <summary>Carried from the message; effects choose their own targets and never read it.</summary>
    public int[]? SelectedTargetIds { get; set; }

    /// <summary>Copied into every passive effect an effect creates, so it survives its carrier's death.</summary>
    public bool IsByPassiveSkill { get; set; }

    /// <summary>Index of the running effect within its skill.</summary>
    public int EffectOrder { get; set; }
}
