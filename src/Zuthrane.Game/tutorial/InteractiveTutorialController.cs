using Zuthrane.Game.App.Tutorial;

namespace Zuthrane.Game.Tutorial;

/// <summary>
/// The interactive tutorial overlay's controller. No sequence has steps yet, so it stays idle: nothing plays,
/// <see cref="CurrentPlayingType"/> stays <see cref="InteractiveTutorialType.None"/> and every screen reading it
/// takes the path of a player without a tutorial.
/// </summary>
public sealed class InteractiveTutorialController : IInteractiveTutorialController
{
    private readonly List<InteractiveTutorialSubType> _steps = new();
    private InteractiveTutorialType _sequence = InteractiveTutorialType.None;
    private int _index;

    public InteractiveTutorialType CurrentPlayingType { get; private set; } = InteractiveTutorialType.None;

    public InteractiveTutorialSubType CurrentPlayingSubType { get; set; } = InteractiveTutorialSubType.None;

    public bool IsOpen { get; private set; }

    public Action? DelegateFunc { get; set; }

    /// <summary>The step shown, counted from 0 in the sequence's list.</summary>
    public int StepIndex => _index;

    public int StepCount => _steps.Count;

    public void SetSequence(InteractiveTutorialType type)
    {
        _sequence = type;
        _steps.Clear();
        _index = 0;
    }

    public void Play()
    {
        if (_steps.Count == 0)
        {
            return;
        }
        _index = 0;
        CurrentPlayingType = _sequence;
        IsOpen = true;
    }

    public void Next()
    {
        if (_index + 1 >= _steps.Count)
        {
            return;
        }
        _index++;
    }

    public void NextWithoutPlay() => Next();

    public void Open() => IsOpen = true;

    public void Close() => IsOpen = false;
}
