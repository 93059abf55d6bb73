using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// userId carries a 64-bit id, as the server keeps it.
public sealed class QuestRejoinRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/quest/rejoin", HttpMethod.POST, authrized: true, HostType.Application);

    public long userId;
}

public sealed class QuestRejoinResponse
{
    public UserFormationModel[]? userFormations;
    public FormationLevelModel[]? formationLevels;
}
