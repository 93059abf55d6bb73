using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The cut-in before a limit-over verdict: the levels the cap rose by.</summary>
public class MonsterLimitOverGrowCutInContext : Context
{
    [PropertyName("AdditionalLevel")] private readonly Property<int> _additionalLevel = new();

    public int AdditionalLevel { get => _additionalLevel.Value; set => _additionalLevel.Value = value; }
}
