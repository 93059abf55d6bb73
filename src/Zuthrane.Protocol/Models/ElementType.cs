/*
 * None is 0, so an unset element maps to itself in ElementTypeExtensions.
 */
namespace Zuthrane.Protocol.Models;

public enum ElementType
{
    None = 0,
    Water = 1,
    Fire = 2,
    Grass = 3,
    Light = 4,
    Dark = 5,
}
