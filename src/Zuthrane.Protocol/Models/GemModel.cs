namespace Zuthrane.Protocol.Models;

public class GemModel
{
    public int id;
    public long userId;
    public int paidIosGemCount;
    public int paidAndroidGemCount;
    public int freeGemCount;
    public string? createdAt;
    public string? updatedAt;

    // The iOS-paid gems are carried as the server sends them but are not spendable on this client.
    public int GetPaidGemCount() => paidAndroidGemCount;

    public int GetTotalGemCount() => paidAndroidGemCount + freeGemCount;

    public void Update(GemModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        userId = other.userId;
        paidIosGemCount = other.paidIosGemCount;
        paidAndroidGemCount = other.paidAndroidGemCount;
        freeGemCount = other.freeGemCount;
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
    }
}
