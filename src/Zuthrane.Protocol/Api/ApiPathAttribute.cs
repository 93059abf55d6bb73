namespace Zuthrane.Protocol.Api;

/// <summary>Names a call's path, HTTP method, whether it carries the login token, and its host.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public sealed class ApiPathAttribute : Attribute
{
    private readonly string _path;
    private readonly HttpMethod _method;
    private readonly bool _authrized;
    private readonly HostType _hostType;

    public ApiPathAttribute(string path, HttpMethod method, bool authrized, HostType hostType)
    {
        _path = path;
        _method = method;
        _authrized = authrized;
        _hostType = hostType;
    }

    /// <summary>Appended to the host's base URL; begins with "/".</summary>
    public string Path => _path;

    public HttpMethod Method => _method;

    /// <summary>True when the request carries "Authorization: Bearer &lt;token&gt;".</summary>
    public bool Authrized => _authrized;

    public HostType HostType => _hostType;
}
