namespace Zuthrane.Protocol.Models;

public class UserWorldTreeStatus
{
    public UserWorldTreeModel? userWorldTree;
    public bool canGiveBirth;
}
