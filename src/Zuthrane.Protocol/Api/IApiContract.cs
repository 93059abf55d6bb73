namespace Zuthrane.Protocol.Api;

/// <summary>A request record that carries the wire contract of its call.</summary>
public interface IApiContract
{
    static abstract ApiContract Contract { get; }
}
