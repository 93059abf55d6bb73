namespace Zuthrane.Protocol.Models;

public class UserTokenMonsterModel
{
    public long id;
    public int monsterId;
    public long userMonsterId;
    public string? ownerAddress;
    public int tokenId;
    public int rarity;
    public int status;
    public int createdType;
    // Values of ChainType; 0 when not set.
    public int createdChainType;
    public int currentChainType;
    public bool isNew;
    public string? activeAt;
    public string? createdAt;
    public string? updatedAt;

    public void Update(UserTokenMonsterModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        monsterId = other.monsterId;
        userMonsterId = other.userMonsterId;
        ownerAddress = other.ownerAddress;
        tokenId = other.tokenId;
        rarity = other.rarity;
        status = other.status;
        createdType = other.createdType;
        createdChainType = other.createdChainType;
        currentChainType = other.currentChainType;
        isNew = other.isNew;
        activeAt = other.activeAt;
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
    }
}
