/*
 * Declares the authorized POST call that has one world tree, named by its 64-bit id, bear eggs.
 */
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class WorldTreeGiveBirthEggequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/worldTree/giveBirthEgg", HttpMethod.POST, authrized: true, HostType.Application);

    public long userWorldTreeId;
    /// <summary>
    /// Left unset this is 0, so give it a value.
    /// </summary>
    public int birthCount;
}

public sealed class WorldTreeGiveBirthEggResponse
{
    public UserWorldTreeModel? userWorldTree;
    public UserEggModel[]? userEggs;
    public EggModel[]? eggs;
}
