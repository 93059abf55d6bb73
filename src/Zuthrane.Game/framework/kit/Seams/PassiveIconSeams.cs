using Zuthrane.Battle.Passive;

namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>What a status icon's binder reads of its item context: whether the effect was just applied.</summary>
public interface IPassiveIconContext
{
    bool IsEnter { get; }
}

/// <summary>
/// Where status icons find the sprite name of an effect's presentation record. The battle presentation installs
/// its lookup here; without one no icon name is known and the icon keeps its sprite.
/// </summary>
public static class PassiveIconLookup
{
    private static Func<PassiveEffectType, string?> _iconPath = _ => null;

    public static Func<PassiveEffectType, string?> IconPath
    {
        get => _iconPath;
        set => _iconPath = value ?? (_ => null);
    }
}
