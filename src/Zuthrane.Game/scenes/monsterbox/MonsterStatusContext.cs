/*
 * Keeps the values a battle monster's status bar displays and derives a few of them from the hit
 * points. MonsterViewContext.UpdateStatus fills it from a battle character, writing MaxHealth
 * before CurrentHealth, because the CurrentHealth setter divides by the maximum to move
 * HealthSlider and then sets IsDead. DamageSlider is left behind by that setter and catches up
 * through repeated calls to UpdateDamageSlider. Numbers bound as text go through Text on writing
 * and Read on reading.
 */
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// A battle monster's status bar: hit points, battle power, the first skill's charge, limit-over medals and status
/// icons. Hit points, their maximum and the battle power are bound as decimal texts; their accessors take integers.
/// </summary>
public class MonsterStatusContext : Context
{
    [PropertyName("PassiveIcons")] private readonly Collection<PassiveIconContext> _passiveIcons = new();
    [PropertyName("BPText")] private readonly Property<string?> _bpText = new();
    [PropertyName("BuffAnchor")] private readonly Property<LayoutBox?> _buffAnchor = new();
    [PropertyName("ElementIcon")] private readonly Property<ElementType> _elementIcon = new(ElementType.None);
    [PropertyName("MaxHealth")] private readonly Property<string?> _maxHealth = new();
    [PropertyName("CurrentHealth")] private readonly Property<string?> _currentHealth = new();
    [PropertyName("HealthSlider")] private readonly Property<float> _healthSlider = new();
    [PropertyName("DamageSlider")] private readonly Property<float> _damageSlider = new();
    /// <summary>
    /// Starts fully transparent, and the hit point setter does not choose a colour, so the owner
    /// has to write one.
    /// </summary>
    [PropertyName("HealthSliderColor")] private readonly Property<Color> _healthSliderColor = new(new Color(0f, 0f, 0f, 0f));
    [PropertyName("IsDead")] private readonly Property<bool> _isDead = new();
    [PropertyName("CastRate")] private readonly Property<float> _castRate = new();
    [PropertyName("CurrentCastTurn")] private readonly Property<int> _currentCastTurn = new();
    [PropertyName("IsHideCT")] private readonly Property<bool> _isHideCT = new();
    [PropertyName("IsShowLimitOverMedal")] private readonly Property<bool> _isShowLimitOverMedal = new();
    [PropertyName("LimitOverCount")] private readonly Property<int> _limitOverCount = new();
    [PropertyName("LimitOverCountMax")] private readonly Property<int> _limitOverCountMax = new();

    /// <summary>
    /// The collection itself is never replaced. UpdateStatus notes the old icon types, then clears
    /// and refills it, so an icon object taken from here does not outlast the next update.
    /// </summary>
    public Collection<PassiveIconContext> PassiveIcons => _passiveIcons;

    public int BPText { get => Read(_bpText); set => _bpText.Value = Text(value); }

    public LayoutBox? BuffAnchor { get => _buffAnchor.Value; set => _buffAnchor.Value = value; }

    public ElementType ElementIcon { get => _elementIcon.Value; set => _elementIcon.Value = value; }

    public int MaxHealth { get => Read(_maxHealth); set => _maxHealth.Value = Text(value); }

    /// <summary>Never below 0; writing it moves the bar and the dead flag with it (the maximum is written first).</summary>
    public int CurrentHealth
    {
        get => Read(_currentHealth);
        // Clamped at the bottom only: -30 is stored as 0, while 120 of 100 is kept and gives a
        // slider of 1.2.
        set
        {
            var shown = Math.Max(0, value);
            _currentHealth.Value = Text(shown);
            // The cast makes this a floating-point division; 30 of 120 gives 0.25, where integers
            // would give 0. A maximum not yet written reads as 0 and yields infinity or NaN
            // instead of an exception.
            HealthSlider = (float)shown / MaxHealth;
            IsDead = CurrentHealth < 1;
        }
    }

    public float HealthSlider { get => _healthSlider.Value; set => _healthSlider.Value = value; }

    public float DamageSlider { get => _damageSlider.Value; set => _damageSlider.Value = value; }

    public Color HealthSliderColor { get => _healthSliderColor.Value; set => _healthSliderColor.Value = value; }

    public bool IsDead { get => _isDead.Value; set => _isDead.Value = value; }

    public float CastRate { get => _castRate.Value; set => _castRate.Value = value; }

    /// <summary>
    /// UpdateStatus stores the first skill's RecastTurn here, not its present turn. With Turn 2 and
    /// RecastTurn 4, this holds 4 and CastRate holds 0.5.
    /// </summary>
    public int CurrentCastTurn { get => _currentCastTurn.Value; set => _currentCastTurn.Value = value; }

    public bool IsHideCT { get => _isHideCT.Value; set => _isHideCT.Value = value; }

    public bool IsShowLimitOverMedal { get => _isShowLimitOverMedal.Value; set => _isShowLimitOverMedal.Value = value; }

    public int LimitOverCount { get => _limitOverCount.Value; set => _limitOverCount.Value = value; }

    public int LimitOverCountMax { get => _limitOverCountMax.Value; set => _limitOverCountMax.Value = value; }

    /// <summary>One easing step of the trailing bar: 5 % of the gap to the hit points.</summary>
    public void UpdateDamageSlider()
    {
        if (DamageSlider != HealthSlider)
        {
            // The factor is negative because the gap is measured from the trailing bar. From 1.0
            // towards 0.5, one call gives 0.975 and the next 0.95125; after healing the same
            // formula moves the bar up. The step is per call, not per second, so the calling rate
            // sets the speed.
            DamageSlider += (DamageSlider - HealthSlider) * -0.05f;
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that is null or not a whole number reads as 0, so the integer accessors work before
    /// their first write. The invariant culture matches Text, which keeps the round trip
    /// independent of the device's language.
    /// </summary>
    private static int Read(Property<string?> property) =>
        int.TryParse(property.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
