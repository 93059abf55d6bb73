/*
 * Supplies WaveCountType to the inherited Fill, which lists its names and leaves Selected
 * unchanged.
 */
namespace Zuthrane.Game.Tools;

public sealed class DropdownEnumExtensionWaveCount : DropdownEnumExtensionBase
{
    public override Type EnumType => typeof(WaveCountType);
}
