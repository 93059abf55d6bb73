/*
 * Holds what the header bar displays as bindable properties and passes its three button presses on
 * to callbacks. Outside code writes the values through the public properties, each of which stores
 * straight into the Property object that carries the binding name. A press travels the other way:
 * an EventMethod calls the matching Action, which the owner has to set. Nothing is computed,
 * clamped or cross-checked here, so related values such as a current amount, its maximum and its
 * rate agree only if the writer sets them together.
 */
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.App.Header;

/// <summary>The global header bar above every scene: money, stamina, rank and experience, and its three buttons.</summary>
public class GlobalHeaderContext : Context
{
    /// <summary>
    /// The string in the attribute is the binding name and stands apart from the field name:
    /// renaming the field leaves it alone, while editing the string changes the name that bindings
    /// use.
    /// </summary>
    [PropertyName("Gold")] private readonly Property<int> _gold = new();
    [PropertyName("Gem")] private readonly Property<int> _gem = new();
    [PropertyName("EggCount")] private readonly Property<int> _eggCount = new();
    [PropertyName("IsHumberger")] private readonly Property<bool> _isHumberger = new();
    [PropertyName("CurrentStamina")] private readonly Property<int> _currentStamina = new();
    [PropertyName("MaxStamina")] private readonly Property<int> _maxStamina = new();
    [PropertyName("StaminaRate")] private readonly Property<float> _staminaRate = new();
    /// <summary>
    /// Starts as an empty string rather than null, so there is a text to show before the first
    /// write.
    /// </summary>
    [PropertyName("RecoveryTime")] private readonly Property<string?> _recoveryTime = new("");
    [PropertyName("RequiredSecondsForRecovery")] private readonly Property<int> _requiredSecondsForRecovery = new();
    [PropertyName("Rank")] private readonly Property<int> _rank = new();
    [PropertyName("CurrentExp")] private readonly Property<int> _currentExp = new();
    [PropertyName("NextExp")] private readonly Property<int> _nextExp = new();
    [PropertyName("IsFull")] private readonly Property<bool> _isFull = new();
    [PropertyName("ExpRate")] private readonly Property<float> _expRate = new();
    [PropertyName("Point")] private readonly Property<int> _point = new();
    [PropertyName("TotalMoney")] private readonly Property<int> _totalMoney = new();
    /// <summary>
    /// Starts true, so the stamina part shows without any write; a screen that wants it gone has to
    /// set it to false.
    /// </summary>
    [PropertyName("IsStamina")] private readonly Property<bool> _isStamina = new(true);
    [PropertyName("Title")] private readonly Property<string?> _title = new();
    [PropertyName("IconAssetName")] private readonly Property<string?> _iconAssetName = new("");
    [PropertyName("IsTitle")] private readonly Property<bool> _isTitle = new();
    [PropertyName("IsMainMenuScene")] private readonly Property<bool> _isMainMenuScene = new();
    /// <summary>
    /// The binding name follows the property through nameof, so renaming HEADER_TEXT_STAMINA also
    /// renames the binding.
    /// </summary>
    [PropertyName(nameof(HEADER_TEXT_STAMINA))] private readonly Property<string?> _headerTextStamina = new();

    /// <summary>
    /// These are plain delegate fields, not events: assigning with = drops the handlers set before,
    /// while += adds to them. While one is null, its button does nothing.
    /// </summary>
    public Action? SelectNotification;
    public Action? SelectHumberger;
    public Action? SelectBilling;

    public int Gold { get => _gold.Value; set => _gold.Value = value; }

    public int Gem { get => _gem.Value; set => _gem.Value = value; }

    public int EggCount { get => _eggCount.Value; set => _eggCount.Value = value; }

    /// <summary>The menu drawer is open.</summary>
    public bool IsHumberger { get => _isHumberger.Value; set => _isHumberger.Value = value; }

    /// <summary>
    /// Writing this leaves StaminaRate, IsFull and RecoveryTime as they were; the writer has to
    /// update those itself.
    /// </summary>
    public int CurrentStamina { get => _currentStamina.Value; set => _currentStamina.Value = value; }

    public int MaxStamina { get => _maxStamina.Value; set => _maxStamina.Value = value; }

    /// <summary>The filled part of a full recovery, 0 to 1.</summary>
    public float StaminaRate { get => _staminaRate.Value; set => _staminaRate.Value = value; }

    public string? RecoveryTime { get => _recoveryTime.Value; set => _recoveryTime.Value = value; }

    /// <summary>Seconds per stamina point; 0 until the main menu has the server's energy data.</summary>
    public int RequiredSecondsForRecovery { get => _requiredSecondsForRecovery.Value; set => _requiredSecondsForRecovery.Value = value; }

    public int Rank { get => _rank.Value; set => _rank.Value = value; }

    public int CurrentExp { get => _currentExp.Value; set => _currentExp.Value = value; }

    public int NextExp { get => _nextExp.Value; set => _nextExp.Value = value; }

    public bool IsFull { get => _isFull.Value; set => _isFull.Value = value; }

    /// <summary>
    /// Not derived from CurrentExp and NextExp: after changing either, the caller has to write the
    /// new rate too.
    /// </summary>
    public float ExpRate { get => _expRate.Value; set => _expRate.Value = value; }

    public int Point { get => _point.Value; set => _point.Value = value; }

    /// <summary>Shown by no view; kept for the screens that fill it.</summary>
    public int TotalMoney { get => _totalMoney.Value; set => _totalMoney.Value = value; }

    /// <summary>The stamina part is shown.</summary>
    public bool IsStamina { get => _isStamina.Value; set => _isStamina.Value = value; }

    /// <summary>The screen's title in the player's language.</summary>
    public string? Title { get => _title.Value; set => _title.Value = value; }

    /// <summary>The screen's icon: "home", "quest", "library", "mission", "formation", "gacha", "arena", ...</summary>
    public string? IconAssetName { get => _iconAssetName.Value; set => _iconAssetName.Value = value; }

    public bool IsTitle { get => _isTitle.Value; set => _isTitle.Value = value; }

    /// <summary>The header stands over the main menu; its buttons clear it before they leave.</summary>
    public bool IsMainMenuScene { get => _isMainMenuScene.Value; set => _isMainMenuScene.Value = value; }

    public string? HEADER_TEXT_STAMINA { get => _headerTextStamina.Value; set => _headerTextStamina.Value = value; }

    /// <summary>
    /// The three methods below are the bound entry points for the buttons. They read the callback
    /// at the moment of the press, so a handler replaced while the header is open takes effect at
    /// the next press.
    /// </summary>
    [EventMethod]
    public void OnSelectNotification() => SelectNotification?.Invoke();

    [EventMethod]
    public void OnSelectHumberger() => SelectHumberger?.Invoke();

    [EventMethod]
    public void OnSelectBilling() => SelectBilling?.Invoke();
}
