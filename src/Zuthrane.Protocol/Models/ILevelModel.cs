namespace Zuthrane.Protocol.Models;

// One row of a level table, as the experience gauges read any of them.
public interface ILevelModel
{
    int Level { get; }

    // Experience needed to pass this level.
    int NeedExp { get; }
}
