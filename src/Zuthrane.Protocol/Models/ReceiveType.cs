/*
 * Numbers the receive states from 1, so 0 is neither.
 */
namespace Zuthrane.Protocol.Models;

public enum ReceiveType
{
    NotReceived = 1,
    Received = 2,
}
