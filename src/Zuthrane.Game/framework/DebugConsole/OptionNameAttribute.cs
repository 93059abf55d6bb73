namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>The caption of an option on the panel; the member's name without one.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionNameAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
