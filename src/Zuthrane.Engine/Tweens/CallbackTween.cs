namespace Zuthrane.Engine.Tweens;

/// <summary>A tween of no length that runs an action when it is reached: delayed calls and sequence callbacks.</summary>
internal sealed class CallbackTween : Tween
{
    private readonly Action _action;

    public CallbackTween(Action action) => _action = action;

    public override float Duration => 0f;

    protected override void Startup()
    {
    }

    protected override void ApplyPosition(float position)
    {
        if (!IsComplete) _action();
    }
}
