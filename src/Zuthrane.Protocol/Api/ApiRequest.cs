namespace Zuthrane.Protocol.Api;

/// <summary>Base of every request record. Its public fields, in declaration order, are the request's JSON members.</summary>
public abstract class ApiRequest
{
}
