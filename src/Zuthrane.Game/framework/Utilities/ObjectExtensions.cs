using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Zuthrane.Game.Framework.Utilities;

public static class ObjectExtensions
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // A copy must hold the very values of the source; plain JSON numbers cannot carry NaN or the infinities.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { CopyEveryField } },
    };

    /// <summary>
    /// A deep copy through JSON: the graph is written to a buffer and read back as the same type. Objects travel by
    /// their instance fields of every visibility (the backing fields of properties included), so state behind a
    /// private setter or a get-only property is copied too; event subscribers are left out. A graph with a cycle
    /// fails with the serializer's error.
    /// </summary>
    public static T DeepClone<T>(this T src)
    {
        using var stream = new MemoryStream();
        JsonSerializer.Serialize(stream, src, Options);
        stream.Position = 0;
        return JsonSerializer.Deserialize<T>(stream, Options)!;
    }

    // Public members alone would drop whatever a class keeps privately and leave it at its default in the copy.
    private static void CopyEveryField(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType || info.Type.IsAbstract)
        {
            return;
        }

        info.Properties.Clear();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var type = info.Type; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Subscribers are not state of the graph.
                if (typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }

                // A base class may have a private field of the same name as one of its heirs.
                var name = names.Add(field.Name) ? field.Name : type.FullName + "." + field.Name;
                names.Add(name);
                var property = info.CreateJsonPropertyInfo(field.FieldType, name);
                property.Get = field.GetValue;
                property.Set = field.SetValue;
                info.Properties.Add(property);
            }
        }

        // Every field is written from the source, so no constructor needs to run (and one with parameters could not).
        var type0 = info.Type;
        info.CreateObject = () => RuntimeHelpers.GetUninitializedObject(type0);
    }
}
