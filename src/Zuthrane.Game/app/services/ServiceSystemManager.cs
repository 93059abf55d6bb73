using Zuthrane.Engine;

namespace Zuthrane.Game.App.Services;

/// <summary>The system manager as the platform services see it: the one installed in the current world, else the default.</summary>
public static class ServiceSystemManager
{
    public static IServiceSystemManager Current =>
        World.Current.Services.Get<IServiceSystemManager>(static () => new DefaultServiceSystemManager());
}
