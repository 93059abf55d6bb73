/*
 * Passes a tap on a drop-down row to the callback its owner stored, with the index by which the
 * owner can select that row.
 */
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>One item of a tool screen's drop-down.</summary>
public sealed class ToolDropdownItemContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");

    public int Index { get; init; }

    public Action<ToolDropdownItemContext>? Chosen { get; set; }

    [EventMethod] public void OnSelectOption(ToolDropdownItemContext item) => Chosen.SafeInvoke(item);
}
