using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Commands;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Battle.Context;

/// <summary>
/// The state of one battle: its characters, the acting order, the team-turn counter and its limit, the boss flag,
/// the recast mode, the result queue and the passive-effect reservations. It outlives a wave: a quest keeps one.
/// </summary>
/// <remarks>
/// The context also owns what its steps need on the way: the random source, the look-up of characters by id, the
/// results it hands out and the scratch lists of target selection, all reused so that a warm context allocates
/// next to nothing per turn. Results are the context's own: a result queued on <see cref="ResultQueue"/> stays
/// valid until the caller has drained the queue, oldest first, and the logic takes its next step; from then on the
/// context may reuse it, as it may the result of a skill executed directly. Read what is needed from a result while draining it (as the presentation does), and do not
/// keep a result across steps.
/// </remarks>
public sealed partial class BattleContext
{
    private int _teamTurn;
    private int _limitTeamTurn = int.MaxValue;
    private int _order;
    private readonly List<BattleCharacter> _battleCharacters = new();
    private readonly List<BattleCharacter?> _allPartiesCharacters = new();
    private readonly List<int> _orderBattleIds = new();

    // The order list's backing array, read by a turn without the list in between: the list's array is only ever
    // replaced by the order's making as it grows the list, which sets this too.
    private int[] _orderIds = [];
    private readonly BattleResultQueue _resultQueue = new();
    private readonly Queue<PassiveEffectReserve> _passiveEffectReserveQueue = new();
    private bool _isSkillRecastByTurn;
    private bool _isTeamTurnAdvanced;
    private bool _isBoss;

    // Characters by battle id for the ids that fit (the first one listed wins, as in a search of the list); other
    // ids are searched for.
    private const int IndexedIdLimit = 1024;
    private BattleCharacter?[] _charactersById = new BattleCharacter?[16];

    // The list positions of each side's characters, in list order, so that target selection and the candidate
    // checks walk one side instead of testing every character's side. Kept while every character is of one of the
    // two sides (a character added from outside could carry another value; then the whole list is walked).
    private int[] _playerPositions = new int[8];
    private int[] _enemyPositions = new int[8];
    private int _playerCount;
    private int _enemyCount;
    private bool _twoSided = true;

    private int[] _pickedScratch = new int[16];
    private int[] _keyScratch = new int[16];
    private long[] _orderScratch = new long[16];
    private readonly Stack<List<BattleCharacter>> _characterLists = new();
    private List<int>?[] _idLists = new List<int>?[4];
    private int _idListsRented;
    // How many of the id lists' slots hold a list. Slots are only filled at the rented count, which reaches a slot
    // only once every slot before it was rented (so filled), and returns only swap rented slots, so the filled ones
    // are always the first this many: a rent below it needs no null test.
    private int _idListsMade;
    private EffectArgument?[] _arguments = new EffectArgument?[4];
    private int _argumentsRented;

    // The context's own reservations, kept in a ring in the order they are handed out. The queue applies them in
    // the order they were made and each is given back as it is applied, so a given-back one lands in the slot it was
    // taken from, which still holds it: it is counted free again with no store and no write barrier. The free ones
    // are the _reservesFree slots from _reserveNext on; the ring's length is a power of two.
    private PassiveEffectReserve[] _reserves = [];
    private int _reserveNext;
    private int _reservesFree;

    // The usual strategy is made with the context, so that a turn takes it with a compare, no look-up or test; a
    // boss's, which few battles have, at its first turn.
    private readonly BattleAIAggressive _aggressiveAI = BattleAIFactory.CreateAggressive(BattleAIType.Aggressive);
    private BattleAIAggressive? _bossAggressiveAI;
    private readonly BattleMessageNone _noneMessage = new();

    // The team turns begun, against which the skills this context charges tell whether they have charged in the
    // running one.
    private readonly TurnClock _skillTurns = new();

    private readonly Skill?[] _basicAttacks = new Skill?[SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID];

    // The characters this context made, in the order they were made: the first _inUse for the running battle
    // (enemies of earlier waves included), the rest released by a restart with the skills they had, ready to be made
    // again, in that order, by the next additions.
    private readonly List<BattleCharacter> _made = new();
    private int _inUse;
    private readonly Dictionary<int, Stack<Skill>> _spareSkills = new();

