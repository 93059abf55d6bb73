namespace Zuthrane.Engine.Animation;

/// <summary>Kinds of animator parameters.</summary>
public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that a transition resets when it uses it.</summary>
    Trigger,
}
