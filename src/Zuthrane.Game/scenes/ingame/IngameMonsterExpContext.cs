/*
 * Backs one monster's experience card on the result screen. Bound properties hold the values for
 * the view, while plain members of the same names give code that works through IMonsterExpContext
 * direct access to them.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>One party monster's card of the result, its gauge running from before the quest to after it.</summary>
public class IngameMonsterExpContext : Context, IMonsterExpContext
{
    [PropertyName] public Property<int> MonsterId { get; } = new(0);
    [PropertyName] public Property<long> UserMonsterId { get; } = new(0);
    /// <summary>
    /// The binding name is given explicitly because the plain GrowType member below already takes
    /// that name; Exp, NextExp, ExpRate and Level follow the same pattern.
    /// </summary>
    [PropertyName("GrowType")] public Property<int> GrowTypeValue { get; } = new(0);
    [PropertyName] public Property<string> AssetName { get; } = new("");
    [PropertyName] public Property<ElementType> ElementType { get; } = new(Protocol.Models.ElementType.None);
    [PropertyName] public Property<string> Name { get; } = new("");
    [PropertyName("Exp")] public Property<int> ExpValue { get; } = new(0);
    [PropertyName("NextExp")] public Property<int> NextExpValue { get; } = new(0);
    [PropertyName("ExpRate")] public Property<float> ExpRateValue { get; } = new(0f);
    [PropertyName("Level")] public Property<int> LevelValue { get; } = new(0);
    [PropertyName] public Property<int> BP { get; } = new(0);
    [PropertyName] public Property<int> Hp { get; } = new(0);
    [PropertyName] public Property<bool> IsLevelMax { get; } = new(false);

    public int GrowType => GrowTypeValue.Value;
    public int Level { get => LevelValue.Value; set => LevelValue.Value = value; }
    public int Exp { get => ExpValue.Value; set => ExpValue.Value = value; }
    public int NextExp { get => NextExpValue.Value; set => NextExpValue.Value = value; }
    /// <summary>
    /// NaN or an infinity, such as 0f / 0f for a level without a requirement, is stored as 1, a
    /// full gauge. Finite values pass unclamped, and writing to ExpRateValue directly skips this
    /// check.
    /// </summary>
    public float ExpRate { get => ExpRateValue.Value; set => ExpRateValue.Value = float.IsFinite(value) ? value : 1f; }

    public void PlayExp(float beforeRate, float afterRate, Action? completed) => ExpPlay.Play(this, beforeRate, afterRate, completed);
}
