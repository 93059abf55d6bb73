/*
 * Sets a slider's axis and the end its minimum value sits at.
 */
using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
