using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Characters;

/// <summary>
/// One combatant: a player's monster or an enemy. It carries its original, current, correction and add
/// parameters, its skills, its passive skill, the passive effects it carries and what decides how it acts.
/// </summary>
public sealed class BattleCharacter
{
    private int _battleId;
    private int _formationIndex;
    private int _level;
    private int _limitOverCount;
    private int _limitOverMaxCount;
    private bool _isPassiveActivated;
    private BattleSide _battleSide;
    private MonsterModel _monsterModel;
    private readonly CharacterParameter _originalParameter = new();
    private readonly CharacterParameter _currentParameter = new();
    private readonly CharacterCorrectionParameter _correctionParameter = new();
    private readonly CharacterAddParameter _addParameter = new();
    private BattleAIType _aiType = BattleAIType.Aggressive;
    private OrderType _targetOrderType = OrderType.Desc;
    private Skill? _passiveSkill;
    private readonly List<Skill?> _skills = new();
    private readonly List<IPassiveEffect> _passiveEffects = new();
    private Skill? _lastSkill;
    private List<IPassiveEffect>? _ended;

    // The skills of this character's last battle in its context, for its next set-up there: a character is mostly
    // made again as the same monster, so it takes its skills back by id without asking the context for them.
    private Skill?[]? _kept;
    private int _keptCount;

    // Released by its context with its skills still in place, for its next set-up there to take again.
    private bool _holdsReleasedSkills;

    // One bit per passive-effect type carried, kept with the list, for the frequent "does it carry..." tests.
    private ulong _passiveTypes;

    // The hooks any carried effect overrides, kept with the list, so that the passes over it that would change
    // nothing are left out.
    private PassiveHooks _passiveHooks;

    // Whether it is a usual target (see TargetState), kept with its hit points and carried effects, and the
    // context entry it writes that to, so that the context's hot loops read one array.
    private int _targetState = TargetState.Down;
    private BattleContext? _stateHome;
    private int _statePosition;

    /// <summary>A player's monster, with the parameters the player's record holds and the formation's bonus.</summary>
    public BattleCharacter(int battleId, BattleSide battleSide, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster, BattleMasterData masterData)
    {
        _currentParameter.OwnAsCurrent(this);
        _correctionParameter.OwnBy(this);
        _monsterModel = monster;
        SetUp(battleId, battleSide, userFormation, formationIndex, monster, userMonster, masterData, null);
    }

    /// <summary>An enemy: the monster's base values at that level, replaced by the adjustment's non-zero values.</summary>
    public BattleCharacter(int battleId, BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust, BattleMasterData masterData)
    {
        _currentParameter.OwnAsCurrent(this);
        _correctionParameter.OwnBy(this);
        _monsterModel = monster;
        SetUp(battleId, battleSide, formationId, formationIndex, monster, level, enemyParameterAdjust, masterData, null);
    }

    /// <summary>
    /// Makes a character of an earlier battle of <paramref name="context"/> a player's monster of its next one, as
    /// the constructor makes it; its skills come from the context's spare ones.
    /// </summary>
    internal void SetUp(int battleId, BattleSide battleSide, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster, BattleMasterData masterData, BattleContext? context)
    {
        var master = masterData;
        Clear(battleId, battleSide, formationIndex, monster);
        _level = userMonster.level;

        var original = _originalParameter;
        original.Hp = userMonster.hp;
        original.Attack = userMonster.attack;
        original.Defense = userMonster.defense;
        original.MagicAttack = userMonster.magicAttack;
        original.MagicDefense = userMonster.magicDefense;
        original.Speed = userMonster.speed;
        ApplyMonsterRates(original, monster);
        _currentParameter.CopyFrom(original);

        // The second active skill has no level of its own.
        MakeSkills(monster.passiveSkillId, monster.activeSkillId1, userMonster.skillLevel, SkillFactory.DEFAULT_FIXED_CAST_TURN, monster.activeSkillId2, master, context);

        var madeFrom = MadeFromIn(context);
        var limitOver = madeFrom != null ? madeFrom.LimitOverOf(monster.limitOverId, master) : master.GetLimitOver(monster.limitOverId);
        if (limitOver != null && limitOver.needMonsterCount != 0)
        {
            _limitOverCount = userMonster.limitOverMonsterCount / limitOver.needMonsterCount;
            _limitOverMaxCount = limitOver.maxMonsterCount / limitOver.needMonsterCount;
        }

        if (userFormation == null)
        {
            _formationIndex = formationIndex;
        }
        else
        {
            var formation = madeFrom != null
                ? madeFrom.FormationOf(userFormation.formationId, userFormation.level, formationIndex, true, master)
                : WorkOutFormation(userFormation.formationId, userFormation.level, formationIndex, true, master);
            ApplyMadeFormation(formation, formationIndex);
        }

        // Made again as the monster it was, it kept nothing aside: the call is left out.
        if (_keptCount != 0)
        {
            GiveBackKept(context);
        }
    }

