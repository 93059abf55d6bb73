namespace Zuthrane.Protocol.Api;

/// <summary>Which base URL a call's path is appended to.</summary>
public enum HostType
{
    Application = 0,
    CloudFunction = 1,
}
