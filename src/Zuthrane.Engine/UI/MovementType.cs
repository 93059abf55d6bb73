using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

public enum MovementType
{
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
