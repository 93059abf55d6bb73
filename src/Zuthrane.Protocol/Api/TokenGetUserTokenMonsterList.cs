/*
 * Declares the authorized GET call that lists the user's token monsters along with wallet
 * addresses and related monster records, with no request fields to narrow the result.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class TokenGetUserTokenMonsterListRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/token/getUserTokenMonsterList", HttpMethod.GET, authrized: true, HostType.Application);
}

public sealed class TokenGetUserTokenMonsterListResponse
{
    /// <summary>
    /// Each array stays null until it is filled, so check before looping.
    /// </summary>
    public UserWalletAddressModel[]? userWalletAddresses;
    public MonsterModel[]? monsters;
    public UserTokenMonsterModel[]? userTokenMonsters;
    public UserMonsterModel[]? userMonsters;
}
