using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle;

/// <summary>
/// The master records a battle reads, looked up through a master-data lookup. The game passes a view of the app's
/// cache; tests, tools and benchmarks pass their own, so battles never share state through a global. What is derived
/// from the records (effect ids, performance ids, the effects read from their options, formation levels and their
/// boosts) is worked out once per instance, at its first use: keep one instance while the master data stays as it
/// is, for as many battles as are fought over it, and take a new one after it changed. An instance is meant for one
/// thread at a time.
/// </summary>
public sealed class BattleMasterData
{
    private readonly IBattleMasterLookup _cache;
    private readonly Dictionary<int, int[]> _effectIds = new();
    private readonly Dictionary<int, int[]> _performances = new();
    private readonly Dictionary<string, int> _visualEffectPositions = new() { [EffectResult.DefaultPerformancId] = 0 };
    private readonly Dictionary<int, EffectBase> _effectPrototypes = new();
    private readonly Dictionary<int, (SkillModel Model, EffectBase[] Prototypes)> _skillTemplates = new();
    private readonly Dictionary<long, FormationLevelModel> _formationLevels = new();
    private readonly Dictionary<(FormationLevelModel, FormationSideType), FormationEffect[]> _sideEffects = new();
    private readonly Dictionary<Type, PassiveHooks> _passiveHooks = new();

    public BattleMasterData(IBattleMasterLookup cache)
    {
        _cache = cache;
    }

    public IBattleMasterLookup Cache => _cache;

    public SkillModel? GetSkill(int id) => _cache.GetSkill(id);

    public EffectModel? GetEffect(int id) => _cache.GetEffect(id);

    public LimitOverModel? GetLimitOver(int id) => _cache.GetLimitOver(id);

    public FormationModel? GetFormation(int id) => _cache.GetFormation(id);

    /// <summary>The level record of a formation; a found one is remembered, a missing one is looked for again.</summary>
    public FormationLevelModel? GetFormationLevel(int formationId, int level)
    {
        var key = ((long)formationId << 32) | (uint)level;
        if (_formationLevels.TryGetValue(key, out var found))
        {
            return found;
        }

        found = _cache.GetFormationLevel(formationId, level);
        if (found != null)
        {
            _formationLevels[key] = found;
        }

        return found;
    }

    public MonsterNatureModel? GetMonsterNature(int id) => _cache.GetMonsterNature(id);

    /// <summary>The effect ids of a skill in order; empty when the skill is unknown.</summary>
    public int[] GetEffectIds(int skillId)
    {
        if (_effectIds.TryGetValue(skillId, out var ids))
        {
            return ids;
        }

        var skill = _cache.GetSkill(skillId);
        ids = skill == null ? [] : skill.castEffectIds.ToArray();
        _effectIds[skillId] = ids;
        return ids;
    }

    /// <summary>
    /// The visual effects the skills of this master data play, each once, the default one first; a context's effect
    /// results name theirs by position here. Grows as skills are first asked for.
    /// </summary>
    internal List<string> VisualEffects { get; } = [EffectResult.DefaultPerformancId];

    /// <summary>
    /// The visual effect each effect of a skill plays, as its position in <see cref="VisualEffects"/>: the master
    /// effect's, or the default one (0) where the effect is missing or names none; none at all when the skill is unknown.
    /// </summary>
    internal int[]? GetPerformancesOrDefault(int skillId)
    {
        if (_performances.TryGetValue(skillId, out var performances))
        {
            return performances;
        }

        if (_cache.GetSkill(skillId) == null)
        {
            return null;
        }

        var ids = GetEffectIds(skillId);
        performances = new int[ids.Length];
        for (var i = 0; i < ids.Length; i++)
        {
            performances[i] = VisualEffectPosition(_cache.GetEffect(ids[i])?.performanceType ?? EffectResult.DefaultPerformancId);
        }

        _performances[skillId] = performances;
        return performances;
    }

    // The visual effect's position in the list, added at its end when it is new.
    private int VisualEffectPosition(string visualEffect)
    {
        if (!_visualEffectPositions.TryGetValue(visualEffect, out var position))
        {
            position = VisualEffects.Count;
            VisualEffects.Add(visualEffect);
            _visualEffectPositions[visualEffect] = position;
        }

        return position;
    }

