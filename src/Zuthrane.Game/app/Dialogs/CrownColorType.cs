/*
 * Numbers the crown colours from 1, in order of rising rating.
 */
namespace Zuthrane.Game.App.Dialogs;

public enum CrownColorType
{
    White = 1,
    Blue = 2,
    Red = 3,
    Bronze = 4,
    Silver = 5,
    Gold = 6,
}
