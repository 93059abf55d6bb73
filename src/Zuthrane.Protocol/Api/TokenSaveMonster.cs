namespace Zuthrane.Protocol.Api;

public sealed class TokenSaveMonsterRequest : ApiRequest, IApiContract
{
    // Travels to the same path with the same fields as TokenRegisterMonsterRequest; one route serves both.
    public static ApiContract Contract => TokenRegisterMonsterRequest.Contract;

    public long UserMonsterId;
}

public sealed class TokenSaveMonsterResponse
{
}
