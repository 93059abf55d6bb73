using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Passive;

/// <summary>
/// The death countdown: kills its owner at the start of the owner's last counted turn. A second countdown makes it
/// strike at the next turn start; none carries into the next wave.
/// </summary>
public sealed class PassiveEffectDeath : PassiveEffectBase
{
    public PassiveEffectDeath(BattleCharacter owner, int continuousTurn, bool isByPassiveSkill)
        : base(owner, continuousTurn, isByPassiveSkill)
    {
    }

    public override PassiveEffectType Type => PassiveEffectType.Death;

    protected override void OnEnhance(BattleContext context, IPassiveEffect passiveEffect) => _continuousTurn = _elapsedTurn;

    protected override void OnTurnStart(BattleContext context)
    {
        if (_elapsedTurn + 1 >= _continuousTurn)
        {
            ExecuteDeath(context);
        }
    }

    // The battle loop walks a copy of the owner's list at the end of a wave, so removing from the list here is safe.
    protected override void OnBattleEnd(BattleContext context)
    {
        var effects = _owner.PassiveEffectList;
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].Type == PassiveEffectType.Death)
            {
                var death = effects[i];
                death.Exit(context);
                _owner.RemovePassiveEffect(context, death);
                i--;
            }
        }
    }

    public void ExecuteDeath(BattleContext context)
    {
        var current = _owner.CurrentParameter;
        QueueValued(context, EffectResultType.Damage, current.Hp);
        current.Hp = 0;
    }
}
