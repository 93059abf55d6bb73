/*
 * Builds tweens for UI objects from a getter and a setter that close over the object, and passes
 * them to the Tweening factories. The result goes through Target, directly or by way of an
 * overload, so the tween carries the object it moves and KillTweens can find it. The closures work
 * on the live object: a tween of one axis or of alpha reads the rest of the value again at each
 * write. Tweens of separate parts can therefore run side by side, while a tween of the whole value
 * overwrites them.
 */
using System.Numerics;
using Zuthrane.Engine.UI;

namespace Zuthrane.Engine.Tweens;

/// <summary>
/// Tweens of the usual UI properties. Each tween's target is the box, graphic or group it moves, so
/// <see cref="KillTweens"/> on that object stops them.
/// </summary>
public static class TweenExtensions
{
    /// <summary>
    /// Rounding is left to Tweening.To here, whereas the single-axis versions round in their own
    /// setters and do not pass snapping on.
    /// </summary>
    public static Tweener<Vector2> TweenAnchorPos(this LayoutBox box, Vector2 end, float duration, bool snapping = false) =>
        Target(Tweening.To(() => box.AnchoredPosition, v => box.AnchoredPosition = v, end, duration, snapping), box);

    /// <summary>
    /// Snapping rounds only the value written to the box, with halves going to the even number: 2.5
    /// is written as 2 and 3.5 as 4.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this LayoutBox box, float end, float duration, bool snapping = false) =>
        Target(Tweening.To(() => box.AnchoredPosition.X, v => box.AnchoredPosition = new Vector2(snapping ? MathF.Round(v) : v, box.AnchoredPosition.Y), end, duration), box);

    public static Tweener<float> TweenAnchorPosY(this LayoutBox box, float end, float duration, bool snapping = false) =>
        Target(Tweening.To(() => box.AnchoredPosition.Y, v => box.AnchoredPosition = new Vector2(box.AnchoredPosition.X, snapping ? MathF.Round(v) : v), end, duration), box);

    /// <summary>Moves the box's pivot to a world (screen) position.</summary>
    public static Tweener<Vector2> TweenPosition(this LayoutBox box, Vector2 end, float duration, bool snapping = false) =>
        Target(Tweening.To(() => box.Position, v => box.Position = v, end, duration, snapping), box);

    public static Tweener<float> TweenPositionY(this LayoutBox box, float end, float duration, bool snapping = false) =>
        Target(Tweening.To(() => box.Position.Y, v => box.Position = new Vector2(box.Position.X, snapping ? MathF.Round(v) : v), end, duration), box);

    public static Tweener<Vector2> TweenScale(this LayoutBox box, Vector2 end, float duration) =>
        Target(Tweening.To(() => box.LocalScale, v => box.LocalScale = v, end, duration), box);

    /// <summary>
    /// Needs no Target call, because the Vector2 overload it calls has already set the box as
    /// target.
    /// </summary>
    public static Tweener<Vector2> TweenScale(this LayoutBox box, float end, float duration) => box.TweenScale(new Vector2(end, end), duration);

    /// <summary>
    /// Y comes from the box at the moment of each write; a Y captured when the tween was made would
    /// undo a TweenScaleY running at the same time.
    /// </summary>
    public static Tweener<float> TweenScaleX(this LayoutBox box, float end, float duration) =>
        Target(Tweening.To(() => box.LocalScale.X, v => box.LocalScale = new Vector2(v, box.LocalScale.Y), end, duration), box);

    public static Tweener<float> TweenScaleY(this LayoutBox box, float end, float duration) =>
        Target(Tweening.To(() => box.LocalScale.Y, v => box.LocalScale = new Vector2(box.LocalScale.X, v), end, duration), box);

    public static Tweener<float> TweenRotation(this LayoutBox box, float end, float duration) =>
        Target(Tweening.To(() => box.Rotation, v => box.Rotation = v, end, duration), box);

    public static Tweener<Vector2> TweenSize(this LayoutBox box, Vector2 end, float duration) =>
        Target(Tweening.To(() => box.SizeDelta, v => box.SizeDelta = v, end, duration), box);

    /// <summary>Shakes the box's anchored position round where it is when the shake starts.</summary>
    public static Tweener<float> ShakePosition(this LayoutBox box, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        // Shake works on three axes, so the position goes in with Z at 0 and the setter drops Z
        // again.
        var t = Tweening.Shake(() => new Vector3(box.AnchoredPosition, 0f), v => box.AnchoredPosition = new Vector2(v.X, v.Y),
            duration, strength, vibrato, randomness, snapping, fadeOut);
        return Target(t, box);
    }

    /// <summary>Hops the box's anchored position to <paramref name="end"/> (its own position: on the spot).</summary>
    public static Tweener<float> TweenJumpAnchorPos(this LayoutBox box, Vector2 end, float jumpPower, int jumps, float duration,
        bool snapping = false) =>
        Target(Tweening.Jump(() => box.AnchoredPosition, v => box.AnchoredPosition = v, end, jumpPower, jumps, duration, snapping), box);

    /// <summary>
    /// Writes the whole colour, alpha included, so if a TweenFade runs on the same graphic,
    /// whichever writes last in a frame decides the alpha.
    /// </summary>
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Target(Tweening.To(() => graphic.Color, v => graphic.Color = v, end, duration), graphic);

    /// <summary>
    /// Starts from the graphic's current colour at each write, so a colour set by other code during
    /// the fade is kept.
    /// </summary>
    public static Tweener<float> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Target(Tweening.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), endAlpha, duration), graphic);

    /// <summary>
    /// The target is the group itself, so KillTweens has to be called on the group, not on a
    /// graphic, to stop this fade.
    /// </summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Target(Tweening.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration), group);

    public static Tweener<float> TweenFillAmount(this Image image, float end, float duration) =>
        Target(Tweening.To(() => image.FillAmount, v => image.FillAmount = v, end, duration), image);

    /// <summary>Kills the tweens whose target is this object; returns how many.</summary>
    public static int KillTweens(this object target, bool complete = false) => Tweening.Kill(target, complete);

    /// <summary>
    /// SetTarget returns the base Tween, so this generic helper hands back the tween itself and
    /// callers keep its concrete type.
    /// </summary>
    private static T Target<T>(T tween, object target) where T : Tween
    {
        // Tween holds a single target: a later SetTarget by the caller replaces this one, and
        // KillTweens on the UI object then no longer matches the tween.
        tween.SetTarget(target);
        return tween;
    }
}
