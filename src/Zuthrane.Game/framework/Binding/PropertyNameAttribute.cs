using System.Runtime.CompilerServices;

namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Marks a context member (a property, a collection, a nested object or a sub-context) as bindable under a name.
/// Without an argument the member's own name is the binding name.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class PropertyNameAttribute : Attribute
{
    public PropertyNameAttribute([CallerMemberName] string name = "")
    {
        Name = name;
    }

    public string Name { get; }
}
