namespace Zuthrane.Game.Api;

// Which gacha screen opened the next one.
public enum GachaFromType
{
    Top = 0,
    Info = 1,
    Select = 2,
    Result = 3,
    ProvidingRatio = 4,
    Tutorial = 5,
}
