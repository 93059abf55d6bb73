using System.Runtime.CompilerServices;
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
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
        _monsterModel = monster;
        SetUp(battleId, battleSide, userFormation, formationIndex, monster, userMonster, masterData, null);
    }

    /// <summary>An enemy: the monster's base values at that level, replaced by the adjustment's non-zero values.</summary>
    public BattleCharacter(int battleId, BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust, BattleMasterData masterData)
    {
        _currentParameter.OwnAsCurrent(this);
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

        if (monster.passiveSkillId != 0)
        {
            _passiveSkill = MakeSkill(monster.passiveSkillId, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context);
        }

        if (monster.activeSkillId1 != 0)
        {
            _skills.Add(MakeSkill(monster.activeSkillId1, userMonster.skillLevel, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context));
        }

        // The second active skill has no level of its own.
        if (monster.activeSkillId2 != 0)
        {
            _skills.Add(MakeSkill(monster.activeSkillId2, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context));
        }

        var limitOver = master.GetLimitOver(monster.limitOverId);
        if (limitOver != null && limitOver.needMonsterCount != 0)
        {
            _limitOverCount = userMonster.limitOverMonsterCount / limitOver.needMonsterCount;
            _limitOverMaxCount = limitOver.maxMonsterCount / limitOver.needMonsterCount;
        }

        ApplyFormation(userFormation, formationIndex, master);
        GiveBackKept(context);
    }

    /// <summary>Makes a character of an earlier battle of <paramref name="context"/> an enemy of its next one, as the constructor makes it.</summary>
    internal void SetUp(int battleId, BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust, BattleMasterData masterData, BattleContext? context)
    {
        var master = masterData;
        Clear(battleId, battleSide, formationIndex, monster);
        _level = level;

        var original = _originalParameter;
        original.Attack = ParameterCalculator.CalculateAttack(monster.attack, 0, 0, level, 0, master);
        original.Defense = ParameterCalculator.CalculateDefense(monster.defense, 0, 0, level, 0, master);
        original.MagicAttack = ParameterCalculator.CalculateMagicAttack(monster.magicAttack, 0, 0, level, 0, master);
        original.MagicDefense = ParameterCalculator.CalculateMagicDefense(monster.magicDefense, 0, 0, level, 0, master);
        original.Speed = ParameterCalculator.CalculateSpeed(monster.speed, 0, 0, level, 0, master);
        original.Hp = ParameterCalculator.CalculateHp(monster.hp, 0, 0, level);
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

        if (passiveSkillId != 0)
        {
            _passiveSkill = MakeSkill(passiveSkillId, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context);
        }

        // The fixed cast turn charges the first active skill only.
        if (skillId1 != 0)
        {
            _skills.Add(MakeSkill(skillId1, SkillFactory.DEFAULT_SKILL_LEVEL, fixedCastTurn, master, context));
        }

        if (skillId2 != 0)
        {
            _skills.Add(MakeSkill(skillId2, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master, context));
        }

        _currentParameter.CopyFrom(original);
        ApplyFormation(formationId, formationIndex, master);
        GiveBackKept(context);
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
        _monsterModel = monster;
        _level = 0;
        _limitOverCount = 0;
        _limitOverMaxCount = 0;
        _isPassiveActivated = false;
        _aiType = BattleAIType.Aggressive;
        _targetOrderType = OrderType.Desc;
        _passiveSkill = null;
        _skills.Clear();
        _passiveEffects.Clear();
        _lastSkill = null;
        _passiveTypes = 0;
        _passiveHooks = PassiveHooks.None;
        NoteTargetState();
        _originalParameter.Clear();
        _correctionParameter.Clear();
        _addParameter.Clear();
    }

    /// <summary>
    /// Gives the character's skills to <paramref name="context"/> for its next battle and notes its passive effects
    /// as retired; the character itself is the context's again.
    /// </summary>
    internal void Release(BattleContext context)
    {
        GiveBackKept(context);
        Keep(_passiveSkill);
        for (var i = 0; i < _skills.Count; i++)
        {
            Keep(_skills[i]);
        }

        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            context.Retire(_passiveEffects[i]);
        }

        _passiveSkill = null;
        _skills.Clear();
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
        _stateHome = home;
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
        NoteAdded(context, passiveEffect);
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

        passiveEffect.Enter(context);
        EffectSlots.Append(_passiveEffects, passiveEffect);
        _passiveHooks |= passiveEffect.HooksIn(context);
        if ((uint)type < 64)
        {
            _passiveTypes |= 1UL << (int)type;
        }

        NoteTargetState();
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
        }
        else
        {
            passiveEffect.Exit(context);
        }

        RemoveInstance(index, passiveEffect);
        RefreshPassiveTypes(context);
        context.Retire(passiveEffect);
    }

    /// <summary>Exits every ended effect in list order, then removes them all.</summary>
    public void CleanUpPassiveEffect(BattleContext context)
    {
        var effects = _passiveEffects;
        var first = -1;
        var more = false;
        for (var i = 0; i < effects.Count; i++)
        {
            if (IsEnded(effects[i]))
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
            var ending = effects[first];
            if (HasHook(PassiveHooks.Foreign))
            {
                ending.Exit(context);
            }
            else
            {
                Unsafe.As<PassiveEffectBase>(ending).Exit(context);
            }

            RemoveInstance(first, ending);
            context.Retire(ending);
            RefreshPassiveTypes(context);
            return;
        }

        var ended = _ended ??= new List<IPassiveEffect>();
        for (var i = first; i < effects.Count; i++)
        {
            if (IsEnded(effects[i]))
            {
                ended.Add(effects[i]);
            }
        }

        for (var i = 0; i < ended.Count; i++)
        {
            ended[i].Exit(context);
        }

        for (var i = 0; i < ended.Count; i++)
        {
            RemoveInstance(IndexOf(ended[i]), ended[i]);
            context.Retire(ended[i]);
        }

        RefreshPassiveTypes(context);

        ended.Clear();
    }

    // Without the foreign bit every carried effect is of the battle's own base, and is read as one with no type test.
    private bool IsEnded(IPassiveEffect passiveEffect) =>
        HasHook(PassiveHooks.Foreign) ? passiveEffect.IsEnd : Unsafe.As<PassiveEffectBase>(passiveEffect).IsEnd;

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
                    Unsafe.As<PassiveEffectBase>(effect).RemoveOnDeath(context);
                }
                else
                {
                    effect.RemoveOnDeath(context);
                }

                context.Retire(effect);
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

    // An entry adds its type and hooks to those kept; only a removal needs the list walked again.
    private void NoteAdded(BattleContext context, IPassiveEffect passiveEffect)
    {
        _passiveHooks |= passiveEffect is PassiveEffectBase made ? made.HooksIn(context) : PassiveHooks.All;   // All holds Foreign
        var type = (uint)passiveEffect.Type;
        if (type < 64)
        {
            _passiveTypes |= 1UL << (int)type;
        }

        NoteTargetState();
    }

    private void RefreshPassiveTypes(BattleContext context)
    {
        var types = 0UL;
        var hooks = PassiveHooks.None;
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            var effect = _passiveEffects[i];
            uint type;
            if (effect is PassiveEffectBase made)
            {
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
        NoteTargetState();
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
