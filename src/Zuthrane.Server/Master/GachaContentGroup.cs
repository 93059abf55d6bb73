namespace Zuthrane.Server.Master;

/// <summary>
/// One rarity band of a gacha (gachaContentGroups.json): its share of the draws as a weight among the gacha's bands,
/// and the rarity its eggs show. The contents of the band (gachaContents.json) split its share by their own weights.
/// </summary>
internal sealed class GachaContentGroup
{
    public int id;
    public int rarity;
    public int weight;
}
