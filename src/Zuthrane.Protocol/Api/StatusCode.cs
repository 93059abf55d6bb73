namespace Zuthrane.Protocol.Api;

/// <summary>The envelope's status. Other numbers may arrive and are kept as they are; only <see cref="Success"/> is ever tested.</summary>
public enum StatusCode
{
    Unknown = 0,
    Success = 200,
    BadRequest = 400,
    Unauthorized = 401,
}
