using Zuthrane.Battle.Passive;
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>One status icon of a monster; it plays its entry when the effect has just come.</summary>
public class PassiveIconContext : Context, IPassiveIconContext
{
    [PropertyName] public Property<PassiveEffectType> Type { get; } = new(default);
    [PropertyName("IsEnter")] public Property<bool> IsEnterValue { get; } = new(false);

    public bool IsEnter => IsEnterValue.Value;
}
