using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Battle.Context;

/// <summary>
/// The state of one battle: its characters, the acting order, the team-turn counter and its limit, the boss flag,
/// the recast mode, the result queue and the passive-effect reservations. It outlives a wave: a quest keeps one.
/// </summary>
public sealed class BattleContext
{
    private int _teamTurn;
    private int _limitTeamTurn = int.MaxValue;
    private int _order;
    private readonly List<BattleCharacter> _battleCharacters = new();
    private readonly List<BattleCharacter?> _allPartiesCharacters = new();
    private readonly List<int> _orderBattleIds = new();
    private readonly Queue<IResult> _resultQueue = new();
    private readonly Queue<PassiveEffectReserve> _passiveEffectReserveQueue = new();
    private bool _isSkillRecastByTurn;
    private bool _isTeamTurnAdvanced;
    private bool _isBoss;

    /// <summary>A battle over that master data; texts come from <paramref name="texts"/> when given.</summary>
    public BattleContext(BattleMasterData masterData, ITextLookup? texts = null)
    {
        MasterData = masterData;
        Texts = texts;
    }

    public BattleMasterData MasterData { get; }

    /// <summary>Where the battle's own texts (the miss line) are looked up; without one the key itself is used.</summary>
    public ITextLookup? Texts { get; set; }

    public int TeamTurn => _teamTurn;

    public int LimitTeamTurn
    {
        get => _limitTeamTurn;
        set => _limitTeamTurn = value;
    }

    public bool IsBoss
    {
        get => _isBoss;
        set => _isBoss = value;
    }

    public bool IsSkillRecastByTurn => _isSkillRecastByTurn;

    public bool IsTeamTurnAdvanced => _isTeamTurnAdvanced;

    public bool IsLimitTeamTurn => _teamTurn >= _limitTeamTurn;

    /// <summary>Results for the presentation, oldest first.</summary>
    public Queue<IResult> ResultQueue => _resultQueue;

    public Queue<PassiveEffectReserve> PassiveEffectReserveQueue => _passiveEffectReserveQueue;

    /// <summary>The battle ids in acting order for the current team turn.</summary>
    public IReadOnlyList<int> OrderBattleIds => _orderBattleIds;

    public int Order => _order;

    public BattleCharacter AddCharacter(BattleSide battleSide, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster)
    {
        var character = new BattleCharacter(_battleCharacters.Count, battleSide, userFormation, formationIndex, monster, userMonster, MasterData);
        _battleCharacters.Add(character);
        return character;
    }

    public BattleCharacter AddCharacter(BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust)
    {
        var character = new BattleCharacter(_battleCharacters.Count, battleSide, formationId, formationIndex, monster, level, enemyParameterAdjust, MasterData);
        _battleCharacters.Add(character);
        return character;
    }

    /// <summary>
    /// A player-type character for multi-party battles; its id, side × party number × 100 + position, stays unique
    /// because only one party per side fights at a time. It is not added.
    /// </summary>
    public BattleCharacter CreateCharacter(BattleSide battleSide, int partyNumber, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster) =>
        new((int)battleSide * partyNumber * 100 + formationIndex, battleSide, userFormation, formationIndex, monster, userMonster, MasterData);

    public BattleCharacter AddCharacter(BattleCharacter battleCharacter)
    {
        _battleCharacters.Add(battleCharacter);
        return battleCharacter;
    }

    /// <summary>Lists every position of every party, empty ones included, for the per-team-turn charging.</summary>
    public void AddAllPartyCharacter(PvpBattleParty[] parties)
    {
        foreach (var party in parties)
        {
            foreach (var character in party.Characters)
            {
                _allPartiesCharacters.Add(character);
            }
        }
    }

    /// <summary>Removes every enemy; the player's characters keep their state into the next wave.</summary>
    public void Reset() => Reset(BattleSide.Enemy);

    public void Reset(BattleSide side) => _battleCharacters.RemoveAll(c => c.BattleSide == side);

    public BattleCharacter? GetCharacter(int battleId)
    {
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            if (_battleCharacters[i].BattleId == battleId)
            {
                return _battleCharacters[i];
            }
        }

        return null;
    }

    /// <summary>The character at the current order position; none when it has left the battle since the order was made.</summary>
    public BattleCharacter? GetOrderCharacter() => GetCharacter(_orderBattleIds[_order]);

    public IReadOnlyList<BattleCharacter> GetCharacters() => _battleCharacters;

    public IReadOnlyList<BattleCharacter?> GetAllCharacters() => _allPartiesCharacters;

    /// <summary>The characters of that side in list order, as the list stands when walked.</summary>
    public IEnumerable<BattleCharacter> GetFriendCharacters(BattleSide battleSide)
    {
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            if (_battleCharacters[i].BattleSide == battleSide)
            {
                yield return _battleCharacters[i];
            }
        }
    }

    public IEnumerable<BattleCharacter> GetOpponentCharacters(BattleSide battleSide)
    {
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            if (_battleCharacters[i].BattleSide != battleSide)
            {
                yield return _battleCharacters[i];
            }
        }
    }

    /// <summary>
    /// The living characters by speed × speed magnification, fastest first; equal keys keep the order of
    /// addition. The order then holds for the whole team turn, whatever speeds and deaths happen in it.
    /// </summary>
    public void CalcurateOrder()
    {
        _order = 0;
        _orderBattleIds.Clear();
        var alive = new List<BattleCharacter>(_battleCharacters.Count);
        foreach (var character in _battleCharacters)
        {
            if (character.CurrentParameter.Hp > 0)
            {
                alive.Add(character);
            }
        }

        StableSort.Sort(alive, static (a, b) => SpeedKey(b).CompareTo(SpeedKey(a)));
        foreach (var character in alive)
        {
            _orderBattleIds.Add(character.BattleId);
        }
    }

    private static float SpeedKey(BattleCharacter character) =>
        (float)(character.CorrectionParameter.SpeedMagnification * character.CurrentParameter.Speed);

    public void NextOrder() => _order++;

    public bool IsFirstTeamTurn() => _order == 0;

    public bool IsEndTeamTurn() => _order >= _orderBattleIds.Count;

    public void NextTeamTurn()
    {
        if (_isTeamTurnAdvanced)
        {
            return;
        }

        _teamTurn++;
        CalcurateOrder();
        _isTeamTurnAdvanced = true;
    }

    public void StartTeamTurn(int teamTurn) => _teamTurn = teamTurn;

    public void SetIsSkillRecastByTurn(bool value) => _isSkillRecastByTurn = value;

    public void SetIsTeamTurnAdvanced(bool value) => _isTeamTurnAdvanced = value;

    public void ResetIsTeamTurnAdvanced() => _isTeamTurnAdvanced = false;

    internal string GetText(string key) => Texts?.GetText(key) ?? key;
}
