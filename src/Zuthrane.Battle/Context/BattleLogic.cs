using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Commands;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Context;

/// <summary>
/// The driver over one battle context: the passive-skill phase of a wave, one actor's turn, the end of a wave and
/// the win and lose tests. Every call computes one step synchronously and leaves its outcome in the result queue.
/// </summary>
public sealed class BattleLogic
{
    private readonly List<IPassiveEffect> _passiveEffectsCopy = new();

    public BattleLogic(BattleContext context)
    {
        Context = context;
    }

    public BattleContext Context { get; }

    /// <summary>Opens the passive-skill phase with a fresh order.</summary>
    public void StartPassiveSkill()
    {
        Context.BeginStep();
        Context.CalcurateOrder();
    }

    /// <summary>
    /// Lets the actor at the current position run its passive skill once per character (the mark is never cleared,
    /// so a player's character runs it in its first wave only). The position moves on in every case.
    /// </summary>
    public bool ExecutePassiveSkill(bool isFirstWave)
    {
        // The context read once: each call between its uses would have it read again.
        var context = Context;
        context.BeginStep();
        var actor = context.GetOrderCharacter();
        var executed = false;
        if (actor != null && actor.CurrentParameter.Hp >= 1 && !actor.IsPassiveActivated && actor.PassiveSkill is { } passive)
        {
            // The reservation pass after it rents no argument, so the skill's is left rented.
            BattleCommandSkill.RunLeavingRented(context, passive, actor.BattleId, isByPassiveSkill: true);

            // A heal or an attack reserves nothing: the pass is then left out, as after a turn.
            if (context.PassiveEffectReserveQueue.Count > 0)
            {
                ProcessPassiveEffectReserve();
            }

            actor.activatePassive();
            executed = true;
        }

        context.NextOrder();
        return executed;
    }

    /// <summary>Opens the fight with a fresh order.</summary>
    public void BattleStart()
    {
        Context.BeginStep();
        Context.CalcurateOrder();
    }

    /// <summary>
    /// One actor's turn. Returns false once the battle is decided (changing nothing) or when the actor is dead (the
    /// order still moves on); true when the actor took its turn, also when its turn was blocked.
    /// </summary>
    public bool ExecuteTurn(IBattleMessage? message)
    {
        var context = Context;
        context.BeginStep();
        if (IsGameEnd(context))
        {
            return false;
        }

        var actor = context.GetOrderCharacter();
        if (context.Order == 0)
        {
            context.SetIsTeamTurnAdvanced(false);

            // Every skill this context charged compares its turn with the clock, so the new team turn clears their
            // flags at once; only a clock one of whose skills has moved to another context needs the clearing walk.
            var clock = context.SkillTurns;
            clock.Advance();
            if (clock.Shared)
            {
                ClearAdvancedFlags(context);
            }
        }

        // A character that has left the battle since the order was made is passed over like a dead one.
        var result = false;
        if (actor != null && actor.CurrentParameter.Hp >= 1)
        {
            var effects = actor.PassiveEffectList;
            Skill? skill;

            // Each way runs the turn-start hooks between its choice and its action, and acts only while the actor
            // stands after them; a command lives within its own way, so the usual way keeps none across its calls.
            if (message == null && !actor.HasHook(PassiveHooks.Action))
            {
                // The AI's choice is run as it is: no message to read back and no command in between. The choice
                // changes no hit points, so without a turn-start hook the actor stands as tested above.
                skill = context.GetAI(actor.AIType).ChooseSkill(context, actor);
                if ((!actor.HasHook(PassiveHooks.TurnStart) || StandsAfterTurnStart(context, actor, effects)) && skill != null)
                {
                    // Nothing after it in the turn (the turn end, the reservations, the charge) rents an argument.
                    BattleCommandSkill.RunLeavingRented(context, skill, actor.BattleId, isByPassiveSkill: false);
                }
            }
            else
            {
                message ??= context.GetAI(actor.AIType).Think(context, actor);
                if (actor.HasHook(PassiveHooks.Action))
                {
                    for (var i = 0; i < effects.Count; i++)
                    {
                        message = effects[i].Action(context, message);
                    }
                }

                var command = CreateCommand(message, reuse: true);
                skill = (command as BattleCommandSkill)?.Skill;
                if (actor.HasHook(PassiveHooks.TurnStart) ? StandsAfterTurnStart(context, actor, effects) : actor.CurrentParameter.Hp > 0)
                {
                    command.Execute(context);
                }
            }

            // Most actors carry no passive effect and most turns reserve none: those passes are then left out.
            if (effects.Count > 0)
            {
                EndTurn(context, actor, effects);
            }

            if (context.PassiveEffectReserveQueue.Count > 0)
            {
                ProcessPassiveEffectReserve();
            }

            if (skill != null)
            {
                // An actor that fell in its own turn charges none of its skills, so that test is made once here
                // rather than for every listed skill.
                if (!context.IsSkillRecastByTurn && actor.CurrentParameter.Hp > 0)
                {
                    var clock = context.SkillTurns;
                    var usedId = skill.SkillId;
                    var skills = ShortLists.Entries(actor.SkillList);
                    for (var i = 0; i < skills.Length; i++)
                    {
                        // A skill charged under this clock before is charged here; the first one charged under it
                        // and the rest of the list are charged out of line, so this loop makes no call and keeps
                        // its values in registers. The used skill's id is read once before the loop rather than
                        // again after every charge's stores.
                        var listed = skills[i];
                        if (ChargesAfter(listed, usedId) && !listed!.TryNextTurnOnClock(clock))
                        {
                            ChargeFrom(clock, skills.Slice(i), skill);
                            break;
                        }
                    }
                }

                // The basic attack is mostly the one it used before: the store and its barrier are then left out.
                if (!ReferenceEquals(actor.LastSkill, skill))
                {
                    actor.setLastSkill(skill);
                }
            }

            result = true;
        }

        context.NextOrder();
        if (context.IsEndTeamTurn())
        {
            if (context.IsSkillRecastByTurn)
            {
                ChargeAllParties();
            }

            context.NextTeamTurn();
        }

        return result;
    }

