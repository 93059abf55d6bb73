/*
 * Runs the bound command on the panel's CloseEvent; the base class decides when to subscribe and
 * unsubscribe.
 */
using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Panels;

public class UICloseCommand : UIPanelEventCommand
{
    protected override void Attach(UIBase ui, Action handler) => ui.CloseEvent += handler;

    protected override void Detach(UIBase ui, Action handler) => ui.CloseEvent -= handler;
}
