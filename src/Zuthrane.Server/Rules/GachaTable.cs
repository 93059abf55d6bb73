using System.Globalization;
using Zuthrane.Protocol.Models;
using Zuthrane.Server.Master;

namespace Zuthrane.Server.Rules;

/// <summary>
/// What one gacha can give: its rarity bands with their weights and, inside each band, the contents with theirs.
/// The providing ratios are published from this table and every draw is made from it, so what the players read is
/// what the server draws.
/// </summary>
internal sealed class GachaTable
{
    private GachaTable(GachaModel gacha, IReadOnlyList<Band> bands)
    {
        Gacha = gacha;
        Bands = bands;
        TotalWeight = bands.Sum(b => (long)b.Group.weight);
    }

    public sealed record Band(GachaContentGroup Group, IReadOnlyList<GachaContentModel> Contents, long ContentWeight);

    public GachaModel Gacha { get; }

    /// <summary>The bands in the gacha's order; a band without weight or without contents is not part of the table.</summary>
    public IReadOnlyList<Band> Bands { get; }

    public long TotalWeight { get; }

    /// <summary>Whether a draw can give a monster (each monster content gives one).</summary>
    public bool HoldsMonsters => Bands.Any(b => b.Contents.Any(c => c.gameObjectType == (int)ResourceType.Monster));

    public static GachaTable For(MasterData master, GachaModel gacha)
    {
        var bands = new List<Band>();
        foreach (var groupId in Ids(gacha.gachaContentGroupIds))
        {
            if (!master.GachaContentGroups.TryGetValue(groupId, out var group) || group.weight <= 0)
            {
                continue;
            }
            var contents = master.GachaContents.Where(c => c.gachaContentGroupId == groupId && c.appearRateWeight > 0).ToList();
            if (contents.Count > 0)
            {
                bands.Add(new Band(group, contents, contents.Sum(c => (long)c.appearRateWeight)));
            }
        }
        return new GachaTable(gacha, bands);
    }

    /// <summary>The published chances in percent: each band's, and each content's share of the whole.</summary>
    public GachaPercentageModel Publish() => new()
    {
        gachaContentGroupPercentages = Bands.Select(b => new GachaContentGroupPercentageModel
        {
            gachaContentGroupId = b.Group.id,
            rarity = b.Group.rarity,
            gachaContentGroupPercentage = (float)(100.0 * b.Group.weight / TotalWeight),
        }).ToArray(),
        gachaContentPercentages = Bands.SelectMany(b => b.Contents.Select(c => new GachaContentPercentageModel
        {
            gachaContentId = c.id,
            gachaContentPercentage = (float)(100.0 * b.Group.weight / TotalWeight * c.appearRateWeight / b.ContentWeight),
        })).ToArray(),
    };

    /// <summary>One draw: a band by the bands' weights, then a content of that band by the contents' weights.</summary>
    public (int Rarity, GachaContentModel Content) Draw(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (TotalWeight <= 0)
        {
            throw new InvalidOperationException($"Gacha {Gacha.id} has nothing to draw.");
        }
        var roll = random.NextInt64(TotalWeight);
        foreach (var band in Bands)
        {
            if (roll < band.Group.weight)
            {
                var pick = random.NextInt64(band.ContentWeight);
                foreach (var content in band.Contents)
                {
                    if (pick < content.appearRateWeight)
                    {
                        return (band.Group.rarity, content);
                    }
                    pick -= content.appearRateWeight;
                }
            }
            roll -= band.Group.weight;
        }
        throw new InvalidOperationException("A roll below the total weight always lands in a band.");
    }

    /// <summary>The ids of a comma-joined id list such as "1,2,3"; parts that are not numbers are left out.</summary>
    public static List<int> Ids(string? joined) =>
        (joined ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : (int?)null)
            .OfType<int>().ToList();
}
