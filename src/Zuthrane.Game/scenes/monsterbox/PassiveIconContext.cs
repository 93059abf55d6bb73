using Zuthrane.Battle.Passive;
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>One status effect's icon on a battle monster's status bar.</summary>
public class PassiveIconContext : Context, IPassiveIconContext
{
    [PropertyName("Type")] private readonly Property<PassiveEffectType> _type = new();
    [PropertyName("IsEnter")] private readonly Property<bool> _isEnter = new();

    public PassiveEffectType Type { get => _type.Value; set => _type.Value = value; }

    /// <summary>The effect is new since the last update; the view plays its entering.</summary>
    public bool IsEnter { get => _isEnter.Value; set => _isEnter.Value = value; }
}
