/*
 * Holds the wave banner's message and its wave type, which SetType also spreads over one flag per
 * type.
 */
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The banner at the start of a wave.</summary>
public class IngameWaveCutinContext : Context
{
    [PropertyName] public Property<string> CutinMessage { get; } = new("");
    [PropertyName] public Property<WaveType> CurrentWaveType { get; } = new(WaveType.Normal);
    [PropertyName] public Property<bool> IsNormal { get; } = new(false);
    [PropertyName] public Property<bool> IsRare { get; } = new(false);
    [PropertyName] public Property<bool> IsBoss { get; } = new(false);

    /// <summary>
    /// Keeps type and flags in step. It is needed even for a normal wave, since IsNormal starts
    /// false although CurrentWaveType starts as Normal.
    /// </summary>
    public void SetType(WaveType type)
    {
        CurrentWaveType.Value = type;
        IsNormal.Value = type == WaveType.Normal;
        IsRare.Value = type == WaveType.Rare;
        IsBoss.Value = type == WaveType.Boss;
    }
}
