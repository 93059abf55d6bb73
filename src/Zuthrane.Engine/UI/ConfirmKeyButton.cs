namespace Zuthrane.Engine.UI;

/// <summary>
/// Marks a button as its dialog's OK or confirm: the confirm key presses it when it is the topmost such button a tap
/// at its centre would reach (<see cref="UISystem.FindConfirmKeyButton"/>).
/// </summary>
public sealed class ConfirmKeyButton : Component;
