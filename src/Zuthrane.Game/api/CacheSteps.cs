using System.Diagnostics.CodeAnalysis;
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Api;

/// <summary>Steps that several success handlers share.</summary>
internal static class CacheSteps
{
    /// <summary>
    /// Whether a nested record came in the answer. A record the reader made up for a missing key has every id 0;
    /// merging it would plant a phantom record or wipe the cached one, so every record step asks here first.
    /// </summary>
    public static bool Has([NotNullWhen(true)] object? record) => ModelPresence.IsPresent(record);

    /// <summary>An answer without a token keeps the one held: the token is replaced, never cleared.</summary>
    public static void Token(string? token)
    {
        if (!string.IsNullOrEmpty(token))
        {
            NetworkManager.Instance.SetToken(token);
        }
    }

    /// <summary>The token and the user record that an account's register or inherit answer brings.</summary>
    public static void SignedIn(ApiDataCache cache, string? token, UserModel? user)
    {
        Token(token);
        if (Has(user))
        {
            cache.User.UpdateUser(user);
        }
    }

    /// <summary>The master monsters, eggs and reward items that an answer brings along, each when present.</summary>
    public static void MasterDataList(ApiDataCache cache, MasterDataListModel? list)
    {
        if (!Has(list))
        {
            return;
        }

        if (list.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (list.eggs is { } eggs)
        {
            cache.Master.UpdateEggs(eggs);
        }

        if (list.rewardItems is { } rewardItems)
        {
            cache.Master.UpdateRewardItems(rewardItems);
        }
    }

    /// <summary>As <see cref="MasterDataList"/>, with the reward items first (the PvP lobby's order).</summary>
    public static void MasterDataListRewardItemsFirst(ApiDataCache cache, MasterDataListModel? list)
    {
        if (!Has(list))
        {
            return;
        }

        if (list.rewardItems is { } rewardItems)
        {
            cache.Master.UpdateRewardItems(rewardItems);
        }

        if (list.monsters is { } monsters)
        {
            cache.Master.UpdateMonsters(monsters);
        }

        if (list.eggs is { } eggs)
        {
            cache.Master.UpdateEggs(eggs);
        }
    }

    /// <summary>The monsters of the hatch results, in order; a result with monster id 0 brought no monster.</summary>
    public static void HatchedMonsters(ApiDataCache cache, EggHatchResultModel[]? results)
    {
        if (results is null)
        {
            return;
        }

        var monsters = results.Where(r => Has(r) && Has(r.monster) && r.monster.id != 0).Select(r => r.monster!).ToArray();
        if (monsters.Length > 0)
        {
            cache.Master.UpdateMonsters(monsters);
        }
    }
}
