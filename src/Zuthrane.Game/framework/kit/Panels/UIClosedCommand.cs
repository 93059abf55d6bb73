/*
 * Runs the bound command on the panel's ClosedEvent, with lookup, subscription and cleanup left to
 * the base.
 */
using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Panels;

public class UIClosedCommand : UIPanelEventCommand
{
    protected override void Attach(UIBase ui, Action handler) => ui.ClosedEvent += handler;

    protected override void Detach(UIBase ui, Action handler) => ui.ClosedEvent -= handler;
}
