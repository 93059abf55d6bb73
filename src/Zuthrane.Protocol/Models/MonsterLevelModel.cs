/*
 * One row of the monster level table, offered to the experience gauges through ILevelModel.
 */
using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

public class MonsterLevelModel : ILevelModel
{
    public int id;
    public int growType;
    public int level;
    public int needExp;

    /// <summary>
    /// The interface needs properties, while the data sits in fields; JsonIgnore keeps the same
    /// number from appearing twice in JSON.
    /// </summary>
    [JsonIgnore]
    public int Level => level;

    [JsonIgnore]
    public int NeedExp => needExp;

    public void Update(MonsterLevelModel other)
    {
        ArgumentNullException.ThrowIfNull(other);
        id = other.id;
        growType = other.growType;
        level = other.level;
        needExp = other.needExp;
    }
}
