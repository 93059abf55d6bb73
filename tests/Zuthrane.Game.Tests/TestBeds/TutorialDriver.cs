using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Tutorial;
using SystemManagerType = Zuthrane.Game.App.SystemManager;

namespace Zuthrane.Game.Tests.TestBeds;

/// <summary>
/// Plays the interactive tutorial's overlay as a player does, through the real pointer path: a press of its
/// full-screen next button, or a tap through the filter's hole onto the control beneath (where the finger points
/// when it is shown, else the hole's middle). Each move says what the tap reached. The finger is the headless
/// host's pointer or the real window's mouse, so one driver serves the headless tests and the window's walk.
/// </summary>
public sealed class TutorialDriver(IFinger finger, Func<SystemManagerType> manager)
{
    public TutorialDriver(HeadlessHost host, SystemManagerType manager)
        : this(new HostFinger(host), () => manager)
    {
    }

    private SceneObject Overlay => manager().InteractiveTutorialView?.Owner ?? throw new InvalidOperationException("no tutorial overlay");

    public IInteractiveTutorialController Controller => manager().InteractiveTutorialController;

    public int Step => Controller.StepIndex;

    public InteractiveTutorialSubType SubStep => Controller.CurrentPlayingSubType;

    /// <summary>Whether the overlay is shown with the next button the player can press.</summary>
    public bool CanPressNext => Controller.IsOpen && Overlay.FindChild(InteractiveTutorialViews.NextPath) is { ActiveInHierarchy: true };

    /// <summary>The text the board shows now.</summary>
    public string? Text => (manager().InteractiveTutorialView?.BindContext as InteractiveTutorialContext)?.Text;

    /// <summary>Whether the board has typed its whole text (a step without a board has nothing to type).</summary>
    public bool TextTyped =>
        manager().InteractiveTutorialView?.BindContext is not InteractiveTutorialContext { IsTextActive: true }
        || InteractiveTutorialViews.Animator(Overlay) is { isAnimating: false } animator && animator.IsFinished();

    /// <summary>Presses the full-screen next button; returns the step shown afterwards.</summary>
    public int PressNext()
    {
        if (!CanPressNext)
        {
            throw new InvalidOperationException($"step {Step} has no next button to press (overlay open: {Controller.IsOpen})");
        }
        WaitOpened();
        var next = Overlay.FindChild(InteractiveTutorialViews.NextPath)!;
        var point = UIGeometry.ScreenCenter(next.Box);
        var hit = HitAt(point);
        if (hit != next)
        {
            throw new InvalidOperationException($"the press at step {Step} reached {Hits.PathOf(hit)}, not the next button");
        }
        finger.TapAt(point);
        return Step;
    }

    /// <summary>Runs until the overlay has finished opening and takes taps (a tap during its fade-in is lost, as on a device).</summary>
    public void WaitOpened()
    {
        var panel = Overlay.GetComponent<Zuthrane.Game.Framework.Kit.Panels.UIBase>()!;
        // Panels of the screen that just closed fade out for a moment and take taps meanwhile.
        finger.Frames(9);
        if (!finger.Until(() => panel.CurrentState == Zuthrane.Game.Framework.Kit.Panels.UIBase.State.Opened, 30))
        {
            throw new InvalidOperationException($"step {Step}: the overlay did not finish opening ({panel.CurrentState})");
        }
    }

    /// <summary>The point the step asks the player to tap: the finger's tip, or the middle of the hole.</summary>
    public Vector2 TapPoint()
    {
        var finger = Overlay.FindChild("FingerLayer/Finger");
        if (finger is { ActiveInHierarchy: true })
        {
            var box = finger.Box;
            var corners = UIGeometry.ScreenBounds(box, box.Rect);
            // The finger's tip is the middle of its top edge (its pivot), before the bob moves it.
            return new Vector2(corners.XMin + (corners.Width * box.Pivot.X), corners.YMin + (corners.Height * box.Pivot.Y));
        }
        var hole = Overlay.FindChild(InteractiveTutorialViews.HolePath) ?? throw new InvalidOperationException("the filter has no hole");
        return UIGeometry.ScreenCenter(hole.Box);
    }

    /// <summary>Taps where the step points, through the hole; returns what the tap reached (never the filter).</summary>
    public SceneObject TapThroughHole()
    {
        if (!Controller.IsOpen)
        {
            throw new InvalidOperationException($"step {Step}: the overlay is closed");
        }
        // A step just shown lays its hole and finger out in the next frames.
        WaitOpened();
        return TapAt(TapPoint());
    }

    /// <summary>Taps a point of the screen that lies in the hole; returns what the tap reached (never the filter).</summary>
    public SceneObject TapAt(Vector2 point)
    {
        var hit = HitAt(point) ?? throw new InvalidOperationException($"the tap at step {Step} ({point}) reached nothing");
        if (Hits.IsWithin(hit, Overlay))
        {
            throw new InvalidOperationException($"the tap at step {Step} ({point}) was taken by the overlay's {hit.Name}");
        }
        finger.TapAt(point);
        return hit;
    }

    /// <summary>What a tap at the point would reach now, the pointer's own raycast.</summary>
    public SceneObject? HitAt(Vector2 point) => finger.World.UI.Raycast(point)?.Owner;
}
