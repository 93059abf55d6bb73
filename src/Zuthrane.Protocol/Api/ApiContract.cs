namespace Zuthrane.Protocol.Api;

/// <summary>
/// A call's wire contract: its path, how its request record travels, whether it carries the login token and which
/// host it goes to. Each request record holds its call's contract; the game's calls and the server's routes both
/// read it from there. Two records that travel to the same path share one contract object.
/// </summary>
public sealed class ApiContract(string path, HttpMethod method, bool authrized, HostType hostType)
{
    /// <summary>Appended to the host's base URL; begins with "/".</summary>
    public string Path { get; } = path;

    public HttpMethod Method { get; } = method;

    /// <summary>True when the request carries "Authorization: Bearer &lt;token&gt;".</summary>
    public bool Authrized { get; } = authrized;

    public HostType HostType { get; } = hostType;

    public override string ToString() => Method + " " + Path;
}
