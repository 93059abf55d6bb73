using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Battle.Effects.Cures;

/// <summary>Ends every parameter effect of a group of types on its target, type by type in array order.</summary>
public abstract class EffectResetAllParametersBase : EffectPassiveRemoverBase
{
    public abstract PassiveEffectType[] PassiveTypes { get; }

    // The group as one bit per type, for the character's kept bits of the types it carries; worked out at the first
    // test (a prototype's copies take it over). Zero while unknown, or when a type of the group lies beyond the bits.
    private ulong _typeMask;
    private bool _typeMaskKnown;

    // Sealed, so that the side's walk below, which asks the same test of each character, always agrees with it.
    public sealed override bool CanExecute(BattleCharacter target)
    {
        var mask = TypeMask();
        if (mask != 0)
        {
            return StandsWithAny(target, mask);
        }

        if (target.CurrentParameter.Hp <= 0)
        {
            return false;
        }

        foreach (var type in PassiveTypes)
        {
            if (target.FindPassiveEffect(type) != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The test above for each character at those positions, the mask read once for the side.</summary>
    internal override bool AnyCandidateAt(ReadOnlySpan<BattleCharacter> characters, ReadOnlySpan<int> positions)
    {
        var mask = TypeMask();
        if (mask == 0)
        {
            return base.AnyCandidateAt(characters, positions);
        }

        foreach (var position in positions)
        {
            if (StandsWithAny(characters[position], mask))
            {
                return true;
            }
        }

        return false;
    }

    // The test for a group with a mask: alive and carrying a type of the group.
    private static bool StandsWithAny(BattleCharacter target, ulong mask) =>
        target.CurrentParameter.Hp > 0 && (target.PassiveTypes & mask) != 0;

    // The group's mask, worked out at the first test out of line, so a test after it makes no call.
    private ulong TypeMask() => _typeMaskKnown ? _typeMask : KnowTypeMask();

    private ulong KnowTypeMask()
    {
        _typeMask = MaskOf(PassiveTypes);
        _typeMaskKnown = true;
        return _typeMask;
    }

    private static ulong MaskOf(PassiveEffectType[] types)
    {
        var mask = 0UL;
        foreach (var type in types)
        {
            if ((uint)type >= 64)
            {
                return 0;
            }

            mask |= 1UL << (int)type;
        }

        return mask;
    }

    protected override void ReserveRemoval(BattleContext context, BattleCharacter target)
    {
        foreach (var type in PassiveTypes)
        {
            ReserveExits(context, target, type);
        }
    }
}
