using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>One of the player's parties in the battle footer: its monsters, whether it fights, is chosen or is beaten.</summary>
public class PvpPartyContext : Context
{
    public const int AnchorNone = 0;
    public const int AnchorLeft = 1;
    public const int AnchorCenter = 2;
    public const int AnchorRight = 3;

    [PropertyName] public Property<int> PartyNumber { get; } = new();
    [PropertyName] public Collection<PvpMonsterIconContext> Monsters { get; } = new();
    [PropertyName] public Property<bool> IsActive { get; } = new();
    [PropertyName] public Property<bool> IsSelected { get; } = new();
    [PropertyName] public Property<bool> IsAllDead { get; } = new();
    [PropertyName] public Property<int> Anchor { get; } = new();

    /// <summary>False for an empty footer place.</summary>
    [PropertyName] public Property<bool> HasParty { get; } = new();

    /// <summary>The footer's tap on this party; the battle menu chooses it for the next switch.</summary>
    public Action<PvpPartyContext>? SelectParty;

    [EventMethod] public void OnSelectParty() => SelectParty?.Invoke(this);

    /// <summary>The footer place of a party number: the first in the centre, the second left, the third right.</summary>
    public static int AnchorOf(int partyNumber) => partyNumber switch
    {
        1 => AnchorCenter,
        2 => AnchorLeft,
        3 => AnchorRight,
        _ => AnchorNone,
    };
}
