namespace Zuthrane.Engine.Assets;

/// <summary>The built-in resources of the current world (<see cref="ResourceRegistry.Current"/>), by path.</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class => ResourceRegistry.Current.Load<T>(path);
}
