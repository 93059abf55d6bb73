using Zuthrane.Engine;
using Zuthrane.Battle.Passive;

namespace Zuthrane.Game.App.Kit;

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
    private sealed class Slot
    {
        public Func<PassiveEffectType, string?> IconPath = _ => null;
    }

    /// <summary>The lookup of the current world.</summary>
    public static Func<PassiveEffectType, string?> IconPath
    {
        get => Current.IconPath;
        set => Current.IconPath = value ?? (_ => null);
    }

    private static Slot Current => World.Current.Services.Get(static () => new Slot());
}
