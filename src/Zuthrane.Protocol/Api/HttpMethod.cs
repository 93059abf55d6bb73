namespace Zuthrane.Protocol.Api;

/// <summary>How a call's request record travels: GET as a query, POST as a JSON body, DELETE with nothing.</summary>
public enum HttpMethod
{
    GET = 0,
    POST = 1,
    DELETE = 2,
}
