using System.Collections;

namespace Zuthrane.Game.Framework.Kit.Panels;

/// <summary>A panel's opening or closing motion: a start pose, an end pose and the animation between them.</summary>
public interface ITransition
{
    void Enter();

    void Exit();

    IEnumerator Execute();
}
