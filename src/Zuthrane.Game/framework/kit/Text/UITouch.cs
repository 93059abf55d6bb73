/*
 * Polls the pointer on each update and compares it with the state kept from the update before, so
 * press and release are each handled once. Both effect boxes are optional, and the particles are
 * looked up on the drag box.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Kit.Motion;
using Zuthrane.Game.Framework.Kit.Seams;
namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>A tap effect where the finger goes down and a drag effect that follows it while held.</summary>
public class UITouch : Component
{
    private bool _wasDown;

    public LayoutBox? FxTouchRectTransform { get; set; }

    public LayoutBox? FxDraggRectTransform { get; set; }

    protected override void OnUpdate()
    {
        var pointer = World.UI.Events.GetPointer();
        // A missing pointer counts as released, which is why the code under a true flag can use
        // the pointer without a null check.
        var down = pointer is { IsPressed: true };
        if (down && !_wasDown)
        {
            if (FxTouchRectTransform is { } touch)
            {
                // Switching off and on again makes an effect that is still showing start afresh.
                touch.Owner.SetActive(false);
                touch.Owner.SetActive(true);
                touch.AnchoredPosition = Local(pointer!.Position);
            }
            Particles()?.Play();
        }
        else if (!down && _wasDown)
        {
            Particles()?.Stop();
        }
        if (down && FxDraggRectTransform is { } drag)
        {
            drag.AnchoredPosition = Local(pointer!.Position);
        }
        // Stored last, because the checks above need the previous value.
        _wasDown = down;
    }

    private ParticleEffect? Particles() => FxDraggRectTransform?.Owner.GetComponent<ParticleEffect>();

    private Vector2 Local(Vector2 screen) => Box.InverseTransformPoint(screen);
}
