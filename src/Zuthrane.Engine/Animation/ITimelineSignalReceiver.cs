namespace Zuthrane.Engine.Animation;

/// <summary>Receives the signals of a timeline's signal tracks; the game dispatches on <see cref="TimelineSignal.Name"/>.</summary>
public interface ITimelineSignalReceiver
{
    void OnSignal(TimelineSignal signal);
}
