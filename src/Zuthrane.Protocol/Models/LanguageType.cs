/*
 * Values start at 1, so tables indexed by ToIndex need three slots.
 */
namespace Zuthrane.Protocol.Models;

public enum LanguageType
{
    En = 1,
    Ja = 2,
}
