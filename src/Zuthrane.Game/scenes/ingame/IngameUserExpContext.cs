/*
 * Holds the numbers of the player's gauge as bindable properties, with plain accessors over them
 * for the code that runs the gauge. Both sides share one store, so a value written through an
 * accessor shows in the bound view.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The player's gauge of the result: rank, experience and stamina.</summary>
public class IngameUserExpContext : Context, IUserExpContext
{
    [PropertyName] public Property<int> Rank { get; } = new(0);
    /// <summary>
    /// The attribute gives the name views bind to, which leaves the C# name Exp free for the plain
    /// accessor below.
    /// </summary>
    [PropertyName("Exp")] public Property<int> ExpValue { get; } = new(0);
    [PropertyName("NextExp")] public Property<int> NextExpValue { get; } = new(0);
    [PropertyName("ExpRate")] public Property<float> ExpRateValue { get; } = new(0f);
    [PropertyName("CurrentStamina")] public Property<int> CurrentStaminaValue { get; } = new(0);
    [PropertyName("MaxStamina")] public Property<int> MaxStaminaValue { get; } = new(0);
    [PropertyName("StaminaGauge")] public Property<float> StaminaGaugeValue { get; } = new(0f);
    [PropertyName] public Property<string> STAMINA_TITLE { get; } = new("");

    /// <summary>
    /// Another name for Rank: writing either changes both.
    /// </summary>
    public int Level { get => Rank.Value; set => Rank.Value = value; }
    public int Exp { get => ExpValue.Value; set => ExpValue.Value = value; }
    public int NextExp { get => NextExpValue.Value; set => NextExpValue.Value = value; }
    /// <summary>
    /// NaN or infinity, as a float division by zero gives, is stored as 1, a full gauge.
    /// </summary>
    public float ExpRate { get => ExpRateValue.Value; set => ExpRateValue.Value = float.IsFinite(value) ? value : 1f; }
    public int CurrentStamina { get => CurrentStaminaValue.Value; set => CurrentStaminaValue.Value = value; }
    public int MaxStamina { get => MaxStaminaValue.Value; set => MaxStaminaValue.Value = value; }
    public float StaminaGauge { get => StaminaGaugeValue.Value; set => StaminaGaugeValue.Value = float.IsFinite(value) ? value : 1f; }

    /// <summary>
    /// Passes itself to the shared player, which works on it through the accessors.
    /// </summary>
    public void PlayExp(float beforeRate, float afterRate, Action? completed) => ExpPlay.Play(this, beforeRate, afterRate, completed);
}
