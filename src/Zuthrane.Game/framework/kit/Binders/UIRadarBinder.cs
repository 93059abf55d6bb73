/*
 * Copies a record's values by index onto the axes of the radar chart found at start. A value that
 * arrives before then is dropped, not kept for later.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>Sets the radar polygon's value of each axis; none, or no values, changes nothing.</summary>
public class UIRadarBinder : Binder<IRadarData>
{
    private RadarChart? _radarChart;

    protected override void OnBinderStart() => _radarChart = GetComponent<RadarChart>();

    public override void OnValueChanged(IRadarData value)
    {
        if (value?.Values is not { } values || _radarChart is null)
        {
            return;
        }
        // The shorter side sets the end: of 6 values on 5 axes the last is ignored, and 4 values
        // leave the fifth axis as it was.
        for (var i = 0; i < values.Length && i < _radarChart.AxisCount; i++)
        {
            _radarChart.SetValue(i, values[i]);
        }
    }
}
