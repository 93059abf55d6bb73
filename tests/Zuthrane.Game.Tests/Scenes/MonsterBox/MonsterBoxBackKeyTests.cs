using Zuthrane.Engine.UI;
using Zuthrane.Engine.Input;
using Zuthrane.Game.Scenes.MonsterBox;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>
/// Escape on the monster box's screens over the real local server: a dialog over the screen is answered first, then
/// the screen's own back button is pressed; while the screen fades, the key does nothing.
/// </summary>
public sealed class MonsterBoxBackKeyTests
{
    /// <summary>Escape as a player presses it, once the screen's calls are answered and the connecting sign is gone.</summary>
    private static void Escape(MonsterBoxTestBed bed)
    {
        Assert.True(bed.RunUntil(() => !bed.Network.IsCalling && !bed.Manager.Connecting.IsActive), "a call stayed out");
        bed.Host.PressKey(Key.Escape);
        bed.Settle();
    }

    [Theory]
    [InlineData(false)] // the list: its back leaves for the home screen
    [InlineData(true)] // a monster's detail: its back returns to the list
    public void Escape_answers_a_dialog_over_the_screen_first_then_presses_the_screen_back_but_not_while_it_fades(bool detail)
    {
        using var bed = new MonsterBoxTestBed();
        var id = bed.AddMonster(2);
        bed.Enter();
        if (detail)
        {
            bed.Tap(bed.Box.MonsterBoxListContext!.Monsters.Single(m => m.UserMonsterId == id), "Tap");
            Assert.True(bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateDetail), "the detail did not open");
            bed.Settle();
        }
        var screen = bed.Box.CurrentState!.GetType();

        var question = bed.Manager.YesNoDialog;
        var cancelled = 0;
        question.Text = "?";
        question.Answer(null, () => cancelled++);
        question.Open();
        bed.Settle();
        Escape(bed);
        Assert.Equal((1, true), (cancelled, question.IsClosed));
        Assert.Equal(screen, bed.Box.CurrentState!.GetType());

        var fade = bed.Manager.FadeController!;
        fade.FadeIn(2f, null, false);
        bed.Host.StepSeconds(0.2);
        Assert.True(fade.IsFading, "the fade ended before the key");
        bed.Host.PressKey(Key.Escape);
        bed.Settle();
        Assert.Equal(screen, bed.Box.CurrentState!.GetType());
        Assert.True(bed.RunUntil(() => !fade.IsFading), "the fade did not end");

        Escape(bed);
        Assert.True(detail
            ? bed.RunUntil(() => bed.Box.CurrentState is MonsterBoxStateList)
            : bed.RunUntil(() => bed.Host.World.Scenes.ActiveScene.Name == GetSceneName(SceneType.MainMenu)),
            "Escape did not press the screen's back");
    }
}
