namespace Zuthrane.Engine.UI;

/// <summary>
/// Marks a button as its panel's way back (a dialog's close or cancel): the back key presses it when it is the
/// topmost such button a tap at its centre would reach (<see cref="UISystem.FindBackKeyButton"/>).
/// </summary>
public sealed class BackKeyButton : Component;
