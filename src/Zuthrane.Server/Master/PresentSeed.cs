namespace Zuthrane.Server.Master;

/// <summary>A present every new account finds in its box (presents.json); it expires that many days after the account's creation (0: never).</summary>
internal sealed class PresentSeed
{
    public int id;
    public int gameObjectType;
    public int gameObjectId;
    public int gameObjectAmount;
    public string? messageJP;
    public string? messageEN;
    public int expireDays;
}
