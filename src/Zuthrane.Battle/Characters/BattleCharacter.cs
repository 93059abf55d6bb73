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
    private readonly int _battleId;
    private int _formationIndex;
    private readonly int _level;
    private readonly int _limitOverCount;
    private readonly int _limitOverMaxCount;
    private bool _isPassiveActivated;
    private readonly BattleSide _battleSide;
    private readonly MonsterModel _monsterModel;
    private readonly CharacterParameter _originalParameter;
    private readonly CharacterParameter _currentParameter;
    private readonly CharacterCorrectionParameter _correctionParameter;
    private readonly CharacterAddParameter _addParameter;
    private BattleAIType _aiType = BattleAIType.Aggressive;
    private OrderType _targetOrderType = OrderType.Desc;
    private readonly Skill? _passiveSkill;
    private readonly List<Skill?> _skills = new();
    private readonly List<IPassiveEffect> _passiveEffects = new();
    private Skill? _lastSkill;
    private List<IPassiveEffect>? _ended;

    // One bit per passive-effect type carried, kept with the list, for the frequent "does it carry..." tests.
    private ulong _passiveTypes;

    /// <summary>A player's monster, with the parameters the player's record holds and the formation's bonus.</summary>
    public BattleCharacter(int battleId, BattleSide battleSide, UserFormationModel? userFormation, int formationIndex, MonsterModel monster, UserMonsterModel userMonster, BattleMasterData masterData)
    {
        var master = masterData;
        _battleSide = battleSide;
        _monsterModel = monster;
        _battleId = battleId;
        _formationIndex = formationIndex;
        _level = userMonster.level;

        _originalParameter = new CharacterParameter
        {
            Hp = userMonster.hp,
            Attack = userMonster.attack,
            Defense = userMonster.defense,
            MagicAttack = userMonster.magicAttack,
            MagicDefense = userMonster.magicDefense,
            Speed = userMonster.speed,
        };
        ApplyMonsterRates(_originalParameter, monster);
        _currentParameter = new CharacterParameter(_originalParameter);
        _correctionParameter = new CharacterCorrectionParameter();
        _addParameter = new CharacterAddParameter();

        if (monster.passiveSkillId != 0)
        {
            _passiveSkill = SkillFactory.Create(monster.passiveSkillId, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master);
        }

        if (monster.activeSkillId1 != 0)
        {
            _skills.Add(SkillFactory.Create(monster.activeSkillId1, userMonster.skillLevel, SkillFactory.DEFAULT_FIXED_CAST_TURN, master));
        }

        // The second active skill has no level of its own.
        if (monster.activeSkillId2 != 0)
        {
            _skills.Add(SkillFactory.Create(monster.activeSkillId2, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master));
        }

        var limitOver = master.GetLimitOver(monster.limitOverId);
        if (limitOver != null && limitOver.needMonsterCount != 0)
        {
            _limitOverCount = userMonster.limitOverMonsterCount / limitOver.needMonsterCount;
            _limitOverMaxCount = limitOver.maxMonsterCount / limitOver.needMonsterCount;
        }

        ApplyFormation(userFormation, formationIndex, master);
    }

    /// <summary>An enemy: the monster's base values at that level, replaced by the adjustment's non-zero values.</summary>
    public BattleCharacter(int battleId, BattleSide battleSide, int formationId, int formationIndex, MonsterModel monster, int level, EnemyParameterAdjustModel? enemyParameterAdjust, BattleMasterData masterData)
    {
        var master = masterData;
        _battleSide = battleSide;
        _monsterModel = monster;
        _battleId = battleId;
        _formationIndex = formationIndex;
        _level = level;

        _originalParameter = new CharacterParameter
        {
            Attack = ParameterCalculator.CalculateAttack(monster.attack, 0, 0, level, 0, master),
            Defense = ParameterCalculator.CalculateDefense(monster.defense, 0, 0, level, 0, master),
            MagicAttack = ParameterCalculator.CalculateMagicAttack(monster.magicAttack, 0, 0, level, 0, master),
            MagicDefense = ParameterCalculator.CalculateMagicDefense(monster.magicDefense, 0, 0, level, 0, master),
            Speed = ParameterCalculator.CalculateSpeed(monster.speed, 0, 0, level, 0, master),
            Hp = ParameterCalculator.CalculateHp(monster.hp, 0, 0, level),
        };
        ApplyMonsterRates(_originalParameter, monster);

        if (monster.passiveSkillId != 0)
        {
            _passiveSkill = SkillFactory.Create(monster.passiveSkillId, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master);
        }

        var skillId1 = monster.activeSkillId1;
        var skillId2 = monster.activeSkillId2;
        var fixedCastTurn = SkillFactory.DEFAULT_FIXED_CAST_TURN;
        if (enemyParameterAdjust != null)
        {
            var adjust = enemyParameterAdjust;
            if (adjust.hp != 0)
            {
                _originalParameter.Hp = adjust.hp;
            }

            if (adjust.attack != 0)
            {
                _originalParameter.Attack = adjust.attack;
            }

            if (adjust.defense != 0)
            {
                _originalParameter.Defense = adjust.defense;
            }

            if (adjust.magicAttack != 0)
            {
                _originalParameter.MagicAttack = adjust.magicAttack;
            }

            if (adjust.magicDefense != 0)
            {
                _originalParameter.MagicDefense = adjust.magicDefense;
            }

            if (adjust.speed != 0)
            {
                _originalParameter.Speed = adjust.speed;
            }

            if (adjust.passiveSkillId != 0)
            {
                _passiveSkill = SkillFactory.Create(adjust.passiveSkillId, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master);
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
        if (skillId1 != 0)
        {
            _skills.Add(SkillFactory.Create(skillId1, SkillFactory.DEFAULT_SKILL_LEVEL, fixedCastTurn, master));
        }

        if (skillId2 != 0)
        {
            _skills.Add(SkillFactory.Create(skillId2, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, master));
        }

        _currentParameter = new CharacterParameter(_originalParameter);
        _correctionParameter = new CharacterCorrectionParameter();
        _addParameter = new CharacterAddParameter();
        ApplyFormation(formationId, formationIndex, master);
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
        var existing = FindPassiveEffect(passiveEffect.Type);
        if (existing != null && !passiveEffect.CanDuplicated)
        {
            existing.Enhance(context, passiveEffect);
            context.Retire(passiveEffect);
            return;
        }

        passiveEffect.Enter(context);
        _passiveEffects.Add(passiveEffect);
        RefreshPassiveTypes();
    }

    /// <summary>Exits and removes that very instance; an instance no longer carried is ignored.</summary>
    public void CurePassiveEffect(BattleContext context, IPassiveEffect passiveEffect)
    {
        var index = IndexOf(passiveEffect);
        if (index < 0)
        {
            return;
        }

        passiveEffect.Exit(context);
        _passiveEffects.Remove(passiveEffect);
        RefreshPassiveTypes();
        context.Retire(passiveEffect);
    }

    /// <summary>Exits every ended effect in list order, then removes them all.</summary>
    public void CleanUpPassiveEffect(BattleContext context)
    {
        List<IPassiveEffect>? ended = null;
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            if (_passiveEffects[i].IsEnd)
            {
                (ended ??= _ended ??= new List<IPassiveEffect>()).Add(_passiveEffects[i]);
            }
        }

        if (ended == null)
        {
            return;
        }

        for (var i = 0; i < ended.Count; i++)
        {
            ended[i].Exit(context);
        }

        for (var i = 0; i < ended.Count; i++)
        {
            _passiveEffects.Remove(ended[i]);
            context.Retire(ended[i]);
        }

        RefreshPassiveTypes();

        ended.Clear();
    }

    /// <summary>
    /// Removes, when the character is killed by a skill's damage, every effect not made by a passive skill. No exit
    /// marker is queued (the presentation shows the death instead), but what the effects changed on the character
    /// is taken back, so a revived character does not keep buffs, debuffs or swaps it no longer carries.
    /// </summary>
    public void DeadRemovePassveEffect(BattleContext context)
    {
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            var effect = _passiveEffects[i];
            if (effect.IsDeadRemove)
            {
                _passiveEffects.RemoveAt(i);
                RefreshPassiveTypes();
                i--;
                effect.RemoveOnDeath(context);
                context.Retire(effect);
            }
        }
    }

    public IPassiveEffect? FindPassiveEffect(PassiveEffectType type) =>
        (uint)type < 64 && (_passiveTypes & (1UL << (int)type)) == 0 ? null : FindInList(type);

    private IPassiveEffect? FindInList(PassiveEffectType type)
    {
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            if (_passiveEffects[i].Type == type)
            {
                return _passiveEffects[i];
            }
        }

        return null;
    }

    private void RefreshPassiveTypes()
    {
        var types = 0UL;
        for (var i = 0; i < _passiveEffects.Count; i++)
        {
            var type = (uint)_passiveEffects[i].Type;
            if (type < 64)
            {
                types |= 1UL << (int)type;
            }
        }

        _passiveTypes = types;
    }

    /// <summary>Drops an instance without exiting it (the death countdown's end of wave, which exits it itself).</summary>
    internal void RemovePassiveEffect(BattleContext context, IPassiveEffect passiveEffect)
    {
        var index = IndexOf(passiveEffect);
        if (index >= 0)
        {
            _passiveEffects.RemoveAt(index);
            RefreshPassiveTypes();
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
