/*
 * Selects the axis along which a Scroller measures its span, drags and wheel movement.
 */
using System.Numerics;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;

namespace Zuthrane.Engine.UI;

public enum ScrollDirection
{
    Vertical,
    Horizontal,
}
