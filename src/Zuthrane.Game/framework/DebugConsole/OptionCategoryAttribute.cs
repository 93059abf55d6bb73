namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>The group an option shows in on the debug options panel.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionCategoryAttribute(string category) : Attribute
{
    public string Category { get; } = category;
}
