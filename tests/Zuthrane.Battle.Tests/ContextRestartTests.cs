using Zuthrane.Battle.AI;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Tests.Support;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// A restarted context is a new battle: nothing of the last one shows, and the characters it makes again from the
/// last battle's are the same as newly made ones. (The whole seeded quest on a restarted context is checked against
/// the recorded digest in <see cref="GoldenBattleTests"/>.)
/// </summary>
public class ContextRestartTests
{
    [Fact]
    public void A_restarted_context_starts_empty_and_makes_characters_as_a_new_context_does()
    {
        Seeded.Start(4);
        var fixture = new BattleFixture();
        var slash = fixture.AddSkill(3, EffectType.CommonAttack, option: "1.2");
        var poison = fixture.AddSkill(4, EffectType.Poison, option: "2_3");
        var cheer = fixture.AddSkill(0, EffectType.AttackUp, EffectTargetType.Friend, option: "2_3_0.2", maxRange: 3);
        var context = fixture.NewContext();
        context.LimitTeamTurn = 7;
        context.IsBoss = true;
        var hero = context.AddPlayer(fixture, hp: 900, speed: 90, activeSkillId1: poison, activeSkillId2: slash, passiveSkillId: cheer);
        var foe = context.AddEnemy(fixture, hp: 900, activeSkillId1: slash);
        var outsider = context.CreateCharacter(BattleSide.Player, 1, null, 3, hero.MonsterModel, BattleFixture.UserMonster(hero.MonsterModel));
        context.AddCharacter(outsider);
        hero.AIType = BattleAIType.BossAggressive;
        var logic = new BattleLogic(context);
        logic.StartPassiveSkill();
        while (!context.IsEndTeamTurn())
        {
            logic.ExecutePassiveSkill(true);
        }

        logic.BattleStart();
        while (context.TeamTurn == 0)
        {
            logic.ExecuteTurn(null);
        }

        logic.ExecuteTurn(null);

        Assert.NotEmpty(context.ResultQueue);
        Assert.Contains(context.GetCharacters(), c => c.PassiveEffects.Count > 0);
        Assert.True(context.TeamTurn > 0);

        context.Restart();

        Assert.Empty(context.GetCharacters());
        Assert.Empty(context.ResultQueue);
        Assert.Empty(context.PassiveEffectReserveQueue);
        Assert.Equal((0, 0, false, false, 7), (context.TeamTurn, context.Order, context.IsBoss, context.IsSkillRecastByTurn, context.LimitTeamTurn));
        Assert.Null(context.GetCharacter(hero.BattleId));

        // Other monsters, other skill levels, other formations: what a restarted context makes must be what a new one makes.
        var userFormation = new UserFormationModel { formationId = 8, level = 2 };
        fixture.AddFormation(8, 2, vanguardHate: 30, rearguardHate: 10, level: 2, vanguardEffect: "2_15");
        var player = fixture.Monster(hp: 300, attack: 80, speed: 70, element: ElementType.Fire, criticalRate: 20, activeSkillId1: slash, activeSkillId2: poison);
        var enemy = fixture.Monster(hp: 200, defense: 90, element: ElementType.Water, passiveSkillId: cheer, activeSkillId1: poison);
        var adjust = new EnemyParameterAdjustModel { hp = 450, activeSkillId2 = slash, castTurn = 2 };
        var fresh = fixture.NewContext();
        var made = new List<BattleCharacter>();
        foreach (var c in new[] { fresh, context })
        {
            made.Add(c.AddCharacter(BattleSide.Player, userFormation, 0, player, BattleFixture.UserMonster(player, skillLevel: 2)));
            made.Add(c.AddCharacter(BattleSide.Enemy, 8, 3, enemy, 30, adjust));
            made.Add(c.AddCharacter(BattleSide.Enemy, 8, 4, enemy, 31, null));
        }

        Assert.Equal(made.Take(3).Select(Describe), made.Skip(3).Select(Describe));
        Assert.Contains(made.Skip(3), c => ReferenceEquals(c, hero) || ReferenceEquals(c, foe));   // made again, not anew
        Assert.DoesNotContain(made.Skip(3), c => ReferenceEquals(c, outsider));                      // not the context's to reuse
    }

