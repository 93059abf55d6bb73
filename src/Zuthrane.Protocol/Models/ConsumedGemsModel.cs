/*
 * Splits consumed gems into free, iOS-paid and Android-paid counts.
 */
namespace Zuthrane.Protocol.Models;

public class ConsumedGemsModel
{
    public int free;
    public int paidIos;
    public int paidAndroid;

    /// <summary>
    /// Replaces the three counts; nothing is added up.
    /// </summary>
    public void Update(ConsumedGemsModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        free = other.free;
        paidIos = other.paidIos;
        paidAndroid = other.paidAndroid;
    }
}
