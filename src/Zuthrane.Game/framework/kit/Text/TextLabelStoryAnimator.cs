/*
 * Runs a typewriter effect on the label of the same object. Play, called from outside or on enable
 * and start, resets the clock and shows nothing; OnUpdate then feeds frame time to
 * UpdateAnimation, which turns elapsed time into a visible character count. A pass ends in Finish,
 * or starts over when looping.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.UI;

namespace Zuthrane.Game.Framework.Kit.Text;

/// <summary>
/// Reveals a label's text letter by letter, one character per <see cref="speedPerCharacter"/> seconds; all characters
/// stay laid out, only the first ones are drawn.
/// </summary>
public class TextLabelStoryAnimator : Component
{
    private Label? text;

    public float speedPerCharacter { get; set; } = 0.1f;

    public bool playOnEnable { get; set; }

    public bool isLoop { get; set; }

    /// <summary>Seconds since the start of the reveal.</summary>
    public float time { get; private set; }

    public bool isAnimating { get; set; }

    private Label Text => text ??= GetComponent<Label>()
        ?? throw new InvalidOperationException($"Story text \"{Owner.Name}\" needs a label on its object");

    public void Play()
    {
        // OnEnabled and OnStart may both call Play, so a call during a running reveal must not
        // reset it.
        if (isAnimating)
        {
            return;
        }
        time = 0f;
        isAnimating = true;
        // The layout is brought up to date before UpdateAnimation reads the character count.
        Text.ForceLayout();
        UpdateAnimation(0f);
    }

    public void Finish()
    {
        isAnimating = false;
        Text.MaxVisibleCharacters = Text.CharacterCount;
        time = 0f;
    }

    public bool IsFinished() => Text.MaxVisibleCharacters == Text.CharacterCount;

    public void Init()
    {
        isAnimating = false;
        Text.MaxVisibleCharacters = 0;
        time = 0f;
    }

    private void UpdateAnimation(float dt)
    {
        var n = Text.CharacterCount;
        time += dt;
        // At 0.1 seconds per character, 0.35 seconds gives 3 characters; the clamp stops at the
        // text's length.
        var visible = Math.Clamp((int)MathF.Floor(time / speedPerCharacter), 0, n);
        if (visible != Text.MaxVisibleCharacters)
        {
            Text.MaxVisibleCharacters = visible;
        }
        if (speedPerCharacter * n < time)
        {
            if (!isLoop)
            {
                // Finish also clears isAnimating, so OnUpdate stops advancing the clock.
                Finish();
            }
            else if (time >= speedPerCharacter * n + speedPerCharacter)
            {
                time = 0f;
            }
        }
    }

    protected override void OnCreated() => text = GetComponent<Label>();

    protected override void OnEnabled()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnStart()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (isAnimating)
        {
            UpdateAnimation(World.Time.DeltaTime);
        }
    }

    /// <summary>
    /// Clearing the cached label makes the next use look it up on this component's own object.
    /// </summary>
    protected override void OnCopied(Component template, CloneMap map) => text = null;
}
