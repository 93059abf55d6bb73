namespace Zuthrane.Engine.Animation;

/// <summary>
/// Marks a public method of a component as callable by an animation event of the same name. The names in a clip
/// come with the content; only methods marked so can be reached by them, never any other method of the object.
/// The method takes no argument, or one string, int, float or <see cref="AnimationEventData"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class AnimationEventTargetAttribute : Attribute
{
}
