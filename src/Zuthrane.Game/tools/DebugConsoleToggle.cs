using Zuthrane.Engine;
using Zuthrane.Engine.Input;
using Zuthrane.Game.Framework.DebugConsole;

namespace Zuthrane.Game.Tools;

/// <summary>
/// Opens and closes the debug console (F12) over whatever is shown. Only a game started with the debug option carries
/// it; the console shows the game's <see cref="DebugOptions"/>.
/// </summary>
public sealed class DebugConsoleToggle : Component
{
    public const Key ToggleKey = Key.F12;

    public DebugConsoleView? Open { get; private set; }

    protected override void OnUpdate()
    {
        if (World.Current.UI.Events.GetKeyDown(ToggleKey))
        {
            Toggle();
        }
    }

    public void Toggle()
    {
        if (Open is { } view && !view.Owner.IsDestroyed)
        {
            view.Close();
            Open = null;
            return;
        }

        Open = DebugConsoleView.Open(DebugOptionsPanel.Build(DebugOptions.Current));
    }
}