    /// <summary>
    /// A battle over that master data; texts come from <paramref name="texts"/> when given. Every draw comes from
    /// <paramref name="random"/>, by default the generator of the world current when the context is made.
    /// </summary>
    public BattleContext(BattleMasterData masterData, ITextLookup? texts = null, RandomSource? random = null)
    {
        MasterData = masterData;
        Results = new BattleResultPool(masterData.VisualEffects);
        Texts = texts;
        Random = random ?? World.Current.Random;
    }

    public BattleMasterData MasterData { get; }

    /// <summary>The source of every random draw of this battle.</summary>
    public RandomSource Random { get; }

    internal BattleResultPool Results { get; }

    internal BattleCommandSkill SkillCommand { get; } = new(null!, 0, null, false);

    internal BattleCommandNone NoneCommand { get; } = new(0);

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
    public BattleResultQueue ResultQueue => _resultQueue;

    public Queue<PassiveEffectReserve> PassiveEffectReserveQueue => _passiveEffectReserveQueue;

    /// <summary>The battle ids in acting order for the current team turn.</summary>
    public IReadOnlyList<int> OrderBattleIds => _orderBattleIds;

    public int Order => _order;

    public BattleCharacter AddCharacter(BattleSide battleSide, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster)
    {
        BattleCharacter character;
        if (_inUse < _made.Count)
        {
            character = _made[_inUse];
            character.SetUp(_battleCharacters.Count, battleSide, userFormation, formationIndex, monster, userMonster, MasterData, this);
        }
        else
        {
            character = new BattleCharacter(_battleCharacters.Count, battleSide, userFormation, formationIndex, monster, userMonster, MasterData);
            _made.Add(character);
        }

        _inUse++;
        Add(character);
        return character;
    }

    public BattleCharacter AddCharacter(BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust)
    {
        BattleCharacter character;
        if (_inUse < _made.Count)
        {
            character = _made[_inUse];
            character.SetUp(_battleCharacters.Count, battleSide, formationId, formationIndex, monster, level, enemyParameterAdjust, MasterData, this);
        }
        else
        {
            character = new BattleCharacter(_battleCharacters.Count, battleSide, formationId, formationIndex, monster, level, enemyParameterAdjust, MasterData);
            _made.Add(character);
        }

        _inUse++;
        Add(character);
        return character;
    }

    /// <summary>
    /// Readies the context for a new battle over the same master data, as if newly made: no characters, team turn 0,
    /// a fresh order, no boss wave, no recast mode, empty queues. The team-turn limit, the texts and the random source
    /// stay. What the last battle used (its characters, their skills and passive effects, its results) is kept for
    /// the new one to use again, so a context that fights battle after battle soon allocates next to nothing.
    /// </summary>
    /// <remarks>
    /// The last battle's characters and results are the context's own again: a caller that still holds one of them
    /// must not read it after the restart. Characters added from outside (<see cref="AddCharacter(BattleCharacter)"/>)
    /// are only let go of.
    /// </remarks>
    public void Restart()
    {
        _resultQueue.Clear();
        Results.RecycleQueued();
        while (_passiveEffectReserveQueue.TryDequeue(out var reserve))
        {
            // An entry not yet applied is carried by nobody: its maker may have it back.
            if (reserve.Type == PassiveEffectReserve.ReserveType.Enter)
            {
                Retire(reserve.PassiveEffect);
            }

            ReturnReserve(reserve);
        }

        // Kept in the order they were made, so that a battle set up as the last one gets each character back as the
        // monster it was, its skills with it; those released before and not made again since stay as they are.
        var made = CollectionsMarshal.AsSpan(_made);
        for (var i = 0; i < _inUse && i < made.Length; i++)
        {
            made[i].Release(this);
        }

        _inUse = 0;
        for (var i = 0; i < _basicAttacks.Length; i++)
        {
            _basicAttacks[i]?.Restart(_basicAttacks[i]!.RecastTurn);
        }

        _battleCharacters.Clear();
        ClearSides();
        _statesExact = true;
        ClearDownCounts();
        _allPartiesCharacters.Clear();
        Array.Clear(_charactersById);
        _orderBattleIds.Clear();
        _orderKept = false;
        _order = 0;
        _teamTurn = 0;
        _isSkillRecastByTurn = false;
        _isTeamTurnAdvanced = false;
        _isBoss = false;
    }

