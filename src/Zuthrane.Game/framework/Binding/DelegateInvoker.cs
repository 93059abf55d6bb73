using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Calls a delegate of any parameter list with an untyped argument list, checking number and kinds first. Invokers
/// are compiled once per delegate type, so an event costs a cast per argument and no reflection.
/// </summary>
internal static class DelegateInvoker
{
    private sealed record Invoker(Type[] Parameters, Action<Delegate, object?[]> Call);

    private static readonly ConcurrentDictionary<Type, Invoker> Invokers = new();

    public static void Invoke(Delegate handler, object?[] arguments)
    {
        switch (handler)
        {
            case Action action when arguments.Length == 0:
                action();
                return;
        }
        var invoker = Invokers.GetOrAdd(handler.GetType(), Build);
        Check(invoker.Parameters, arguments, handler);
        invoker.Call(handler, arguments);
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

    private static Invoker Build(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke") ?? throw new ArgumentException($"{delegateType} is no delegate");
        var parameters = invoke.GetParameters().Select(p => p.ParameterType).ToArray();
        var target = Expression.Parameter(typeof(Delegate), "handler");
        var arguments = Expression.Parameter(typeof(object?[]), "arguments");
        var converted = parameters.Select((type, i) =>
            (Expression)Expression.Convert(Expression.ArrayIndex(arguments, Expression.Constant(i)), type));
        var call = Expression.Invoke(Expression.Convert(target, delegateType), converted);
        var body = Expression.Block(typeof(void), call);
        var compiled = Expression.Lambda<Action<Delegate, object?[]>>(body, target, arguments).Compile();
        return new Invoker(parameters, compiled);
    }

    /// <summary>A delegate type for a method's parameter list and result, for handlers made from event methods.</summary>
    public static Type DelegateTypeFor(MethodInfo method)
    {
        var types = method.GetParameters().Select(p => p.ParameterType).Append(method.ReturnType).ToArray();
        return Expression.GetDelegateType(types);
    }
}
