using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Calls a delegate of any parameter list with an untyped argument list, checking number and kinds first. Events
/// come from a player's taps, so reflection's call serves; an invoker compiled per delegate type (expression trees)
/// cost the game the compiler's memory for a few calls a second at most.
/// </summary>
internal static class DelegateInvoker
{
    private static readonly ConcurrentDictionary<Type, Type[]> Parameters = new();

    public static void Invoke(Delegate handler, object?[] arguments)
    {
        switch (handler)
        {
            case Action action when arguments.Length == 0:
                action();
                return;
        }
        Check(Parameters.GetOrAdd(handler.GetType(), ParametersOf), arguments, handler);
        try
        {
            handler.DynamicInvoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } thrown)
        {
            // The handler's own failure reaches the caller as it was thrown.
            ExceptionDispatchInfo.Capture(thrown).Throw();
        }
    }

    private static void Check(Type[] parameters, object?[] arguments, Delegate handler)
    {
        if (parameters.Length != arguments.Length)
        {
            throw Mismatch(handler, arguments);
        }
        for (var i = 0; i < parameters.Length; i++)
        {
            var argument = arguments[i];
            var type = parameters[i];
            var fits = argument is null
                ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null
                : type.IsInstanceOfType(argument);
            if (!fits)
            {
                throw Mismatch(handler, arguments);
            }
        }
    }

    private static ArgumentException Mismatch(Delegate handler, object?[] arguments)
    {
        var expected = string.Join(", ", handler.Method.GetParameters().Select(p => p.ParameterType.Name));
        var given = string.Join(", ", arguments.Select(a => a?.GetType().Name ?? "null"));
        return new ArgumentException($"Event handler {handler.Method.Name}({expected}) cannot take ({given})");
    }

    private static Type[] ParametersOf(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke") ?? throw new ArgumentException($"{delegateType} is no delegate");
        return invoke.GetParameters().Select(p => p.ParameterType).ToArray();
    }

    /// <summary>A delegate type for a method's parameter list and result, for handlers made from event methods.</summary>
    public static Type DelegateTypeFor(MethodInfo method)
    {
        var parameters = method.GetParameters().Select(p => p.ParameterType).ToArray();
        var result = method.ReturnType;
        // Action<...> or Func<...> as the runtime has them; a list they can't take (by reference, a pointer, a ref
        // struct, more than sixteen) gets a delegate type made for it.
        if (parameters.Length > 16 || parameters.Append(result).Any(t => t.IsByRef || t.IsPointer || t.IsByRefLike))
        {
            return MadeFor([.. parameters, result]);
        }

        if (result == typeof(void))
        {
            return parameters.Length == 0 ? typeof(Action) : Generic("System.Action`" + parameters.Length, parameters);
        }

        return Generic("System.Func`" + (parameters.Length + 1), [.. parameters, result]);
    }

    // Apart, so that the expression library is loaded only when such a list comes.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static Type MadeFor(Type[] parametersAndResult) => System.Linq.Expressions.Expression.GetDelegateType(parametersAndResult);

    private static Type Generic(string name, Type[] arguments) =>
        typeof(Action).Assembly.GetType(name, throwOnError: true)!.MakeGenericType(arguments);
}
