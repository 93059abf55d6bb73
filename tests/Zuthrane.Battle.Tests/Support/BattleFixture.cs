/*
 * Builds the master data and characters that battle tests run on. The Add methods write single
 * rows into Cache and the skill and effect ones return the new id, so a test makes effects first,
 * then the skills that name them, then monsters that carry those skills. NewContext gives a battle
 * context that reads the same Cache. The extension methods then put characters into that context,
 * each with a new monster row, hand passive effects to the battle logic, and take the queued
 * results out for checking.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Battle.Tests.Support;

/// <summary>
/// A small master data set built in code: the four basic attacks (ids 1 to 4) plus whatever a test adds. Every
/// test gets its own cache, so tests never share master data.
/// </summary>
public sealed class BattleFixture
{
    public const string MissText = "It had no effect";

    /// <summary>
    /// The constructor's four basic attacks take effect ids 1000 to 1003 but bring their own skill
    /// ids, so the first effect a test adds is 1004 while its first skill is 1000.
    /// </summary>
    private int _nextEffectId = 1000;
    private int _nextSkillId = 1000;
    private int _nextMonsterId = 1;

    public BattleFixture()
    {
        // Cache is already there, since property initializers run before the constructor's body.
        // The basic attacks below are written into that same cache and so are present for every
        // context made later.
        Master = new BattleMasterData(Cache);
        AddSkillWithId(SkillFactory.NORMAL_ATTACK_SKILL_ID, 0, AddEffect(EffectType.CommonAttack, attackType: 1, performance: "VFXNormal"));
        AddSkillWithId(SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID, 0, AddEffect(EffectType.CommonAttack, attackType: 2, performance: "VFXMagic"));
        AddSkillWithId(SkillFactory.CONFUSED_ATTACK_SKILL_ID, 0, AddEffect(EffectType.ConfusedAttack, attackType: 1));
        AddSkillWithId(SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID, 0, AddEffect(EffectType.ConfusedAttack, attackType: 2));
    }

    public MasterDataCache Cache { get; } = new();

    /// <summary>
    /// Reads the fixture's Cache, for tests that build a BattleCharacter themselves and need master
    /// data to pass in.
    /// </summary>
    public BattleMasterData Master { get; }

    public ITextLookup Texts { get; } = new FixtureTexts();

    /// <summary>
    /// Each context gets its own BattleMasterData over the one Cache, so two contexts of a fixture
    /// know the same skills and monsters without sharing the reader object.
    /// </summary>
    public BattleContext NewContext() => new(new BattleMasterData(Cache), Texts);

    /// <summary>
    /// The defaults describe a plain effect on one opponent with a hit rate of 100, so a test names
    /// only what it cares about. The returned id is what AddSkill and AddSkillWithId expect.
    /// </summary>
    public int AddEffect(EffectType type, EffectTargetType target = EffectTargetType.Opponent, int attackType = 1, int hitRate = 100,
        int minRange = 1, int maxRange = 1, int count = 1, string option = "1", string? performance = null)
    {
        var id = _nextEffectId++;
        Cache.UpdateEffects([
            new EffectModel
            {
                id = id,
                type = (int)type,
                attackType = attackType,
                targetType = (int)target,
                hitRate = hitRate,
                minRange = minRange,
                maxRange = maxRange,
                count = count,
                option = option,
                performanceType = performance,
            },
        ]);
        return id;
    }

    public int AddSkill(int castTime, params int[] effectIds) => AddSkillWithId(_nextSkillId++, castTime, effectIds);

    /// <summary>
    /// Does not move _nextSkillId, so an id chosen here has to stay clear of the numbers from 1000
    /// upward that AddSkill hands out.
    /// </summary>
    public int AddSkillWithId(int id, int castTime, params int[] effectIds)
    {
        // The effect ids go into one text joined by underscores, in the order given: 1004 and 1005
        // become "1004_1005".
        Cache.UpdateSkills([new SkillModel { id = id, castTime = castTime, effectIds = string.Join("_", effectIds) }]);
        return id;
    }

    /// <summary>A skill of one effect.</summary>
    public int AddSkill(int castTime, EffectType type, EffectTargetType target = EffectTargetType.Opponent, int attackType = 1, int hitRate = 100,
        int minRange = 1, int maxRange = 1, int count = 1, string option = "1") =>
        AddSkillWithId(_nextSkillId++, castTime, AddEffect(type, target, attackType, hitRate, minRange, maxRange, count, option));

    /// <summary>
    /// Every call makes a row under the next id, counting from 1, even for equal values. Skill ids
    /// passed in should come from AddSkill, and 0 is the default for a slot that is not set.
    /// </summary>
    public MonsterModel Monster(int hp = 100, int attack = 50, int defense = 50, int magicAttack = 50, int magicDefense = 50, int speed = 50,
        ElementType element = ElementType.None, int commonAttackType = 1, int criticalRate = 0, int blockRate = 0, int weakPointAttackRate = 0,
        int passiveSkillId = 0, int activeSkillId1 = 0, int activeSkillId2 = 0, int limitOverId = 0)
    {
        var monster = new MonsterModel
        {
            id = _nextMonsterId++,
            hp = hp,
            attack = attack,
            defense = defense,
            magicAttack = magicAttack,
            magicDefense = magicDefense,
            speed = speed,
            elementType = (int)element,
            commonAttackType = commonAttackType,
            criticalRate = criticalRate,
            blockRate = blockRate,
            weakPointAttackRate = weakPointAttackRate,
            passiveSkillId = passiveSkillId,
            activeSkillId1 = activeSkillId1,
            activeSkillId2 = activeSkillId2,
            limitOverId = limitOverId,
        };
        Cache.UpdateMonsters([monster]);
        // The model itself is returned so that UserMonster and AddCharacter can be given it
        // without a lookup.
        return monster;
    }

    /// <summary>A player's monster whose stored parameters are exactly these values.</summary>
    public static UserMonsterModel UserMonster(MonsterModel monster, int hp, int attack, int defense, int magicAttack = 50, int magicDefense = 50,
        int speed = 50, int level = 10, int skillLevel = 1, int limitOverMonsterCount = 0) =>
        new()
        {
            monsterId = monster.id,
            hp = hp,
            attack = attack,
            defense = defense,
            magicAttack = magicAttack,
            magicDefense = magicDefense,
            speed = speed,
            level = level,
            skillLevel = skillLevel,
            limitOverMonsterCount = limitOverMonsterCount,
        };

    /// <summary>The player's monster with the monster's own base values as its parameters.</summary>
    public static UserMonsterModel UserMonster(MonsterModel monster, int skillLevel = 1) =>
        UserMonster(monster, monster.hp, monster.attack, monster.defense, monster.magicAttack, monster.magicDefense, monster.speed, 10, skillLevel);

    public void AddFormation(int id, int vanguardNumber, int vanguardHate = 0, int rearguardHate = 0, int level = 1, string? vanguardEffect = null, string? rearguardEffect = null)
    {
        // The two rows of a formation add up to five places: a vanguard of 3 leaves a rearguard of
        // 2. Nothing checks the number, so it should lie between 0 and 5.
        Cache.UpdateFormations([new FormationModel { id = id, vanguardNumber = vanguardNumber, rearguardNumber = 5 - vanguardNumber, vanguardHate = vanguardHate, rearguardHate = rearguardHate }]);
        // One call writes one level. The row id is the formation id times 100 plus the level, so
        // formation 2 at level 3 is 203; levels must stay below 100 or they run into the next
        // formation's ids.
        Cache.UpdateFormationLevels([new FormationLevelModel { id = id * 100 + level, formationId = id, level = level, vanguardEffect = vanguardEffect, rearguardEffect = rearguardEffect }]);
    }

    public void AddLimitOver(int id, int needMonsterCount, int maxMonsterCount) =>
        Cache.UpdateLimitOvers([new LimitOverModel { id = id, needMonsterCount = needMonsterCount, maxMonsterCount = maxMonsterCount }]);

    public void AddNature(int id, float attack = 1f, float defense = 1f, float magicAttack = 1f, float magicDefense = 1f, float speed = 1f) =>
        Cache.UpdateMonsterNatures([new MonsterNatureModel { id = id, attack = attack, defense = defense, magicAttack = magicAttack, magicDefense = magicDefense, speed = speed }]);

    private sealed class FixtureTexts : ITextLookup
    {
        /// <summary>
        /// Other keys come back unchanged, so a test can see in a text which key was asked for.
        /// </summary>
        public string GetText(string key) => key == Skill.MissTextKey ? MissText : key;
    }
}

public static class BattleFixtureExtensions
{
    /// <summary>Adds a player character whose parameters are exactly the given values, without a formation.</summary>
    public static BattleCharacter AddPlayer(this BattleContext context, BattleFixture fixture, int hp = 100, int attack = 50, int defense = 50,
        int magicAttack = 50, int magicDefense = 50, int speed = 50, ElementType element = ElementType.None, int commonAttackType = 1,
        int activeSkillId1 = 0, int activeSkillId2 = 0, int passiveSkillId = 0, int skillLevel = 1, int criticalRate = 0, int blockRate = 0,
        int weakPointAttackRate = 0)
    {
        var monster = fixture.Monster(hp, attack, defense, magicAttack, magicDefense, speed, element, commonAttackType, criticalRate, blockRate,
            weakPointAttackRate, passiveSkillId, activeSkillId1, activeSkillId2);
        // The third argument is the list's length before the add: 0 for the first character, 1 for
        // the next, counting both sides. The level is fixed at 10.
        return context.AddCharacter(BattleSide.Player, null, context.GetCharacters().Count, monster,
            BattleFixture.UserMonster(monster, hp, attack, defense, magicAttack, magicDefense, speed, 10, skillLevel));
    }

    /// <summary>Adds an enemy and then sets its parameters to exactly the given values.</summary>
    public static BattleCharacter AddEnemy(this BattleContext context, BattleFixture fixture, int hp = 100, int attack = 50, int defense = 50,
        int magicAttack = 50, int magicDefense = 50, int speed = 50, ElementType element = ElementType.None, int commonAttackType = 1,
        int activeSkillId1 = 0, int activeSkillId2 = 0, int passiveSkillId = 0, int criticalRate = 0, int blockRate = 0, int hate = 0)
    {
        // The lone 0 is the weak point attack rate, which AddEnemy does not offer as a parameter.
        var monster = fixture.Monster(hp, attack, defense, magicAttack, magicDefense, speed, element, commonAttackType, criticalRate, blockRate,
            0, passiveSkillId, activeSkillId1, activeSkillId2);
        // The same six values go in twice, as the monster's base values and as the adjustment, so
        // that the level of 10 does not decide the enemy's parameters.
        var adjust = new EnemyParameterAdjustModel { hp = hp, attack = attack, defense = defense, magicAttack = magicAttack, magicDefense = magicDefense, speed = speed };
        var enemy = context.AddCharacter(BattleSide.Enemy, 0, context.GetCharacters().Count, monster, 10, adjust);
        // Hate is in neither the monster row nor the adjustment, so it can only be set once the
        // character exists.
        enemy.CurrentParameter.Hate = hate;
        return enemy;
    }
}

public static class PassiveTestExtensions
{
    /// <summary>Hands a passive effect over through the reservation queue, as the turn loop does.</summary>
    public static void Give(this BattleLogic logic, IPassiveEffect effect)
    {
        // Queued and processed in one go, so the effect is in force when Give returns. What it
        // reports stays in the result queue until DrainResults is called.
        logic.Context.PassiveEffectReserveQueue.Enqueue(PassiveEffectReserve.Enter(effect));
        logic.ProcessPassiveEffectReserve();
    }

    /// <summary>Takes every queued result out, oldest first.</summary>
    public static IResult[] DrainResults(this BattleContext context)
    {
        // The copy has to come before Clear, which empties the queue itself.
        var results = context.ResultQueue.ToArray();
        context.ResultQueue.Clear();
        return results;
    }

    /// <summary>A short text per result: "S owner skill", "P owner timing type [type:value ...]".</summary>
    public static string Describe(this IResult result) => result switch
    {
        SkillResult skill => $"S{skill.OwnerBattleId} {skill.Skill.SkillId}",
        PassiveResult passive => $"P{passive.OwnerBattleId} {passive.Timing} {passive.PassiveEffectType}"
            + string.Concat(passive.EffectResults.SelectMany(e => e.TargetResults).Select(t => $" {t.ResultType}:{t.Value}")),
        _ => "?",
    };
}
