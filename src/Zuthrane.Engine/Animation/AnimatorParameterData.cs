namespace Zuthrane.Engine.Animation;

/// <summary>A named parameter of a controller with its starting value (for bools and triggers, non-zero is set).</summary>
public sealed class AnimatorParameterData
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    public float Default { get; set; }
}
