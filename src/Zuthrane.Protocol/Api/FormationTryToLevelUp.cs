using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Api;

public sealed class FormationTryToLevelUpRequest : ApiRequest, IApiContract
{
    public static ApiContract Contract { get; } = new("/formation/tryToLevelUp", HttpMethod.POST, authrized: true, HostType.Application);

    public long userFormationId;
}

public sealed class FormationTryToLevelUpResponse
{
    public UserFormationModel? userFormation;
    public bool success;
    public UserModel? user;
    public FormationLevelModel[]? formationLevelMap;
}
