using System.Text.Json.Serialization;

namespace Zuthrane.Protocol.Models;

public class UserWorldTreeModel
{
    public long id;
    public int woirldTreeId;
    public int tokenId;
    // Not part of the server's record: a key of this name is ignored.
    [JsonIgnore]
    public DateTime lastGaveBirthAt;
    public int maxGiveBirthEggCount;
    public int remainingGiveBirthEggCount;
    public int expEggBirthIntervalSeconds;
}
