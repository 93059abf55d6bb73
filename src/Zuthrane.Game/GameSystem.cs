using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Fade;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Scenes.Title;

namespace Zuthrane.Game;

/// <summary>The persistent system object the composition root built, and its parts.</summary>
public sealed class GameSystem(SceneObject owner, SceneLoader loader, GlobalRoutineRunner runner, SoundManager sound,
    FadeController fade, SystemManager manager)
{
    public SceneObject Owner { get; } = owner;

    public SceneLoader SceneLoader { get; } = loader;

    public GlobalRoutineRunner RoutineRunner { get; } = runner;

    public SoundManager Sound { get; } = sound;

    public FadeController Fade { get; } = fade;

    public SystemManager Manager { get; } = manager;

    /// <summary>The title scene of the first visit, once it is loaded.</summary>
    public TitleScene? Title { get; internal set; }
}
