using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,

    /// <summary>Shown as '*', kept as typed.</summary>
    Password,
}
