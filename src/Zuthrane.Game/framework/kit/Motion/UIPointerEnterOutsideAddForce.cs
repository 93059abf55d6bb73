using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Input;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Motion;

/// <summary>Pushes a physics body sideways, away from the pointer, when a pointer that has been pressed enters.</summary>
public class UIPointerEnterOutsideAddForce : Component, IPointerEnterHandler
{
    public float AddForce { get; set; } = 100f;

    public PhysicsBody2D? Body { get; set; }

    public void OnPointerEnter(PointerEventData e)
    {
        if (Body is null || e.ClickTime == 0)
        {
            return;
        }
        var toRight = Box.Position.X >= e.Position.X;
        Body.AddForce(new Vector2(toRight ? AddForce : -AddForce, 0f));
    }
}
