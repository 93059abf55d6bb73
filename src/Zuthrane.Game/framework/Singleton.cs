using Zuthrane.Engine;

namespace Zuthrane.Game.Framework;

/// <summary>One plain instance per type and world, made on the first read; a new world starts with a new one.</summary>
public class Singleton<T>
    where T : class, new()
{
    public static T Instance => World.Current.Services.Get(static () => new T());
}
