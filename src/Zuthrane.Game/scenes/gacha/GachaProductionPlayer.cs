using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.Gacha;

/// <summary>
/// The production animation of the performance view: it starts when the view model raises "Resume" and, once it has
/// played for <see cref="Duration"/> seconds of game time, tells the view model "End".
/// </summary>
public class GachaProductionPlayer : DataTrigger
{
    private double? _endAt;

    public double Duration { get; set; } = 1.5;

    public override void OnInvoke() => _endAt = GameTime.Time + Duration;

    protected override void OnUpdate()
    {
        if (_endAt is { } end && GameTime.Time >= end)
        {
            _endAt = null;
            Context?.Invoke("End");
        }
    }
}
