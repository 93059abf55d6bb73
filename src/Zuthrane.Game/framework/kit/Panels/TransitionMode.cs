/*
 * Sorts a panel's transitions into opening and closing; unset means In.
 */
using System.Collections;

namespace Zuthrane.Game.Framework.Kit.Panels;

public enum TransitionMode
{
    In = 0,
    Out = 1,
}
