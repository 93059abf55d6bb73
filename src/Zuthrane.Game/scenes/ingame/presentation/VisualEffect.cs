/*
 * Runs one pooled effect copy through a pop, a 60 unit rise and a fade.
 * VisualEffectManager.GetCache marks the copy in use and activates it, then PlayAutoRelease starts
 * the routine, which at its end clears InUse and deactivates the object so that the copy can be
 * handed out again.
 */
using System.Collections;
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App.Assets;

namespace Zuthrane.Game.Scenes.Ingame.Presentation;

/// <summary>One copy of an effect: it rises and fades, then goes back to its pool where it stands.</summary>
public sealed class VisualEffect : Component
{
    private Routine? _play;

    public Label? Number { get; set; }
    public Graphic? Graphic { get; set; }
    public bool InUse { get; set; }
    public bool IsEnd { get; private set; }

    /// <summary>The number a number effect shows.</summary>
    public int Value
    {
        get => Number is { } n && int.TryParse(n.Text, out var v) ? v : 0;
        set
        {
            if (Number is { } n)
            {
                n.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    public void PlayAutoRelease()
    {
        // A restart stops the running routine first, otherwise its ending would release the copy
        // in the middle of the new play.
        _play?.Stop();
        IsEnd = false;
        _play = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var box = Owner.Box;
        var start = box.AnchoredPosition;
        if (Graphic is { } graphic)
        {
            // A reused copy was left at alpha 0 by its last fade.
            graphic.Color = graphic.Color.WithAlpha(1f);
        }

        box.LocalScale = new Vector2(0.6f, 0.6f);
        box.TweenScale(Vector2.One, 0.15f);
        var rise = box.TweenAnchorPos(start + new Vector2(0, 60), 0.6f);
        yield return rise.WaitForCompletion();
        if (Graphic is { } fading)
        {
            yield return fading.TweenFade(0f, 0.2f).WaitForCompletion();
        }

        // Undoes the rise, so repeated uses do not climb by 60 each time.
        box.AnchoredPosition = start;
        IsEnd = true;
        InUse = false;
        Owner.SetActive(false);
    }
}
