/*
 * Follows passive effects from the moment they are given to the moment they leave, by reading the
 * numbers and flags they alter on their owner. BattleLogic.Give either enters an effect or, for a
 * kind that can't be duplicated, extends the one already carried; CurePassiveEffect or the end of
 * its turns takes it off again. Entry and exit each queue a marker on the context, and
 * DrainResults empties that queue, so every drain reports what happened since the one before. The
 * last test runs skills directly, to show a register deciding whether an attack hits.
 */
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>Parameter, rate, swap, register, blind and backward-attack effects: what they change on entry and take back on exit.</summary>
public class PassiveParameterTests
{
    /// <summary>
    /// Values are added or subtracted, not multiplied in. Magnifications and registers start from
    /// 1, so AttackUp 0.2 gives 1.2 and RegisterPoison 0.5 leaves 0.5, while offsets start from 0
    /// and become plus or minus the value. Register names in the third column must match the
    /// property names letter for letter, odd spellings included, because Read looks them up by
    /// reflection.
    /// </summary>
    public static TheoryData<PassiveEffectType, float, string, float> ChangeCases => new()
    {
        // type, value, field, field while the effect lasts
        { PassiveEffectType.AttackUp, 0.2f, "Attack", 1.2f },
        { PassiveEffectType.DefenseUp, 0.3f, "Defense", 1.3f },
        { PassiveEffectType.MagicAttackUp, 0.25f, "MagicAttack", 1.25f },
        { PassiveEffectType.MagicDefenseUp, 0.5f, "MagicDefense", 1.5f },
        { PassiveEffectType.SpeedUp, 0.2f, "Speed", 1.2f },
        { PassiveEffectType.HitRateUp, 0.1f, "HitRate", 1.1f },
        { PassiveEffectType.CriticalRateUp, 0.4f, "CriticalRate", 1.4f },
        { PassiveEffectType.BlockingRateUp, 0.2f, "BlockingRate", 1.2f },
        { PassiveEffectType.AttackDown, 0.2f, "Attack", 0.8f },
        { PassiveEffectType.DefenseDown, 0.3f, "Defense", 0.7f },
        { PassiveEffectType.MagicAttackDown, 0.25f, "MagicAttack", 0.75f },
        { PassiveEffectType.MagicDefenseDown, 0.5f, "MagicDefense", 0.5f },
        { PassiveEffectType.SpeedDown, 0.2f, "Speed", 0.8f },
        { PassiveEffectType.HitRateDown, 0.1f, "HitRate", 0.9f },
        { PassiveEffectType.CriticalRateDown, 0.4f, "CriticalRate", 0.6f },
        { PassiveEffectType.BlockingRateDown, 0.2f, "BlockingRate", 0.8f },
        { PassiveEffectType.AddHitRate, 0.2f, "HitRateOffset", 0.2f },
        { PassiveEffectType.AddCriticalRate, 0.3f, "CriticalRateOffset", 0.3f },
        { PassiveEffectType.AddBlockingRate, 0.1f, "BlockingRateOffset", 0.1f },
        { PassiveEffectType.SubHitRate, 0.2f, "HitRateOffset", -0.2f },
        { PassiveEffectType.SubCriticalRate, 0.3f, "CriticalRateOffset", -0.3f },
        { PassiveEffectType.SubBlockingRate, 0.1f, "BlockingRateOffset", -0.1f },
        { PassiveEffectType.RegisterStun, 1f, "RegisterStun", 0f },
        { PassiveEffectType.RegisterMineralization, 1f, "RegisterMineralization", 0f },
        { PassiveEffectType.RegisterFreezing, 1f, "RegisterFreezing", 0f },
        { PassiveEffectType.RegisterElectricShock, 1f, "RegisterElectricShock", 0f },
        { PassiveEffectType.RegisterParalysis, 1f, "RegisterParalysis", 0f },
        { PassiveEffectType.RegisterDeath, 1f, "RegisterDeath", 0f },
        { PassiveEffectType.RegisterPoison, 0.5f, "RegisterPoison", 0.5f },
        { PassiveEffectType.RegisterBledding, 1f, "RegisterBledding", 0f },
        { PassiveEffectType.RegisterBurn, 1f, "RegisterBurn", 0f },
        { PassiveEffectType.RegisterBlind, 1f, "RegisterBlind", 0f },
        { PassiveEffectType.RegisterSilence, 1f, "RegisterSilence", 0f },
        { PassiveEffectType.RegisterPhysicalDamage, 1f, "RegisterPhysicalDamage", 0f },
        { PassiveEffectType.RegisterMagicDamage, 1f, "RegisterMagicDamage", 0f },
        { PassiveEffectType.RegisterConfusion, 1f, "RegisterConfusion", 0f },
        { PassiveEffectType.RegisterSwapAttackParams, 1f, "RegisterSwapAttackParamas", 0f },
        { PassiveEffectType.RegisterSwapDefenseParams, 2f, "RegisterSwapDefenseParamas", -1f },  // no clamping
        { PassiveEffectType.Blind, 0.5f, "HitRate", 0.5f },
    };

