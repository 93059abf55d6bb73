using Zuthrane.Battle.AI;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Commands;
using Zuthrane.Battle.Messages;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Context;

/// <summary>
/// The driver over one battle context: the passive-skill phase of a wave, one actor's turn, the end of a wave and
/// the win and lose tests. Every call computes one step synchronously and leaves its outcome in the result queue.
/// </summary>
public sealed class BattleLogic
{
    public BattleLogic(BattleContext context)
    {
        Context = context;
    }

    public BattleContext Context { get; }

    /// <summary>Opens the passive-skill phase with a fresh order.</summary>
    public void StartPassiveSkill() => Context.CalcurateOrder();

    /// <summary>
    /// Lets the actor at the current position run its passive skill once per character (the mark is never cleared,
    /// so a player's character runs it in its first wave only). The position moves on in every case.
    /// </summary>
    public bool ExecutePassiveSkill(bool isFirstWave)
    {
        var actor = Context.GetOrderCharacter();
        var executed = false;
        if (actor != null && actor.CurrentParameter.Hp >= 1 && !actor.IsPassiveActivated && actor.PassiveSkill != null)
        {
            new BattleCommandSkill(actor.PassiveSkill, actor.BattleId, null, true).Execute(Context);
            ProcessPassiveEffectReserve();
            actor.activatePassive();
            executed = true;
        }

        Context.NextOrder();
        return executed;
    }

    /// <summary>Opens the fight with a fresh order.</summary>
    public void BattleStart() => Context.CalcurateOrder();

