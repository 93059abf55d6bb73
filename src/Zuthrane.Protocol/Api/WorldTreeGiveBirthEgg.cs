using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/worldTree/giveBirthEgg".
public sealed class WorldTreeGiveBirthEggequest : ApiRequest
{
    public long userWorldTreeId;
    public int birthCount;
}

public sealed class WorldTreeGiveBirthEggResponse
{
    public UserWorldTreeModel? userWorldTree;
    public UserEggModel[]? userEggs;
    public EggModel[]? eggs;
}
