/*
 * Numbers start at 1, so an unset GachaModel.gachaType equals none of them.
 */
namespace Zuthrane.Protocol.Models;

public enum GachaType
{
    Default = 1,
    ONLY_ONETIME = 2,
    ONLY_TENTIME = 3,
}