    /// <summary>A skill for a character being made: a spare one of that id readied anew, else one from the master data.</summary>
    internal Skill? MakeSkill(int skillId, int skillLevel, int fixedCastTurn)
    {
        if (_spareSkills.TryGetValue(skillId, out var spares) && spares.TryPop(out var skill))
        {
            skill.Restart(SkillFactory.RecastTurn(skill.Model!, skillLevel, fixedCastTurn));
            return skill;
        }

        return SkillFactory.Create(skillId, skillLevel, fixedCastTurn, MasterData);
    }

    /// <summary>Keeps a skill of a finished battle's character for the characters of the next one.</summary>
    internal void KeepSkill(Skill? skill)
    {
        if (skill?.Model == null)
        {
            return;
        }

        if (!_spareSkills.TryGetValue(skill.SkillId, out var spares))
        {
            spares = new Stack<Skill>();
            _spareSkills[skill.SkillId] = spares;
        }

        spares.Push(skill);
    }

    /// <summary>
    /// A player-type character for multi-party battles; its id, side × party number × 100 + position, stays unique
    /// because only one party per side fights at a time. It is not added.
    /// </summary>
    public BattleCharacter CreateCharacter(BattleSide battleSide, int partyNumber, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster) =>
        new((int)battleSide * partyNumber * 100 + formationIndex, battleSide, userFormation, formationIndex, monster, userMonster, MasterData);

    public BattleCharacter AddCharacter(BattleCharacter battleCharacter)
    {
        Add(battleCharacter);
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

    public void Reset(BattleSide side)
    {
        if (TryRemoveLast(side))
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            var character = _battleCharacters[i];
            if (character.BattleSide != side)
            {
                _battleCharacters[kept++] = character;
            }
        }

        _battleCharacters.RemoveRange(kept, _battleCharacters.Count - kept);
        RebuildIndex();
    }