    // A context that fights battle after battle makes each character again from the one it made last, keeping what
    // it worked out last (the skills in place, the formation's part, the enemy's grown values) when it is made as
    // the same again. Whatever the next line-up changes, it must make and fight it as a new context does.
    [Fact]
    public void A_context_restarted_for_line_up_after_line_up_makes_and_fights_each_as_a_new_context_does()
    {
        Seeded.Start(11);
        var fixture = new BattleFixture();
        var slash = fixture.AddSkill(3, EffectType.CommonAttack, option: "1.2");
        var poison = fixture.AddSkill(2, EffectType.Poison, option: "2_3");
        var cheer = fixture.AddSkill(0, EffectType.AttackUp, EffectTargetType.Friend, option: "2_3_0.2", maxRange: 3);
        fixture.AddFormation(8, 2, vanguardHate: 30, rearguardHate: 10, level: 1, vanguardEffect: "1_10");
        fixture.AddFormation(8, 2, vanguardHate: 30, rearguardHate: 10, level: 2, vanguardEffect: "2_15", rearguardEffect: "1_5_2_5");
        fixture.AddLimitOver(5, 2, 8);
        var a = fixture.Monster(hp: 300, attack: 80, speed: 70, criticalRate: 20, passiveSkillId: cheer, activeSkillId1: slash, activeSkillId2: poison, limitOverId: 5);
        var b = fixture.Monster(hp: 200, defense: 90, speed: 60, activeSkillId1: poison);
        var c = fixture.Monster(hp: 250, speed: 40, activeSkillId1: 999, activeSkillId2: slash);
        var d = fixture.Monster(hp: 280, speed: 55, passiveSkillId: cheer, activeSkillId1: slash);  // a's skills but the second
        var adjust = new EnemyParameterAdjustModel { hp = 450, activeSkillId2 = slash, castTurn = 4 };
        var lineUps = new (MonsterModel Player, int SkillLevel, int FormationLevel, int Position, MonsterModel Enemy, int Level, EnemyParameterAdjustModel? Adjust, int EnemyPosition)[]
        {
            (a, 2, 2, 0, b, 30, null, 3),
            (a, 2, 2, 0, b, 30, null, 3),      // the same again
            (a, 3, 1, 4, b, 31, adjust, 0),    // another skill level, formation level, position, level and adjustment
            (d, 2, 2, 0, a, 30, null, 3),      // fewer skills, the first the same
            (b, 2, 2, 0, a, 30, null, 3),      // the monsters swapped: other skills
            (c, 2, 2, 0, c, 30, null, 3),      // a skill the master data lacks, and one enemy fewer
            (c, 2, 2, 0, c, 30, null, 3),
            (a, 2, 2, 0, b, 30, null, 3),      // with the monsters' base values changed in their records before it
        };
        var restarted = fixture.NewContext();
        for (var i = 0; i < lineUps.Length; i++)
        {
            var lineUp = lineUps[i];
            if (i == lineUps.Length - 1)
            {
                a.defense += 3;
                b.attack += 7;
                b.hp += 1;
            }

            restarted.Restart();
            var played = new List<string>();
            foreach (var context in new[] { fixture.NewContext(), restarted })
            {
                GameRandom.InitState(100 + i);
                var userFormation = new UserFormationModel { formationId = 8, level = lineUp.FormationLevel };
                var userMonster = BattleFixture.UserMonster(lineUp.Player, 400, 90, 60, level: 20, skillLevel: lineUp.SkillLevel, limitOverMonsterCount: 5);
                context.AddCharacter(BattleSide.Player, userFormation, lineUp.Position, lineUp.Player, userMonster);
                context.AddCharacter(BattleSide.Player, userFormation, 1, b, BattleFixture.UserMonster(b));
                context.AddCharacter(BattleSide.Enemy, 8, lineUp.EnemyPosition, lineUp.Enemy, lineUp.Level, lineUp.Adjust);
                if (i != 5)
                {
                    context.AddCharacter(BattleSide.Enemy, 8, 1, b, 20, null);
                }

                var text = new List<string>(context.GetCharacters().Select(Describe));
                var logic = new BattleLogic(context);
                logic.StartPassiveSkill();
                while (!context.IsEndTeamTurn())
                {
                    logic.ExecutePassiveSkill(true);
                    text.AddRange(context.DrainResults().Select(r => r.Describe()));
                }

                logic.BattleStart();
                for (var turn = 0; turn < 16 && !logic.IsGameEnd(); turn++)
                {
                    logic.ExecuteTurn(null);
                    text.AddRange(context.DrainResults().Select(r => r.Describe()));
                }

                text.AddRange(context.GetCharacters().Select(Describe));
                played.Add(string.Join("\n", text));
            }

            Assert.Equal(played[0], played[1]);
        }
    }

    private static string Describe(BattleCharacter c)
    {
        static string Parameters(CharacterParameter p) =>
            $"{p.Hp} {p.Attack} {p.Defense} {p.MagicAttack} {p.MagicDefense} {p.Speed} {p.Hate} {p.CriticalRate} {p.BlockingRate} {p.WeekTargetRate} {p.ElementType}";
        var k = c.CorrectionParameter;
        var a = c.AddParameter;
        var skills = string.Join(",", c.Skills.Select(s => s == null ? "-" : $"{s.SkillId}/{s.RecastTurn}/{s.Turn}/{s.IsAdvancedTurn}"));
        return $"{c.BattleId} {c.BattleSide} {c.FormationIndex} {c.Level} {c.MonsterModel.id} {c.IsPassiveActivated} {c.AIType} {c.TargetOrderType} "
            + $"{c.LimitOverCount}/{c.LimitOverMaxCount} [{Parameters(c.OriginalParameter)}] [{Parameters(c.CurrentParameter)}] "
            + $"[{k.AttackMagnification} {k.MagicAttackMagnification} {k.DefenseMagnification} {k.MagicDefenseMagnification} {k.SpeedMagnification} {k.HitRateMagnification} {k.RegisterPoison} {k.SwapAttackParams}] "
            + $"[{a.HitRateOffset} {a.CriticalRateOffset} {a.BlockingRateOffset}] {c.PassiveSkill?.SkillId}/{c.PassiveSkill?.Turn} [{skills}] "
            + $"{c.PassiveEffects.Count} {c.LastSkill?.SkillId} {c.PassiveTypes} [{string.Join(",", Enum.GetValues<PassiveHooks>().Where(h => h != PassiveHooks.None && c.HasHook(h)))}]";
    }
}