    /// <summary>
    /// One actor's turn. Returns false once the battle is decided (changing nothing) or when the actor is dead (the
    /// order still moves on); true when the actor took its turn, also when its turn was blocked.
    /// </summary>
    public bool ExecuteTurn(IBattleMessage? message)
    {
        var context = Context;
        if (IsWin() || IsLose())
        {
            return false;
        }

        var actor = context.GetOrderCharacter();
        if (context.Order == 0)
        {
            context.SetIsTeamTurnAdvanced(false);
            if (context.IsSkillRecastByTurn)
            {
                foreach (var character in context.GetAllCharacters())
                {
                    ResetAdvancedFlags(character);
                }
            }
            else
            {
                foreach (var character in context.GetCharacters())
                {
                    ResetAdvancedFlags(character);
                }
            }
        }

        // A character that has left the battle since the order was made is passed over like a dead one.
        var result = false;
        if (actor != null && actor.CurrentParameter.Hp >= 1)
        {
            message ??= BattleAIFactory.Create(actor.AIType).Think(context, actor.BattleId);
            var effects = actor.PassiveEffects;
            for (var i = 0; i < effects.Count; i++)
            {
                message = effects[i].Action(context, message);
            }

            var command = CreateCommand(message);
            for (var i = 0; i < effects.Count; i++)
            {
                effects[i].TurnStart(context);
            }

            if (actor.CurrentParameter.Hp > 0)
            {
                command.Execute(context);
            }

            for (var i = 0; i < effects.Count; i++)
            {
                effects[i].TurnEnd(context);
            }

            actor.CleanUpPassiveEffect(context);
            ProcessPassiveEffectReserve();

            if (command is BattleCommandSkill skillCommand)
            {
                if (!context.IsSkillRecastByTurn)
                {
                    var isDead = actor.CurrentParameter.Hp <= 0;
                    foreach (var skill in actor.Skills)
                    {
                        if (isSkillTurnAdvance(isDead, skill, skillCommand.Skill))
                        {
                            skill!.NextTurn();
                        }
                    }
                }

                actor.setLastSkill(skillCommand.Skill);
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

    /// <summary>
    /// Ends a wave: the battle-end hooks, the recast charge, and the running team turn counted if it was not yet
    /// (so a wave won by the last actor of a team turn is not counted twice).
    /// </summary>
    public void BattleEnd()
    {
        var context = Context;
        foreach (var character in context.GetCharacters())
        {
            var copy = character.PassiveEffects.ToArray();
            foreach (var effect in copy)
            {
                effect.BattleEnd(context);
            }
        }

        if (context.IsSkillRecastByTurn)
        {
            ChargeAllParties();
        }

        context.NextTeamTurn();
    }

    /// <summary>No enemy alive and at least one player character alive.</summary>
    public bool IsWin()
    {
        var (playerAlive, enemyAlive) = CountAlive();
        return !enemyAlive && playerAlive;
    }

    /// <summary>
    /// An enemy alive with no player character alive; or the team-turn limit reached; or nobody alive at all. When
    /// the last enemy falls in the team turn that reaches the limit, both tests are true and the callers' order
    /// (win first) lets the win stand.
    /// </summary>
    public bool IsLose()
    {
        var (playerAlive, enemyAlive) = CountAlive();
        if (enemyAlive && !playerAlive)
        {
            return true;
        }

        if (Context.TeamTurn >= Context.LimitTeamTurn)
        {
            return true;
        }

        if (playerAlive)
        {
            return false;
        }

        return !enemyAlive;
    }

    public bool IsGameEnd() => IsWin() || IsLose();

    public IBattleCommand CreateCommand(IBattleMessage message)
    {
        var character = Context.GetCharacter(message.OwnerBattleId);
        switch (message.MessageType)
        {
            case BattleMessageType.PassiveSkill when character?.PassiveSkill != null:
                return new BattleCommandSkill(character.PassiveSkill, message.OwnerBattleId, null, true);
            case BattleMessageType.Skill when message is BattleMessageSkill skillMessage && character != null:
            {
                Skill? skill;
                if (skillMessage.IsBasicAttack && BattleMessageSkill.IsBasicAttackCode(skillMessage.SkillIndex))
                {
                    // A basic attack is made for this command alone.
                    skill = SkillFactory.Create(skillMessage.SkillIndex, SkillFactory.DEFAULT_SKILL_LEVEL, SkillFactory.DEFAULT_FIXED_CAST_TURN, Context.MasterData);
                }
                else
                {
                    var index = skillMessage.SkillIndex;
                    skill = index >= 0 && index < character.Skills.Count ? character.Skills[index] : null;
                }

                if (skill == null)
                {
                    BattleLog.Error($"No skill {skillMessage.SkillIndex} for battle id {message.OwnerBattleId}");
                    return new BattleCommandNone(message.OwnerBattleId);
                }

                return new BattleCommandSkill(skill, message.OwnerBattleId, skillMessage.SelectedTargetIds, false);
            }

            case BattleMessageType.None:
                return new BattleCommandNone(message.OwnerBattleId);
            default:
                return new BattleCommandNone(character?.BattleId ?? message.OwnerBattleId);
        }
    }

    /// <summary>Applies every pending reservation, including those queued while applying.</summary>
    public void ProcessPassiveEffectReserve()
    {
        var queue = Context.PassiveEffectReserveQueue;
        while (queue.Count > 0)
        {
            var reserve = queue.Dequeue();
            var owner = reserve.PassiveEffect.Owner;
            if (reserve.Type == PassiveEffectReserve.ReserveType.Enter)
            {
                owner.TakePassiveEffect(Context, reserve.PassiveEffect);
            }
            else
            {
                owner.CurePassiveEffect(Context, reserve.PassiveEffect);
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

    // Recast mode: at the end of every team turn every character of every party charges; benched characters
    // forget their last skill first and therefore charge every skill.
    private void ChargeAllParties()
    {
        var fighting = Context.GetCharacters();
        foreach (var character in Context.GetAllCharacters())
        {
            if (character == null)
            {
                continue;
            }

            if (!Contains(fighting, character))
            {
                character.resetLastSkill();
            }

            var isDead = character.CurrentParameter.Hp <= 0;
            foreach (var skill in character.Skills)
            {
                if (isSkillTurnAdvance(isDead, skill, character.LastSkill))
                {
                    skill!.NextTurn();
                }
            }
        }
    }

    private static bool Contains(IReadOnlyList<BattleCharacter> characters, BattleCharacter character)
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

    private static void ResetAdvancedFlags(BattleCharacter? character)
    {
        if (character == null)
        {
            return;
        }

        foreach (var skill in character.Skills)
        {
            skill?.ResetAdvancedFlag();
        }
    }

    private (bool PlayerAlive, bool EnemyAlive) CountAlive()
    {
        var playerAlive = false;
        var enemyAlive = false;
        var characters = Context.GetCharacters();
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            if (character.CurrentParameter.Hp <= 0)
            {
                continue;
            }

            if (character.BattleSide == BattleSide.Enemy)
            {
                enemyAlive = true;
            }
            else
            {
                playerAlive = true;
            }
        }

        return (playerAlive, enemyAlive);
    }
}
