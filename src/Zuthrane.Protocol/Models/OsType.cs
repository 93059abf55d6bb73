/*
 * Numbers the mobile systems from 1, so 0 names neither.
 */
namespace Zuthrane.Protocol.Models;

public enum OsType
{
    Ios = 1,
    Android = 2,
}
