using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>
/// A part of a screen that opens and closes with a motion: its first opening and first closing transition on the
/// same object, or a 0.2-second fade of its canvas group. The object must carry a <see cref="CanvasGroup"/>.
/// </summary>
/// <remarks>
/// A request of one direction stops a routine of the other that still runs, so the later request wins: a close
/// routine that ended after a newer open would otherwise deactivate the panel that was just opened.
/// </remarks>
public class UIBase : Component
{
    public enum State
    {
        Idle = 0,
        Open = 1,
        Opened = 2,
        Close = 3,
        Closed = 4,
    }

    private const float FadeSeconds = 0.2f;

    private bool _defaultClose;
    private bool _defaultTaken;
    private ITransition? _transitionIn;
    private ITransition? _transitionOut;
    private State _state = State.Idle;
    private CanvasGroup? _canvasGroup;
    private Routine? _openRoutine;
    private Routine? _closeRoutine;

    /// <summary>The panel starts closed.</summary>
    public bool DefaultClose
    {
        get => _defaultClose;
        set => _defaultClose = value;
    }

    public State CurrentState => _state;

    public ITransition? TransitionIn => _transitionIn;

    public ITransition? TransitionOut => _transitionOut;

    public CanvasGroup CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"Panel \"{Owner.Name}\" needs a canvas group on its object");

    public Action? OpenEvent { get; set; }

    public Action? OpenedEvent { get; set; }

    public Action? CloseEvent { get; set; }

    public Action? ClosedEvent { get; set; }

    /// <summary>The state as the routines see it; subclasses that replace a direction may set it too.</summary>
    protected State PanelState
    {
        get => _state;
        set => _state = value;
    }

    protected virtual void OnAwake()
    {
    }

    /// <summary>The start hook for subclasses (the engine's own start hook carries the name OnStart).</summary>
    protected virtual void OnStartPanel()
    {
    }

    protected virtual IEnumerator OnOpen() => DefaultOpenRoutine();

    protected virtual IEnumerator OnClose() => DefaultCloseRoutine();

    public void Open()
    {
        if (_state is State.Open or State.Opened)
        {
            return;
        }
        StopRunning(ref _closeRoutine);
        Owner.SetActive(true);
        _state = State.Open;
        _openRoutine = StartRoutine(OpenProcess());
        _transitionIn?.Enter();
        OpenEvent.SafeInvoke();
    }

    public void Close()
    {
        if (_state == State.Close)
        {
            return;
        }
        StopRunning(ref _openRoutine);
        _state = State.Close;
        CanvasGroup.Interactable = false;
        _transitionOut?.Enter();
        if (Owner.ActiveInHierarchy)
        {
            _closeRoutine = StartRoutine(CloseProcess());
        }
        CloseEvent.SafeInvoke();
    }

    /// <summary>The default opening: the in-transition, or a fade from alpha 0, then <see cref="State.Opened"/>.</summary>
    protected IEnumerator DefaultOpenRoutine()
    {
        if (_transitionIn is { } transition)
        {
            yield return transition.Execute();
            transition.Exit();
        }
        else
        {
            CanvasGroup.Alpha = 0f;
            yield return CanvasGroup.TweenFade(1f, FadeSeconds).WaitForCompletion();
        }
        _state = State.Opened;
        OpenedEvent.SafeInvoke();
    }

    private IEnumerator DefaultCloseRoutine()
    {
        if (_transitionOut is { } transition)
        {
            yield return transition.Execute();
            transition.Exit();
        }
        else
        {
            yield return CanvasGroup.TweenFade(0f, FadeSeconds).WaitForCompletion();
        }
        _state = State.Closed;
        ClosedEvent.SafeInvoke();
    }

    private IEnumerator OpenProcess()
    {
        yield return OnOpen();
        CanvasGroup.Interactable = true;
        _state = State.Opened;
        _openRoutine = null;
    }

    private IEnumerator CloseProcess()
    {
        yield return OnClose();
        CanvasGroup.Interactable = false;
        _state = State.Closed;
        CanvasGroup.Alpha = 1f;
        _closeRoutine = null;
        Owner.SetActive(false);
    }

    /// <summary>Stops a routine of the other direction and the fades and moves it left running.</summary>
    private void StopRunning(ref Routine? routine)
    {
        if (routine is { IsRunning: true })
        {
            StopRoutine(routine);
            Tweening.Kill(CanvasGroup);
            Tweening.Kill(Box);
        }
        routine = null;
    }

    protected override void OnCreated()
    {
        foreach (var transition in Owner.GetComponents<TransitionBase>())
        {
            if (transition.Mode == TransitionMode.In)
            {
                _transitionIn ??= transition;
            }
            else
            {
                _transitionOut ??= transition;
            }
        }
        _canvasGroup = GetComponent<CanvasGroup>();
        OnAwake();
    }

    /// <summary>
    /// Gives a panel that has not had its first frame the state that frame would give it (closed and hidden when it
    /// starts closed), for a panel built after its screen had started, that may be opened before that frame: the
    /// first frame then leaves the opening alone.
    /// </summary>
    public void TakeDefaultState()
    {
        if (_state != State.Idle || _defaultTaken)
        {
            return;
        }
        _defaultTaken = true;
        ApplyDefaultState();
    }

    private void ApplyDefaultState()
    {
        if (_defaultClose)
        {
            Owner.SetActive(false);
            CanvasGroup.Interactable = false;
            _state = State.Closed;
        }
        else
        {
            CanvasGroup.Interactable = true;
            _state = State.Opened;
        }
    }

    protected sealed override void OnStart()
    {
        OnStartPanel();
        if (_defaultTaken)
        {
            // Given its state when it was built: an opening asked for since goes on.
            return;
        }
        ApplyDefaultState();
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        _transitionIn = null;
        _transitionOut = null;
        _canvasGroup = null;
        _openRoutine = null;
        _closeRoutine = null;
        _defaultTaken = false;
        OpenEvent = OpenedEvent = CloseEvent = ClosedEvent = null;
    }
}
