using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The player's rank-up dialog: the rank and stamina before and after, and its OK. One kind serves every screen
/// that tells of a rank-up (the home screen after a hatch, the quest result); each owns its own.
/// </summary>
public class RankUpContext : Context
{
    [PropertyName("BeforeRank")] private readonly Property<int> _beforeRank = new();
    [PropertyName("AfterRank")] private readonly Property<int> _afterRank = new();
    [PropertyName("BeforeCurrentStamina")] private readonly Property<int> _beforeCurrentStamina = new();
    [PropertyName("BeforeMaxStamina")] private readonly Property<int> _beforeMaxStamina = new();
    [PropertyName("AfterCurrentStamina")] private readonly Property<int> _afterCurrentStamina = new();
    [PropertyName("AfterMaxStamina")] private readonly Property<int> _afterMaxStamina = new();
    [PropertyName("RANK")] private readonly Property<string?> _rank = new("");
    [PropertyName("STAMINA_MAX")] private readonly Property<string?> _staminaMax = new("");

    /// <summary>Run when the player confirms the dialog.</summary>
    public Action? SelectOK;

    public int BeforeRank { get => _beforeRank.Value; set => _beforeRank.Value = value; }

    public int AfterRank { get => _afterRank.Value; set => _afterRank.Value = value; }

    public int BeforeCurrentStamina { get => _beforeCurrentStamina.Value; set => _beforeCurrentStamina.Value = value; }

    public int BeforeMaxStamina { get => _beforeMaxStamina.Value; set => _beforeMaxStamina.Value = value; }

    public int AfterCurrentStamina { get => _afterCurrentStamina.Value; set => _afterCurrentStamina.Value = value; }

    public int AfterMaxStamina { get => _afterMaxStamina.Value; set => _afterMaxStamina.Value = value; }

    public string? RANK { get => _rank.Value; set => _rank.Value = value; }

    public string? STAMINA_MAX { get => _staminaMax.Value; set => _staminaMax.Value = value; }

    /// <summary>
    /// The stamina a rank-up leaves: what the player had plus the new maximum, never above twice that maximum
    /// (computed in floating point and cut to a whole number, as the header counts it).
    /// </summary>
    public static int StaminaAfter(int before, int newMax, float upperLimitRate = 2.0f) =>
        (int)Math.Min((float)before + newMax, newMax * upperLimitRate);

    [EventMethod] public void OnSelectOK() => SelectOK?.Invoke();
}