    /// <summary>Makes a character of an earlier battle of <paramref name="context"/> an enemy of its next one, as the constructor makes it.</summary>
    internal void SetUp(int battleId, BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust, BattleMasterData masterData, BattleContext? context)
    {
        var master = masterData;
        Clear(battleId, battleSide, formationIndex, monster);
        _level = level;

        var original = _originalParameter;
        var madeFrom = MadeFromIn(context);
        var grown = madeFrom != null ? madeFrom.GrownAt(monster, level, master) : Grow(monster, level, master);
        original.Attack = grown.Attack;
        original.Defense = grown.Defense;
        original.MagicAttack = grown.MagicAttack;
        original.MagicDefense = grown.MagicDefense;
        original.Speed = grown.Speed;
        original.Hp = grown.Hp;
        ApplyMonsterRates(original, monster);

        var passiveSkillId = monster.passiveSkillId;
        var skillId1 = monster.activeSkillId1;
        var skillId2 = monster.activeSkillId2;
        var fixedCastTurn = SkillFactory.DEFAULT_FIXED_CAST_TURN;
        if (enemyParameterAdjust != null)
        {
            var adjust = enemyParameterAdjust;
            if (adjust.hp != 0)
            {
                original.Hp = adjust.hp;
            }

            if (adjust.attack != 0)
            {
                original.Attack = adjust.attack;
            }

            if (adjust.defense != 0)
            {
                original.Defense = adjust.defense;
            }

            if (adjust.magicAttack != 0)
            {
                original.MagicAttack = adjust.magicAttack;
            }

            if (adjust.magicDefense != 0)
            {
                original.MagicDefense = adjust.magicDefense;
            }

            if (adjust.speed != 0)
            {
                original.Speed = adjust.speed;
            }

            if (adjust.passiveSkillId != 0)
            {
                passiveSkillId = adjust.passiveSkillId;
            }

            if (adjust.activeSkillId1 != 0)
            {
                skillId1 = adjust.activeSkillId1;
            }

            if (adjust.activeSkillId2 != 0)
            {
                skillId2 = adjust.activeSkillId2;
            }

            fixedCastTurn = adjust.castTurn;
        }

        // The fixed cast turn charges the first active skill only.
        MakeSkills(passiveSkillId, skillId1, SkillFactory.DEFAULT_SKILL_LEVEL, fixedCastTurn, skillId2, master, context);

        _currentParameter.CopyFrom(original);
        var formation = madeFrom != null
            ? madeFrom.FormationOf(formationId, 0, formationIndex, false, master)
            : WorkOutFormation(formationId, 0, formationIndex, false, master);
        ApplyMadeFormation(formation, formationIndex);
        // Made again as the monster it was, it kept nothing aside: the call is left out.
        if (_keptCount != 0)
        {
            GiveBackKept(context);
        }
    }

    // What a character's making works out from the monster's record and the master data, kept for its next making
    // in the same context; made at its first making there, so that characters of one battle only carry none.
    private MadeFrom? _madeFrom;

    private MadeFrom? MadeFromIn(BattleContext? context) => context == null ? null : _madeFrom ??= new MadeFrom();

    private static Grown Grow(MonsterModel monster, int level, BattleMasterData master) => new(
        ParameterCalculator.CalculateHp(monster.hp, 0, 0, level),
        ParameterCalculator.CalculateAttack(monster.attack, 0, 0, level, 0, master),
        ParameterCalculator.CalculateDefense(monster.defense, 0, 0, level, 0, master),
        ParameterCalculator.CalculateMagicAttack(monster.magicAttack, 0, 0, level, 0, master),
        ParameterCalculator.CalculateMagicDefense(monster.magicDefense, 0, 0, level, 0, master),
        ParameterCalculator.CalculateSpeed(monster.speed, 0, 0, level, 0, master));

    private readonly record struct Grown(int Hp, int Attack, int Defense, int MagicAttack, int MagicDefense, int Speed);

    // The multipliers a newly made character takes from its formation (1 without a boost) and the hate it adds.
    private readonly record struct MadeFormation(float Attack, float Defense, int Hate);

