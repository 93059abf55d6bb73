namespace Zuthrane.Game.Framework.Utilities;

/// <summary>Calls a callback only when it is set; view models call their state callbacks this way.</summary>
public static class ActionExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T arg) => action?.Invoke(arg);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);
}
