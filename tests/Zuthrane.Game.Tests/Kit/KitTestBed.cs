/*
 * Supplies the shared setup for the kit tests: a host, a root canvas that fills it, and a log of
 * panel events.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Kit.Panels;
using Zuthrane.Game.Framework.Views;
namespace Zuthrane.Game.Tests.Kit;

/// <summary>Headless host on the layout's reference screen, and a journal of a panel's events.</summary>
internal static class KitTestBed
{
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        // Expected sizes in other tests derive from these numbers: a full stretch inset by 10 and
        // 20 across is 750 - 30 = 720 wide.
        host.World.UI.ScreenSize = new Vector2(750f, 1334f);
        return host;
    }

    public static ViewBuilder Screen(string name = "Screen") => ViewBuilder.Create(name).Add<Canvas>().Fill();

    /// <summary>
    /// Entries appear in the order the events fire, beginning with those raised after this call.
    /// </summary>
    public static List<string> Journal(UIBase panel)
    {
        var journal = new List<string>();
        panel.OpenEvent += () => journal.Add("Open");
        panel.OpenedEvent += () => journal.Add("Opened");
        panel.CloseEvent += () => journal.Add("Close");
        panel.ClosedEvent += () => journal.Add("Closed");
        return journal;
    }
}
