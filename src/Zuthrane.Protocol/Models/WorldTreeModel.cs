namespace Zuthrane.Protocol.Models;

// A kind of world tree. No answer of the server carries it.
public class WorldTreeModel
{
    public int id;
    public string? name;
    public int giveBirthIntervalMinutes;
    public string? modelAssetName;
    public string? iconAssetName;
}
