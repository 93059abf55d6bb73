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

    /// <summary>True when no place holds a living character; a party without monsters counts as beaten.</summary>
    public bool IsAllDead() => !Characters.Any(c => c is not null && !c.CurrentParameter.IsDead);

    public BattleCharacter? GetCharacter(int battleId) => Characters.FirstOrDefault(c => c?.BattleId == battleId);
}
