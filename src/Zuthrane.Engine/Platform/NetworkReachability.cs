/*
 * Tells whether a network is reachable, and over which kind of link.
 */
namespace Zuthrane.Engine.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrier,
    ReachableViaLocalArea,
}
