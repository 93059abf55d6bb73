/*
 * Holds one line of a ranking, with the player's parties flattened into one id list.
 */
namespace Zuthrane.Protocol.Models;

public class RankingModel
{
    public string? userName;
    public int ranking;
    // Master monster ids of parties 1 to 3, five each.
    public int[]? partyMonsterIdList;
    public int rate;
    // Crown colour code.
    public int color;
    public bool isOwn;

    public void Update(RankingModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        userName = other.userName;
        ranking = other.ranking;
        // Both records share this array afterwards, so a change to its elements shows in both.
        partyMonsterIdList = other.partyMonsterIdList;
        rate = other.rate;
        color = other.color;
        isOwn = other.isOwn;
    }
}
