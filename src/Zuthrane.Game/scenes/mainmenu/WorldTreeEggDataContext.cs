/*
 * Backs the world-tree panel with one collection of rows, a few state flags and the panel's texts.
 * Values flow from the C# accessors into Property objects that a view finds by their PropertyName
 * keys. Taps come the other way: an EventMethod invokes the matching public delegate, to which the
 * owner of the panel attaches its handler. The class holds no logic of its own, so the flags, the
 * timer text and the rows are kept consistent by the code that sets them.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>The world-tree panel: the rare-egg countdown and the monsters the tree can still give.</summary>
public class WorldTreeEggDataContext : Context
{
    [PropertyName("EggData")] private readonly Collection<WorldTreeEggContext> _eggData = new();
    /// <summary>
    /// Starts on, unlike the flags below, so a panel shown before the setting is assigned reads as
    /// notifications enabled.
    /// </summary>
    [PropertyName("IsNotificationOn")] private readonly Property<bool> _isNotificationOn = new(true);
    [PropertyName("HasRaremonEgg")] private readonly Property<bool> _hasRaremonEgg = new();
    [PropertyName("NoRaremonLeft")] private readonly Property<bool> _noRaremonLeft = new();
    [PropertyName("EggTimer")] private readonly Property<string?> _eggTimer = new("");
    /// <summary>
    /// The key comes from nameof, so renaming the PROBABILITY accessor also changes the key that
    /// views must use.
    /// </summary>
    [PropertyName(nameof(PROBABILITY))] private readonly Property<string?> _probability = new();

    [PropertyName] public Property<string?> MAINMENU_TEXT13 { get; } = new("");
    [PropertyName] public Property<string?> MAINMENU_TEXT19 { get; } = new("");
    [PropertyName] public Property<string?> USE_ITEM_TEXT { get; } = new("");
    [PropertyName] public Property<string?> NOTIFICATION_TEXT { get; } = new("");
    [PropertyName] public Property<string?> NOTIFICATION_BUTTON_TEXT { get; } = new("");
    [PropertyName] public Property<string?> MAINMENU_TEXT24 { get; } = new();
    [PropertyName] public Property<string?> PROBABILITY_TEXT { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT15 { get; } = new();
    [PropertyName] public Property<string?> MAINMENU_TEXT14 { get; } = new();

    public Action? SelectBack;
    public Action? SelectAboutEgg;
    public Action? SelectNotificationSetting;

    /// <summary>
    /// There is no setter: rows are added to and removed from this one instance, which keeps a
    /// bound list attached.
    /// </summary>
    public Collection<WorldTreeEggContext> EggData => _eggData;

    public bool IsNotificationOn { get => _isNotificationOn.Value; set => _isNotificationOn.Value = value; }

    public bool HasRaremonEgg { get => _hasRaremonEgg.Value; set => _hasRaremonEgg.Value = value; }

    public bool NoRaremonLeft { get => _noRaremonLeft.Value; set => _noRaremonLeft.Value = value; }

    public string? EggTimer { get => _eggTimer.Value; set => _eggTimer.Value = value; }

    /// <summary>The total chance of a token monster, followed by "%".</summary>
    public string? PROBABILITY { get => _probability.Value; set => _probability.Value = value; }

    /// <summary>
    /// With no handler attached the tap does nothing, because the delegate is invoked through a
    /// null check.
    /// </summary>
    [EventMethod] public void OnSelectBack() => SelectBack?.Invoke();
    [EventMethod] public void OnSelectAboutEgg() => SelectAboutEgg?.Invoke();
    [EventMethod] public void OnSelectNotificationSetting() => SelectNotificationSetting?.Invoke();
}
