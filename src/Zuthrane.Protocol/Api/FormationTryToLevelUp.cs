using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

// Records of POST "/formation/tryToLevelUp".
public sealed class FormationTryToLevelUpRequest : ApiRequest
{
    public long userFormationId;
}

public sealed class FormationTryToLevelUpResponse
{
    public UserFormationModel? userFormation;
    public bool success;
    public UserModel? user;
    public FormationLevelModel[]? formationLevelMap;
}
