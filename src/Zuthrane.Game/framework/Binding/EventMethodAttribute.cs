namespace Zuthrane.Game.Framework.Binding;

/// <summary>
/// Marks a context method as the answer to a named view event. Without an argument the name is the method's name
/// without its leading "On": <c>OnSelectOK</c> answers "SelectOK".
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class EventMethodAttribute : Attribute
{
    public EventMethodAttribute()
    {
    }

    public EventMethodAttribute(string name)
    {
        Name = name;
    }

    /// <summary>The event name, or none when it is taken from the method's name.</summary>
    public string? Name { get; }

    internal string NameFor(string methodName)
    {
        if (Name is not null)
        {
            return Name;
        }
        return methodName.Length > 2 && methodName.StartsWith("On", StringComparison.Ordinal)
            ? methodName[2..]
            : methodName;
    }
}
