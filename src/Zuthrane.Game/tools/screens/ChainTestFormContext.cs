using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>The chain test's form: the endpoint and password typed, the address and result labels and the latest lines.</summary>
public sealed class ChainTestFormContext : Context
{
    [PropertyName] public Property<string> Endpoint { get; } = new("");

    [PropertyName] public Property<string> Password { get; } = new("");

    [PropertyName] public Property<string> AddressText { get; } = new("");

    [PropertyName] public Property<string> ResultText { get; } = new("");

    [PropertyName] public Property<string> LogText { get; } = new("");
}
