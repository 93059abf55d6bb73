/*
 * Numbers the wave kinds stored in QuestWaveModel.waveType, starting from 1.
 */
namespace Zuthrane.Protocol.Models;

public enum QuestWaveType
{
    Normal = 1,
    Rare = 2,
}
