namespace Zuthrane.Protocol.Api;

/// <summary>
/// Names a call's path, HTTP method, whether it carries the login token, and its host. The game's call classes use
/// <see cref="ApiPathAttribute{TRequest}"/>, which takes all four from the request record's contract.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public class ApiPathAttribute : Attribute
{
    private readonly ApiContract _contract;

    public ApiPathAttribute(string path, HttpMethod method, bool authrized, HostType hostType)
        : this(new ApiContract(path, method, authrized, hostType))
    {
    }

    protected ApiPathAttribute(ApiContract contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        _contract = contract;
    }

    public ApiContract Contract => _contract;

    /// <summary>The request record whose contract this is, or null for a path written out here.</summary>
    public virtual Type? Request => null;

    /// <summary>Appended to the host's base URL; begins with "/".</summary>
    public string Path => _contract.Path;

    public HttpMethod Method => _contract.Method;

    /// <summary>True when the request carries "Authorization: Bearer &lt;token&gt;".</summary>
    public bool Authrized => _contract.Authrized;

    public HostType HostType => _contract.HostType;
}

/// <summary>The path attribute of a call whose contract its request record carries.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public sealed class ApiPathAttribute<TRequest> : ApiPathAttribute
    where TRequest : ApiRequest, IApiContract
{
    public ApiPathAttribute()
        : base(TRequest.Contract)
    {
    }

    public override Type Request => typeof(TRequest);
}
