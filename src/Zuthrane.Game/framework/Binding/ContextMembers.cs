using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// The marked members and event methods of one class, found by reflection once per class and kept, with compiled
/// getters, so that building a context costs one pass over a list.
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
                members.Add(new Member(mark.Name, field.FieldType, Getter(type, field), field.Name));
            }
        }
        foreach (var property in type.GetProperties(declared).OrderBy(p => p.MetadataToken))
        {
            if (property.GetCustomAttribute<PropertyNameAttribute>() is { } mark && property.GetMethod is not null)
            {
                members.Add(new Member(mark.Name, property.PropertyType, Getter(type, property), property.Name));
            }
        }
    }

    private static Func<object, object?> Getter(Type owner, MemberInfo member)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var typed = Expression.Convert(instance, owner);
        Expression read = member is FieldInfo field
            ? Expression.Field(typed, field)
            : Expression.Property(typed, (PropertyInfo)member);
        var boxed = Expression.Convert(read, typeof(object));
        return Expression.Lambda<Func<object, object?>>(boxed, instance).Compile();
    }

    private static EventMethod[] FindEventMethods(Type type)
    {
        var result = new List<EventMethod>();
        foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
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
