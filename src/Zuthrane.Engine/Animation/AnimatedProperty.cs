namespace Zuthrane.Engine.Animation;

/// <summary>The layout-box and object properties a clip may key. Written by name in descriptions.</summary>
public enum AnimatedProperty
{
    /// <summary>Anchored position x, in layout units.</summary>
    AnchoredX,
    /// <summary>Anchored position y, in layout units.</summary>
    AnchoredY,
    /// <summary>Size delta x, in layout units.</summary>
    SizeX,
    /// <summary>Size delta y, in layout units.</summary>
    SizeY,
    /// <summary>Local scale x (1 is natural size).</summary>
    ScaleX,
    /// <summary>Local scale y (1 is natural size).</summary>
    ScaleY,
    /// <summary>Local rotation about the screen axis, in degrees, counter-clockwise.</summary>
    Rotation,
    /// <summary>Opacity 0..1 of the object and everything under it.</summary>
    Alpha,
    /// <summary>Whether the object is active: a value of 0.5 or more means active. Always stepped.</summary>
    Active,
}
