/*
 * Numbers the egg states; an unset status of 0 reads as None.
 */
namespace Zuthrane.Protocol.Models;

public enum UserEggStatus
{
    None = 0,
    Incubationg = 1,
}
