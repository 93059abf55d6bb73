namespace Zuthrane.Engine.Animation;

/// <summary>How <see cref="PhysicsBody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force in mass·units/s², acting over the next physics step.</summary>
    Force,
    /// <summary>A change of momentum at once: velocity changes by force / mass.</summary>
    Impulse,
}
