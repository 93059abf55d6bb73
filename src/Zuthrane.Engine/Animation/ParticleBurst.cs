namespace Zuthrane.Engine.Animation;

/// <summary><see cref="Count"/> particles at <see cref="Time"/> seconds into each emission cycle.</summary>
public sealed class ParticleBurst
{
    public float Time { get; set; }

    public int Count { get; set; }
}
