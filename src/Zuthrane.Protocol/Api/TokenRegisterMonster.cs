/*
 * Declares the authorized POST call that registers one user monster, picked by its 64-bit id.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class TokenRegisterMonsterRequest : ApiRequest, IApiContract
{
    /// <summary>
    /// TokenSaveMonsterRequest returns this same object, so a change here moves that call too.
    /// </summary>
    public static ApiContract Contract { get; } = new("/token/registerMonster", HttpMethod.POST, authrized: true, HostType.Application);

    public long UserMonsterId;
}

public sealed class TokenRegisterMonsterResponse
{
    public long UserMonsterId;
    public UserMonsterModel? UserMonster;
    public string? TokenAddress;
}
