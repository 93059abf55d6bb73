/*
 * Records which copy belongs to which template object and uses that to repoint the fields of
 * copied components. Add fills the two maps, and Redirect then rewrites one copy's fields through
 * MapObject. Add the whole tree before the first Redirect, because a reference without an entry is
 * taken as lying outside the tree and keeps pointing at the template. The reflection results are
 * shared by all maps, while the entries belong to one instance.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zuthrane.Engine;

// What SceneObject.Instantiate copied: template objects and components to their copies. Component fields that point
// into the template tree are redirected to the copies; references outside the tree stay as they are.
public sealed class CloneMap
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    /// <summary>
    /// Keys are matched by identity, so an Equals override in a component type cannot merge two
    /// templates.
    /// </summary>
    readonly Dictionary<SceneObject, SceneObject> objects = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Component, Component> components = new(ReferenceEqualityComparer.Instance);

    internal void Add(SceneObject template, SceneObject copy) => objects[template] = copy;
    internal void Add(Component template, Component copy) => components[template] = copy;
    internal IEnumerable<KeyValuePair<Component, Component>> Components => components;

    // The copy of a template object or component, or the value itself when it lies outside the copied tree.
    public T Map<T>(T value) where T : class => (T)MapObject(value);

    /// <summary>
    /// A LayoutBox has no entry of its own; it is found through its owner and becomes the box of
    /// the owner's copy.
    /// </summary>
    object MapObject(object value) => value switch
    {
        SceneObject o when objects.TryGetValue(o, out var copy) => copy,
        Component c when components.TryGetValue(c, out var copy) => copy,
        LayoutBox b when objects.TryGetValue(b.Owner, out var copy) => copy.Box,
        _ => value,
    };

    /// <summary>
    /// Expects a shallow copy whose fields still hold the template's values, as CopyFor leaves
    /// them.
    /// </summary>
    internal void Redirect(Component copy)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case null:
                    break;
                case SceneObject or Component or LayoutBox:
                    field.SetValue(copy, MapObject(value));
                    break;
                case Array array:
                    // Arrays and lists of references are copied so a copy never edits its template's list.
                    var newArray = (Array)array.Clone();
                    for (var i = 0; i < newArray.Length; i++)
                    {
                        if (newArray.GetValue(i) is { } item)
                        {
                            newArray.SetValue(MapObject(item), i);
                        }
                    }
                    field.SetValue(copy, newArray);
                    break;
                // Arrays implement IList too, but the case above has already taken them. Null
                // items are kept so that indexes still match the template's.
                case IList list when value.GetType().IsGenericType:
                    var newList = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in list)
                    {
                        newList.Add(item is null ? null : MapObject(item));
                    }
                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(LayoutBox);

    static FieldInfo[] FieldsOf(Type type) => referenceFields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // Reflection on a derived type omits private fields of its bases, so each level is read
        // separately. Stopping at Component leaves Owner, which CopyFor has set, untouched.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                // Only arrays and List<> are unwrapped, one level deep: List<LayoutBox> qualifies,
                // but a Dictionary holding components does not and stays shared unless OnCopied
                // replaces it.
                var element = ft.IsArray ? ft.GetElementType()
                    : ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>) ? ft.GetGenericArguments()[0]
                    : ft;
                if (element is not null && IsReference(element))
                {
                    result.Add(f);
                }
            }
        }
        return result.ToArray();
    });
}
