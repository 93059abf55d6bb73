namespace Zuthrane.Engine.Animation;

/// <summary>A layer: states, the one it starts in, and its transitions. Later layers write over earlier ones.</summary>
public sealed class AnimatorLayerData
{
    public string Name { get; set; } = "Base Layer";

    /// <summary>The starting state; empty means the first state.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorStateData> States { get; set; } = [];

    public List<AnimatorTransitionData> Transitions { get; set; } = [];
}
