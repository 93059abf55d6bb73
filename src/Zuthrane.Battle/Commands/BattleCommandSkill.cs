using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Commands;

public sealed class BattleCommandSkill : IBattleCommand
{
    public BattleCommandSkill(Skill skill, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        Skill = skill;
        OwnerBattleId = ownerBattleId;
        SelectedTargetIds = selectedTargetIds;
        IsByPassiveSkill = isByPassiveSkill;
    }

    public Skill Skill { get; }

    public int OwnerBattleId { get; }

    public int[]? SelectedTargetIds { get; }

    public bool IsByPassiveSkill { get; }

    public BattleCommandType CommandType => BattleCommandType.Skill;

    /// <summary>
    /// Runs the skill and queues its result. Passive results raised while its effects are applied (reflection) are
    /// queued on the way, so they precede the skill's own result.
    /// </summary>
    public void Execute(BattleContext context)
    {
        var argument = new EffectArgument(context, OwnerBattleId, SelectedTargetIds, IsByPassiveSkill);
        var result = Skill.Execute(argument);
        result.Skill = Skill;
        result.OwnerBattleId = OwnerBattleId;
        context.ResultQueue.Enqueue(result);
    }
}
