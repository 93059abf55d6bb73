namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>The place of an option within its group: lower first; options without one follow in declaration order.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionSortAttribute(int sort) : Attribute
{
    public int Sort { get; } = sort;
}
