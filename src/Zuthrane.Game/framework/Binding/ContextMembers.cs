using System.Collections.Concurrent;
using System.Reflection;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// The marked members and event methods of one class, found by reflection once per class and kept with their
/// getters, so that building a context costs one pass over a list. A getter reads a member once per context built,
/// so reflection's own reading serves; compiling one (expression trees) cost the game the compiler's memory.
/// </summary>
internal sealed class ContextMembers
{
    internal sealed record Member(string Name, Type DeclaredType, Func<object, object?> Get, string MemberName);

    internal sealed record EventMethod(string Name, MethodInfo Method, Type DelegateType);

    private static readonly ConcurrentDictionary<Type, ContextMembers> Cache = new();

    private ContextMembers(Member[] members, EventMethod[] eventMethods)
    {
        Members = members;
        EventMethods = eventMethods;
    }

    /// <summary>Marked members, base classes first, then declaration order (fields before properties).</summary>
    public Member[] Members { get; }

    /// <summary>Event methods of the class and the public or protected ones of its bases.</summary>
    public EventMethod[] EventMethods { get; }

    public static ContextMembers Of(Type type) => Cache.GetOrAdd(type, Build);

    private static ContextMembers Build(Type type)
    {
        var members = new List<Member>();
        Collect(type, members);
        return new ContextMembers(members.ToArray(), FindEventMethods(type));
    }

    private static void Collect(Type type, List<Member> members)
    {
        var baseType = type.BaseType;
        if (baseType is not null && baseType != typeof(Context) && baseType != typeof(object))
        {
            Collect(baseType, members);
        }
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(declared).OrderBy(f => f.MetadataToken))
        {
            if (field.GetCustomAttribute<PropertyNameAttribute>() is { } mark)
            {
                members.Add(new Member(mark.Name, field.FieldType, field.GetValue, field.Name));
            }
        }
        foreach (var property in type.GetProperties(declared).OrderBy(p => p.MetadataToken))
        {
            if (property.GetCustomAttribute<PropertyNameAttribute>() is { } mark && property.GetMethod is not null)
            {
                members.Add(new Member(mark.Name, property.PropertyType, Getter(property), property.Name));
            }
        }
    }

    // A getter's own exception reaches the caller as it is, not wrapped by reflection.
    private static Func<object, object?> Getter(PropertyInfo property) =>
        instance => property.GetValue(instance, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null);

    private static EventMethod[] FindEventMethods(Type type)
    {
        var result = new List<EventMethod>();
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // The base view model's and object's own methods are never event methods: their attributes are not read.
            if (method.DeclaringType == typeof(Context) || method.DeclaringType == typeof(object))
            {
                continue;
            }
            var inherited = method.DeclaringType != type;
            if (inherited && !(method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly))
            {
                continue;
            }
            if (method.GetCustomAttribute<EventMethodAttribute>(inherit: true) is { } mark)
            {
                result.Add(new EventMethod(mark.NameFor(method.Name), method, DelegateInvoker.DelegateTypeFor(method)));
            }
        }
        return result.ToArray();
    }
}
