using Zuthrane.Game.Framework.Kit.Text;

namespace Zuthrane.Game.App.Tutorial;

/// <summary>
/// What the screens see of the interactive tutorial overlay: which sequence and step is playing, and the moves
/// that advance, show and hide it. The system manager holds the one controller of the game.
/// </summary>
public interface IInteractiveTutorialController
{
    /// <summary>The sequence playing; <see cref="InteractiveTutorialType.None"/> until one is played.</summary>
    InteractiveTutorialType CurrentPlayingType { get; }

    /// <summary>The step the screens test; the screens also set it where a step hands over to the next.</summary>
    InteractiveTutorialSubType CurrentPlayingSubType { get; set; }

    /// <summary>Whether a sequence is playing.</summary>
    bool IsPlayingInteractiveTutorial => CurrentPlayingType != InteractiveTutorialType.None;

    /// <summary>Whether the overlay is shown.</summary>
    bool IsOpen { get; }

    /// <summary>The step shown, counted from 0; 0 before any sequence plays.</summary>
    int StepIndex => 0;

    /// <summary>The steps of the sequence set last.</summary>
    int StepCount => 0;

    /// <summary>Called when the player taps the current step; the screens set it to their own handler or clear it.</summary>
    Action? DelegateFunc { get; set; }

    /// <summary>
    /// Takes the overlay's bound view model and the typewriter of its text board, and starts with no steps. The
    /// system manager calls it once, after binding the overlay.
    /// </summary>
    void Initialize(InteractiveTutorialContext interactiveTutorialContext, TextLabelStoryAnimator? animator)
    {
    }

    /// <summary>Builds the steps of a sequence and remembers it for <see cref="Play"/>.</summary>
    void SetSequence(InteractiveTutorialType type);

    /// <summary>Shows and plays the first step of the remembered sequence; nothing for a sequence without steps.</summary>
    void Play();

    /// <summary>Shows and plays the next step; nothing at the last one.</summary>
    void Next();

    /// <summary>Shows the next step with its text at once, without playing it; nothing at the last one.</summary>
    void NextWithoutPlay();

    /// <summary>Shows the overlay.</summary>
    void Open();

    /// <summary>Hides the overlay without changing the step.</summary>
    void Close();

    /// <summary>Hides the overlay and ends the sequence: nothing is playing afterwards.</summary>
    void Stop() => Close();
}
