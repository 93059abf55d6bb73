using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
namespace Zuthrane.Game.App.Demo;

/// <summary>The demo's state machine; it keeps what outlives one state: the view and its view model.</summary>
public class DemoStateManager : StateManager<DemoStateManager, DemoStateType>
{
    /// <summary>Seconds the hatching takes.</summary>
    public const float HatchSeconds = 1f;

    public ContextBehaviour? View { get; set; }

    public DemoContext Context { get; } = new();

    public override void Create()
    {
        base.Create();
        Register(DemoStateType.Init, new DemoStateInit(this));
        Register(DemoStateType.Idle, new DemoStateIdle(this));
        Register(DemoStateType.Hatching, new DemoStateHatching(this));
    }
}
