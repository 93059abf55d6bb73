using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The kind of a wave, as its cut-in shows it.</summary>
public enum WaveType
{
    Normal = 1,
    Rare = 2,
    Boss = 3,
}
