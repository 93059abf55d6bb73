namespace Zuthrane.Protocol.Models;

// No answer of the server carries it; its keys are capitalised.
public class TownItemModel
{
    public int Id;
    public string? Name;
    public int X;
    public int Y;
}
