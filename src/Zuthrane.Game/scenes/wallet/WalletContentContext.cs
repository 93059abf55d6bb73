/*
 * Holds the bindable values of one token monster and passes a tap on it to whoever subscribed,
 * handing over the entry itself so one handler can serve many entries.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Wallet;

/// <summary>One token monster of a wallet section.</summary>
public class WalletContentContext : Context
{
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<int> BP { get; } = new();
    [PropertyName] public Property<int> Rarity { get; } = new();
    [PropertyName] public Property<bool> IsToken { get; } = new();
    [PropertyName] public Property<ulong> Id { get; } = new();
    [PropertyName] public Property<int> MonsterId { get; } = new();
    /// <summary>
    /// The id WalletStateEdit collects and sends when the box choice changes; Id and TokenId play
    /// no part there.
    /// </summary>
    [PropertyName] public Property<long> UserMonsterId { get; } = new();

    /// <summary>The chain's 256-bit token id in decimal digits, as the server sends it.</summary>
    [PropertyName] public Property<string> TokenId { get; } = new("");
    [PropertyName] public Property<string> OwnerAddress { get; } = new("");
    [PropertyName] public Property<int> ChainType { get; } = new();
    [PropertyName] public Property<bool> IsInBox { get; } = new();
    /// <summary>
    /// The current choice, flipped by each tap on the selection screen. IsInBox stays as it was
    /// through those taps, and the difference between the two tells whether the monster has to be
    /// sent.
    /// </summary>
    [PropertyName] public Property<bool> IsPutInBox { get; } = new();
    [PropertyName] public Property<bool> IsNew { get; } = new();
    [PropertyName] public Property<string> UserAddress { get; } = new("");

    public Action<WalletContentContext>? OnSelectMonsterEvent;

    [EventMethod] public void OnSelectMonster() => OnSelectMonsterEvent?.Invoke(this);
}
