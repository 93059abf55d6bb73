/*
 * Builds a small set of master data in code, plays a seeded three-wave quest on it and turns the
 * results into text or a SHA-256 digest by which runs can be compared. The constructor fills the
 * cache, then reads it into the one BattleMasterData that the contexts are built on. Run adds the
 * party once and, wave by wave, adds enemies, plays passives and turns, and empties the result
 * queue into a sink. RunDigest and RunText wrap Run, while SetUpOnly and StartEndlessWave prepare
 * fights for measuring. These entry points share the kept context and reseed GameRandom, so runs
 * on one instance must not overlap.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Battle.Tests.Scenarios;

/// <summary>
/// A whole quest of three waves, five player monsters against five enemies per wave, driven the way the quest
/// scene drives it and seeded so that it always plays out the same. Shared by the determinism test and the battle
/// benchmark.
/// </summary>
public sealed class GoldenBattle
{
    /// <summary>
    /// Changing the seed changes the random draws of a run, and with them any digest recorded from
    /// it.
    /// </summary>
    public const int Seed = 20261230;
    public const int LimitTeamTurn = 40;

    private readonly MasterDataCache _cache = new();
    private readonly List<(MonsterModel Monster, UserMonsterModel UserMonster)> _party = new();
    private readonly List<List<(MonsterModel Monster, int Level, EnemyParameterAdjustModel? Adjust)>> _waves = new();
    private readonly UserFormationModel _userFormation = new() { formationId = 1, level = 2 };
    private readonly ITextLookup _texts = new Texts();
    /// <summary>
    /// Counts up from 1 as effects are made, so an effect's id depends on the order of the calls in
    /// BuildMasterData.
    /// </summary>
    private int _nextEffectId = 1;

    // Read once, as the game reads its master data once: every run builds its context and characters from it.
    private readonly BattleMasterData _master;

    // The context of the last run, restarted by the next one, as a tool that fights battle after battle keeps one.
    private BattleContext? _context;

    public GoldenBattle()
    {
        // The cache has to be filled before BattleMasterData is built from it on the next line.
        // The same pass also fills the party and the waves that the runs read.
        BuildMasterData();
        _master = new BattleMasterData(_cache);
    }

    /// <summary>The context of the last run (or the running one, seen from the sink).</summary>
    public BattleContext? Context => _context;

    /// <summary>How the last run ended: waves won and whether the quest was won.</summary>
    public (int WavesWon, bool QuestWon, int TeamTurn) Outcome { get; private set; }

    /// <summary>Runs the quest and returns the digest of its result queue and final random state.</summary>
    public string RunDigest(bool freshContext = false, bool requestsFromOutside = false)
    {
        // Results are appended as the queue is drained and each wave's W line after that wave's
        // results, because the same builder serves as both sink and wave log.
        var text = new StringBuilder(64 * 1024);
        Run(result => Append(text, result), text, freshContext, requestsFromOutside);
        // The generator's four state values go in last. A change that draws one random number more
        // or less therefore alters the digest even if no result shows it.
        var state = GameRandom.State;
        text.Append("R ").Append(state.A).Append(' ').Append(state.B).Append(' ').Append(state.C).Append(' ').Append(state.D).Append('\n');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The canonical text the digest is made of, for reading a failing run.</summary>
    public string RunText()
    {
        // Plays the default kind of run, on the kept context and with the turn asking the AI. The
        // final R line is not written here, so two runs with equal text can still have different
        // digests when only the generator's end state differs.
        var text = new StringBuilder(64 * 1024);
        Run(result => Append(text, result), text);
        return text.ToString();
    }

    /// <summary>
    /// Seeds the generator and plays the quest; every result is handed to the sink in queue order. The context of the
    /// previous run is restarted for it, unless <paramref name="freshContext"/> asks for a new one. With
    /// <paramref name="requestsFromOutside"/> each turn's request is asked of the actor's AI before the turn and
    /// handed to it, as a scene hands the player's choice, instead of the turn asking the AI itself.
    /// </summary>
    public void Run(Action<IResult>? sink, StringBuilder? waveLog = null, bool freshContext = false, bool requestsFromOutside = false)
    {
        // Seeding comes before the context is made and filled, so that a random draw during set-up
        // would repeat from run to run as well.
        GameRandom.InitState(Seed);
        BattleContext context;
        if (_context == null || freshContext)
        {
            context = new BattleContext(_master, _texts) { LimitTeamTurn = LimitTeamTurn };
            _context = context;
        }
        else
        {
            // Restart clears the way for the party to be added again below. The limit is set once
            // more because the kept context may come from StartEndlessWave, which sets it to
            // int.MaxValue; a run on that limit could go on far past 40 team turns.
            context = _context;
            context.Restart();
            context.LimitTeamTurn = LimitTeamTurn;
        }

        // The party joins once, ahead of the wave loop, and fights on from wave to wave. The list
        // index is passed as the position, and the fifth monster (index 4) gets the boss AI so
        // that a run covers both AI types.
        for (var i = 0; i < _party.Count; i++)
        {
            var character = context.AddCharacter(BattleSide.Player, _userFormation, i, _party[i].Monster, _party[i].UserMonster);
            character.AIType = i == 4 ? BattleAIType.BossAggressive : BattleAIType.Aggressive;
        }

        // One BattleLogic serves all waves of the run, just as one context does.
        var logic = new BattleLogic(context);
        var wavesWon = 0;
        for (var wave = 1; wave <= _waves.Count; wave++)
        {
            // With three waves the boss flag is true for wave 3 only. It is set before Reset and
            // before the enemies join, so the whole set-up of the wave sees it.
            context.IsBoss = wave == _waves.Count;
            context.Reset();
            var enemies = _waves[wave - 1];
            for (var i = 0; i < enemies.Count; i++)
            {
                // The formation id is 10 plus the wave number, so waves 1 to 3 use formations 11
                // to 13. BuildMasterData registers just those three; a fourth wave needs a
                // formation 14 there.
                context.AddCharacter(BattleSide.Enemy, 10 + wave, i, enemies[i].Monster, enemies[i].Level, enemies[i].Adjust);
            }

            logic.StartPassiveSkill();
            // Passives are played step by step until the context reports the end of the team turn,
            // before BattleStart and the first real turn. The argument is true in the first wave
            // and false in the later ones.
            while (!context.IsEndTeamTurn())
            {
                logic.ExecutePassiveSkill(wave == 1);
                Drain(context, sink);
            }

            logic.BattleStart();
            while (!logic.IsGameEnd())
            {
                // The request is worked out before ExecuteTurn is entered, from the state the last
                // turn left. The return value is not used here, since IsGameEnd alone ends the
                // loop.
                logic.ExecuteTurn(requestsFromOutside ? RequestOf(context) : null);
                Drain(context, sink);
            }

            logic.BattleEnd();
            // What BattleEnd queued is drained before the W line is written, so it is logged under
            // the wave it belongs to.
            Drain(context, sink);
            var won = logic.IsWin();
            waveLog?.Append("W ").Append(wave).Append(' ').Append(won ? 1 : 0).Append(' ').Append(context.TeamTurn).Append('\n');
            if (!won)
            {
                // Leaves before the count goes up, so a lost wave is not counted and the later
                // waves are not played.
                break;
            }

            wavesWon++;
        }

        // A loss in the second wave gives one wave won, no quest win and the team turn at which
        // that wave stopped. TeamTurn is that of the last wave played, not a sum over the waves.
        Outcome = (wavesWon, wavesWon == _waves.Count, context.TeamTurn);
    }

    // The request the actor's AI makes now; none for an actor that will not act (the turn asks nobody then).
    private static IBattleMessage? RequestOf(BattleContext context)
    {
        // Null is returned both when there is no actor and when the actor's hit points are below
        // 1. Otherwise a new AI is made for the actor's type and asked once, with the actor's
        // battle id.
        var actor = context.GetOrderCharacter();
        return actor == null || actor.CurrentParameter.Hp < 1 ? null : BattleAIFactory.Create(actor.AIType).Think(context, actor.BattleId);
    }

    /// <summary>
    /// The set-up of a run alone, on the restarted context of the last run: the party and each wave's enemies added
    /// as the run adds them, with no fighting. For measuring what a battle costs before its first turn.
    /// </summary>
    public int SetUpOnly()
    {
        GameRandom.InitState(Seed);
        // Makes a context only on the first call and keeps it for later ones. It is restarted even
        // when new, so each call goes through the same steps. AI types are not set because no turn
        // is played.
        var context = _context ??= new BattleContext(_master, _texts) { LimitTeamTurn = LimitTeamTurn };
        context.Restart();
        for (var i = 0; i < _party.Count; i++)
        {
            context.AddCharacter(BattleSide.Player, _userFormation, i, _party[i].Monster, _party[i].UserMonster);
        }

        for (var wave = 1; wave <= _waves.Count; wave++)
        {
            context.Reset();
            var enemies = _waves[wave - 1];
            for (var i = 0; i < enemies.Count; i++)
            {
                context.AddCharacter(BattleSide.Enemy, 10 + wave, i, enemies[i].Monster, enemies[i].Level, enemies[i].Adjust);
            }
        }

        // Counted after the last wave's Reset and additions, so the number tells who stands in the
        // context when the third wave would begin.
        return context.GetCharacters().Count;
    }

    /// <summary>
    /// The party against the second wave in a context that never ends the fight, for measuring team turns of a warm
    /// context: every character's hit points are far beyond what one team turn takes, and each team turn starts with
    /// everyone's hit points restored.
    /// </summary>
    public EndlessWave StartEndlessWave(int hitPoints = 1_000_000)
    {
        GameRandom.InitState(Seed);
        // A new context is made on each call and replaces the kept one, so a later Run restarts
        // this one. The highest possible limit keeps the team turn count from ending the fight.
        var context = new BattleContext(_master, _texts) { LimitTeamTurn = int.MaxValue };
        _context = context;
        for (var i = 0; i < _party.Count; i++)
        {
            var character = context.AddCharacter(BattleSide.Player, _userFormation, i, _party[i].Monster, _party[i].UserMonster);
            character.AIType = i == 4 ? BattleAIType.BossAggressive : BattleAIType.Aggressive;
        }

        var enemies = _waves[1];
        for (var i = 0; i < enemies.Count; i++)
        {
            // Uses formation 12, the one Run gives the second wave, to go with _waves[1].
            context.AddCharacter(BattleSide.Enemy, 12, i, enemies[i].Monster, enemies[i].Level, enemies[i].Adjust);
        }

        var characters = context.GetCharacters();
        for (var i = 0; i < characters.Count; i++)
        {
            // Both values are needed: the current one for the fight at hand, and the original one
            // because PlayTeamTurn copies it back before each team turn. This is done after all
            // ten characters have joined and before the passives are played.
            characters[i].OriginalParameter.Hp = hitPoints;
            characters[i].CurrentParameter.Hp = hitPoints;
        }

        var logic = new BattleLogic(context);
        logic.StartPassiveSkill();
        while (!context.IsEndTeamTurn())
        {
            // Passes true, as Run does for its first wave, since this is the first and only wave
            // of the context.
            logic.ExecutePassiveSkill(true);
            Drain(context, null);
        }

        logic.BattleStart();
        return new EndlessWave(context, logic);
    }

    /// <summary>A fight that goes on for as many team turns as asked for.</summary>
    public sealed class EndlessWave
    {
        /// <summary>
        /// Internal because the caller must already have played the passives and BattleStart;
        /// PlayTeamTurn goes straight to turns.
        /// </summary>
        internal EndlessWave(BattleContext context, BattleLogic logic)
        {
            Context = context;
            Logic = logic;
        }

        public BattleContext Context { get; }

        public BattleLogic Logic { get; }

        /// <summary>Restores everyone's hit points, then plays one team turn, draining the queue after every turn.</summary>
        public void PlayTeamTurn(Action<IResult>? sink = null)
        {
            var characters = Context.GetCharacters();
            for (var i = 0; i < characters.Count; i++)
            {
                // Runs before the turns, so a character that fell in the last team turn also
                // starts this one with full hit points.
                characters[i].CurrentParameter.Hp = characters[i].OriginalParameter.Hp;
            }

            var teamTurn = Context.TeamTurn;
            // One team turn is however many character turns it takes until the context's counter
            // moves on from the value noted above.
            while (Context.TeamTurn == teamTurn)
            {
                // IsGameEnd is asked only when ExecuteTurn returns false. Throwing turns an ended
                // fight into an error at once, instead of leaving the loop waiting for a counter
                // that may no longer move.
                if (!Logic.ExecuteTurn(null) && Logic.IsGameEnd())
                {
                    throw new InvalidOperationException("The endless wave ended.");
                }

                Drain(Context, sink);
            }
        }
    }

    private static void Drain(BattleContext context, Action<IResult>? sink)
    {
        // Results are taken out even without a sink, so the queue does not grow during measured
        // runs. A sink should read a result while it is called and not keep it, because result
        // objects can be handed out again for later skills; Append copies the values into text for
        // that reason.
        var queue = context.ResultQueue;
        while (queue.Count > 0)
        {
            var result = queue.Dequeue();
            sink?.Invoke(result);
        }
    }

    private static void Append(StringBuilder text, IResult result)
    {
        // Skill results start with S and passive results with P. A result of another type adds
        // just an empty line, which still marks its place in the order.
        switch (result)
        {
            case SkillResult skill:
                text.Append("S ").Append(skill.OwnerBattleId).Append(' ').Append(skill.Skill.SkillId);
                AppendEffects(text, skill.EffectResults);
                break;
            case PassiveResult passive:
                // Enum values are written as numbers here, so renaming a member leaves the digest
                // alone while renumbering it does not.
                text.Append("P ").Append(passive.OwnerBattleId).Append(' ').Append((int)passive.Timing).Append(' ').Append((int)passive.PassiveEffectType);
                AppendEffects(text, passive.EffectResults);
                break;
        }

        text.Append('\n');
    }

    private static void AppendEffects(StringBuilder text, List<EffectResult> effects)
    {
        foreach (var effect in effects)
        {
            // Each effect becomes a bracket with its visual effect name and then, for each target,
            // id, result type, value, miss text and flag, parted by colons. A value of 35 with
            // empty miss text and no flag ends in 35::0. The invariant culture keeps the machine's
            // number format out of the digest.
            text.Append(" [").Append(effect.PerformancId);
            foreach (var target in effect.TargetResults)
            {
                text.Append(' ').Append(target.TargetBattleId).Append(':').Append((int)target.ResultType).Append(':')
                    .Append(target.Value.ToString(CultureInfo.InvariantCulture)).Append(':').Append(target.MissText).Append(':')
                    .Append(target.NeedTakeTargetEffect ? 1 : 0);
            }

            text.Append(']');
        }
    }

    private int Effect(EffectType type, EffectTargetType target = EffectTargetType.Opponent, int attackType = 1, int hitRate = 100,
        int minRange = 1, int maxRange = 1, int count = 1, string option = "1", string? performance = null)
    {
        // The id is taken and the record stored at once, so the returned id can be listed by a
        // skill straight away. Without a given performance the visual name is made from the enum
        // member, for example VFXPoison, and that name reaches the digest.
        var id = _nextEffectId++;
        _cache.UpdateEffects([
            new EffectModel
            {
                id = id, type = (int)type, attackType = attackType, targetType = (int)target, hitRate = hitRate,
                minRange = minRange, maxRange = maxRange, count = count, option = option, performanceType = performance ?? "VFX" + type,
            },
        ]);
        return id;
    }

    /// <summary>
    /// The effect ids are joined by underscores in the order given, so effects 6 and 7 become 6_7.
    /// The Effect calls in the argument list run first, which puts the effects in the cache before
    /// the skill that names them.
    /// </summary>
    private void Skill(int id, int castTime, params int[] effectIds) =>
        _cache.UpdateSkills([new SkillModel { id = id, castTime = castTime, effectIds = string.Join("_", effectIds) }]);

    private MonsterModel Monster(int id, ElementType element, int commonAttackType, int hp, int attack, int defense, int magicAttack, int magicDefense,
        int speed, int critical, int block, int weak, int passive = 0, int skill1 = 0, int skill2 = 0)
    {
        // Passive and active skill ids left out stay 0. All monsters share limit-over record 1,
        // which BuildMasterData adds.
        var monster = new MonsterModel
        {
            id = id, elementType = (int)element, commonAttackType = commonAttackType, hp = hp, attack = attack, defense = defense,
            magicAttack = magicAttack, magicDefense = magicDefense, speed = speed, criticalRate = critical, blockRate = block,
            weakPointAttackRate = weak, passiveSkillId = passive, activeSkillId1 = skill1, activeSkillId2 = skill2, limitOverId = 1,
        };
        _cache.UpdateMonsters([monster]);
        return monster;
    }

    private void BuildMasterData()
    {
        // These four ids are constants of SkillFactory and not chosen here. They cover the normal
        // and the confused attack, each in a physical (1) and a magic (2) form.
        Skill(SkillFactory.NORMAL_ATTACK_SKILL_ID, 0, Effect(EffectType.CommonAttack, attackType: 1, performance: "VFXHit"));
        Skill(SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID, 0, Effect(EffectType.CommonAttack, attackType: 2, performance: "VFXMagic"));
        Skill(SkillFactory.CONFUSED_ATTACK_SKILL_ID, 0, Effect(EffectType.ConfusedAttack, attackType: 1));
        Skill(SkillFactory.CONFUSED_MAGIC_ATTACK_SKILL_ID, 0, Effect(EffectType.ConfusedAttack, attackType: 2));

        Skill(101, 3, Effect(EffectType.CommonAttack, option: "1.5", count: 2, hitRate: 90));                       // twin slash
        Skill(102, 4, Effect(EffectType.CommonAttack, attackType: 2, option: "0.8", minRange: 1, maxRange: 3));      // storm
        Skill(103, 4, Effect(EffectType.CommonHeal, EffectTargetType.Friend, option: "0.3", minRange: 1, maxRange: 2),
            Effect(EffectType.CurePoison, EffectTargetType.Friend, minRange: 1, maxRange: 3),
            Effect(EffectType.CureStun, EffectTargetType.Friend, minRange: 1, maxRange: 3));
        Skill(104, 5, Effect(EffectType.CommonRevive, EffectTargetType.Friend, option: "0.5"),
            Effect(EffectType.ResetAllParameterDowns, EffectTargetType.Friend, minRange: 2, maxRange: 2));
        Skill(105, 3, Effect(EffectType.CriticalAttack, option: "1.2_0.3", hitRate: 95));
        Skill(106, 3, Effect(EffectType.BackwardAttack, option: "1.3"));
        Skill(107, 4, Effect(EffectType.CommonAttack, option: "0.9"), Effect(EffectType.CommonHeal, EffectTargetType.Self, option: "0.2"));
        Skill(111, 3, Effect(EffectType.CommonAttack, option: "1.0"), Effect(EffectType.Poison, option: "2_4", hitRate: 70));          // venom strike
        // An AttackUp option holds the shortest and longest duration in turns, then the
        // magnification: 2_3_0.2 means 2 to 3 turns at 0.2.
        Skill(112, 4, Effect(EffectType.AttackUp, EffectTargetType.Friend, option: "2_3_0.2", minRange: 1, maxRange: 3),
            Effect(EffectType.AddCriticalRate, EffectTargetType.Self, option: "2_2_0.2"));                                             // war cry
        Skill(113, 4, Effect(EffectType.Freezing, option: "1_3", hitRate: 60), Effect(EffectType.SpeedDown, option: "2_2_0.3"));   // frost
        Skill(114, 3, Effect(EffectType.Silence, option: "1_3", hitRate: 80), Effect(EffectType.Blind, option: "2_2", hitRate: 60)); // hex
        Skill(115, 3, Effect(EffectType.Stan, option: "1_2", hitRate: 50), Effect(EffectType.CommonAttack, option: "0.7"));        // daze
        Skill(116, 3, Effect(EffectType.DefenseDown, option: "2_3_0.3", minRange: 1, maxRange: 2),
            Effect(EffectType.SubBlockingRate, option: "2_2_0.1"));                                                                    // curse
        Skill(117, 3, Effect(EffectType.Death, option: "3_4", hitRate: 35), Effect(EffectType.Confusion, option: "1_2", hitRate: 40),
            Effect(EffectType.CommonAttack, attackType: 2, option: "1.1", minRange: 2, maxRange: 2));                                 // doom
        Skill(118, 4, Effect(EffectType.SwapDefenseParams, option: "1_3"), Effect(EffectType.BackwardAttackPassive, EffectTargetType.Self, option: "2_2"),
            Effect(EffectType.Burn, option: "2_3"));                                                                                     // scorch
        // Skills 201 to 204 have no cast time and are named below only as passive skills, not as
        // active ones.
        Skill(201, 0, Effect(EffectType.CommonHeal, EffectTargetType.Friend, option: "0.1", minRange: 5, maxRange: 5));  // passive
        Skill(202, 0, Effect(EffectType.CommonAttack, attackType: 2, option: "0.5", minRange: 2, maxRange: 2));          // passive
        Skill(203, 0, Effect(EffectType.RegisterStun, EffectTargetType.Friend, option: "3_3", minRange: 5, maxRange: 5),
            Effect(EffectType.Regeneration, EffectTargetType.Self, option: "3_5_0.1"));                                   // passive
        Skill(204, 0, Effect(EffectType.Guts, EffectTargetType.Self, option: "9_9"), Effect(EffectType.Reflection, EffectTargetType.Self, option: "4_4_0.3"),
            Effect(EffectType.RegisterMagicDamage, EffectTargetType.Friend, option: "1_1", hitRate: 50));                  // passive

        // Formation 1 at level 2 is what _userFormation asks for, and its 2 front and 3 rear
        // places add up to the party of five.
        _cache.UpdateFormations([new FormationModel { id = 1, vanguardNumber = 2, rearguardNumber = 3, vanguardHate = 30, rearguardHate = 10 }]);
        _cache.UpdateFormationLevels([new FormationLevelModel { id = 1, formationId = 1, level = 2, vanguardEffect = "2_15", rearguardEffect = "1_10" }]);
        // One formation for each wave, under the ids 11 to 13 that Run works out as 10 plus the
        // wave. Three front and two rear places hold the five enemies.
        for (var id = 11; id <= 13; id++)
        {
            _cache.UpdateFormations([new FormationModel { id = id, vanguardNumber = 3, rearguardNumber = 2, vanguardHate = 20, rearguardHate = 5 }]);
        }

        _cache.UpdateLimitOvers([new LimitOverModel { id = 1, needMonsterCount = 2, maxMonsterCount = 10 }]);

        var party = new[]
        {
            Monster(1, ElementType.Water, 1, 120, 60, 70, 30, 50, 40, 10, 25, 20, passive: 201, skill1: 101, skill2: 111),
            Monster(2, ElementType.Fire, 1, 95, 75, 45, 35, 40, 60, 25, 10, 30, skill1: 105, skill2: 112),
            Monster(3, ElementType.Grass, 2, 90, 30, 40, 80, 60, 55, 5, 10, 40, skill1: 102, skill2: 113),
            Monster(4, ElementType.Light, 2, 100, 35, 45, 55, 70, 45, 5, 15, 10, passive: 203, skill1: 103, skill2: 104),
            Monster(5, ElementType.Dark, 1, 110, 70, 55, 40, 45, 50, 15, 15, 50, passive: 202, skill1: 101, skill2: 102),
        };
        // The user's copy grows with the position, so the five differ in more than their base
        // values. The last one (i = 4) gets level 24, hp 220, attack 90, magic attack 60, speed
        // 54, skill level 2 and a limit-over count of 4.
        for (var i = 0; i < party.Length; i++)
        {
            var m = party[i];
            _party.Add((m, new UserMonsterModel
            {
                monsterId = m.id, level = 20 + i, hp = m.hp * 2, attack = m.attack + 5 * i, defense = m.defense, magicAttack = m.magicAttack + 5 * i,
                magicDefense = m.magicDefense, speed = m.speed + i, skillLevel = 1 + i % 3, limitOverMonsterCount = i,
            }));
        }

        // The enemy models are shared between waves and entries; level and adjustment are kept
        // beside them in the wave lists.
        var slime = Monster(21, ElementType.Water, 1, 60, 40, 30, 20, 20, 35, 5, 5, 0);
        var imp = Monster(22, ElementType.Fire, 2, 50, 20, 25, 50, 30, 60, 10, 0, 30, skill1: 102, skill2: 114);
        var golem = Monster(23, ElementType.Grass, 1, 100, 55, 80, 10, 40, 15, 0, 30, 0, passive: 204, skill1: 101);
        var wisp = Monster(24, ElementType.Light, 2, 45, 15, 20, 60, 50, 70, 10, 5, 20, skill1: 103, skill2: 116);
        var shade = Monster(25, ElementType.Dark, 1, 70, 60, 35, 30, 30, 65, 20, 10, 40, passive: 202, skill1: 105, skill2: 115);
        var dragon = Monster(26, ElementType.Fire, 2, 200, 70, 60, 80, 60, 50, 15, 20, 30, passive: 201, skill1: 102, skill2: 118);

        // The order of these lists matters: the last one is fought as the boss wave, and
        // StartEndlessWave takes the second. Most entries have no adjustment. In the third wave
        // the dragon's adjustment names skill 117, while its own record names 118.
        _waves.Add([(slime, 45, null), (imp, 45, null), (slime, 46, null), (golem, 44, null), (wisp, 45, null)]);
        _waves.Add([(golem, 60, null), (shade, 58, null), (imp, 60, new EnemyParameterAdjustModel { hp = 140, speed = 90 }), (wisp, 58, null), (slime, 62, null)]);
        _waves.Add([
            (shade, 72, null), (golem, 75, null),
            (dragon, 80, new EnemyParameterAdjustModel { hp = 700, attack = 120, activeSkillId2 = 117, castTurn = 2 }),
            (wisp, 72, null), (imp, 75, null),
        ]);
    }

    private sealed class Texts : ITextLookup
    {
        /// <summary>
        /// Only the miss text is turned into words; other keys come back unchanged. The full type
        /// name is needed because the plain name Skill would mean the method of the enclosing class
        /// here.
        /// </summary>
        public string GetText(string key) => key == Zuthrane.Battle.Skills.Skill.MissTextKey ? "No effect" : key;
    }
}
