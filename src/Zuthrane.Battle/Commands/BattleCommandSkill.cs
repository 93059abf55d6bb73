using System.Runtime.CompilerServices;
using Zuthrane.Battle.Context;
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

    public Skill Skill { get; private set; }

    public int OwnerBattleId { get; private set; }

    public int[]? SelectedTargetIds { get; private set; }

    public bool IsByPassiveSkill { get; private set; }

    public BattleCommandType CommandType => BattleCommandType.Skill;

    /// <summary>
    /// Runs the skill and queues its result. Passive results raised while its effects are applied (reflection) are
    /// queued on the way, so they precede the skill's own result.
    /// </summary>
    public void Execute(BattleContext context) => Run(context, Skill, OwnerBattleId, SelectedTargetIds, IsByPassiveSkill);

    /// <summary>The same for a skill run with no command object in between (the turn driver's own turns).</summary>
    internal static void Run(BattleContext context, Skill skill, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        var argument = context.RentArgument(ownerBattleId, selectedTargetIds, isByPassiveSkill);
        // The result comes readied for this skill and owner (the argument's). It is queued before the argument goes
        // back, so that it is not kept across the rare call of an out-of-order return.
        var result = skill.Execute(argument);
        context.QueueResult(result);
        context.ReturnArgument(argument);
    }

    /// <summary>
    /// The same for a step's own skill (the AI's turn, a passive skill), with its argument left rented: nothing after
    /// the skill in its step rents one, and the next step begins with none rented, so the give-back would be a compare
    /// and a store that the step's beginning makes anyway.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void RunLeavingRented(BattleContext context, Skill skill, int ownerBattleId, bool isByPassiveSkill) =>
        context.QueueResult(skill.Execute(context.RentArgument(ownerBattleId, null, isByPassiveSkill)));

    /// <summary>Makes this command the one of another turn (the context keeps one command for its turns).</summary>
    internal BattleCommandSkill Set(Skill skill, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        Skill = skill;
        OwnerBattleId = ownerBattleId;
        SelectedTargetIds = selectedTargetIds;
        IsByPassiveSkill = isByPassiveSkill;
        return this;
    }
}
