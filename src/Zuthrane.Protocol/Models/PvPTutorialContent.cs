/*
 * Numbers the PvP tutorial topics from 1; 0 is no topic.
 */
namespace Zuthrane.Protocol.Models;

public enum PvPTutorialContent
{
    PvP_Intro = 1,
    PvP_Battle = 2,
    PvP_Free_Battle = 3,
    PvP_Rating = 4,
}
