/*
 * Numbers the general tutorial topics from 1; PvP topics have their own enum.
 */
namespace Zuthrane.Protocol.Models;

public enum TutorialContent
{
    Intro = 1,
    WorldTree = 2,
    KindOfEggs = 3,
    NonTokenEgg = 4,
    TokenEgg = 5,
    ExpEgg = 6,
    Quest = 7,
    Mission = 8,
    Dictionary = 9,
    MonsterBox = 10,
}
