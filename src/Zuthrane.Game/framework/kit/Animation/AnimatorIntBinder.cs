using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Animation;

/// <summary>Sets the controller's integer parameter <see cref="Name"/> to the value.</summary>
public class AnimatorIntBinder : Binder<int>
{
    private Animator? _animator;

    /// <summary>The controller's integer parameter (the component's own Name is its object's).</summary>
    public string ParameterName { get; set; } = "";

    protected override void OnBinderStart() => _animator = GetComponent<Animator>();

    public override void OnValueChanged(int value) => (_animator ??= GetComponent<Animator>())?.SetInteger(ParameterName, value);
}
