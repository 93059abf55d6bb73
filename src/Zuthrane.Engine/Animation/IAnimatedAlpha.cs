namespace Zuthrane.Engine.Animation;

/// <summary>
/// A component whose opacity clips may key (a canvas group, an image). The clip's <see cref="AnimatedProperty.Alpha"/>
/// curve is written to the first component of the target object that implements this.
/// </summary>
public interface IAnimatedAlpha
{
    float Alpha { get; set; }
}
