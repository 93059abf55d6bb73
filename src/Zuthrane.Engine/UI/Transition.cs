/*
 * Selects whether a control's state changes tint its target graphic.
 */
namespace Zuthrane.Engine.UI;

public enum Transition
{
    None,
    ColorTint,
}