    public BattleCharacter? GetCharacter(int battleId)
    {
        // The table read once, so that the test against its length is the only bounds check.
        var byId = _charactersById;
        if ((uint)battleId < (uint)byId.Length)
        {
            return byId[battleId];
        }

        if ((uint)battleId < IndexedIdLimit)
        {
            return null;
        }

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
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public BattleCharacter? GetOrderCharacter()
    {
        // A position below the list's count lies inside its array, which is kept beside it: the id is read there
        // with no range test and with one load fewer before the actor's.
        var order = _order;
        if ((uint)order >= (uint)_orderBattleIds.Count)
        {
            return GetCharacter(OrderIdPastEnd(order));
        }

        return GetCharacter(Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_orderIds), (nuint)(uint)order));
    }

    // The list's own read past its end, which throws as it always has.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int OrderIdPastEnd(int order) => _orderBattleIds[order];

    public IReadOnlyList<BattleCharacter> GetCharacters() => _battleCharacters;

    // The same lists for the logic's own loops, which need no interface between them and the items.
    internal List<BattleCharacter> CharacterList => _battleCharacters;

    internal List<BattleCharacter?> AllCharacterList => _allPartiesCharacters;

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
        if (!_statesExact)
        {
            SortLivingBySpeed();
            return;
        }

        // A team turn in which nobody fell or rose and no speed or list position changed leaves the order made last
        // as it would be made again.
        if (_orderKept)
        {
            return;
        }

        // Speeds change seldom (a speed effect entering or leaving, a new wave), so every listed character, the
        // fallen included, is kept sorted until one does, and a team turn's order is that sorted list without the
        // fallen: the same as sorting the living alone, as (speed key, position) orders every pair the same way.
        if (!_speedOrderKept || _speedSortedCount != _battleCharacters.Count)
        {
            SortAllBySpeed();
        }

        // The sorted entries are taken with no null or range test: the array is made with the context, only ever
        // replaced by a longer one, and its count is never past it.
        var sorted = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(_speedSorted), _speedSortedCount);
        ref var states = ref MemoryMarshal.GetArrayDataReference(_targetStates);
        // The ids are written straight into the list's backing array, grown first only when it could not hold every
        // sorted entry, and the count is set once, to the living, when they are written: no count set first to as
        // many as could act and lowered after.
        var order = _orderBattleIds;
        var items = ListFields<int>.Items(order);
        if (items.Length < sorted.Length)
        {
            CollectionsMarshal.SetCount(order, sorted.Length);
            items = _orderIds = ListFields<int>.Items(order);
        }

        // Each id is written at the count of the living before it, which is never above its own index: the slot
        // lies inside the array, so it is written with no range test. Each sorted position is one of the list's,
        // and every list position has its entry in the states (each character is attached as it is listed, and
        // their array only grows), so an entry is read with no range test either.
        ref var ids = ref MemoryMarshal.GetArrayDataReference(items);
        nuint alive = 0;
        for (var i = 0; i < sorted.Length; i++)
        {
            var (position, id) = sorted[i];
            Unsafe.Add(ref ids, alive) = id;
            alive += (Unsafe.Add(ref states, (uint)position) & TargetState.Down) == 0 ? 1u : 0u;
        }

        // Counted as a change, as setting the count is.
        ListFields<int>.Size(order) = (int)alive;
        ListFields<int>.Version(order)++;
        _orderKept = true;
    }

    // Every listed character by (speed key descending, position), with its id, for the team turns to come.
    private void SortAllBySpeed()
    {
        // The list taken with no null test and no test of its count against its array: the list is the context's
        // own, and the battle runs on one thread.
        var characters = ShortLists.Entries(_battleCharacters);
        ref var listed = ref MemoryMarshal.GetReference(characters);
        var keys = _speedKeys;
        if (keys.Length < characters.Length)
        {
            keys = _speedKeys = new long[Math.Max(characters.Length, keys.Length * 2)];
        }

        // The numbers are sorted where they are kept, so the next sort starts from them; the array, read once, holds
        // at least as many as the list, so they are taken with no range test.
        var orders = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(keys), characters.Length);
        if (_speedSortedCount == characters.Length && characters.Length <= 64)
        {
            // The numbers sorted last hold each position once, and mostly only one character's speed has changed
            // since: taken in that order they are nearly sorted already, and the insertion sort moves few of them.
            // The numbers are distinct, so the sorted result is the same whatever order they start in. Only the
            // positions marked since get a new number: a wave's change keeps the other side's.
            // Each kept position is one of a list of that count, so its character is read with no range test.
            var changed = _speedsChanged;
            for (var i = 0; i < orders.Length; i++)
            {
                var position = (uint)orders[i];
                if (((changed >> (int)position) & 1) != 0)
                {
                    orders[i] = ((long)~SortableSpeed(SpeedKey(Unsafe.Add(ref listed, position))) << 32) | position;
                }
            }
        }
        else
        {
            for (var i = 0; i < characters.Length; i++)
            {
                orders[i] = ((long)~SortableSpeed(SpeedKey(characters[i])) << 32) | (uint)i;
            }
        }

        StableSort.Sort(orders);
        var sorted = _speedSorted;
        if (sorted.Length < orders.Length)
        {
            sorted = _speedSorted = new (int, int)[Math.Max(orders.Length, sorted.Length * 2)];
        }

        // The array read once: its entries' stores would have it read again for each. Each number holds a position
        // of the list in its low half, so its character is read with no range test.
        for (var i = 0; i < orders.Length; i++)
        {
            var position = (uint)orders[i];
            sorted[i] = ((int)position, Unsafe.Add(ref listed, position).BattleId);
        }

        _speedSortedCount = orders.Length;
        _speedOrderKept = true;
        _speedsChanged = 0;
    }

    // The same order made from the characters' own hit points, for a list whose target states are not all kept.
    private void SortLivingBySpeed()
    {
        _orderKept = false;
        _orderBattleIds.Clear();

        // Each living character as one number, (speed key descending, position) in order: one sort of plain
        // numbers, and no list of characters rearranged on the way.
        var characters = CollectionsMarshal.AsSpan(_battleCharacters);
        var orders = OrderScratch(characters.Length);
        var alive = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            if (character.CurrentParameter.Hp > 0)
            {
                orders[alive++] = ((long)~SortableSpeed(SpeedKey(character)) << 32) | (uint)i;
            }
        }

        orders = orders[..alive];
        StableSort.Sort(orders);
        CollectionsMarshal.SetCount(_orderBattleIds, alive);
        _orderIds = ListFields<int>.Items(_orderBattleIds);
        var ids = CollectionsMarshal.AsSpan(_orderBattleIds);
        for (var i = 0; i < ids.Length && i < orders.Length; i++)
        {
            ids[i] = characters[(int)orders[i]].BattleId;
        }
    }

    private static float SpeedKey(BattleCharacter character) =>
        (float)(character.CorrectionParameter.SpeedMagnification * character.CurrentParameter.Speed);

    // A speed key as an integer in the order float comparison gives: both zeros equal, every NaN below everything.
    private static int SortableSpeed(float key)
    {
        if (float.IsNaN(key))
        {
            return int.MinValue;
        }

        // Adding zero makes a negative zero positive and leaves every other value as it is, so both zeros take the
        // bits of 0 with no test of their own.
        var bits = BitConverter.SingleToInt32Bits(key + 0f);
        return bits >= 0 ? bits : bits ^ int.MaxValue;
    }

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

    internal TurnClock SkillTurns => _skillTurns;

    public void ResetIsTeamTurnAdvanced() => _isTeamTurnAdvanced = false;

    internal string GetText(string key) => Texts?.GetText(key) ?? key;

    /// <summary>Queues a result for the presentation; one the context handed out is reused once drained.</summary>
    internal void QueueResult(IResult result) => _resultQueue.Enqueue(result);

    /// <summary>
    /// Called as each step of the logic begins: when the caller has drained the whole queue, every result queued so
    /// far is taken back for reuse.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void BeginStep()
    {
        // No step runs inside another, so nothing is rented as one begins (even if a step was left by an exception).
        _idListsRented = 0;
        _argumentsRented = 0;
        if (_resultQueue.Count == 0)
        {
            Results.RecycleQueued();
            _resultQueue.RestartDrained();
        }
    }

    /// <summary>
    /// Gives a passive effect that left its owner (or was merged into another) back to its maker for reuse.
    /// </summary>
    /// <remarks>
    /// At once: nothing that is still to run can tell the instance from a new one. No list being walked holds it
    /// any more, and only a hit of its maker takes it again, which no passive pass runs. A reservation still naming
    /// it can only be an exit queued before it left, and reservations are applied in order: that exit finds it
    /// carried by nobody (the new entry comes later in the queue) and is passed over, as it would be for the
    /// instance that left.
    /// </remarks>
    internal void Retire(IPassiveEffect passiveEffect)
    {
        if (passiveEffect is PassiveEffectBase made)
        {
            Retire(made);
        }
    }

    /// <summary>The same for one of the battle's own kinds, with no type test.</summary>
    internal void Retire(PassiveEffectBase passiveEffect)
    {
        // Given back once: an instance retired twice (left, then a stale call) is not handed out twice.
        if (passiveEffect.Creator != null && !passiveEffect.IsFree)
        {
            passiveEffect.Creator.GiveBack(passiveEffect);
        }
    }

    /// <summary>
    /// The basic attack of that code (1 to 4), made from the master data at its first use and kept for the battle:
    /// a basic attack carries no charge, so every character of the battle can use the same one. None when the
    /// master data lacks it.
    /// </summary>
    internal Skill? GetBasicAttack(int code)
    {
        if (code < SkillFactory.NORMAL_ATTACK_SKILL_ID || code > SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID)
        {
            return SkillFactory.Create(code, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, MasterData);
        }

        ref var skill = ref _basicAttacks[code - 1];
        return skill ??= SkillFactory.Create(code, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, MasterData);
    }

    /// <summary>
    /// The basic attack of a code known to be one (1 to 4) as the battle keeps it; none before its first use (see
    /// <see cref="GetBasicAttack"/>).
    /// </summary>
    internal Skill? KeptBasicAttack(int code) => _basicAttacks[code - 1];

    /// <summary>The hooks a kind of passive effect overrides, looked up once per kind and master data.</summary>
    internal PassiveHooks HooksOf(Type type) => MasterData.PassiveHooksOf(type);

    internal BattleAIAggressive GetAI(BattleAIType type) => type == BattleAIType.BossAggressive ? BossAI() : _aggressiveAI;

    private BattleAIAggressive BossAI() => _bossAggressiveAI ??= BattleAIFactory.CreateAggressive(BattleAIType.BossAggressive);

    /// <summary>The message of a blocked action; the context's own, its owner always 0.</summary>
    internal BattleMessageNone NoneMessage()
    {
        _noneMessage.OwnerBattleId = 0;
        return _noneMessage;
    }

    /// <summary>Room for the positions picked by one target selection; valid until the next selection.</summary>
    internal Span<int> PickedScratch(int length)
    {
        var scratch = _pickedScratch;
        if ((uint)scratch.Length < (uint)length)
        {
            scratch = Grown(ref _pickedScratch, length);
        }

        return Head(scratch, length);
    }

    /// <summary>Room for the sort keys of one shuffle or sort of a target selection or AI decision; valid until the next one.</summary>
    internal Span<int> KeyScratch(int length)
    {
        var scratch = _keyScratch;
        if ((uint)scratch.Length < (uint)length)
        {
            scratch = Grown(ref _keyScratch, length);
        }

        return Head(scratch, length);
    }

    /// <summary>Room for the order numbers of one target selection, AI decision or acting order; valid until the next one.</summary>
    internal Span<long> OrderScratch(int length)
    {
        var scratch = _orderScratch;
        if ((uint)scratch.Length < (uint)length)
        {
            scratch = Grown(ref _orderScratch, length);
        }

        return Head(scratch, length);
    }

    // The first entries of a scratch array that the test above found long enough (a negative length is taken as too
    // long, so its making throws), with no second null or range test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Span<T> Head<T>(T[] scratch, int length) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(scratch), length);

    // A scratch array made anew for a longer use than it has room for. Out of line, so that each use above reads its
    // array once and holds no allocation.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T[] Grown<T>(ref T[] scratch, int length) => scratch = new T[length];

    internal List<BattleCharacter> RentCharacterList() => _characterLists.TryPop(out var list) ? list : new List<BattleCharacter>();

    internal void ReturnCharacterList(List<BattleCharacter> list)
    {
        list.Clear();
        _characterLists.Push(list);
    }

    // The id lists and arguments are rented and returned in nested order (a selection's list is handed back before
    // the selection it is nested in), so each is a stack of the ones made so far with a count of those rented.
    internal List<int> RentIdList()
    {
        // The count read once: a list made before is handed out with no growth test or second read. The slot is
        // read with no bounds check or null test of its own, the test before it being both: the lists made are the
        // array's first slots, never more than its length.
        var rented = _idListsRented;
        if ((uint)rented < (uint)_idListsMade)
        {
            _idListsRented = rented + 1;
            return Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_idLists), (nuint)(uint)rented)!;
        }

        return RentNewIdList();
    }

    // The first use of a slot: the stack grown when it is full and the slot's list made. Out of line, so that the
    // usual rent above holds no call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<int> RentNewIdList()
    {
        if (_idListsRented == _idLists.Length)
        {
            Array.Resize(ref _idLists, _idLists.Length * 2);
        }

        var list = _idLists[_idListsRented] ??= new List<int>();
        _idListsRented++;
        _idListsMade = Math.Max(_idListsMade, _idListsRented);
        return list;
    }

    internal void ReturnIdList(List<int> list)
    {
        list.Clear();
        // The rented are never more than the lists made, so one unsigned compare tells there is a last rented slot
        // and stands for its bounds check.
        var last = _idListsRented - 1;
        if ((uint)last < (uint)_idListsMade && ReferenceEquals(Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_idLists), (nuint)(uint)last), list))
        {
            _idListsRented = last;
        }
        else
        {
            ReturnOutOfOrder(_idLists, ref _idListsRented, list);
        }
    }

    internal EffectArgument RentArgument(int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        // Mostly the next slot holds an argument of this context with the same chosen targets (none, from the AI): it
        // is readied with its three plain values and no call, so the rent saves no registers. Anything else (a slot
        // to make or grow, a reference to store) takes the way below.
        var arguments = _arguments;
        var rented = _argumentsRented;
        if ((uint)rented < (uint)arguments.Length)
        {
            var argument = arguments[rented];
            if (argument != null && ReferenceEquals(argument.Context, this) && argument.SelectedTargetIds == selectedTargetIds)
            {
                _argumentsRented = rented + 1;
                argument.OwnerBattleId = ownerBattleId;
                argument.IsByPassiveSkill = isByPassiveSkill;
                argument.EffectOrder = 0;
                return argument;
            }
        }

        return RentArgumentWithWrites(ownerBattleId, selectedTargetIds, isByPassiveSkill);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private EffectArgument RentArgumentWithWrites(int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill)
    {
        if (_argumentsRented == _arguments.Length)
        {
            Array.Resize(ref _arguments, _arguments.Length * 2);
        }

        ref var slot = ref _arguments[_argumentsRented++];
        if (slot == null)
        {
            return slot = new EffectArgument(this, ownerBattleId, selectedTargetIds, isByPassiveSkill);
        }

        var argument = slot;
        if (!ReferenceEquals(argument.Context, this))
        {
            argument.Context = this;
        }

        argument.OwnerBattleId = ownerBattleId;
        if (argument.SelectedTargetIds != selectedTargetIds)
        {
            argument.SelectedTargetIds = selectedTargetIds;
        }

        argument.IsByPassiveSkill = isByPassiveSkill;
        argument.EffectOrder = 0;
        return argument;
    }

    // Inlined where a skill is run, as the rent is; the build compiled ahead of time would otherwise call it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void ReturnArgument(EffectArgument argument)
    {
        // One unsigned test is both the test that any is rented and the range test of the last one's slot.
        var last = _argumentsRented - 1;
        var arguments = _arguments;
        if ((uint)last < (uint)arguments.Length && ReferenceEquals(arguments[last], argument))
        {
            _argumentsRented = last;
        }
        else
        {
            ReturnOutOfOrder(arguments, ref _argumentsRented, argument);
        }
    }

    // An item returned before one rented after it: it changes places with the last rented, so that the rented ones
    // stay in front.
    private static void ReturnOutOfOrder<T>(T?[] items, ref int rented, T item)
        where T : class
    {
        for (var i = rented - 2; i >= 0; i--)
        {
            if (ReferenceEquals(items[i], item))
            {
                items[i] = items[rented - 1];
                items[rented - 1] = item;
                rented--;
                return;
            }
        }
    }

    internal void ReserveEnter(IPassiveEffect passiveEffect) =>
        _passiveEffectReserveQueue.Enqueue(RentReserve(PassiveEffectReserve.ReserveType.Enter, passiveEffect, passiveEffect as PassiveEffectBase));

    /// <summary>The same for one of the battle's own kinds (an instance its maker got back), with no type test.</summary>
    internal void ReserveEnter(PassiveEffectBase passiveEffect) =>
        _passiveEffectReserveQueue.Enqueue(RentReserve(PassiveEffectReserve.ReserveType.Enter, passiveEffect, passiveEffect));

    internal void ReserveExit(IPassiveEffect passiveEffect) =>
        _passiveEffectReserveQueue.Enqueue(RentReserve(PassiveEffectReserve.ReserveType.Exit, passiveEffect, passiveEffect as PassiveEffectBase));

    /// <summary>Takes back a reservation once applied; it is the context's own only when it came from it.</summary>
    internal void ReturnReserve(PassiveEffectReserve reserve)
    {
        if (reserve.IsPooled)
        {
            reserve.Clear();

            // The slot after the free ones holds the oldest of those still handed out; one given back out of that
            // order is stored there instead, so that every free slot holds a reservation given back.
            var reserves = _reserves;
            var free = _reservesFree;
            _reservesFree = free + 1;
            var slot = (_reserveNext + free) & (reserves.Length - 1);
            if (!ReferenceEquals(reserves[slot], reserve))
            {
                reserves[slot] = reserve;
            }
        }
    }

    private PassiveEffectReserve RentReserve(PassiveEffectReserve.ReserveType type, IPassiveEffect passiveEffect, PassiveEffectBase? made)
    {
        if (_reservesFree == 0)
        {
            GrowReserves();
        }

        var reserves = _reserves;
        var reserve = reserves[_reserveNext];
        _reserveNext = (_reserveNext + 1) & (reserves.Length - 1);
        _reservesFree--;
        reserve.Set(type, passiveEffect, made);
        return reserve;
    }

    // Every reservation is handed out: the ring doubles, those handed out first in their order, then new free ones.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GrowReserves()
    {
        var old = _reserves;
        var grown = new PassiveEffectReserve[Math.Max(4, old.Length * 2)];
        for (var i = 0; i < old.Length; i++)
        {
            grown[i] = old[(_reserveNext + i) & (old.Length - 1)];
        }

        for (var i = old.Length; i < grown.Length; i++)
        {
            grown[i] = PassiveEffectReserve.Pooled(PassiveEffectReserve.ReserveType.Enter, null!);
        }

        _reserves = grown;
        _reserveNext = old.Length;
        _reservesFree = grown.Length - old.Length;
    }

    /// <summary>
    /// The list positions of that side's characters in list order, or false when the sides are not all known (a
    /// character of neither side is listed).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetSidePositions(BattleSide side, out ReadOnlySpan<int> positions) =>
        TryTakeSide(_twoSided, side == BattleSide.Player, side == BattleSide.Enemy, out positions);

    /// <summary>The list positions of the other side than <paramref name="side"/>; false as above.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetOpponentPositions(BattleSide side, out ReadOnlySpan<int> positions) =>
        TryTakeSide(_twoSided, side == BattleSide.Enemy, side == BattleSide.Player, out positions);

    // The players' or the enemies' positions when the sides are known, as the caller's tests of the side ask; none
    // for a character of neither side. Taken with no null or range test: the arrays are made with the context and
    // only ever replaced by longer ones, and a side's count is only cleared or raised by Append, which grows the
    // array first, so it never exceeds its array's length. Each side's positions rise in list order (a character is
    // noted at the list's end, a wave change takes a side's tail or notes the list again from its start): the single
    // target's pass tests only a side's last position against the list.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryTakeSide(bool known, bool players, bool enemies, out ReadOnlySpan<int> positions)
    {
        if (known)
        {
            if (players)
            {
                positions = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(_playerPositions), _playerCount);
                return true;
            }

            if (enemies)
            {
                positions = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(_enemyPositions), _enemyCount);
                return true;
            }
        }

        positions = default;
        return false;
    }

    private void ClearSides()
    {
        _playerCount = 0;
        _enemyCount = 0;
        _twoSided = true;
        ForgetUsual();
    }

    private void NoteSide(BattleSide side, int position)
    {
        if (side == BattleSide.Player)
        {
            Append(ref _playerPositions, ref _playerCount, position);
        }
        else if (side == BattleSide.Enemy)
        {
            Append(ref _enemyPositions, ref _enemyCount, position);
        }
        else
        {
            _twoSided = false;
        }
    }

    private static void Append(ref int[] positions, ref int count, int position)
    {
        if (count == positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
        }

        positions[count++] = position;
    }

    private void Add(BattleCharacter character)
    {
        // Its position taken once: the side's note stores into the context, which would have the count read again.
        var position = _battleCharacters.Count;
        _battleCharacters.Add(character);
        NoteSide(character.BattleSide, position);
        Attach(character, position);
        var id = character.BattleId;
        if ((uint)id >= IndexedIdLimit)
        {
            return;
        }

        if (id >= _charactersById.Length)
        {
            Array.Resize(ref _charactersById, Math.Min(IndexedIdLimit, Math.Max(id + 1, _charactersById.Length * 2)));
        }

        _charactersById[id] ??= character;
    }

    // A wave change removes the enemies, which were listed after the player's characters: the characters before them
    // keep their positions, ids and entries, so only what the removed ones held goes. False when the side's
    // characters are not the end of the list or its states and sides are not kept for all.
    private bool TryRemoveLast(BattleSide side)
    {
        if (!(_statesExact & _twoSided) || (side != BattleSide.Player && side != BattleSide.Enemy))
        {
            return false;
        }

        var positions = side == BattleSide.Player ? _playerPositions : _enemyPositions;
        var removed = side == BattleSide.Player ? _playerCount : _enemyCount;
        var count = _battleCharacters.Count;
        var first = count - removed;
        if (removed > 0 && positions[0] != first)
        {
            return false;
        }

        // The side's positions rise in list order, so the first at the end's start means all of the end.
        var characters = CollectionsMarshal.AsSpan(_battleCharacters);
        for (var i = first; i < characters.Length; i++)
        {
            var character = characters[i];
            var id = character.BattleId;
            if ((uint)id < (uint)_charactersById.Length && ReferenceEquals(_charactersById[id], character))
            {
                _charactersById[id] = null;
            }
        }

        _battleCharacters.RemoveRange(first, removed);
        if (side == BattleSide.Player)
        {
            _playerCount = 0;
            _playersDown = 0;
        }
        else
        {
            _enemyCount = 0;
            _enemiesDown = 0;
        }

        _speedOrderKept = false;
        _orderKept = false;
        ForgetUsual();
        return true;
    }

    private void RebuildIndex()
    {
        Array.Clear(_charactersById);
        ClearSides();
        AttachAll();
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            var character = _battleCharacters[i];
            NoteSide(character.BattleSide, i);
            var id = character.BattleId;
            if ((uint)id < (uint)_charactersById.Length)
            {
                _charactersById[id] ??= character;
            }
        }
    }
}
