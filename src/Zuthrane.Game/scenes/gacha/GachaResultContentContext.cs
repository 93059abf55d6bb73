/*
 * Represents one drawn result as an egg in the performance grid. Setup turns the server's result
 * into rarity, icon and egg image and decides whether a monster is new; NeedHachePerformance then
 * answers from those values, so Setup must run first. PlayHatch and PlayShake each set a flag and
 * raise an event for the view to animate.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Utilities;

using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;
using System.Globalization;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>One egg of the performance's grid.</summary>
public class GachaResultContentContext : Context
{
    [PropertyName] public Property<int> Rarity { get; } = new(0);
    [PropertyName] public Property<bool> IsItem { get; } = new(false);
    [PropertyName] public Property<bool> IsNew { get; } = new(false);
    [PropertyName] public Property<string?> AssetName { get; } = new("");
    [PropertyName] public Property<string?> EggAssetName { get; } = new("");
    [PropertyName] public Property<bool> IsHatched { get; } = new(false);
    [PropertyName] public Property<bool> IsShaking { get; } = new(false);

    /// <summary>The result this egg was set up from.</summary>
    public GachaResultModel? GachaResult;

    public void Setup(GachaResultModel resultContent, IReadOnlyCollection<int> existMonsterIds)
    {
        ArgumentNullException.ThrowIfNull(resultContent);
        GachaResult = resultContent;
        Rarity.Value = resultContent.rarity;
        var content = resultContent.gachaContent;
        var master = ApiDataCache.Instance.Master;
        // Rarity 5 becomes "005", giving the egg image "gacha_005" for a monster and "005" for an
        // item.
        var digits = resultContent.rarity.ToString("000", CultureInfo.InvariantCulture);
        if (content?.gameObjectType == (int)ResourceType.Monster)
        {
            IsItem.Value = false;
            var monsterId = resultContent.userMonster?.monsterId ?? content.gameObjectId;
            // The collection must not yet include this draw's monsters, or none would count as
            // new. Two copies of one new monster checked against the same collection both count as
            // new.
            IsNew.Value = !existMonsterIds.Contains(monsterId);
            AssetName.Value = master.GetMonster(content.gameObjectId)?.iconAssetName ?? "";
            EggAssetName.Value = "gacha_" + digits;
        }
        else
        {
            // Also taken when the result has no content, which leaves the icon empty. IsNew isn't
            // touched, so in a fresh context an item earns a reveal by rarity alone.
            IsItem.Value = true;
            AssetName.Value = content is null ? "" : master.GetItem(content.gameObjectId)?.iconAssetName ?? "";
            EggAssetName.Value = digits;
        }
    }

    public void PlayHatch()
    {
        // Set before the event is raised, so whatever reacts to "Hatch" already sees the egg as
        // hatched.
        IsHatched.Value = true;
        Invoke("Hatch");
    }

    public void PlayShake()
    {
        IsShaking.Value = true;
        Invoke("Shake");
    }

    /// <summary>A reveal for every rarity above 4, and for a monster new to the player.</summary>
    public bool NeedHachePerformance() => Rarity.Value > 4 || IsNew.Value;
}
