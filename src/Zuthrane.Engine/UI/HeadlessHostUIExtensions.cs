using System.Numerics;
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>
/// Lets screen tests act as a player: click, hold, drag and type on the headless host. Input goes through the real
/// pointer path (raycast included), so an element covered by another, or inside a group that lets the pointer
/// through, behaves as it would under a finger.
/// </summary>
public static class HeadlessHostUIExtensions
{
    /// <summary>The object at a path, active; throws with the path when there is none.</summary>
    public static SceneObject FindOrThrow(this HeadlessHost host, string path) =>
        host.World.Find(path) ?? throw new InvalidOperationException($"no active object at \"{path}\"");

    /// <summary>The centre of the box at <paramref name="path"/> on screen.</summary>
    public static Vector2 ScreenPointOf(this HeadlessHost host, string path)
    {
        return UIGeometry.ScreenCenter(host.FindOrThrow(path).Box);
    }

    /// <summary>
    /// Presses and releases over the centre of the box at <paramref name="path"/>, one frame apart, then runs one more
    /// frame. Returns the object that was under the pointer (which is not the target if something covers it).
    /// </summary>
    public static SceneObject? Click(this HeadlessHost host, string path) => host.ClickAt(host.ScreenPointOf(path));

    public static SceneObject? ClickAt(this HeadlessHost host, Vector2 screen)
    {
        var events = host.World.UI.Events;
        var hit = host.World.UI.Raycast(screen)?.Owner;
        events.PointerMove(screen);
        events.PointerDown(screen);
        host.Step();
        events.PointerUp(screen);
        host.Step();
        return hit;
    }

    /// <summary>Holds the pointer still over the box for <paramref name="seconds"/> of frames, then releases.</summary>
    public static void Hold(this HeadlessHost host, string path, double seconds)
    {
        var p = host.ScreenPointOf(path);
        var events = host.World.UI.Events;
        events.PointerMove(p);
        events.PointerDown(p);
        host.Step();
        host.StepSeconds(seconds);
        events.PointerUp(p);
        host.Step();
    }

    /// <summary>
    /// Presses on the box, moves by <paramref name="delta"/> screen pixels over <paramref name="frames"/> frames,
    /// and releases (the pointer moves once per frame, as a finger does).
    /// </summary>
    public static void Drag(this HeadlessHost host, string path, Vector2 delta, int frames = 10, bool release = true) =>
        host.DragAt(host.ScreenPointOf(path), delta, frames, release);

    public static void DragAt(this HeadlessHost host, Vector2 from, Vector2 delta, int frames = 10, bool release = true)
    {
        var events = host.World.UI.Events;
        frames = Math.Max(1, frames);
        events.PointerMove(from);
        events.PointerDown(from);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            events.PointerMove(from + delta * i / frames);
            host.Step();
        }
        if (!release) return;
        events.PointerUp(from + delta);
        host.Step();
    }

    /// <summary>Turns the wheel over the box at <paramref name="path"/> and runs a frame.</summary>
    public static void Scroll(this HeadlessHost host, string path, float notches)
    {
        host.World.UI.Events.Scroll(host.ScreenPointOf(path), new Vector2(0f, notches));
        host.Step();
    }

    /// <summary>Types text into whatever is selected (click an input field first) and runs a frame.</summary>
    public static void TypeText(this HeadlessHost host, string text)
    {
        host.World.UI.Events.TypeText(text);
        host.Step();
    }

    /// <summary>Presses and releases a key (Escape is the back key) and runs a frame.</summary>
    public static void PressKey(this HeadlessHost host, Key key)
    {
        host.World.UI.Events.KeyDown(key);
        host.World.UI.Events.KeyUp(key);
        host.Step();
    }

    /// <summary>The texts drawn this frame, in drawing order (visible characters only).</summary>
    public static List<string> DrawnTexts(this HeadlessHost host)
    {
        var list = host.World.UI.BuildDrawList();
        var texts = new List<string>();
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind == DrawCommandKind.Text) texts.Add(c.TextSpan.ToString());
        }
        return texts;
    }
}
