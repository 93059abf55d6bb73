namespace Zuthrane.Battle.Passive;

/// <summary>
/// A pending entry or removal of one passive effect. Effects never touch a character's passive-effect list while
/// lists are being walked; they queue one of these and the turn loop applies the queue at fixed points.
/// </summary>
public sealed class PassiveEffectReserve
{
    public enum ReserveType
    {
        Enter = 0,
        Exit = 1,
    }

    public PassiveEffectReserve(ReserveType type, IPassiveEffect passiveEffect)
    {
        Type = type;
        PassiveEffect = passiveEffect;
        Made = passiveEffect as PassiveEffectBase;
    }

    public ReserveType Type { get; private set; }

    public IPassiveEffect PassiveEffect { get; private set; }

    /// <summary>The same effect when it is of the battle's own base, else none: told once, when reserved.</summary>
    internal PassiveEffectBase? Made { get; private set; }

    /// <summary>Made by a context, which takes it back once applied.</summary>
    internal bool IsPooled { get; private init; }

    internal static PassiveEffectReserve Pooled(ReserveType type, IPassiveEffect passiveEffect) => new(type, passiveEffect) { IsPooled = true };

    internal void Set(ReserveType type, IPassiveEffect passiveEffect, PassiveEffectBase? made)
    {
        Type = type;
        PassiveEffect = passiveEffect;
        Made = made;
    }

    internal void Clear()
    {
        PassiveEffect = null!;
        Made = null;
    }

    public static PassiveEffectReserve Enter(IPassiveEffect passiveEffect) => new(ReserveType.Enter, passiveEffect);

    public static PassiveEffectReserve Exit(IPassiveEffect passiveEffect) => new(ReserveType.Exit, passiveEffect);
}
