/*
 * Lets a test check the order of component hooks by adding one line to a list per call.
 */
namespace Zuthrane.Engine.Tests.Core;

// Records every hook into a shared journal as "name:hook".
public class Recorder : Component
{
    /// <summary>
    /// Each recorder starts with its own list; give several the same one to see their hooks
    /// interleaved, told apart by Label.
    /// </summary>
    public List<string> Journal = [];
    public string Label = "r";

    void Note(string hook) => Journal.Add($"{Label}:{hook}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
