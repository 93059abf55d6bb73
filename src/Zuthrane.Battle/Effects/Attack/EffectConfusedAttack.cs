using Zuthrane.Battle.Effects;

namespace Zuthrane.Battle.Effects.Attack;

/// <summary>
/// The attack of a confused character: it strikes its own side, itself included, as often as chance puts them
/// first, and the opponents it strikes are those with the most hate, whichever opponent the shuffle drew.
/// </summary>
public sealed class EffectConfusedAttack : EffectCommonAttack
{
    public override EffectType Type => EffectType.ConfusedAttack;

    protected override List<int> GetTargetIds(EffectArgument argument)
    {
        var context = argument.Context;
        var owner = context.GetCharacter(argument.OwnerBattleId)!;
        Range = BattleRandom.RangeInclusive(context.Random, RangeMin, RangeMax);

        var candidates = context.RentCharacterList();
        var opponents = context.RentCharacterList();
        var characters = context.CharacterList;
        // The opponents are the candidates of the other side in list order, gathered in the same walk: the shuffle
        // reorders only the candidates' list.
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            if (CanExecute(character))
            {
                candidates.Add(character);
                if (character.BattleSide != owner.BattleSide)
                {
                    opponents.Add(character);
                }
            }
        }

        BattleRandom.Shuffle(context.Random, candidates);
        SortByHateDescending(context, opponents);

        var take = Math.Min(Math.Max(Range, 0), candidates.Count);
        var ids = context.RentIdList();
        var nextOpponent = 0;
        for (var i = 0; i < take; i++)
        {
            var candidate = candidates[i];
            ids.Add(candidate.BattleSide == owner.BattleSide ? candidate.BattleId : opponents[nextOpponent++].BattleId);
        }

        context.ReturnCharacterList(candidates);
        context.ReturnCharacterList(opponents);
        return ids;
    }
}
