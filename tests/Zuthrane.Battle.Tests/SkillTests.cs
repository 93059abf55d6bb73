/*
 * Checks how skills and effects are made from master data, when a skill may be used, and what its
 * execution reports. Most tests follow one path: BattleFixture registers effects and skills, a
 * context gets players and enemies, SkillFactory builds the skill, and CanExecute or Execute is
 * compared with the expected answer. Tests whose outcome could hang on random draws call
 * Seeded.Start first. Several tests apply a list of changes one on top of another to the same
 * context, so the order of their entries is part of the test. The last tests cover EffectFactory
 * alone, with its models, rejected types and option strings.
 */
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Effects.Attack;
using Zuthrane.Battle.Effects.Parameters;
using Zuthrane.Battle.Effects.Status;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Framework.Utilities;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

public class SkillTests
{
    /// <summary>
    /// Without a fixed cast turn the charge is the cast time less one for each level above the
    /// first: 3 at level 3 gives 3 - 2 = 1. At level 5 it gives -1, so the result is not held at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0, 3)]
    [InlineData(3, 3, 0, 1)]
    [InlineData(3, 5, 0, -1)]
    [InlineData(3, 1, 2, 2)]
    [InlineData(3, 5, 2, 2)]   // a fixed cast turn overrides the level
    [InlineData(0, 1, 0, 0)]
    public void Charge_needed_comes_from_cast_time_and_level(int castTime, int level, int fixedCastTurn, int expected)
    {
        var fixture = new BattleFixture();
        var id = fixture.AddSkill(castTime, EffectType.CommonAttack);

        var skill = SkillFactory.Create(id, level, fixedCastTurn, fixture.Master)!;

        Assert.Equal(expected, skill.RecastTurn);
        // A new skill has gained no charge yet, so it is usable at once just when it needs zero
        // turns or fewer.
        Assert.Equal(expected <= 0, skill.CanUsable());
    }

    [Fact]
    public void A_skill_charges_once_per_flag_and_restarts_after_use()
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var id = fixture.AddSkill(2, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture, hp: 1000);
        var skill = SkillFactory.Create(id, 1, 0, context.MasterData)!;

        // The second call does nothing, because the first one set the advanced flag. The skill
        // stands at 1 of the 2 turns it needs until ResetAdvancedFlag lets the next call count.
        skill.NextTurn();
        skill.NextTurn();
        Assert.Equal(1, skill.Turn);
        Assert.False(skill.CanUsable());
        skill.ResetAdvancedFlag();
        skill.NextTurn();
        Assert.True(skill.CanUsable());

        // Using the skill puts its charge back to 0, so it has to be charged again.
        skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
        Assert.Equal(0, skill.Turn);