    [Theory]
    [MemberData(nameof(ChangeCases))]
    public void Entry_changes_the_field_and_exit_takes_exactly_that_back(PassiveEffectType type, float value, string field, float during)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        // Read before the effect is given, since the exit is checked against this value and not
        // against a constant.
        var before = Read(owner, field);
        var effect = PassiveEffects.Create(type, owner, 2, value, false);

        logic.Give(effect);
        Assert.Equal(during, Read(owner, field), 5);
        // Draining also empties the queue, so the check after the cure sees the exit marker alone.
        Assert.Equal($"P0 Enter {type} Status:0", Assert.Single(context.DrainResults()).Describe());

        // Curing ends the effect without playing any turns, so nothing but entry and exit can have
        // touched the field.
        owner.CurePassiveEffect(context, effect);
        Assert.Equal(before, Read(owner, field), 5); // single-precision += and -= may leave the last bit
        Assert.Equal($"P0 Exit {type} Status:0", Assert.Single(context.DrainResults()).Describe());
        Assert.Empty(owner.PassiveEffects);
    }

    [Fact]
    public void Ups_stack_as_instances_that_end_on_their_own()
    {
        Seeded.Start(1);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture, speed: 90);
        context.AddEnemy(fixture, speed: 1);
        var logic = new BattleLogic(context);
        // Equal values with different lengths: both stay in the list, and the drop from one ending
        // can be told from the drop of the other.
        logic.Give(new PassiveEffectAttackUp(owner, 2, 0.2f, false));
        logic.Give(new PassiveEffectAttackUp(owner, 3, 0.2f, false));
        Assert.Equal(2, owner.PassiveEffects.Count);
        context.DrainResults();
        logic.BattleStart();

        var seen = new List<float>();
        for (var turn = 0; turn < 4; turn++)
        {
            // Sampled before the owner acts, so an effect of n turns shows up in n samples.
            seen.Add(owner.CorrectionParameter.AttackMagnification);
            logic.ExecuteTurn(new BattleMessageNone(owner.BattleId));
            // The enemy's turn has to be played as well, to bring the order round to the owner
            // again. It does not shorten the owner's effects.
            logic.ExecuteTurn(new BattleMessageNone(1));
        }

        // Both effects cover the first two samples, 1 + 0.2 + 0.2. The shorter ends with the
        // owner's second turn and leaves 1.2, the longer with the third and leaves 1. Rounding
        // hides the float error of the repeated sums.
        Assert.Equal(new[] { 1.4f, 1.4f, 1.2f, 1f }, seen.Select(v => MathF.Round(v, 4)));
        Assert.Equal(2, context.DrainResults().Count(r => r is PassiveResult { Timing: PassiveResultTiming.Exit }));
    }

    [Fact]
    public void Opposite_changes_cancel_and_stacked_downs_go_below_zero()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);

        logic.Give(new PassiveEffectAttackUp(owner, 2, 0.3f, false));
        logic.Give(new PassiveEffectAttackDown(owner, 2, 0.3f, false));
        // The up and the down don't remove each other: both stay in the list and their changes add
        // up to zero.
        Assert.Equal(1f, owner.CorrectionParameter.AttackMagnification, 5);
        for (var i = 0; i < 6; i++)
        {
            logic.Give(new PassiveEffectDefenseDown(owner, 2, 0.2f, false));
        }

        // Six downs of 0.2 give 1 - 1.2 = -0.2, with no floor at zero. The count of 8 below is
        // these six plus the up and the down on attack.
        Assert.Equal(-0.2f, owner.CorrectionParameter.DefenseMagnification, 5);
        Assert.Equal(8, owner.PassiveEffects.Count);
    }

    [Theory]
    [InlineData(PassiveEffectType.SwapAttackParams)]
    [InlineData(PassiveEffectType.SwapDefenseParams)]
    [InlineData(PassiveEffectType.RegisterPoison)]
    [InlineData(PassiveEffectType.Blind)]
    [InlineData(PassiveEffectType.BackwardAttack)]
    [InlineData(PassiveEffectType.Poison)]
    [InlineData(PassiveEffectType.Stun)]
    [InlineData(PassiveEffectType.Reflection)]
    [InlineData(PassiveEffectType.Guts)]
    [InlineData(PassiveEffectType.Regeneration)]
    public void A_second_non_duplicable_effect_only_extends_the_first(PassiveEffectType type)
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        // The cast gives access to TurnEnd and ContinuousTurn, which the test uses to age the
        // effect by hand and read its length.
        var first = (PassiveEffectBase)PassiveEffects.Create(type, owner, 3, 0.5f, false);
        logic.Give(first);
        first.TurnEnd(context);   // one turn gone: 2 remain
        // A copy is needed, because the owner's own object changes in place and would be compared
        // with itself.
        var snapshot = new CharacterCorrectionParameter(owner.CorrectionParameter);
        context.DrainResults();

        // Of 3 turns one has passed, so 2 remain; a new length of 2 is not longer and
        // ContinuousTurn stays at 3.
        logic.Give(PassiveEffects.Create(type, owner, 2, 0.9f, false));   // not more than what remains
        Assert.Equal(3, first.ContinuousTurn);
        logic.Give(PassiveEffects.Create(type, owner, 4, 0.9f, false));   // more: remaining becomes 4

        // ContinuousTurn counts from the entry, so the elapsed turn is included: 1 elapsed + 4
        // remaining = 5.
        Assert.Equal(5, first.ContinuousTurn);
        Assert.Same(first, Assert.Single(owner.PassiveEffects));
        // An extension is not an entry, so it queues no marker.
        Assert.Empty(context.DrainResults());
        // The later effects carry 0.9 against the first one's 0.5. This line catches a takeover
        // for RegisterPoison and the next one for Blind; the other types leave both fields alone.
        Assert.Equal(snapshot.RegisterPoison, owner.CorrectionParameter.RegisterPoison);         // the value is not taken over
        Assert.Equal(snapshot.HitRateMagnification, owner.CorrectionParameter.HitRateMagnification);
    }

    [Fact]
    public void Swaps_set_and_clear_their_flags_and_backward_attack_its_order()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var owner = context.AddPlayer(fixture);
        var logic = new BattleLogic(context);
        var attack = new PassiveEffectSwapAttackParams(owner, 1, false);
        var defense = new PassiveEffectSwapDefenseParams(owner, 1, false);
        var backward = new PassiveEffectBackwardAttack(owner, 1, false);

        logic.Give(attack);
        logic.Give(defense);
        logic.Give(backward);
        // The swaps are flags on the correction parameter, while the backward attack changes the
        // target order on the character itself.
        Assert.Equal((true, true, OrderType.Asc), (owner.CorrectionParameter.SwapAttackParams, owner.CorrectionParameter.SwapDefenseParams, owner.TargetOrderType));

        owner.CurePassiveEffect(context, attack);
        owner.CurePassiveEffect(context, defense);
        owner.CurePassiveEffect(context, backward);
        // Desc is the order without the effect, so the exit has to restore it and not merely clear
        // something.
        Assert.Equal((false, false, OrderType.Desc), (owner.CorrectionParameter.SwapAttackParams, owner.CorrectionParameter.SwapDefenseParams, owner.TargetOrderType));
    }

    [Fact]
    public void A_register_of_physical_damage_makes_physical_attacks_miss()
    {
        Seeded.Start(2);
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var attacker = context.AddPlayer(fixture);
        var target = context.AddEnemy(fixture, hp: 1000);
        // A value of 1 brings the register from 1 down to 0, which leaves physical hits no chance.
        new BattleLogic(context).Give(new PassiveEffectRegisterPhysicalDamage(target, 2, 1f, false));
        var physical = SkillFactory.Create(SkillFactory.NORMAL_ATTACK_SKILL_ID, 1, 0, context.MasterData)!;
        var magic = SkillFactory.Create(SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID, 1, 0, context.MasterData)!;

        // A single miss could be luck, so the attack is repeated 20 times and must miss each time.
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(EffectResultType.Miss, physical.Execute(new EffectArgument(context, attacker.BattleId, null, false)).EffectResults[0].TargetResults[0].ResultType);
        }

        // The same attacker still hits the same target with magic, so the misses come from the
        // register for physical damage and not from the target being out of reach.
        Assert.Equal(EffectResultType.Damage, magic.Execute(new EffectArgument(context, attacker.BattleId, null, false)).EffectResults[0].TargetResults[0].ResultType);
    }

    /// <summary>
    /// Turns a field name from ChangeCases into the owner's current value. Magnifications come from
    /// the correction parameter and offsets from the add parameter, both under short names.
    /// </summary>
    private static float Read(BattleCharacter owner, string field)
    {
        var c = owner.CorrectionParameter;
        var a = owner.AddParameter;
        // Names without an arm of their own, the registers, are read as properties of the
        // correction parameter. A name that matches no property fails with a null reference, and a
        // property that is not a float fails at the cast, so a new case with a wrong name can't
        // pass unnoticed.
        return field switch
        {
            "Attack" => c.AttackMagnification,
            "Defense" => c.DefenseMagnification,
            "MagicAttack" => c.MagicAttackMagnification,
            "MagicDefense" => c.MagicDefenseMagnification,
            "Speed" => c.SpeedMagnification,
            "HitRate" => c.HitRateMagnification,
            "CriticalRate" => c.CriticalRateMagnification,
            "BlockingRate" => c.BlockingRateMagnification,
            "HitRateOffset" => a.HitRateOffset,
            "CriticalRateOffset" => a.CriticalRateOffset,
            "BlockingRateOffset" => a.BlockingRateOffset,
            _ => (float)typeof(CharacterCorrectionParameter).GetProperty(field)!.GetValue(c)!,
        };
    }
}
