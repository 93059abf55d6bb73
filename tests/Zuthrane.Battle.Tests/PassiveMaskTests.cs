using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Tests.Scenarios;
using Zuthrane.Battle.Tests.Support;

namespace Zuthrane.Battle.Tests;

/// <summary>
/// Each character keeps a mask of the types it carries and of the hooks its effects override, renewed from what the
/// effects keep of themselves whenever its list changes. These tests hold both masks to the carried effects.
/// </summary>
public class PassiveMaskTests
{
    private static readonly PassiveHooks[] HookBits =
        Enum.GetValues<PassiveHooks>().Where(h => h != PassiveHooks.None && (h & (h - 1)) == 0).ToArray();

    // Both masks as the carried effects make them, each bit of the hooks compared alone.
    private static void AssertMasks(BattleContext context, BattleCharacter character)
    {
        var types = 0UL;
        var hooks = PassiveHooks.None;
        foreach (var effect in character.PassiveEffectList)
        {
            types |= (int)effect.Type < 64 ? 1UL << (int)effect.Type : 0;
            hooks |= context.HooksOf(effect.GetType());
        }

        Assert.Equal(types, character.PassiveTypes);
        foreach (var bit in HookBits)
        {
            Assert.True((hooks & bit) != 0 == character.HasHook(bit), $"{bit} with {character.PassiveEffectList.Count} effects");
        }
    }

    [Fact]
    public void Each_cure_leaves_the_masks_of_the_effects_still_carried()
    {
        var fixture = new BattleFixture();
        var context = fixture.NewContext();
        var logic = new BattleLogic(context);
        var owner = context.AddEnemy(fixture, hp: 500, speed: 1);
        context.AddPlayer(fixture, hp: 500, speed: 90);
        IPassiveEffect[] effects =
        [
            new PassiveEffectReflection(owner, 3, 0.5f, false),
            new PassiveEffectRegeneration(owner, 3, false, 0.1f),
            new PassiveEffectGuts(owner, 3, false),
        ];
        foreach (var effect in effects)
        {
            logic.Give(effect);
            AssertMasks(context, owner);
        }

        foreach (var effect in effects)
        {
            owner.CurePassiveEffect(context, effect);
            AssertMasks(context, owner);
        }

        Assert.Empty(owner.PassiveEffectList);
    }

    [Fact]
    public void The_kept_types_and_hooks_follow_the_carried_effects_through_a_whole_quest_on_a_new_and_a_restarted_context()
    {
        Seeded.Start(3);
        var quest = new GoldenBattle();
        var carrying = 0;
        void Check(IResult _)
        {
            var context = quest.Context!;
            foreach (var character in context.GetCharacters())
            {
                AssertMasks(context, character);
                carrying += character.PassiveEffectList.Count > 0 ? 1 : 0;
            }
        }

        quest.Run(Check, freshContext: true);
        quest.Run(Check);

        Assert.True(carrying > 100);
    }
}
