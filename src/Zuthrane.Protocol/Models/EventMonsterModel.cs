/*
 * Pairs a monster with its appearance probability as a float; monster may be null.
 */
namespace Zuthrane.Protocol.Models;

public class EventMonsterModel
{
    public MonsterModel? monster;
    public float appearProbability;
}
