/*
 * Runs the bound command on the panel's OpenedEvent; the base passes the same handler to both
 * overrides.
 */
using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Panels;

public class UIOpenedCommand : UIPanelEventCommand
{
    protected override void Attach(UIBase ui, Action handler) => ui.OpenedEvent += handler;

    protected override void Detach(UIBase ui, Action handler) => ui.OpenedEvent -= handler;
}
