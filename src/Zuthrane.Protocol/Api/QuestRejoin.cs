using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/quest/rejoin".
// userId carries a 64-bit id, as the server keeps it.
public sealed class QuestRejoinRequest : ApiRequest
{
    public long userId;
}

public sealed class QuestRejoinResponse
{
    public UserFormationModel[]? userFormations;
    public FormationLevelModel[]? formationLevels;
}
