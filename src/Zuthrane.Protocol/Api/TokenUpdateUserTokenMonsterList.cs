using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/token/updateUserTokenMonsterList".
// inUserMonsterIds, outUserMonsterIds carry 64-bit ids, as the server keeps them.
public sealed class TokenUpdateUserTokenMonsterListRequest : ApiRequest
{
    public long[] inUserMonsterIds = [];
    public long[] outUserMonsterIds = [];
}

public sealed class TokenUpdateUserTokenMonsterListResponse
{
    public UserMonsterModel[]? userMonsters;
    public UserModel? user;
}
