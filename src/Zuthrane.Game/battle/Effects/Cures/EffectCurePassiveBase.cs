/*
 * Cures that each take one named status off a target. The base class holds all the logic, and each
 * sealed subclass supplies just two constants: its own effect type and the passive type it
 * removes. Targets are picked by GetTargetIds, which draws its random numbers in a fixed sequence,
 * so moving a draw changes the results that follow from the same random state. The status is not
 * removed on the spot: ReserveRemoval puts an exit request on the context's queue, and the effect
 * stays on the target until that queue is processed.
 */
namespace Zuthrane.Game.Battle;

/// <summary>
/// Ends one status on its target by queuing an Exit reservation for the first such effect. Freezing and
/// mineralization do not bar a cure, so a frozen character can be cured of freezing.
/// </summary>
public abstract class EffectCurePassiveBase : EffectPassiveRemoverBase
{
    /// <summary>
    /// CanExecute and ReserveRemoval both search by this value, so the check and the removal look
    /// for the same status.
    /// </summary>
    public abstract PassiveEffectType PassiveType { get; }

    /// <summary>
    /// A target at 0 HP is refused even when it carries the status. This holds for EffectCureDeath
    /// too: it lifts the Death status from a character who still has HP and does not revive a
    /// fallen one.
    /// </summary>
    public override bool CanExecute(BattleCharacter target) =>
        target.CurrentParameter.Hp > 0 && target.FindPassiveEffect(PassiveType) != null;

    /// <summary>Only the first effect of the type ends.</summary>
    protected override void ReserveRemoval(BattleContext context, BattleCharacter target)
    {
        // Looked up afresh, so a status that is already gone simply queues nothing.
        var passiveEffect = target.FindPassiveEffect(PassiveType);
        if (passiveEffect != null)
        {
            // With two Poison effects on the target, one call queues one exit and the second
            // Poison stays.
            context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Exit(passiveEffect));
        }
    }

    /// <summary>The count, the shuffled candidates, then the order draw; hate is always highest first here.</summary>
    protected override List<int> GetTargetIds(EffectArgument argument)
    {
        var context = argument.Context;
        // The owner must be a character of this context, because its rates and element are read
        // below without a null check.
        var owner = context.GetCharacter(argument.OwnerBattleId)!;
        // Stored on the effect itself and redrawn on each call, so a Range from an earlier use
        // does not carry over.
        Range = BattleRandom.RangeInclusive(RangeMin, RangeMax);
        var candidates = CollectCandidates(context, owner, TargetType, shuffle: true);
        // With a rate of 0.3, a draw of 0.2 sorts weak targets first, while a draw of 0.3 or more
        // falls through to hate order.
        if (BattleRandom.Value01() < owner.CurrentParameter.WeekTargetRate)
        {
            SortWeakFirst(candidates, owner.CurrentParameter.ElementType);
        }
        else
        {
            SortByHateDescending(candidates);
        }

        // Cutting to Range comes after sorting, so the ids kept are those at the front of the
        // chosen order.
        return TakeIds(candidates, Range);
    }
}

public sealed class EffectCurePoison : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CurePoison;

    public override PassiveEffectType PassiveType => PassiveEffectType.Poison;
}

public sealed class EffectCureStun : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureStun;

    public override PassiveEffectType PassiveType => PassiveEffectType.Stun;
}

public sealed class EffectCureMineralization : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureMineralization;

    public override PassiveEffectType PassiveType => PassiveEffectType.Mineralization;
}

public sealed class EffectCureFreezing : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureFreezing;

    public override PassiveEffectType PassiveType => PassiveEffectType.Freezing;
}

public sealed class EffectCureElectricShock : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureElectricShock;

    public override PassiveEffectType PassiveType => PassiveEffectType.ElectricShock;
}

public sealed class EffectCureParalysis : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureParalysis;

    public override PassiveEffectType PassiveType => PassiveEffectType.Paralysis;
}

public sealed class EffectCureDeath : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureDeath;

    public override PassiveEffectType PassiveType => PassiveEffectType.Death;
}

public sealed class EffectCureBledding : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureBledding;

    public override PassiveEffectType PassiveType => PassiveEffectType.Bledding;
}

public sealed class EffectCureBurn : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureBurn;

    public override PassiveEffectType PassiveType => PassiveEffectType.Burn;
}

public sealed class EffectCureBlind : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureBlind;

    public override PassiveEffectType PassiveType => PassiveEffectType.Blind;
}

public sealed class EffectCureSilence : EffectCurePassiveBase
{
    public override EffectType Type => EffectType.CureSilence;

    public override PassiveEffectType PassiveType => PassiveEffectType.Silence;
}
