/*
 * Numbers the sort orders from 1; 0 is no order.
 */
namespace Zuthrane.Protocol.Models;

public enum SortType
{
    Get = 1,
    BP = 2,
    Level = 3,
    Name = 4,
    Element = 5,
    Rarity = 6,
}
