namespace Zuthrane.Game.Framework;

/// <summary>One plain instance per type, made on the first read and kept until the process ends.</summary>
public class Singleton<T>
    where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
