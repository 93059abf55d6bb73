namespace Zuthrane.Game.Framework.Kit.Seams;

/// <summary>
/// Names, on the game's assembly, the type that fills the kit's seams. The type needs a parameterless constructor
/// and must keep no state of its own: it reads the services of the current world, so each world stays its own.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class KitServicesAttribute(Type implementation) : Attribute
{
    public Type Implementation { get; } = implementation;
}
