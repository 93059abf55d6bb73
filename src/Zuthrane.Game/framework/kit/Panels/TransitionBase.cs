using System.Collections;
using Zuthrane.Engine;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>A transition component; the panel on the same object takes the first of each mode.</summary>
public abstract class TransitionBase : Component, ITransition
{
    private TransitionMode _mode;

    public TransitionMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    public abstract void Enter();

    public abstract void Exit();

    public abstract IEnumerator Execute();
}
