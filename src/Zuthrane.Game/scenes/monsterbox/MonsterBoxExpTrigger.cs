using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.Framework.Binding;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Answers a gauge's "PlayExp": moves the gauge's fill from one position to another (whole levels wrap the bar),
/// then calls back. Positions are levels gained plus the fill of the last one.
/// </summary>
public class MonsterBoxExpTrigger : DataTrigger
{
    private Action<float, float, Action>? _handler;

    public float Seconds { get; set; } = 0.4f;

    public MonsterBoxExpTrigger() => Path = MonsterGrowExpContext.PlayExpEventName;

    private Action<float, float, Action> Handler => _handler ??= Play;

    public override void OnInvoke()
    {
    }

    protected override void OnRegister(IContext context) => context.RegisterEvent(Path, (Delegate)Handler);

    protected override void OnUnregister(IContext context) => context.UnregisterEvent(Path, (Delegate)Handler);

    private void Play(float before, float after, Action completed)
    {
        if (!Owner.ActiveInHierarchy || Context is not ContextBehaviour { BindContext: MonsterGrowExpContext gauge })
        {
            completed?.Invoke();
            return;
        }

        StartRoutine(Animate(gauge, before, after, completed));
    }

    private IEnumerator Animate(MonsterGrowExpContext gauge, float before, float after, Action completed)
    {
        var startLevel = gauge.Level;
        var elapsed = 0f;
        while (elapsed < Seconds)
        {
            yield return null;
            elapsed += GameTime.DeltaTime;
            var position = before + ((after - before) * Math.Min(1f, elapsed / Seconds));
            var whole = MathF.Floor(position);
            var fraction = position - whole;
            // A position on a whole level ends the bar full rather than empty, still showing the level below.
            if (fraction == 0f && position > 0f)
            {
                (whole, fraction) = (whole - 1, 1f);
            }

            gauge.Level = startLevel + (int)whole;
            gauge.ExpRate = fraction;
        }

        completed?.Invoke();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _handler = null;
    }
}
