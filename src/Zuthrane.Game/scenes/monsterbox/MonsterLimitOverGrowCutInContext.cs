using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>A cut-in for a limit over; the growth flow does not show it.</summary>
public class MonsterLimitOverGrowCutInContext : Context
{
    [PropertyName("AdditionalLevel")] private readonly Property<int> _additionalLevel = new();

    public int AdditionalLevel { get => _additionalLevel.Value; set => _additionalLevel.Value = value; }
}
