using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.AI;

/// <summary>
/// Uses a charged skill with a valid target whenever there is one, chosen at random, else the normal attack. The
/// skill list is shuffled (one key per entry, empty ones included) and the last qualifying skill in shuffled order
/// wins, so equal keys favour the later listed skill.
/// </summary>
/// <remarks>The message returned is the AI's own and is reused by its next <see cref="Think"/>.</remarks>
public class BattleAIAggressive : IBattleAI
{
    private readonly bool _bossWaveOnly;
    private BattleMessageSkill? _message;

    public BattleAIAggressive()
    {
    }

    /// <summary>An AI that proposes skills only in the boss wave (until then they keep charging).</summary>
    private protected BattleAIAggressive(bool bossWaveOnly)
    {
        _bossWaveOnly = bossWaveOnly;
    }

    public IBattleMessage Think(BattleContext context, int ownerBattleId) => Think(context, context.GetCharacter(ownerBattleId)!);

    /// <summary>The same choice for the character at hand (the turn driver has just looked it up).</summary>
    internal BattleMessageSkill Think(BattleContext context, BattleCharacter character)
    {
        var chosen = Choose(context, character);
        var fallback = BasicAttackCode(character);

        // A list position and a basic-attack code are told apart by the message, so a chosen second active skill
        // (position 1) is not mistaken for the normal attack (code 1).
        var message = _message ??= BattleMessageSkill.ForBasicAttack(fallback, character.BattleId);
        return chosen >= 0
            ? message.Set(chosen, character.BattleId, true)
            : message.Set(fallback, character.BattleId, false);
    }

    /// <summary>
    /// The skill the choice names, for a turn that runs it as chosen (no passive effect of the actor rewrites its
    /// request): a listed skill, else the basic attack, none when the master data lacks it (logged, as a request
    /// for a missing skill is).
    /// </summary>
    internal Skill? ChooseSkill(BattleContext context, BattleCharacter character)
    {
        var chosen = Choose(context, character);
        if (chosen >= 0)
        {
            // A position the choice took from this list, below its count: read with no range test.
            return Unsafe.Add(ref MemoryMarshal.GetReference(ShortLists.Entries(character.SkillList)), chosen);
        }

        // The basic attack's code is read only for a turn that takes it. Its code is always one of the basic
        // attacks', so the kept one is read without the range test; its making at the first use and the rare
        // missing one's log are out of line, so the usual call keeps a small frame with nothing to clear.
        var code = BasicAttackCode(character);
        return context.KeptBasicAttack(code) ?? FirstBasicAttack(context, code, character);
    }

    private static int BasicAttackCode(BattleCharacter character) =>
        (int)character.MonsterModel.commonAttackType == 1
            ? SkillFactory.NORMAL_ATTACK_SKILL_ID
            : SkillFactory.NORMAL_MAGIC_ATTACK_SKILL_ID;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Skill? FirstBasicAttack(BattleContext context, int code, BattleCharacter character)
    {
        var skill = context.GetBasicAttack(code);
        if (skill == null)
        {
            BattleLog.Error($"No skill {code} for battle id {character.BattleId}");
        }

        return skill;
    }

    // The position of the chosen listed skill, or -1 for the character's basic attack. Inlined into the turn's
    // choice, its usual caller, which then reads the chosen skill from the list already in hand, with no call between.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Choose(BattleContext context, BattleCharacter character)
    {
        var skills = character.SkillList;
        var count = skills.Count;

        // The shuffle draws one key per entry and orders the entries by (key, position); the last qualifying entry
        // in that order wins, so the entries are tried from the end of that order and the first that qualifies is
        // taken. Whether the AI proposes skills at all does not depend on the skill.
        if (count == 2)
        {
            // The usual two active skills, their two keys drawn in order: the later of the two in (key, position)
            // order is tried first. Both are drawn in one run, so the random state is stored once.
            var random = context.Random;
            var run = random.BeginRun();
            var first = run.Range(0, 100);
            var second = run.Range(0, 100) >= first ? 1 : 0;
            random.EndRun(run);
            if (!Qualifies(context))
            {
                return -1;
            }

            // Both positions are 0 or 1 of the two entries, read with no range test.
            ref var entries = ref MemoryMarshal.GetReference(ShortLists.Entries(skills));
            return Usable(context, character, Unsafe.Add(ref entries, second)) ? second
                : Usable(context, character, Unsafe.Add(ref entries, 1 - second)) ? 1 - second
                : -1;
        }

        if (count == 1)
        {
            // One entry is first in any order: its one key is drawn, as the shuffle draws it, and nothing is sorted.
            context.Random.Range(0, 100);
            return Qualifies(context) && Usable(context, character, skills[0]) ? 0 : -1;
        }

        // The usual count is tested first; an empty list draws nothing.
        if (count == 0)
        {
            return -1;
        }

        var keys = context.KeyScratch(count);
        context.Random.Range(0, 100, keys);
        if (!Qualifies(context))
        {
            return -1;
        }

        var orders = context.OrderScratch(count);
        for (var i = 0; i < count; i++)
        {
            orders[i] = ((long)keys[i] << 32) | (uint)i;
        }

        StableSort.Sort(orders);
        for (var i = count - 1; i >= 0; i--)
        {
            var position = (int)orders[i];
            if (Usable(context, character, skills[position]))
            {
                return position;
            }
        }

        return -1;
    }

    // Whether the AI proposes skills at all in this turn: a field read, no call per choice.
    private bool Qualifies(BattleContext context) => !_bossWaveOnly || context.IsBoss;

    private static bool Usable(BattleContext context, BattleCharacter character, Skill? skill) =>
        skill != null && skill.CanUsable() && skill.CanExecute(context, character);
}
