/*
 * Numbers the boostable parameters; ToTextString needs an arm per member.
 */
namespace Zuthrane.Protocol.Models;

public enum ParameterType
{
    Attack = 1,
    Defense = 2,
}
