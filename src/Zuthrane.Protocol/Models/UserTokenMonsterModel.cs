namespace Zuthrane.Protocol.Models;

public class UserTokenMonsterModel
{
    public long id;
    public int monsterId;
    public long userMonsterId;
    public string? ownerAddress;
    // The chain's 256-bit token id in decimal digits: no number type of the wire keeps it whole.
    public string? tokenId;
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