        // Fills the charge in one step, with no further NextTurn calls.
        skill.FullCastTurn();
        Assert.True(skill.CanUsable());
    }

    [Fact]
    public void Unknown_skills_give_none_and_a_skill_makes_new_effects_every_time()
    {
        var fixture = new BattleFixture();
        // An id that is not in the master data gives null and no exception, so callers have to
        // check for it.
        Assert.Null(SkillFactory.Create(4242, 1, 0, fixture.Master));

        var a = SkillFactory.Create(SkillFactory.NORMAL_ATTACK_SKILL_ID, 1, 0, fixture.Master)!;
        var b = SkillFactory.Create(SkillFactory.NORMAL_ATTACK_SKILL_ID, 1, 0, fixture.Master)!;
        // Both skills come from the same id and the same master data, yet their effect objects are
        // separate, so anything held in an effect belongs to one skill.
        Assert.NotSame(a.Effects[0], b.Effects[0]);
    }

    [Fact]
    public void A_skill_without_effects_yields_only_the_miss_entry()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        // Built by hand with an empty effect list; neither the skill id nor an effect is
        // registered in the fixture.
        var skill = new Skill(77, 0, []);

        var result = skill.Execute(new EffectArgument(context, owner.BattleId, null, false));

        // Even with nothing to execute the result is not empty. It holds one entry with the
        // default visual name and a single miss.
        var entry = Assert.Single(result.EffectResults);
        Assert.Equal(EffectResult.DefaultPerformancId, entry.PerformancId);
        var miss = Assert.Single(entry.TargetResults);
        // The miss entry is aimed at nobody: target id 0 and value 0, with the miss text filled in
        // and no target effect asked for.
        Assert.Equal((0, EffectResultType.Miss, 0, BattleFixture.MissText, false), (miss.TargetBattleId, miss.ResultType, miss.Value, miss.MissText, miss.NeedTakeTargetEffect));
    }

    [Fact]
    public void Effect_results_handed_out_again_carry_the_visual_effect_of_their_new_effect()
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        // The first effect names its visual and the second names none, so a correct result reads
        // VFXFire and then the default. A name left over from earlier use would show up in the
        // second place.
        var fire = fixture.AddSkill(0, fixture.AddEffect(EffectType.CommonAttack, performance: "VFXFire"), fixture.AddEffect(EffectType.CommonAttack));
        var plain = fixture.AddSkill(0, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        // The enemy has far more hit points than the six steps take, so it lives through them all.
        // A kill would add a Die result and break the check for a single Damage result below.
        context.AddEnemy(fixture, hp: 100000, defense: 1000);
        var logic = new Context.BattleLogic(context);
        // The expected name VFXNormal below is the visual the fixture gives the normal attack.
        var normal = SkillFactory.Create(SkillFactory.NORMAL_ATTACK_SKILL_ID, 1, 0, context.MasterData)!;

        // Made by hand under the normal attack's id with one effect more than its record lists.
        var longer = new Skill(SkillFactory.NORMAL_ATTACK_SKILL_ID, 0, [normal.Effects[0], SkillFactory.Create(plain, 1, 0, context.MasterData)!.Effects[0]]);
        (Skill Skill, string[] Expected)[] turns =
        [
            (SkillFactory.Create(fire, 1, 0, context.MasterData)!, ["VFXFire", EffectResult.DefaultPerformancId]),
            (SkillFactory.Create(plain, 1, 0, context.MasterData)!, [EffectResult.DefaultPerformancId]),
            (normal, ["VFXNormal"]),
            (longer, ["VFXNormal", EffectResult.DefaultPerformancId]),
            (SkillFactory.Create(plain, 1, 0, context.MasterData)!, [EffectResult.DefaultPerformancId]),
            (SkillFactory.Create(fire, 1, 0, context.MasterData)!, ["VFXFire", EffectResult.DefaultPerformancId]),
        ];

        // The steps go back and forth between skills with one and with two effects, and between
        // named and default visuals. An entry used for VFXFire in the first step must show the
        // default name in the second.
        foreach (var (skill, expected) in turns)
        {
            // Each step begins with the queue drained, so the results of the step before are handed out again.
            logic.BattleStart();
            var result = skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
            // Compares the names in order and also their number, so an entry left over from a
            // longer result fails as well.
            Assert.Equal(expected, result.EffectResults.Select(e => e.PerformancId));
            Assert.All(result.EffectResults, e => Assert.Equal(EffectResultType.Damage, Assert.Single(e.TargetResults).ResultType));
        }
    }

    [Fact]
    public void A_visual_effect_a_reader_set_by_name_is_not_kept_when_the_result_is_handed_out_again()
    {
        Seeded.Start(5);
        var fixture = new BattleFixture();
        var fire = fixture.AddSkill(0, fixture.AddEffect(EffectType.CommonAttack, performance: "VFXFire"), fixture.AddEffect(EffectType.CommonAttack));
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        context.AddEnemy(fixture, hp: 100000, defense: 1000);
        var logic = new Context.BattleLogic(context);
        var skill = SkillFactory.Create(fire, 1, 0, context.MasterData)!;

        // BattleStart comes before both executions, since it is the step after which earlier
        // results can be handed out again.
        logic.BattleStart();
        var first = skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
        first.EffectResults.ForEach(e => e.PerformancId = "VFXOther");
        // Makes sure the new name was really taken over. Otherwise the last check would pass
        // without proving anything.
        Assert.All(first.EffectResults, e => Assert.Equal("VFXOther", e.PerformancId));

        logic.BattleStart();
        var again = skill.Execute(new EffectArgument(context, owner.BattleId, null, false));
        // The very same object comes back, so a reader who held on to the first result now sees
        // the second one in it.
        Assert.Same(first, again);
        // The names set by the reader are gone and those of the effects are back, in both entries.
        Assert.Equal(["VFXFire", EffectResult.DefaultPerformancId], again.EffectResults.Select(e => e.PerformancId));
    }

    [Fact]
    public void Every_hit_missing_adds_the_miss_entry_and_a_kill_does_not()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        // A hit rate of 0 makes each of the three hits miss, whatever the random numbers are.
        var missing = fixture.AddSkill(0, EffectType.CommonAttack, hitRate: 0, count: 3);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, attack: 200);
        var enemy = context.AddEnemy(fixture, hp: 5, defense: 10);

        var missed = SkillFactory.Create(missing, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        // Two entries are expected: the effect's own, with one Miss for each of the three hits,
        // and the extra miss entry behind it that carries the text.
        Assert.Equal(2, missed.EffectResults.Count);
        Assert.All(missed.EffectResults[0].TargetResults, r => Assert.Equal(EffectResultType.Miss, r.ResultType));
        Assert.Equal(3, missed.EffectResults[0].TargetResults.Count);
        Assert.Equal(BattleFixture.MissText, missed.EffectResults[1].TargetResults[0].MissText);

        var killed = SkillFactory.Create(SkillFactory.NORMAL_ATTACK_SKILL_ID, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        // An enemy with 5 hit points does not outlast an attack of 200. The kill counts as an
        // effect, so no miss entry follows, and Damage is listed before Die.
        var entry = Assert.Single(killed.EffectResults);
        Assert.Equal("VFXNormal", entry.PerformancId);
        Assert.Equal(new[] { EffectResultType.Damage, EffectResultType.Die }, entry.TargetResults.Select(r => r.ResultType));
        Assert.True(enemy.CurrentParameter.IsDead);
    }

    [Fact]
    public void A_register_that_only_reserves_counts_as_an_effect_and_one_without_target_misses()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        // Both skills register the same effect. The first aims at the owner, while the range of 0
        // to 0 leaves the second with no target at all.
        var register = fixture.AddSkill(0, EffectType.RegisterPoison, EffectTargetType.Self, option: "2_2");
        var noTarget = fixture.AddSkill(0, EffectType.RegisterPoison, EffectTargetType.Friend, minRange: 0, maxRange: 0, option: "2_2");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);

        var reserved = SkillFactory.Create(register, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        // Nothing has happened to a target yet, so the entry's target list is empty. The waiting
        // passive in the context's queue is what makes the skill count as effective and keeps the
        // miss entry away.
        Assert.Single(reserved.EffectResults);
        Assert.Empty(reserved.EffectResults[0].TargetResults);
        Assert.Single(context.PassiveEffectReserveQueue);

        // Removes the reservation of the first skill, so it cannot be taken for one made by the
        // second.
        context.PassiveEffectReserveQueue.Clear();
        var none = SkillFactory.Create(noTarget, 1, 0, context.MasterData)!.Execute(new EffectArgument(context, owner.BattleId, null, false));
        // Nobody was chosen and nothing reserved, so the effect's own entry is followed by the
        // miss entry.
        Assert.Equal(2, none.EffectResults.Count);
        Assert.Equal(EffectResultType.Miss, none.EffectResults[1].TargetResults[0].ResultType);
    }

    [Fact]
    public void Usability_asks_the_owner_side_for_friend_effects_and_the_other_side_otherwise()
    {
        var fixture = new BattleFixture();
        var friendHeal = fixture.AddSkill(0, EffectType.CommonHeal, EffectTargetType.Friend);
        var selfAttack = fixture.AddSkill(0, EffectType.CommonAttack, EffectTargetType.Self);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var enemy = context.AddEnemy(fixture);
        var heal = SkillFactory.Create(friendHeal, 1, 0, context.MasterData)!;
        var self = SkillFactory.Create(selfAttack, 1, 0, context.MasterData)!;

        Assert.True(heal.CanExecute(context, owner.BattleId));
        Assert.True(self.CanExecute(context, owner.BattleId));
        // The owner still stands, yet the Self attack can no longer be used, because its usability
        // depends on the only opponent.
        enemy.CurrentParameter.Hp = 0;
        Assert.False(self.CanExecute(context, owner.BattleId)); // a Self effect is asked of the opponents
        // The owner is the only player, so with no hit points left there is nobody on the friend
        // side to heal.
        owner.CurrentParameter.Hp = 0;
        Assert.False(heal.CanExecute(context, owner.BattleId));
    }

    [Fact]
    public void A_candidate_check_asks_the_later_effects_when_the_first_finds_no_usual_target()
    {
        var fixture = new BattleFixture();
        var strike = fixture.AddEffect(EffectType.CommonAttack);
        var revive = fixture.AddEffect(EffectType.CommonRevive, EffectTargetType.Friend);
        // The same two effects in both orders. The expected answers do not depend on which comes
        // first, so the check must look beyond the first effect.
        var strikeThenRevive = fixture.AddSkill(0, strike, revive);
        var reviveThenStrike = fixture.AddSkill(0, revive, strike);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: 1000);
        var friend = context.AddPlayer(fixture, hp: 1000);
        var near = context.AddEnemy(fixture, hp: 1000);
        var far = context.AddEnemy(fixture, hp: 1000);
        var logic = new BattleLogic(context);
        // In the list below, the strike loses its usual targets once one enemy is down and the
        // other frozen. Nobody has fallen on the player side yet, so the answer is false. The
        // fallen friend then gives the revive a target, and the answer is true with the enemies
        // unchanged.
        var skills = new[]
        {
            SkillFactory.Create(strikeThenRevive, 1, 0, context.MasterData)!,
            SkillFactory.Create(reviveThenStrike, 1, 0, context.MasterData)!,
        };

        // Each change on top of the ones before; a frozen enemy is no usual target, a fallen friend is the revive's.
        var cases = new (string Change, Action Apply, bool Expected)[]
        {
            ("all up", () => { }, true),
            ("the near enemy down", () => near.CurrentParameter.Hp = 0, true),
            ("the far enemy frozen", () => logic.Give(new PassiveEffectFreezing(far, 3, false)), false),
            ("the friend down", () => friend.CurrentParameter.Hp = 0, true),
            ("the friend revived, the frozen enemy down", () =>
            {
                // Both changes are needed for a false answer: the friend no longer needs a revive,
                // and the last enemy falls while frozen.
                friend.CurrentParameter.Hp = 500;
                far.CurrentParameter.Hp = 0;
            }, false),
            ("the near enemy up again", () => near.CurrentParameter.Hp = 10, true),
        };

        foreach (var (change, apply, expected) in cases)
        {
            apply();
            // Empties the queue between the change and the question, so results queued by the
            // change do not pile up over the cases.
            context.DrainResults();
            foreach (var skill in skills)
            {
                // The message names the step and the skill, since a bare failure inside two loops
                // would not tell which case it was.
                Assert.True(expected == skill.CanExecute(context, owner.BattleId), $"{change}, skill {skill.SkillId}");
            }
        }
    }

    [Fact]
    public void A_group_reset_check_asked_of_a_whole_side_answers_as_its_rule_for_each_character()
    {
        var fixture = new BattleFixture();
        // The two skills differ only in the side they aim at, so each change can be checked
        // against both sides.
        var forFriends = fixture.AddSkill(0, EffectType.ResetAllParameterDowns, EffectTargetType.Friend);
        var forOpponents = fixture.AddSkill(0, EffectType.ResetAllParameterDowns, EffectTargetType.Opponent);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: 1000);
        var friend = context.AddPlayer(fixture, hp: 1000);
        var enemy = context.AddEnemy(fixture, hp: 1000);
        var otherEnemy = context.AddEnemy(fixture, hp: 1000);
        var logic = new BattleLogic(context);
        var friends = SkillFactory.Create(forFriends, 1, 0, context.MasterData)!;
        var opponents = SkillFactory.Create(forOpponents, 1, 0, context.MasterData)!;
        // Taken from the friend skill but used for both sides. Its CanExecute with one character
        // is the rule by itself, without a choice of side, and both skills hold the same effect
        // type.
        var rule = (EffectBase)friends.Effects[0];

        var changes = new (string Change, Action Apply)[]
        {
            ("nothing carried", () => { }),
            ("an enemy with an up only", () => logic.Give(new PassiveEffectAttackUp(enemy, 3, 0.1f, false))),
            ("the other enemy with a down", () => logic.Give(new PassiveEffectHitRateDown(otherEnemy, 3, 0.1f, false))),
            ("that enemy down", () => otherEnemy.CurrentParameter.Hp = 0),
            ("a friend with a down", () => logic.Give(new PassiveEffectSpeedDown(friend, 3, 0.1f, false))),
            ("that friend down", () => friend.CurrentParameter.Hp = 0),
            ("the owner with a down and a status", () =>
            {
                // The owner gets a status and a parameter down together, so the rule has to answer
                // for a mixed set of passives.
                logic.Give(new PassiveEffectStun(owner, 3, false));
                logic.Give(new PassiveEffectHitRateDown(owner, 3, 0.1f, false));
            }),
            ("the enemy up again", () => otherEnemy.CurrentParameter.Hp = 10),
        };

        foreach (var (change, apply) in changes)
        {
            apply();
            context.DrainResults();
            // The expected answer is worked out from the rule for each character and not written
            // down as a constant. The test thus holds the side-wide check to the single rule, also
            // for characters that have fallen or come back up.
            var anyFriend = context.CharacterList.Exists(c => c.BattleSide == BattleSide.Player && rule.CanExecute(c));
            var anyOpponent = context.CharacterList.Exists(c => c.BattleSide == BattleSide.Enemy && rule.CanExecute(c));
            Assert.True(anyFriend == friends.CanExecute(context, owner.BattleId), $"{change}, friends");
            Assert.True(anyOpponent == opponents.CanExecute(context, owner.BattleId), $"{change}, opponents");
        }
    }

    [Fact]
    public void A_revive_check_answers_as_its_rule_on_either_side_whether_the_down_counts_are_kept_or_not()
    {
        var fixture = new BattleFixture();
        var friendRevive = fixture.AddSkill(0, EffectType.CommonRevive, EffectTargetType.Friend);
        var opponentRevive = fixture.AddSkill(0, EffectType.CommonRevive, EffectTargetType.Opponent);
        // The first context lists an enemy the second lists too, so the first no longer keeps its states and counts
        // and walks its characters instead.
        var first = fixture.NewContext();
        // Both contexts exist before anyone joins, and the shared enemy is added to the first
        // before the second. That order is what makes the first one give up its counts.
        var second = fixture.NewContext();
        var owner = first.AddPlayer(fixture, hp: 1000);
        var friend = first.AddPlayer(fixture, hp: 1000);
        var shared = first.AddEnemy(fixture, hp: 1000);
        var secondOwner = second.AddPlayer(fixture, hp: 1000);
        // Adds the very same character object, so a change of its hit points is seen by both
        // contexts at once.
        second.AddCharacter(shared);
        var enemy = second.AddEnemy(fixture, hp: 1000);

        var changes = new (string Change, Action Apply)[]
        {
            ("all up", () => { }),
            ("a player down", () => friend.CurrentParameter.Hp = 0),
            ("the shared enemy down too", () => shared.CurrentParameter.Hp = -3),
            ("the players up again", () => friend.CurrentParameter.Hp = 200),
            ("the second's owner down", () => secondOwner.CurrentParameter.Hp = 0),
            ("the other enemy down too", () => enemy.CurrentParameter.Hp = 0),
            ("every enemy up again", () =>
            {
                // Brings the shared enemy back from -3 and the other one from 0, so leaving the
                // fallen state is tested from both values.
                shared.CurrentParameter.Hp = 10;
                enemy.CurrentParameter.Hp = 10;
            }),
        };

        foreach (var (change, apply) in changes)
        {
            apply();
            // Both contexts are asked after each change. Their answers can differ: when the friend
            // falls, a player is down in the first context but none in the second, which has only
            // its own owner.
            foreach (var (context, actor) in new[] { (first, owner), (second, secondOwner) })
            {
                context.DrainResults();
                // Read straight from the hit points and not from a kept count. Zero and below both
                // mean down, which the step that sets -3 relies on.
                var playerDown = context.CharacterList.Exists(c => c.BattleSide == BattleSide.Player && c.CurrentParameter.Hp <= 0);
                var enemyDown = context.CharacterList.Exists(c => c.BattleSide == BattleSide.Enemy && c.CurrentParameter.Hp <= 0);
                // The skills are made anew for each question, so an answer cannot come from
                // something a skill object kept from the step before.
                var forFriends = SkillFactory.Create(friendRevive, 1, 0, context.MasterData)!;
                var forOpponents = SkillFactory.Create(opponentRevive, 1, 0, context.MasterData)!;
                Assert.True(playerDown == forFriends.CanExecute(context, actor.BattleId), $"{change}, friends");
                Assert.True(enemyDown == forOpponents.CanExecute(context, actor.BattleId), $"{change}, opponents");
            }
        }
    }

    [Fact]
    public void The_factory_configures_effects_from_the_model()
    {
        var fixture = new BattleFixture();
        // Target type 2 must become Friend, and attack type 0 must become magic. The option holds
        // a single value although the effect reads two.
        var model = new EffectModel { type = (int)EffectType.CriticalAttack, hitRate = 85, minRange = 1, maxRange = 3, targetType = 2, attackType = 0, count = 4 };

        var effect = (EffectCriticalAttack)EffectFactory.Create(EffectType.CriticalAttack, model, new ArgumentReader("3", '_'));

        Assert.Equal((85, 1, 3, EffectTargetType.Friend, EffectDamageType.Magic, 4), (effect.HitRate, effect.RangeMin, effect.RangeMax, effect.TargetType, effect.DamageType, effect.HitCount));
        // The one option value 3 is used for both numbers, as the last value is repeated when the
        // option runs out.
        Assert.Equal((3f, 3f), (effect.Magnification, effect.AddCriticalRate));
        // Together with the model above, 0 and 2 both give magic damage and 1 gives physical.
        Assert.Equal(EffectDamageType.Magic, EffectFactory.Create(EffectType.CommonAttack, new EffectModel { attackType = 2 }, new ArgumentReader("1", '_')).DamageType);
        Assert.Equal(EffectDamageType.Physical, EffectFactory.Create(EffectType.CommonAttack, new EffectModel { attackType = 1 }, new ArgumentReader("1", '_')).DamageType);
    }

    [Theory]
    [InlineData(90, "ResetAddHitRate")]
    [InlineData(97, "ResetAllSubParameters")]
    [InlineData(75, "75")]
    [InlineData(0, "0")]
    [InlineData(110, "110")]
    public void Types_without_a_class_are_rejected_with_their_name_or_number(int type, string suffix)
    {
        // The message ends with the enum name where the number has one, as for 90 and 97, and with
        // the bare number otherwise, as for 75, 0 and 110. The option is empty, so the type must
        // be rejected without a number being read from it.
        var error = Assert.Throws<NotImplementedException>(() => EffectFactory.Create((EffectType)type, new EffectModel(), new ArgumentReader("", '_')));
        Assert.Equal(EffectFactory.NotImplementedMessage + suffix, error.Message);
    }

    [Fact]
    public void Every_named_effect_type_except_the_rejected_resets_has_a_class_that_reports_it()
    {
        // Goes over the enum itself, so a newly named type without a class in the factory fails
        // here. Values 90 to 97, both ends included, are left out.
        foreach (var type in Enum.GetValues<EffectType>().Where(t => (int)t is < 90 or > 97))
        {
            // One option string with three numbers has to suit all of the types, so a new effect
            // must be able to read its values from it.
            var effect = EffectFactory.Create(type, new EffectModel { type = (int)type }, new ArgumentReader("1_2_0.5", '_'));
            Assert.Equal(type, effect.Type);
        }
    }

    [Fact]
    public void An_option_that_is_not_a_number_fails_and_cures_ignore_their_option()
    {
        // The attack reads a number and an empty option has none, so making the effect already
        // fails, before any battle uses it.
        Assert.Throws<FormatException>(() => EffectFactory.Create(EffectType.CommonAttack, new EffectModel(), new ArgumentReader("", '_')));
        Assert.Equal(EffectType.CurePoison, EffectFactory.Create(EffectType.CurePoison, new EffectModel(), new ArgumentReader("", '_')).Type);
        // The letter x would fail as a number, so getting an effect back shows that the option is
        // not parsed.
        Assert.Equal(EffectType.ResetAllParameterUps, EffectFactory.Create(EffectType.ResetAllParameterUps, new EffectModel(), new ArgumentReader("x", '_')).Type);
    }

    [Fact]
    public void Option_values_are_read_the_same_whatever_the_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        // In German number format the dot groups digits and the comma marks decimals, so a reader
        // that followed the culture would not get 1.25 from this text.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var effect = (EffectCommonAttack)EffectFactory.Create(EffectType.CommonAttack, new EffectModel(), new ArgumentReader("1.25", '_'));
            Assert.Equal(1.25f, effect.Magnification);
        }
        finally
        {
            // Put back even when the check fails, so that later tests on the same thread do not
            // run under the German culture.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Option_values_are_read_in_order_repeating_the_last_and_ignoring_extras()
    {
        // Makes an effect from its type and option alone; the other model fields keep their
        // defaults.
        static IEffect Make(EffectType type, string option) => EffectFactory.Create(type, new EffectModel { type = (int)type }, new ArgumentReader(option, '_'));

        var register = (EffectCommonRegister)Make(EffectType.RegisterStun, "1_3");
        // The magnification is 1 and not a repeated 3, so this register takes just its two turn
        // numbers from the option.
        Assert.Equal((1, 3, 1f), (register.MinTurn, register.MaxTurn, register.Magnification));
        var up = (EffectParameterUpBase)Make(EffectType.AttackUp, "2_2_0.5_9");
        // The fourth value, 9, is left unread and raises no error.
        Assert.Equal((2, 2, 0.5f), (up.MinTurn, up.MaxTurn, up.Magnification));
        var regeneration = (EffectRegeneration)Make(EffectType.Regeneration, "1_3");
        // The option has two values and the heal rate is the third one read, so the last value, 3,
        // is used again.
        Assert.Equal(3f, regeneration.HealRate);
        var reflection = (EffectReflection)Make(EffectType.Reflection, "2_4_0.25");
        Assert.Equal((2, 4, 0.25f), (reflection.MinTurn, reflection.MaxTurn, reflection.Magnification));
        var add = (EffectAddParameterBase)Make(EffectType.AddCriticalRate, "1_2_0.3");
        // The offset is the third value, after the two turn numbers.
        Assert.Equal(0.3f, add.Offset);
    }
}