    // The same values as applying the formation to a newly made character (multipliers at 1, no hate).
    private static MadeFormation WorkOutFormation(int formationId, int level, int formationIndex, bool ofPlayer, BattleMasterData master)
    {
        var formation = master.GetFormation(formationId);
        if (formation == null)
        {
            return new MadeFormation(1f, 1f, 0);
        }

        var side = formation.GetFormationSide(formationIndex);
        var hate = side == FormationSideType.Vanguard ? formation.vanguardHate : formation.rearguardHate;
        var attack = 1f;
        var defense = 1f;
        var formationLevel = ofPlayer ? master.GetFormationLevel(formationId, level) : null;
        if (formationLevel != null)
        {
            foreach (var (type, value) in master.GetCachedSideEffects(formationLevel, side))
            {
                // Percentages; two entries of one type add up.
                switch (type)
                {
                    case ParameterType.Attack:
                        attack = (float)(attack + value / 100f);
                        break;
                    case ParameterType.Defense:
                        defense = (float)(defense + value / 100f);
                        break;
                }
            }
        }

        return new MadeFormation(attack, defense, hate);
    }

    private void ApplyMadeFormation(in MadeFormation formation, int formationIndex)
    {
        _formationIndex = formationIndex;
        var correction = _correctionParameter;
        correction.AttackMagnification = formation.Attack;
        correction.MagicAttackMagnification = formation.Attack;
        correction.DefenseMagnification = formation.Defense;
        correction.MagicDefenseMagnification = formation.Defense;
        _currentParameter.Hate += formation.Hate;
    }

    private sealed class MadeFrom
    {
        // An enemy's parameters at its level (no individual value, effort or nature) depend on the monster's six
        // base values and the level alone. An enemy is mostly made again as the monster it was, so the values it
        // grew last are kept with the numbers they came from, and worked out again only when one of those differs.
        private Grown _grown;
        private Grown _grownFrom;
        private int _grownLevel = -1;

        // What a formation gives a character being made depends on master records alone (the formation, its
        // level's boosts, the position's side), which a master-data instance holds unchanged while it is used. A
        // character is mostly made again with the formation and position it had, so what was worked out last is
        // kept with the ids and the master data it came from, instead of looking the records up for every battle.
        private BattleMasterData? _formationMaster;
        private int _formationId;
        private int _formationLevel;
        private int _formationIndex;
        private bool _formationOfPlayer;
        private MadeFormation _formation;
        private BattleMasterData? _limitOverMaster;
        private int _limitOverId;
        private LimitOverModel? _limitOver;

        public Grown GrownAt(MonsterModel monster, int level, BattleMasterData master)
        {
            var from = new Grown(monster.hp, monster.attack, monster.defense, monster.magicAttack, monster.magicDefense, monster.speed);
            if (_grownLevel != level || from != _grownFrom)
            {
                _grown = Grow(monster, level, master);
                _grownFrom = from;
                _grownLevel = level;
            }

            return _grown;
        }

        public MadeFormation FormationOf(int formationId, int level, int formationIndex, bool ofPlayer, BattleMasterData master)
        {
            if (!ReferenceEquals(_formationMaster, master) || _formationId != formationId || _formationLevel != level
                || _formationIndex != formationIndex || _formationOfPlayer != ofPlayer)
            {
                _formation = WorkOutFormation(formationId, level, formationIndex, ofPlayer, master);
                _formationMaster = master;
                _formationId = formationId;
                _formationLevel = level;
                _formationIndex = formationIndex;
                _formationOfPlayer = ofPlayer;
            }

            return _formation;
        }

        public LimitOverModel? LimitOverOf(int limitOverId, BattleMasterData master)
        {
            if (!ReferenceEquals(_limitOverMaster, master) || _limitOverId != limitOverId)
            {
                _limitOver = master.GetLimitOver(limitOverId);
                _limitOverMaster = master;
                _limitOverId = limitOverId;
            }

            return _limitOver;
        }
    }

    // The passive skill, then the listed active skills (an entry for every id other than 0, empty when the master
    // data lacks it); the second active skill has the default level and cast turn.
    private void MakeSkills(int passiveSkillId, int skillId1, int skillLevel1, int fixedCastTurn1, int skillId2, BattleMasterData master, BattleContext? context)
    {
        if (_holdsReleasedSkills)
        {
            _holdsReleasedSkills = false;
            if (RestartHeldSkills(passiveSkillId, skillId1, skillLevel1, fixedCastTurn1, skillId2))
            {
                return;
            }

            // Made as another monster: its skills are kept aside, for this set-up to take by id or to give back.
            Keep(_passiveSkill);
            for (var i = 0; i < _skills.Count; i++)
            {
                Keep(_skills[i]);
            }

            _passiveSkill = null;
            _skills.Clear();
        }

        if (passiveSkillId != 0)
        {
            _passiveSkill = MakeSkill(passiveSkillId, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context);
        }

        if (skillId1 != 0)
        {
            _skills.Add(MakeSkill(skillId1, skillLevel1, fixedCastTurn1, master, context));
        }

        if (skillId2 != 0)
        {
            _skills.Add(MakeSkill(skillId2, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context));
        }
    }

