/*
 * Identifies a pointer event's button; Left is zero, so unset data reports Left.
 */
namespace Zuthrane.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
