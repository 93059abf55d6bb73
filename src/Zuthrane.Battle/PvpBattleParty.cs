using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle;

/// <summary>One PvP party: a character per formation position, empty where the position is empty.</summary>
public sealed class PvpBattleParty
{
    public PvpBattleParty(BattleCharacter?[] characters, int partyNumber)
    {
        Characters = characters;
        PartyNumber = partyNumber;
    }

    public BattleCharacter?[] Characters { get; set; }

    public int PartyNumber { get; set; }
}
