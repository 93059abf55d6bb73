/*
 * DungeonModel.type holds these numbers as an int; 0 is undefined.
 */
namespace Zuthrane.Protocol.Models;

public enum DungeonType
{
    Main = 1,
    Event = 2,
}
