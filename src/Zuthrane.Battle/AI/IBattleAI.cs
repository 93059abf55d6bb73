using Zuthrane.Battle.Context;
using Zuthrane.Battle.Messages;

namespace Zuthrane.Battle.AI;

/// <summary>Proposes an actor's action for the turn; it changes nothing but the random draws of its shuffle.</summary>
public interface IBattleAI
{
    IBattleMessage Think(BattleContext context, int ownerBattleId);
}