    /// <summary>
    /// The skill record and the prototypes of its effects, in order; none when the skill is unknown. A skill that
    /// lists an effect the master data lacks, or one that cannot be read, fails every time it is asked for.
    /// </summary>
    internal (SkillModel Model, EffectBase[] Prototypes)? GetSkillTemplate(int skillId)
    {
        if (_skillTemplates.TryGetValue(skillId, out var template))
        {
            return template;
        }

        var model = _cache.GetSkill(skillId);
        if (model == null)
        {
            return null;
        }

        var effectIds = GetEffectIds(skillId);
        var prototypes = new EffectBase[effectIds.Length];
        for (var i = 0; i < effectIds.Length; i++)
        {
            var effectModel = _cache.GetEffect(effectIds[i])
                ?? throw new InvalidOperationException($"Skill {skillId} lists effect {effectIds[i]}, which the master data does not hold.");
            prototypes[i] = GetPrototype(effectModel);
        }

        template = (model, prototypes);
        _skillTemplates[skillId] = template;
        return template;
    }

    /// <summary>
    /// A fresh effect object for that effect record. The record's options are read once, into a prototype kept by
    /// this instance; every later effect of that id is a copy of it. A record whose type has no effect class or
    /// whose options are not numbers fails every time, as reading it would.
    /// </summary>
    public IEffect CreateEffect(EffectModel model) => GetPrototype(model).CloneEffect();

    private EffectBase GetPrototype(EffectModel model)
    {
        if (!_effectPrototypes.TryGetValue(model.id, out var prototype))
        {
            // Every effect class derives from the effect base.
            prototype = (EffectBase)EffectFactory.Create((EffectType)model.type, model, new ArgumentReader(model.option ?? string.Empty, '_'));
            _effectPrototypes[model.id] = prototype;
        }

        return prototype;
    }

    /// <summary>The parameter boosts of one side of a formation level, in order.</summary>
    public static FormationEffect[] GetSideEffects(FormationLevelModel formationLevel, FormationSideType side) =>
        formationLevel.GetFormationSideEffecs(side);

    /// <summary>The same boosts, read from the record's text once per record and side.</summary>
    public FormationEffect[] GetCachedSideEffects(FormationLevelModel formationLevel, FormationSideType side)
    {
        if (!_sideEffects.TryGetValue((formationLevel, side), out var effects))
        {
            effects = formationLevel.GetFormationSideEffecs(side);
            _sideEffects[(formationLevel, side)] = effects;
        }

        return effects;
    }

    /// <summary>
    /// The hooks a kind of passive effect overrides, looked up once per kind for every battle over this master data
    /// (as its skills and effects are read once).
    /// </summary>
    internal PassiveHooks PassiveHooksOf(Type type)
    {
        if (_passiveHooks.TryGetValue(type, out var hooks))
        {
            return hooks;
        }

        hooks = PassiveHooks.Known;
        Type[] hit = [typeof(EffectTargetResult), typeof(BattleContext), typeof(BattleCharacter), typeof(List<EffectTargetResult>)];
        if (Overrides(type, "OnAction", [typeof(BattleContext), typeof(IBattleMessage)]))
        {
            hooks |= PassiveHooks.Action;
        }

        if (Overrides(type, "OnTurnStart", [typeof(BattleContext)]))
        {
            hooks |= PassiveHooks.TurnStart;
        }

        if (Overrides(type, "OnTurnEnd", [typeof(BattleContext)]))
        {
            hooks |= PassiveHooks.TurnEnd;
        }

        if (Overrides(type, "OnEnter", [typeof(BattleContext)]))
        {
            hooks |= PassiveHooks.Enter;
        }

        if (Overrides(type, "OnExit", [typeof(BattleContext)]))
        {
            hooks |= PassiveHooks.Exit;
        }

        if (Overrides(type, "OnBattleEnd", [typeof(BattleContext)]))
        {
            hooks |= PassiveHooks.BattleEnd;
        }

        if (Overrides(type, "OnTakeEffect", hit))
        {
            hooks |= PassiveHooks.TakeEffect;
        }

        if (Overrides(type, "OnGiveEffect", hit))
        {
            hooks |= PassiveHooks.GiveEffect;
        }

        _passiveHooks[type] = hooks;
        return hooks;
    }

    private static bool Overrides(Type type, string hook, Type[] parameters) =>
        type.GetMethod(hook, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, null, parameters, null)?.DeclaringType
            is not { } declaring || declaring != typeof(PassiveEffectBase);
}