    // A released character made again as the monster it was still holds that monster's skills where they belong:
    // each is recharged from zero in place, as taking it back by id would, with no list emptied and filled again.
    private bool RestartHeldSkills(int passiveSkillId, int skillId1, int skillLevel1, int fixedCastTurn1, int skillId2)
    {
        var passive = _passiveSkill;
        if (passiveSkillId == 0 ? passive != null : passive?.Model == null || passive.SkillId != passiveSkillId)
        {
            return false;
        }

        // The list read as a span, its length tested where an entry is read: no second range test for each entry.
        var skills = CollectionsMarshal.AsSpan(_skills);
        var expected = (skillId1 != 0 ? 1 : 0) + (skillId2 != 0 ? 1 : 0);
        if (skills.Length != expected)
        {
            return false;
        }

        var first = skills.Length > 0 ? skills[0] : null;
        var second = skills.Length > 1 ? skills[1] : null;
        if (skillId1 != 0 && (first?.Model == null || first.SkillId != skillId1))
        {
            return false;
        }

        var last = skillId1 != 0 ? second : first;
        if (skillId2 != 0 && (last?.Model == null || last.SkillId != skillId2))
        {
            return false;
        }

        passive?.Restart(SkillFactory.RecastTurn(passive.Model!, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN));
        if (skillId1 != 0)
        {
            first!.Restart(SkillFactory.RecastTurn(first.Model!, skillLevel1, fixedCastTurn1));
        }

        if (skillId2 != 0)
        {
            last!.Restart(SkillFactory.RecastTurn(last.Model!, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN));
        }

        return true;
    }

    private Skill? MakeSkill(int skillId, int skillLevel, int fixedCastTurn, BattleMasterData master, BattleContext? context)
    {
        if (context == null)
        {
            return SkillFactory.Create(skillId, skillLevel, fixedCastTurn, master);
        }

        for (var i = 0; i < _keptCount; i++)
        {
            var kept = _kept![i];
            if (kept != null && kept.SkillId == skillId)
            {
                _kept[i] = null;
                kept.Restart(SkillFactory.RecastTurn(kept.Model!, skillLevel, fixedCastTurn));
                return kept;
            }
        }

        return context.MakeSkill(skillId, skillLevel, fixedCastTurn);
    }

    // The kept skills the new set-up did not take go to the context, for other characters.
    private void GiveBackKept(BattleContext? context)
    {
        var kept = _kept;
        for (var i = 0; kept != null && i < _keptCount; i++)
        {
            context?.KeepSkill(kept[i]);
            kept[i] = null;
        }

        _keptCount = 0;
    }

    private void Keep(Skill? skill)
    {
        if (skill?.Model == null)
        {
            return;
        }

        _kept ??= new Skill?[3];
        if (_keptCount == _kept.Length)
        {
            Array.Resize(ref _kept, _kept.Length * 2);
        }

        _kept[_keptCount++] = skill;
    }

    // Everything back to a newly made character's values; the skills and passive effects were handed back before.
    private void Clear(int battleId, BattleSide battleSide, int formationIndex, MonsterModel monster)
    {
        _battleId = battleId;
        _battleSide = battleSide;
        _formationIndex = formationIndex;

        // Mostly made again as the monster it was: the store and its write barrier are then left out.
        if (!ReferenceEquals(_monsterModel, monster))
        {
            _monsterModel = monster;
        }

        _level = 0;
        _limitOverCount = 0;
        _limitOverMaxCount = 0;
        _isPassiveActivated = false;
        _aiType = BattleAIType.Aggressive;
        _targetOrderType = OrderType.Desc;
        if (!_holdsReleasedSkills)
        {
            _passiveSkill = null;
            _skills.Clear();
        }

        // The passive effects, their types and hooks and the last skill are not cleared here: a set-up follows a
        // newly made character's or the release of a restart, which left them all empty, and a released character
        // takes no part in a battle until it is set up. Nor is the target state worked out again: the release noted
        // it with no passive types, and nothing has changed the hit points since; the new hit points note their down
        // bit below.

        // The original values are not cleared: both set-ups write every one of them anew. The multipliers are
        // cleared with no speed note: the context's add that follows a set-up marks the new position's speed anyway.
        _correctionParameter.ClearForSetUp();
        _addParameter.Clear();
    }

