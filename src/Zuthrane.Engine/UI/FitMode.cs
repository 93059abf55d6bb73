/*
 * Chooses between leaving a size unconstrained and taking the preferred one.
 */
using System.Numerics;

namespace Zuthrane.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
