namespace Zuthrane.Protocol.Models;

/// <summary>The three quest parties a player pages through.</summary>
public enum PartyNumber
{
    One = 1,
    Two = 2,
    Three = 3,
}
