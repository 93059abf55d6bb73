namespace Zuthrane.Game.Framework.DebugConsole;

/// <summary>The options of one category, in the order the panel shows them.</summary>
public sealed record DebugOptionGroup(string Category, IReadOnlyList<DebugOptionEntry> Entries);
