/*
 * Checks how the battle AI picks a skill, both as the message `Think` returns and as the skill a
 * turn then runs. Most tests seed the random source, build a fixture with its skills, open a
 * context on it, add players and an enemy, then ask a strategy for its choice. A choice carries a
 * number with two readings, a basic attack code or a position in the owner's skill list, so the
 * tests check the number together with its flag. Where the shuffle matters, a twin generator
 * started on the same seed replays the draws.
 */
using Zuthrane.Battle.AI;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Engine;

namespace Zuthrane.Battle.Tests;

public class AITests
{
    /// <summary>
    /// Attack type 1 gives code 1; types 2 and 5 both give code 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)] // any type other than physical proposes the normal magic attack
    public void Without_a_usable_skill_the_normal_attack_of_the_monster_is_proposed(int commonAttackType, int expectedCode)
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var slow = fixture.AddSkill(3, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var bare = context.AddPlayer(fixture, commonAttackType: commonAttackType);
        // A recast of 3 leaves the listed skill uncharged at the start, so this character must
        // fall back just as the one without skills does.
        var uncharged = context.AddPlayer(fixture, commonAttackType: commonAttackType, activeSkillId1: slow);
        context.AddEnemy(fixture);

        foreach (var character in new[] { bare, uncharged })
        {
            var message = Assert.IsType<BattleMessageSkill>(new BattleAIAggressive().Think(context, character.BattleId));
            Assert.Equal((expectedCode, true, character.BattleId), (message.SkillIndex, message.IsBasicAttack, message.OwnerBattleId));
            Assert.Null(message.SelectedTargetIds);

            // The turn driver's direct way resolves the same choice to the context's own basic attack.
            var skill = new BattleAIAggressive().ChooseSkill(context, character);
            Assert.Equal(expectedCode, skill?.SkillId);
            // Reference equality: the context's own basic attack must come back, not an equal
            // copy.
            Assert.Same(context.GetBasicAttack(expectedCode), skill);
        }
    }

    [Fact]
    public void Of_two_usable_skills_the_one_last_in_the_shuffle_is_chosen()
    {
        // Counts how often each list position won over the seeds.
        var chosen = new int[2];
        for (var seed = 1; seed <= 80; seed++)
        {
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var first = fixture.AddSkill(0, EffectType.CommonAttack);
            var second = fixture.AddSkill(0, EffectType.CommonAttack);
            var context = fixture.NewContext();
            var owner = context.AddPlayer(fixture, activeSkillId1: first, activeSkillId2: second);
            context.AddEnemy(fixture);

            var message = (BattleMessageSkill)new BattleAIAggressive().Think(context, owner.BattleId);

            // The twin's draws must follow the order of the skill list, one key per skill. Keys 70
            // and 20 put the first skill last, so position 0 is expected; 40 and 40 give position
            // 1.
            var key0 = twin.Range(0, 100);
            var key1 = twin.Range(0, 100);
            var expected = key1 >= key0 ? 1 : 0; // equal keys keep list order, so the second comes last
            Assert.Equal((expected, true), (message.SkillIndex, message.IsSkillListPosition));
            chosen[expected]++;
        }

        // Guards against a one-sided run: the rule is only tested if both positions win more than
        // 10 of the 80 seeds.
        Assert.All(chosen, count => Assert.True(count > 10));
    }

    [Theory]
    [InlineData(0, false, true)]  // charged: the skill
    [InlineData(3, false, false)] // not charged: the normal attack
    [InlineData(0, true, false)]  // the boss strategy outside the boss wave: the normal attack
    public void A_choice_over_one_listed_skill_draws_its_one_shuffle_key(int recastTurn, bool boss, bool skillChosen)
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            var twin = Seeded.Start(seed);
            var fixture = new BattleFixture();
            var only = fixture.AddSkill(recastTurn, EffectType.CommonAttack);
            var context = fixture.NewContext();
            var owner = context.AddPlayer(fixture, activeSkillId1: only);
            context.AddEnemy(fixture);
            var ai = boss ? BattleAIFactory.Create(BattleAIType.BossAggressive) : new BattleAIAggressive();

            var message = (BattleMessageSkill)ai.Think(context, owner.BattleId);

