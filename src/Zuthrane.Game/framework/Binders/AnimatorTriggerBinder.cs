using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Binders;

/// <summary>Fires the animation trigger named by a string property; an empty or absent name fires nothing.</summary>
public class AnimatorTriggerBinder : Binder<string>
{
    private Animator? _animator;

    protected override void OnBinderStart() => _animator = GetComponent<Animator>();

    public override void OnValueChanged(string value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            _animator?.SetTrigger(value);
        }
    }

    protected override void OnCopied(Zuthrane.Engine.Component template, Zuthrane.Engine.CloneMap map)
    {
        base.OnCopied(template, map);
        _animator = null;
    }
}
