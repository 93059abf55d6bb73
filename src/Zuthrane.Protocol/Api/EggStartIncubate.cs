using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/egg/startIncubate".
public sealed class EggStartIncubateRequest : ApiRequest
{
    public long userEggId;
    public long userMonsterIncubatorId;
}

public sealed class EggStartIncubateResponse
{
    public UserEggModel? userEgg;
    public UserMonsterIncubator? userMonsterIncubator;
}
