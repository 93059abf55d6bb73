using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;

namespace Zuthrane.Window.Tests;

/// <summary>A world put together on another thread while the window opens, as the game's start does.</summary>
public sealed class BuildAlongsideWindowTests
{
    [WindowFact]
    public void What_is_built_while_the_window_opens_measures_with_its_font_and_is_drawn_and_a_failed_build_closes_it()
    {
        var world = new World();
        var previous = World.SetCurrent(world);
        try
        {
            Label? label = null;
            int builder = -1;
            using (var window = new WindowHost(world, GameWindow.Options(), buildAlongside: () =>
            {
                builder = Environment.CurrentManagedThreadId;
                Assert.Same(world, World.Current);
                var canvas = new SceneObject("Canvas");
                canvas.AddComponent<Canvas>();
                var text = new SceneObject("Text", canvas);
                text.Box.SizeDelta = new Vector2(600, 80);
                label = text.AddComponent<Label>();
                label.Text = "はじめる";
                label.FontSize = 40;
                // Measured with the window's font, which the world has before the build starts.
                Assert.IsType<RaylibFont>(world.UI.Font);
                Assert.True(label.PreferredWidth > 0);
            }))
            {
                Assert.NotEqual(Environment.CurrentManagedThreadId, builder);
                window.Frame();
                window.Frame();
                Assert.Contains(world.UI.DrawList.Commands.ToArray(), c => c.Kind == DrawCommandKind.Text && c.Source == label);
            }

            var failed = Assert.Throws<InvalidOperationException>(() =>
                new WindowHost(world, GameWindow.Options(), buildAlongside: () => throw new InvalidOperationException("no game")));
            Assert.Equal("no game", failed.Message);
            // The failed window was closed: another one opens.
            using (var again = new WindowHost(world, GameWindow.Options()))
            {
                again.Frame();
            }

            // The font is opened beside the window too: a broken one comes out of here the same way, and closes it.
            var broken = Path.GetTempFileName();
            try
            {
                File.WriteAllText(broken, "not a font");
                bool built = false;
                Assert.Throws<InvalidDataException>(() =>
                    new WindowHost(world, GameWindow.Options() with { FontPath = broken }, buildAlongside: () => built = true));
                Assert.False(built, "the game was put together without its font");
            }
            finally
            {
                File.Delete(broken);
            }
            using var last = new WindowHost(world, GameWindow.Options());
            last.Frame();
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }
}
