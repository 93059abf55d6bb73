/*
 * Declares the authorized POST call that sends two lists of user monster ids, in and out, and
 * answers with user monsters and the user.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// inUserMonsterIds, outUserMonsterIds carry 64-bit ids, as the server keeps them.
public sealed class TokenUpdateUserTokenMonsterListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/token/updateUserTokenMonsterList", HttpMethod.POST, authrized: true, HostType.Application);

    /// <summary>
    /// Both lists start empty, not null, so a caller may fill just one.
    /// </summary>
    public long[] inUserMonsterIds = [];
    public long[] outUserMonsterIds = [];
}

public sealed class TokenUpdateUserTokenMonsterListResponse
{
    public UserMonsterModel[]? userMonsters;
    public UserModel? user;
}
