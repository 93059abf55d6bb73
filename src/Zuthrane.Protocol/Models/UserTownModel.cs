namespace Zuthrane.Protocol.Models;

public class UserTownModel
{
    public int id;
    public string? unique;
    public int rank;
}
