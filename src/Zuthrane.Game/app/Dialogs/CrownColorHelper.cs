namespace Zuthrane.Game.App.Dialogs;

public static class CrownColorHelper
{
    /// <summary>The crown of a PvP rating; negative ratings count as below 1000.</summary>
    public static CrownColorType ConvertRateToCrownColor(int rate) => rate switch
    {
        < 1000 => CrownColorType.White,
        < 4000 => CrownColorType.Blue,
        < 7000 => CrownColorType.Red,
        < 10000 => CrownColorType.Bronze,
        < 13000 => CrownColorType.Silver,
        _ => CrownColorType.Gold,
    };
}
