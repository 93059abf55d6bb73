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

/// <summary>Glides by <see cref="Move"/> from its starting place while the flag is set, and back when it is not.</summary>
public class UIActivateMoveBinder : Binder<bool>
{
    private Vector2 _defaultPosition;

    public Vector2 Move { get; set; }

    public float Duration { get; set; }

    protected override void OnBinderStart() => _defaultPosition = Box.AnchoredPosition;

    public override void OnValueChanged(bool value) =>
        Box.TweenAnchorPos(value ? _defaultPosition + Move : _defaultPosition, Duration);
}
