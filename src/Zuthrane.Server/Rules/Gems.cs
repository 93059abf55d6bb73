using Zuthrane.Protocol.Models;

namespace Zuthrane.Server.Rules;

/// <summary>
/// How a gem price is paid. A price whose object id is <see cref="PaidOnlyId"/> takes paid gems only; any other gem
/// price takes free gems first, then paid ones. Only the paid gems of the game's own store platform count: the paid
/// gems bought on the other platform are never spent here.
/// </summary>
internal static class Gems
{
    public const int PaidOnlyId = 99;

    public static long Available(UserRow user, GachaPriceModel price) =>
        price.gameObjectId == PaidOnlyId ? user.PaidAndroidGems : (long)user.FreeGems + user.PaidAndroidGems;

    /// <summary>Takes <paramref name="amount"/> gems, or nothing and null when they are not there.</summary>
    public static ConsumedGemsModel? TrySpend(UserRow user, GachaPriceModel price, long amount)
    {
        if (amount < 0 || Available(user, price) < amount)
        {
            return null;
        }
        var free = price.gameObjectId == PaidOnlyId ? 0 : (int)Math.Min(user.FreeGems, amount);
        var paid = (int)(amount - free);
        user.FreeGems -= free;
        user.PaidAndroidGems -= paid;
        return new ConsumedGemsModel { free = free, paidIos = 0, paidAndroid = paid };
    }
}