    // The turn start of every effect the actor carries, for an actor one of whose kinds has that hook; whether the
    // actor still stands after them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool StandsAfterTurnStart(BattleContext context, BattleCharacter actor, List<IPassiveEffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].TurnStart(context);
        }

        return actor.CurrentParameter.Hp > 0;
    }

    // The turn end of every effect the actor carries, then the exit of those that ended. When none of the kinds has
    // a turn-end hook of its own, ending the turn only counts it, with no call per effect, and the clean-up is needed
    // only when an effect has ended. The character renews its hook mask whenever its list changes and an effect not
    // of the battle's own sets every bit, so without the bit every carried effect is one of the battle's own kinds.
    // The hooks' way is kept out of line, so the usual count needs no frame of its own.
    private static void EndTurn(BattleContext context, BattleCharacter actor, List<IPassiveEffect> effects)
    {
        if (actor.HasHook(PassiveHooks.TurnEnd))
        {
            EndTurnWithHooks(context, actor, effects);
            return;
        }

        var ended = false;
        var span = ShortLists.Entries(effects);
        for (var i = 0; i < span.Length; i++)
        {
            // An effect ends in few turns, so the flag is set on a branch rather than merged in at every effect.
            var effect = Unsafe.As<PassiveEffectBase>(span[i]);
            effect.CountTurn();
            if (effect.IsEnd)
            {
                ended = true;
            }
        }

        if (ended)
        {
            actor.CleanUpPassiveEffect(context);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void EndTurnWithHooks(BattleContext context, BattleCharacter actor, List<IPassiveEffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].TurnEnd(context);
        }

        actor.CleanUpPassiveEffect(context);
    }

    /// <summary>
    /// Ends a wave: the battle-end hooks, the recast charge, and the running team turn counted if it was not yet
    /// (so a wave won by the last actor of a team turn is not counted twice).
    /// </summary>
    public void BattleEnd()
    {
        var context = Context;
        context.BeginStep();
        var characters = context.CharacterList;
        var copy = _passiveEffectsCopy;
        for (var c = 0; c < characters.Count; c++)
        {
            // Most kinds have no hook of their own here (only the death countdown has), and a character carrying
            // none of those is passed over; one carrying an effect not of the battle's own has every bit.
            var character = characters[c];
            if (!character.HasHook(PassiveHooks.BattleEnd))
            {
                continue;
            }

            var effects = character.PassiveEffectList;

            // A copy, because an effect may leave its owner's list at the end of a wave.
            copy.Clear();
            copy.AddRange(effects);
            for (var i = 0; i < copy.Count; i++)
            {
                copy[i].BattleEnd(context);
            }
        }

        copy.Clear();

        if (context.IsSkillRecastByTurn)
        {
            ChargeAllParties();
        }

        context.NextTeamTurn();
    }

    /// <summary>No enemy alive and at least one player character alive.</summary>
    public bool IsWin() => CountAlive() == Alive.Player;

    /// <summary>
    /// An enemy alive with no player character alive; or the team-turn limit reached; or nobody alive at all. When
    /// the last enemy falls in the team turn that reaches the limit, both tests are true and the callers' order
    /// (win first) lets the win stand.
    /// </summary>
    public bool IsLose()
    {
        var alive = CountAlive();
        return alive == Alive.Enemy || Context.TeamTurn >= Context.LimitTeamTurn || alive == Alive.None;
    }

    /// <summary>Won or lost: anything but both sides alive within the team-turn limit.</summary>
    /// <remarks>Asked before every turn by the scenes' loops: small enough to be inlined into them.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsGameEnd() => IsGameEnd(Context);

    // The same on the context at hand, so that a turn, which holds it already, reads its field once. Whether the kept
    // counts answer is asked first, so their one answer's sign is branched on as it is made; when they do not, the
    // whole test is made out of line, so the usual one keeps nothing across a call and the scenes' call of it needs
    // no saved register.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsGameEnd(BattleContext context) =>
        context.SidesCounted ? !context.BothSidesAliveByCounts || context.TeamTurn >= context.LimitTeamTurn : IsGameEndByWalk(context);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool IsGameEndByWalk(BattleContext context) => WalkAlive() != Alive.Both || context.TeamTurn >= context.LimitTeamTurn;

    public IBattleCommand CreateCommand(IBattleMessage message) => CreateCommand(message, reuse: false);

    // With reuse the command is the context's own, good for the turn that executes it at once.
    private IBattleCommand CreateCommand(IBattleMessage message, bool reuse)
    {
        var character = Context.GetCharacter(message.OwnerBattleId);
        switch (message.MessageType)
        {
            case BattleMessageType.PassiveSkill when character?.PassiveSkill != null:
                return SkillCommand(reuse, character.PassiveSkill, message.OwnerBattleId, null, true);
            case BattleMessageType.Skill when message is BattleMessageSkill skillMessage && character != null:
            {
                Skill? skill;
                if (skillMessage.IsBasicAttack && BattleMessageSkill.IsBasicAttackCode(skillMessage.SkillIndex))
                {
                    // The battle makes its basic attacks once, at their first use.
                    skill = Context.GetBasicAttack(skillMessage.SkillIndex);
                }
                else
                {
                    var index = skillMessage.SkillIndex;
                    skill = index >= 0 && index < character.SkillList.Count ? character.SkillList[index] : null;
                }

                if (skill == null)
                {
                    BattleLog.Error($"No skill {skillMessage.SkillIndex} for battle id {message.OwnerBattleId}");
                    return NoneCommand(reuse, message.OwnerBattleId);
                }

                return SkillCommand(reuse, skill, message.OwnerBattleId, skillMessage.SelectedTargetIds, false);
            }

            case BattleMessageType.None:
                return NoneCommand(reuse, message.OwnerBattleId);
            default:
                return NoneCommand(reuse, character?.BattleId ?? message.OwnerBattleId);
        }
    }

    private BattleCommandSkill SkillCommand(bool reuse, Skill skill, int ownerBattleId, int[]? selectedTargetIds, bool isByPassiveSkill) =>
        reuse
            ? Context.SkillCommand.Set(skill, ownerBattleId, selectedTargetIds, isByPassiveSkill)
            : new BattleCommandSkill(skill, ownerBattleId, selectedTargetIds, isByPassiveSkill);

    private BattleCommandNone NoneCommand(bool reuse, int ownerBattleId) =>
        reuse ? Context.NoneCommand.Set(ownerBattleId) : new BattleCommandNone(ownerBattleId);

    /// <summary>Applies every pending reservation, including those queued while applying.</summary>
    public void ProcessPassiveEffectReserve()
    {
        // The context read once: each call of the pass would have it read again.
        var context = Context;
        var queue = context.PassiveEffectReserveQueue;
        while (queue.Count > 0)
        {
            var reserve = queue.Dequeue();
            var passiveEffect = reserve.PassiveEffect;
            var made = reserve.Made;
            var isEnter = reserve.Type == PassiveEffectReserve.ReserveType.Enter;
            context.ReturnReserve(reserve);
            // One of the battle's own kinds is reached without the interface; the reservation told it when made.
            if (made != null)
            {
                if (isEnter)
                {
                    made.Owner.Take(context, made);
                }
                else
                {
                    made.Owner.CurePassiveEffect(context, made);
                }
            }
            else if (isEnter)
            {
                passiveEffect.Owner.TakePassiveEffect(context, passiveEffect);
            }
            else
            {
                passiveEffect.Owner.CurePassiveEffect(context, passiveEffect);
            }
        }
    }

    /// <summary>
    /// Whether a skill charges after an action: not when missing, not for a dead owner, not once usable, and not
    /// for the skill just used (compared by id; a basic attack matches no listed skill).
    /// </summary>
    public bool isSkillTurnAdvance(bool isDead, Skill? skill, Skill? lastSkill)
    {
        if (skill == null || isDead || skill.CanUsable())
        {
            return false;
        }

        return lastSkill == null || lastSkill.SkillId != skill.SkillId;
    }

    // isSkillTurnAdvance's rule for a live actor after it used the skill of that id: a listed skill not yet usable,
    // other than the one used, charges.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool ChargesAfter(Skill? listed, int usedId) =>
        listed != null && !listed.CanUsable() && listed.SkillId != usedId;

    // The charge after an action from a skill that takes the clock on, as the turn's loop would make it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ChargeFrom(TurnClock clock, ReadOnlySpan<Skill?> skills, Skill skill)
    {
        var usedId = skill.SkillId;
        for (var i = 0; i < skills.Length; i++)
        {
            var listed = skills[i];
            if (ChargesAfter(listed, usedId))
            {
                listed!.NextTurn(clock);
            }
        }
    }

    // Recast mode: at the end of every team turn every character of every party charges; benched characters
    // forget their last skill first and therefore charge every skill.
    private void ChargeAllParties()
    {
        var fighting = Context.CharacterList;
        var all = Context.AllCharacterList;
        for (var c = 0; c < all.Count; c++)
        {
            var character = all[c];
            if (character == null)
            {
                continue;
            }

            if (!Contains(fighting, character))
            {
                character.resetLastSkill();
            }

            var isDead = character.CurrentParameter.Hp <= 0;
            var skills = character.SkillList;
            for (var i = 0; i < skills.Count; i++)
            {
                var skill = skills[i];
                if (isSkillTurnAdvance(isDead, skill, character.LastSkill))
                {
                    skill!.NextTurn(Context.SkillTurns);
                }
            }
        }
    }

    private static bool Contains(List<BattleCharacter> characters, BattleCharacter character)
    {
        for (var i = 0; i < characters.Count; i++)
        {
            if (ReferenceEquals(characters[i], character))
            {
                return true;
            }
        }

        return false;
    }

    // The charge flags cleared one by one, for a context that shares characters with another one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ClearAdvancedFlags(BattleContext context)
    {
        if (context.IsSkillRecastByTurn)
        {
            var all = CollectionsMarshal.AsSpan(context.AllCharacterList);
            for (var i = 0; i < all.Length; i++)
            {
                ResetAdvancedFlags(all[i]);
            }

            return;
        }

        var characters = CollectionsMarshal.AsSpan(context.CharacterList);
        for (var i = 0; i < characters.Length; i++)
        {
            ResetAdvancedFlags(characters[i]);
        }
    }

    private static void ResetAdvancedFlags(BattleCharacter? character)
    {
        if (character == null)
        {
            return;
        }

        var skills = CollectionsMarshal.AsSpan(character.SkillList);
        for (var i = 0; i < skills.Length; i++)
        {
            skills[i]?.ResetAdvancedFlag();
        }
    }

    // Which sides have a living character. Returned as one small number rather than a pair of flags, which the
    // callers would read back through memory.
    [Flags]
    private enum Alive
    {
        None = 0,
        Player = 1,
        Enemy = 2,
        Both = Player | Enemy,
    }

    // The kept counts answer almost always, so that test is inlined into every caller and the walks are not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Alive CountAlive()
    {
        if (Context.TryGetSidesAlive(out var anyPlayer, out var anyEnemy))
        {
            return (anyPlayer ? Alive.Player : Alive.None) | (anyEnemy ? Alive.Enemy : Alive.None);
        }

        return WalkAlive();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Alive WalkAlive()
    {
        var characters = CollectionsMarshal.AsSpan(Context.CharacterList);
        if (Context.TryGetSidePositions(BattleSide.Player, out var players) && Context.TryGetSidePositions(BattleSide.Enemy, out var enemies))
        {
            return (AnyAlive(characters, players) ? Alive.Player : Alive.None) | (AnyAlive(characters, enemies) ? Alive.Enemy : Alive.None);
        }

        var alive = Alive.None;
        for (var i = 0; i < characters.Length; i++)
        {
            var character = characters[i];
            if (character.CurrentParameter.Hp <= 0)
            {
                continue;
            }

            alive |= character.BattleSide == BattleSide.Enemy ? Alive.Enemy : Alive.Player;
            if (alive == Alive.Both)
            {
                break;
            }
        }

        return alive;
    }

    private static bool AnyAlive(ReadOnlySpan<BattleCharacter> characters, ReadOnlySpan<int> positions)
    {
        for (var i = 0; i < positions.Length; i++)
        {
            if (characters[positions[i]].CurrentParameter.Hp > 0)
            {
                return true;
            }
        }

        return false;
    }
}