    /// <summary>
    /// Keeps the character's skills for its next set-up in <paramref name="context"/> (again where they are, when it
    /// is made as the same monster; else given to the context for other characters) and notes its passive effects
    /// as retired; the character itself is the context's again.
    /// </summary>
    internal void Release(BattleContext context)
    {
        // Nothing is kept aside here: only a set-up keeps skills aside, and it gives back what it did not take.
        _holdsReleasedSkills = true;
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            context.Retire(_passiveEffects[i]);
        }

        _passiveEffects.Clear();
        _passiveTypes = 0;
        _passiveHooks = PassiveHooks.None;
        NoteTargetState();
        _lastSkill = null;
    }

    public int BattleId => _battleId;

    public int FormationIndex => _formationIndex;

    public int Level => _level;

    public int LimitOverCount => _limitOverCount;

    public int LimitOverMaxCount => _limitOverMaxCount;

    public bool IsPassiveActivated => _isPassiveActivated;

    public BattleSide BattleSide => _battleSide;

    public MonsterModel MonsterModel => _monsterModel;

    public CharacterParameter OriginalParameter => _originalParameter;

    public CharacterParameter CurrentParameter => _currentParameter;

    public CharacterCorrectionParameter CorrectionParameter => _correctionParameter;

    public CharacterAddParameter AddParameter => _addParameter;

    public BattleAIType AIType
    {
        get => _aiType;
        set => _aiType = value;
    }

    public OrderType TargetOrderType
    {
        get => _targetOrderType;
        set => _targetOrderType = value;
    }

    public Skill? PassiveSkill => _passiveSkill;

    /// <summary>The active skills, first at position 0; an entry is empty when its id is not in the master data.</summary>
    public IReadOnlyList<Skill?> Skills => _skills;

    /// <summary>The passive effects carried, in order of entry; that order is the order of every hook pass.</summary>
    public IReadOnlyList<IPassiveEffect> PassiveEffects => _passiveEffects;

    public Skill? LastSkill => _lastSkill;

    internal List<Skill?> SkillList => _skills;

    internal List<IPassiveEffect> PassiveEffectList => _passiveEffects;

    /// <summary>Whether a carried effect overrides one of those hooks.</summary>
    internal bool HasHook(PassiveHooks hooks) => (_passiveHooks & hooks) != 0;

    /// <summary>One bit per passive-effect type below 64 carried.</summary>
    internal ulong PassiveTypes => _passiveTypes;

    /// <summary>0 when alive and neither frozen nor mineralized, else the reasons (<see cref="TargetState"/>).</summary>
    internal int TargetStateBits => _targetState;

    internal BattleContext? StateHome => _stateHome;

    internal int StatePosition => _statePosition;

    /// <summary>Writes the target state to that context's entry at that list position while listed there; returns it.</summary>
    internal int AttachState(BattleContext home, int position)
    {
        // A restarted context lists its own characters again: their home is then stored already, and the store and
        // its write barrier are left out.
        if (!ReferenceEquals(_stateHome, home))
        {
            _stateHome = home;
        }

        _statePosition = position;
        return _targetState;
    }

    internal void NoteHp(int hp)
    {
        var state = (_targetState & ~TargetState.Down) | (hp <= 0 ? TargetState.Down : 0);
        if (state != _targetState)
        {
            _targetState = state;
            WriteHome(state);
        }
    }

    /// <summary>Its speed or speed multiplier changed: the acting order its context keeps is to be made anew.</summary>
    internal void NoteSpeed() => _stateHome?.ForgetSpeedOrder(_statePosition);

    private void WriteHome(int state)
    {
        var home = _stateHome;
        if (home != null && home.Lists(this, _statePosition))
        {
            home.WriteTargetState(_statePosition, state, _battleSide);
        }
    }

    private void NoteTargetState()
    {
        var state = TargetState.Of(_currentParameter.Hp, _passiveTypes);
        if (state != _targetState)
        {
            _targetState = state;
            WriteHome(state);
        }
    }

    /// <summary>Whether an effect of that type is carried.</summary>
    internal bool Carries(PassiveEffectType type) =>
        (uint)type < 64 ? (_passiveTypes & (1UL << (int)type)) != 0 : FindInList(type) != null;

    /// <summary>The player's formation: multipliers of the position's side and its hate.</summary>
    public void ApplyFormation(UserFormationModel? userFormation, int formationIndex, BattleMasterData masterData)
    {
        _formationIndex = formationIndex;
        if (userFormation == null)
        {
            return;
        }

        var master = masterData;
        var formation = master.GetFormation(userFormation.formationId);
        var formationLevel = master.GetFormationLevel(userFormation.formationId, userFormation.level);
        if (formation == null)
        {
            return;
        }

        var side = formation.GetFormationSide(formationIndex);
        if (formationLevel != null)
        {
            foreach (var (type, value) in master.GetCachedSideEffects(formationLevel, side))
            {
                // Percentages; two entries of one type add up.
                switch (type)
                {
                    case ParameterType.Attack:
                        var attack = (float)(_correctionParameter.AttackMagnification + value / 100f);
                        _correctionParameter.AttackMagnification = attack;
                        _correctionParameter.MagicAttackMagnification = attack;
                        break;
                    case ParameterType.Defense:
                        var defense = (float)(_correctionParameter.DefenseMagnification + value / 100f);
                        _correctionParameter.DefenseMagnification = defense;
                        _correctionParameter.MagicDefenseMagnification = defense;
                        break;
                }
            }
        }

        _currentParameter.Hate += side == FormationSideType.Vanguard ? formation.vanguardHate : formation.rearguardHate;
    }

    /// <summary>An enemy's formation: only its hate; enemies get no multipliers.</summary>
    public void ApplyFormation(int formationId, int formationIndex, BattleMasterData masterData)
    {
        _formationIndex = formationIndex;
        var master = masterData;
        var formation = master.GetFormation(formationId);
        if (formation == null)
        {
            return;
        }

        _currentParameter.Hate += formation.GetFormationSide(formationIndex) == FormationSideType.Vanguard ? formation.vanguardHate : formation.rearguardHate;
    }

    /// <summary>Merges a same-type effect into the one already carried, or enters and lists the new one.</summary>
    public void TakePassiveEffect(BattleContext context, IPassiveEffect passiveEffect)
    {
        if (passiveEffect is PassiveEffectBase made)
        {
            Take(context, made);
            return;
        }

        var existing = FindPassiveEffect(passiveEffect.Type);
        if (existing != null && !passiveEffect.CanDuplicated)
        {
            existing.Enhance(context, passiveEffect);
            context.Retire(passiveEffect);
            return;
        }

        passiveEffect.Enter(context);
        _passiveEffects.Add(passiveEffect);
        NoteAdded(PassiveHooks.All, passiveEffect.Type);   // All holds Foreign
    }

    // The same for one of the battle's own kinds, with its members reached without the interface.
    internal void Take(BattleContext context, PassiveEffectBase passiveEffect)
    {
        var type = passiveEffect.Kind;
        var existing = FindPassiveEffect(type);
        if (existing != null && !passiveEffect.CanDuplicated)
        {
            existing.Enhance(context, passiveEffect);
            context.Retire(passiveEffect);
            return;
        }

        // The kind and hooks read once for the entry and the notes after it.
        var hooks = passiveEffect.HooksIn(context);
        passiveEffect.Enter(context, type, hooks);
        EffectSlots.Append(_passiveEffects, passiveEffect);
        NoteAdded(hooks, type);
    }

    /// <summary>Exits and removes that very instance; an instance no longer carried is ignored.</summary>
    public void CurePassiveEffect(BattleContext context, IPassiveEffect passiveEffect)
    {
        var index = IndexOf(passiveEffect);
        if (index < 0)
        {
            return;
        }

        if (passiveEffect is PassiveEffectBase made)
        {
            made.Exit(context);
            RemoveInstance(index, made);
            RefreshPassiveTypes(context);
            context.Retire(made);
            return;
        }

        passiveEffect.Exit(context);
        RemoveInstance(index, passiveEffect);
        RefreshPassiveTypes(context);
        context.Retire(passiveEffect);
    }

    /// <summary>Exits every ended effect in list order, then removes them all.</summary>
    /// <remarks>
    /// Without the foreign bit every carried effect is of the battle's own base: the clean-up is then compiled for
    /// that base, reading the ends, exiting and giving back with no interface call and no type test.
    /// </remarks>
    public void CleanUpPassiveEffect(BattleContext context)
    {
        if (HasHook(PassiveHooks.Foreign))
        {
            CleanUpEnded<AnyKinds>(context);
        }
        else
        {
            CleanUpEnded<OwnKinds>(context);
        }
    }

    private void CleanUpEnded<TKinds>(BattleContext context)
        where TKinds : struct, ICarriedKinds
    {
        var effects = _passiveEffects;
        var first = -1;
        var more = false;
        var span = CollectionsMarshal.AsSpan(effects);
        for (var i = 0; i < span.Length; i++)
        {
            if (IsEnd<TKinds>(span[i]))
            {
                if (first >= 0)
                {
                    more = true;
                    break;
                }

                first = i;
            }
        }

        if (first < 0)
        {
            return;
        }

        if (!more)
        {
            // Mostly one effect ends at a time: it exits and leaves from where it was found.
            var ending = span[first];
            Exit<TKinds>(ending, context);
            RemoveInstance(first, ending);
            Retire<TKinds>(ending, context);
            RefreshPassiveTypes(context);
            return;
        }

        var ended = _ended ??= new List<IPassiveEffect>();
        for (var i = first; i < effects.Count; i++)
        {
            if (IsEnd<TKinds>(effects[i]))
            {
                EffectSlots.Append(ended, effects[i]);
            }
        }

        for (var i = 0; i < ended.Count; i++)
        {
            Exit<TKinds>(ended[i], context);
        }

        for (var i = 0; i < ended.Count; i++)
        {
            RemoveInstance(IndexOf(ended[i]), ended[i]);
            Retire<TKinds>(ended[i], context);
        }

        RefreshPassiveTypes(context);

        ended.Clear();
    }

    // Each carried effect read, exited and given back as one of the battle's own base, or through the interface.
    private static bool IsEnd<TKinds>(IPassiveEffect effect)
        where TKinds : struct, ICarriedKinds =>
        TKinds.Own ? Unsafe.As<PassiveEffectBase>(effect).IsEnd : effect.IsEnd;

    private static void Exit<TKinds>(IPassiveEffect effect, BattleContext context)
        where TKinds : struct, ICarriedKinds
    {
        if (TKinds.Own)
        {
            Unsafe.As<PassiveEffectBase>(effect).Exit(context);
        }
        else
        {
            effect.Exit(context);
        }
    }

    private static void Retire<TKinds>(IPassiveEffect effect, BattleContext context)
        where TKinds : struct, ICarriedKinds
    {
        if (TKinds.Own)
        {
            context.Retire(Unsafe.As<PassiveEffectBase>(effect));
        }
        else
        {
            context.Retire(effect);
        }
    }

    /// <summary>Whether every carried effect is of the battle's own base.</summary>
    private interface ICarriedKinds
    {
        static abstract bool Own { get; }
    }

    private struct OwnKinds : ICarriedKinds
    {
        public static bool Own => true;
    }

    private struct AnyKinds : ICarriedKinds
    {
        public static bool Own => false;
    }

    // Removes that very instance, expected at that position (an exit may have moved or dropped it); instances are
    // told apart by reference, as the list is walked by the hooks.
    private void RemoveInstance(int index, IPassiveEffect passiveEffect)
    {
        if ((uint)index >= (uint)_passiveEffects.Count || !ReferenceEquals(_passiveEffects[index], passiveEffect))
        {
            index = IndexOf(passiveEffect);
            if (index < 0)
            {
                return;
            }
        }

        _passiveEffects.RemoveAt(index);
    }

    /// <summary>
    /// Removes, when the character is killed by a skill's damage, every effect not made by a passive skill. No exit
    /// marker is queued (the presentation shows the death instead), but what the effects changed on the character
    /// is taken back, so a revived character does not keep buffs, debuffs or swaps it no longer carries.
    /// </summary>
    public void DeadRemovePassveEffect(BattleContext context)
    {
        if (_passiveEffects.Count == 0)
        {
            return;
        }

        // What the list holds is told once for all of them; the kept types and hooks are renewed once at the end
        // (no effect's removal reads them).
        var own = !HasHook(PassiveHooks.Foreign);
        var removed = false;
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            var effect = _passiveEffects[i];
            if (own ? Unsafe.As<PassiveEffectBase>(effect).IsDeadRemove : effect.IsDeadRemove)
            {
                _passiveEffects.RemoveAt(i);
                removed = true;
                i--;
                if (own)
                {
                    var made = Unsafe.As<PassiveEffectBase>(effect);
                    made.RemoveOnDeath(context);
                    context.Retire(made);
                }
                else
                {
                    effect.RemoveOnDeath(context);
                    context.Retire(effect);
                }
            }
        }

        if (removed)
        {
            RefreshPassiveTypes(context);
        }
    }

    public IPassiveEffect? FindPassiveEffect(PassiveEffectType type) =>
        (uint)type < 64 && (_passiveTypes & (1UL << (int)type)) == 0 ? null : FindInList(type);

    private IPassiveEffect? FindInList(PassiveEffectType type)
    {
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            if (PassiveEffectBase.TypeOf(_passiveEffects[i]) == type)
            {
                return _passiveEffects[i];
            }
        }

        return null;
    }

    // An entry adds its type and hooks to those kept; only a removal needs the list walked again. The target state
    // follows the hit points and the kept types, and every change of either notes it: with the hit points as they
    // were, only a blocking type added can change it.
    private void NoteAdded(PassiveHooks hooks, PassiveEffectType type)
    {
        _passiveHooks |= hooks;
        if ((uint)type < 64)
        {
            var bit = 1UL << (int)type;
            _passiveTypes |= bit;
            if ((bit & TargetState.BlockingTypes) != 0)
            {
                NoteTargetState();
            }
        }
    }

    private void RefreshPassiveTypes(BattleContext context)
    {
        // The hooks kept before are those of a list that held every effect it holds now: without the foreign bit
        // each is of the battle's own base, and each read its hooks and its kind as it entered, so the pass reads
        // what they keep with no call and no type test. Only when one has not kept them is it made looking them up.
        if (!HasHook(PassiveHooks.Foreign))
        {
            var effects = ShortLists.Entries(_passiveEffects);
            var types = 0UL;
            var hooks = PassiveHooks.None;
            var known = PassiveHooks.Known;
            var kinds = 0;
            for (var i = 0; i < effects.Length; i++)
            {
                var made = Unsafe.As<PassiveEffectBase>(effects[i]);
                var kept = made.KeptHooks;
                hooks |= kept;
                known &= kept;
                var kind = made.KeptKind;
                kinds |= kind;
                if ((uint)kind < 64)
                {
                    types |= 1UL << kind;
                }
            }

            // A hook mask not yet kept lacks the known bit, a kind not yet kept is below 0.
            if (known != PassiveHooks.None && kinds >= 0)
            {
                // The target state follows the hit points and the blocking types, and was noted at their last
                // change: it needs noting only when the renewed types change the blocking ones.
                var blockingChanged = (_passiveTypes ^ types) & TargetState.BlockingTypes;
                _passiveTypes = types;
                _passiveHooks = hooks;
                if (blockingChanged != 0)
                {
                    NoteTargetState();
                }

                return;
            }
        }

        RefreshLookingUp(context);
        NoteTargetState();
    }

    // The same with each effect's hooks and kind looked up where not kept, and any effect not of the battle's own
    // base reached through its interface.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RefreshLookingUp(BattleContext context)
    {
        var own = !HasHook(PassiveHooks.Foreign);
        var types = 0UL;
        var hooks = PassiveHooks.None;
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            var effect = _passiveEffects[i];
            uint type;
            if (own || effect is PassiveEffectBase)
            {
                var made = Unsafe.As<PassiveEffectBase>(effect);
                hooks |= made.HooksIn(context);
                type = (uint)made.Kind;
            }
            else
            {
                hooks |= PassiveHooks.All;
                type = (uint)effect.Type;
            }

            if (type < 64)
            {
                types |= 1UL << (int)type;
            }
        }

        _passiveTypes = types;
        _passiveHooks = hooks;
    }

    /// <summary>Drops an instance without exiting it (the death countdown's end of wave, which exits it itself).</summary>
    internal void RemovePassiveEffect(BattleContext context, IPassiveEffect passiveEffect)
    {
        var index = IndexOf(passiveEffect);
        if (index >= 0)
        {
            _passiveEffects.RemoveAt(index);
            RefreshPassiveTypes(context);
            context.Retire(passiveEffect);
        }
    }

    public void activatePassive() => _isPassiveActivated = true;

    public void setLastSkill(Skill? skill) => _lastSkill = skill;

    public void resetLastSkill() => _lastSkill = null;

    private int IndexOf(IPassiveEffect passiveEffect)
    {
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            if (ReferenceEquals(_passiveEffects[i], passiveEffect))
            {
                return i;
            }
        }

        return -1;
    }

    private static void ApplyMonsterRates(CharacterParameter parameter, MonsterModel monster)
    {
        parameter.ElementType = (ElementType)monster.elementType;
        parameter.CriticalRate = monster.criticalRate / 100f;
        parameter.BlockingRate = monster.blockRate / 100f;
        parameter.WeekTargetRate = monster.weakPointAttackRate / 100f;
        parameter.Hate = 0;
    }
}
