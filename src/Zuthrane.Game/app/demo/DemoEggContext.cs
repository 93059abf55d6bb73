/*
 * Holds one egg's name and hatched flag as bound properties, which a row of the demo list shows
 * and follows.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Demo;

/// <summary>One egg of the demo's list.</summary>
public class DemoEggContext : Context
{
    public DemoEggContext(string name)
    {
        Name.Value = name;
    }

    [PropertyName]
    public Property<string> Name { get; } = new("");

    [PropertyName]
    public Property<bool> IsHatched { get; } = new();
}
