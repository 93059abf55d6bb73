namespace Zuthrane.Engine;

// A scene load or unload that takes effect at the start of the next frame; yield it to wait for it.
public sealed class SceneOperation : WaitObject
{
    internal SceneOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }
    public Scene? Scene { get; internal set; }
    public override bool KeepWaiting => !IsDone;

    public event Action<SceneOperation>? Completed;

    internal void Finish(bool succeeded)
    {
        IsDone = true;
        Succeeded = succeeded;
        var completed = Completed;
        Completed = null;
        completed?.Invoke(this);
    }
}
