/*
 * Chain numbers start at 1, so a default 0 names neither.
 */
namespace Zuthrane.Protocol.Models;

public enum ChainType
{
    Ethereum = 1,
    Polygon = 2,
}
