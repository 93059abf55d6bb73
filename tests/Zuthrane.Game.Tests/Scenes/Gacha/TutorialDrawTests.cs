/*
 * Loads the gacha scene twice while the tutorial stands at its gacha step, and compares the screen
 * with what the server recorded. The first visit must go straight to a draw result, the second
 * must fall back to the list. A counting stub replaces the tutorial controller and stays at the
 * step, so the second visit asks for the free draw again.
 */
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Game.Scenes.Gacha;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.Gacha;

/// <summary>The tutorial's gacha step: one free draw of the first-steps gacha without the list, once per account.</summary>
public sealed class TutorialDrawTests : IDisposable
{
    private readonly GachaTestBed _bed = new();
    private readonly StepTutorial _tutorial = new() { CurrentPlayingSubType = InteractiveTutorialSubType.Gacha };

    /// <summary>
    /// Next just counts and leaves CurrentPlayingSubType alone, so the step never advances by
    /// itself. IsOpen turns true with the first Open and stays so, as Close does nothing.
    /// </summary>
    private sealed class StepTutorial : IInteractiveTutorialController
    {
        public int Nexts;
        public int Opens;

        public InteractiveTutorialType CurrentPlayingType => InteractiveTutorialType.None;

        public InteractiveTutorialSubType CurrentPlayingSubType { get; set; }

        public bool IsOpen => Opens > 0;

        public Action? DelegateFunc { get; set; }

        public void SetSequence(InteractiveTutorialType type)
        {
        }

        public void Play()
        {
        }

        public void Next() => Nexts++;

        public void NextWithoutPlay()
        {
        }

        public void Open() => Opens++;

        public void Close()
        {
        }
    }

    public TutorialDrawTests()
    {
        _bed.LogIn();
        // Has to be in place before a test loads the scene, which picks its path by the tutorial's
        // current step.
        _bed.Manager.InteractiveTutorialController = _tutorial;
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_tutorial_step_draws_the_first_steps_gacha_once_for_free_and_a_second_visit_gets_the_list()
    {
        _bed.Loader.LoadScene(SceneType.Gacha, null, true);
        _bed.WatchPerformance(skip: true);

        // No list context means that the list was never built on the way to the result.
        Assert.Null(_bed.States.GachaListContext);
        var cell = Assert.Single(_bed.States.GachaResultContext!.ResultContents);
        Assert.Equal(4, cell.Rarity.Value);
        Assert.False(_bed.States.GachaResultContext.IsShowRetry.Value);
        Assert.Equal((300L, 0L, 0L), _bed.ServerGems());
        Assert.Equal(1, _bed.ServerMonsterCount());
        Assert.Equal((1, 1), (_tutorial.Nexts, _tutorial.Opens));

        // Still at the step (the tutorial did not move on): the server refuses a second free draw, the list comes.
        _bed.Loader.LoadScene(SceneType.MainMenu, null, true);
        // The first visit's scene must be gone before the next load, or the checks below could
        // read its states.
        Assert.True(_bed.RunUntil(() => _bed.Scene is null));
        _bed.Loader.LoadScene(SceneType.Gacha, null, true);
        Assert.True(_bed.RunUntil(() => _bed.State == GachaStateType.List && _bed.States.GachaListContext?.Gachas.Count == 2),
            "the list did not come after the refused draw");
        // Still one monster and unchanged gems: the refused draw neither granted nor charged
        // anything.
        Assert.Equal(1, _bed.ServerMonsterCount());
        Assert.Equal((300L, 0L, 0L), _bed.ServerGems());
    }
}
