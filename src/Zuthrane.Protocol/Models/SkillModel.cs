/*
 * Holds the master data of one skill, with its effects packed into a single text. The text is the
 * stored form: castEffectIds parses it anew on each read, so Update only has to replace the text.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

public class SkillModel
{
    public int id;
    public string? name;
    // Effect ids joined by '_'; read them through castEffectIds.
    public string? effectIds;
    public int categoryType;
    public int type;
    public string? performanceType;
    public int castTime;
    public int hate;
    public string? iconAssetName;
    public string? nameTag;
    public string? descriptionTag;
    public string? createdAt;
    public string? updatedAt;

    // A new array on every read. Empty pieces are skipped; an absent or empty list gives no effect.
    [JsonIgnore]
    public int[] castEffectIds
    {
        // For example, "12__7" splits into "12", "" and "7" and gives 12 and 7. Callers that loop
        // should read it once and keep the array.
        get
        {
            if (string.IsNullOrEmpty(effectIds))
            {
                return [];
            }
            var ids = new List<int>();
            foreach (var piece in effectIds.Split('_'))
            {
                if (piece.Length == 0)
                {
                    continue;
                }
                // Invariant parsing keeps the result independent of the device's culture; a sign
                // or surrounding blanks are accepted.
                if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var effectId))
                {
                    // One bad piece, or a number beyond the int range, fails the whole read, and
                    // the ids found before it are lost.
                    throw new FormatException($"Skill {id}: the effect list \"{effectIds}\" holds \"{piece}\", which is no effect id.");
                }
                ids.Add(effectId);
            }
            return ids.ToArray();
        }
    }

    public void Update(SkillModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        name = other.name;
        effectIds = other.effectIds;
        categoryType = other.categoryType;
        type = other.type;
        performanceType = other.performanceType;
        castTime = other.castTime;
        hate = other.hate;
        iconAssetName = other.iconAssetName;
        nameTag = other.nameTag;
        descriptionTag = other.descriptionTag;
        createdAt = other.createdAt;
        updatedAt = other.updatedAt;
    }
}
