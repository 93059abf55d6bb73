/*
 * Carries the user's changed monsters, eggs and items as three separate arrays.
 */
namespace Zuthrane.Protocol.Models;

public class ChangedUserDataListModel
{
    public UserMonsterModel[]? userMonsters;
    public UserEggModel[]? userEggs;
    public UserItemModel[]? userItems;

    /// <summary>
    /// Takes over the arrays of other by reference without merging; a null there replaces a filled
    /// array here.
    /// </summary>
    public void Update(ChangedUserDataListModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        userMonsters = other.userMonsters;
        userEggs = other.userEggs;
        userItems = other.userItems;
    }
}