            // One draw on the twin makes the states equal only if the choice also drew exactly
            // once, even when it ends in the normal attack. A skipped or extra draw would shift
            // every later random result of a seeded battle.
            twin.Range(0, 100);
            Assert.Equal(twin.State, GameRandom.State);
            Assert.Equal(skillChosen, message.IsSkillListPosition);
            // 0 is the skill's list position, while 1 is the code of the normal attack.
            Assert.Equal(skillChosen ? 0 : 1, message.SkillIndex);
        }
    }

    [Fact]
    public void A_revive_is_not_chosen_while_nobody_of_the_side_is_dead()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var revive = fixture.AddSkill(0, EffectType.CommonRevive, EffectTargetType.Friend);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, activeSkillId1: revive);
        var friend = context.AddPlayer(fixture);
        context.AddEnemy(fixture);

        Assert.True(((BattleMessageSkill)new BattleAIAggressive().Think(context, owner.BattleId)).IsBasicAttack);
        // Only the friend's HP changes between the two choices, so the revive becoming usable can
        // come from nothing else.
        friend.CurrentParameter.Hp = 0;
        var message = (BattleMessageSkill)new BattleAIAggressive().Think(context, owner.BattleId);
        Assert.Equal((0, true), (message.SkillIndex, message.IsSkillListPosition));
    }

    [Fact]
    public void The_boss_strategy_keeps_its_skills_for_the_boss_wave()
    {
        Seeded.Start(3);
        var fixture = new BattleFixture();
        var skill = fixture.AddSkill(0, EffectType.CommonAttack);
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, activeSkillId1: skill);
        context.AddEnemy(fixture);
        var ai = BattleAIFactory.Create(BattleAIType.BossAggressive);

        Assert.IsType<BattleAIBossAggressive>(ai);
        Assert.True(((BattleMessageSkill)ai.Think(context, owner.BattleId)).IsBasicAttack);
        // The same strategy object is asked again, so the boss flag has to be read at each choice,
        // not when the strategy is created.
        context.IsBoss = true;
        Assert.True(((BattleMessageSkill)ai.Think(context, owner.BattleId)).IsSkillListPosition);
    }

    [Theory]
    [InlineData(BattleAIType.Aggressive)]
    [InlineData(BattleAIType.Max)]
    [InlineData((BattleAIType)17)]
    public void Every_other_type_yields_the_aggressive_strategy(BattleAIType type)
    {
        // `IsType` demands the exact class, so a derived strategy would fail here.
        Assert.IsType<BattleAIAggressive>(BattleAIFactory.Create(type));
    }

    [Fact]
    public void A_chosen_second_active_skill_runs_instead_of_the_normal_attack()
    {
        // The AI writes list position 1 for the second skill; read as a code that would be the normal attack, and
        // the second skill could never run.
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var uncharged = fixture.AddSkill(5, EffectType.CommonAttack);
        var second = fixture.AddSkill(0, EffectType.CommonHeal, EffectTargetType.Friend, option: "0.3");
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, hp: 100, activeSkillId1: uncharged, activeSkillId2: second);
        owner.CurrentParameter.Hp = 50;
        // The low speed lets the owner act first, so the first queued result is the owner's.
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        logic.BattleStart();

        Assert.True(logic.ExecuteTurn(null));

        var result = Assert.IsType<SkillResult>(context.ResultQueue.Dequeue());
        Assert.Equal(second, result.Skill.SkillId);
        Assert.Same(owner.Skills[1], result.Skill);
        // The heal restores 0.3 of the 100 maximum HP: 50 + 30 = 80.
        Assert.Equal(80, owner.CurrentParameter.Hp);
    }

    [Fact]
    public void The_plain_message_constructor_keeps_reading_one_to_four_as_codes()
    {
        Assert.True(new BattleMessageSkill(1, 0, null).IsBasicAttack);
        Assert.True(new BattleMessageSkill(4, 0, null).IsBasicAttack);
        Assert.True(new BattleMessageSkill(0, 0, null).IsSkillListPosition);
        // Position 1 needs this factory method, as the plain constructor reads 1 as an attack
        // code.
        Assert.True(BattleMessageSkill.ForSkillPosition(1, 0).IsSkillListPosition);
    }
}
