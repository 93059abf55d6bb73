/*
 * Drives a FadeController frame by frame in a headless world and checks the cover's alpha, its
 * active state and the order in which callbacks arrive. The first four tests need only a
 * HeadlessHost: Build makes the scene, a fade is requested, and Step or StepSeconds moves it
 * along. The two tip tests use ShellTestBed, because a fade-in whose last argument is true also
 * sends a tip request, which the bed's scripted server answers. Each test creates its host or bed
 * first and only then calls Build.
 */
using System.Collections;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework;
using Zuthrane.Game.Tests.Api;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

using Zuthrane.Game.App.Fade;
using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Tests.App;

public class FadeControllerTests
{
    /// <summary>
    /// The cover starts inactive, so a later ActiveSelf of true can only come from the fade. The
    /// controller sits on the parent object, so switching the cover off does not switch the
    /// controller off with it.
    /// </summary>
    private static (FadeController Fade, CanvasGroup Cover) Build()
    {
        var system = new SceneObject("system");
        var cover = new SceneObject("cover", system).AddComponent<CanvasGroup>();
        cover.Owner.SetActive(false);
        var fade = system.AddComponent<FadeController>();
        fade.Group = cover;
        return (fade, cover);
    }

    [Fact]
    public void A_fade_out_covers_the_screen_over_its_duration_and_requests_during_it_only_add_callbacks()
    {
        using var host = new HeadlessHost();
        var (fade, cover) = Build();
        var calls = new List<string>();

        // Only this first request sets direction and length. The 3 s fade-out and the 0 s fade-in
        // that follow would each break the timing checks below if they replaced it.
        fade.FadeOut(0.5f, false, () => calls.Add("first"));
        fade.FadeOut(3f, false, () => calls.Add("second"));
        fade.FadeIn(0f, () => calls.Add("third"), false);
        // The cover is switched on inside the call, before a frame passes, but is still fully
        // transparent.
        Assert.True(cover.Owner.ActiveSelf);
        Assert.Equal(0f, cover.Alpha);
        // Half of the 0.5 s has passed. The wide range keeps the check independent of frame
        // rounding and of the exact alpha curve.
        host.StepSeconds(0.25);
        Assert.InRange(cover.Alpha, 0.01f, 0.99f);
        Assert.Empty(calls);

        // The total is now 0.55 s: past the first request's 0.5 s, far short of the second's 3 s.
        host.StepSeconds(0.3);

        // All three callbacks run at the one end, in the order they were asked for, and the screen
        // stays covered because the running fade was a fade-out.
        Assert.Equal(new[] { "first", "second", "third" }, calls);
        Assert.Equal(1f, cover.Alpha);
        Assert.True(cover.Owner.ActiveSelf);
        Assert.False(fade.IsFading);
    }

    [Fact]
    public void A_fade_asked_for_from_a_completion_starts_at_once_keeps_its_cover_and_runs_its_own_callback_when_it_ends()
    {
        using var host = new HeadlessHost();
        var (fade, cover) = Build();
        var calls = new List<string>();

        fade.FadeOut(0.2f, false, () =>
        {
            calls.Add("covered");
            fade.FadeIn(0.2f, () => calls.Add("uncovered"), false);
        });
        // 0.25 s ends the 0.2 s fade-out, whose callback starts the fade-in. That one has had at
        // most about 0.05 s, so IsFading is still true and its own callback has not run.
        host.StepSeconds(0.25);
        Assert.Equal(new[] { "covered" }, calls);
        Assert.True(fade.IsFading);

        host.StepSeconds(0.25);
        Assert.Equal(new[] { "covered", "uncovered" }, calls);
        Assert.False(cover.Owner.ActiveSelf);

        // The other way round: the fade-out started when the screen is uncovered keeps its cover.
        fade.FadeIn(0.2f, () => fade.FadeOut(0.2f, false, () => calls.Add("covered again")), false);
        // The fade-in has ended and its callback has started the fade-out. If the controller
        // switched the cover off after running callbacks, it would hide the cover that the new
        // fade has just switched on.
        host.StepSeconds(0.25);
        Assert.True(cover.Owner.ActiveSelf);
        host.StepSeconds(0.25);
        Assert.Equal("covered again", calls[^1]);
        Assert.True(cover.Owner.ActiveSelf);
        Assert.Equal(1f, cover.Alpha);
    }

    [Fact]
    public void A_fade_out_asked_for_during_a_fade_in_ends_with_the_screen_uncovered()
    {
        using var host = new HeadlessHost();
        var (fade, cover) = Build();
        // A zero-length fade-out followed by two frames gives a fully covered screen to start
        // from.
        fade.FadeOut(0f, false, null);
        host.Step(2);
        var ended = false;

        fade.FadeIn(0.5f, null, false);
        // Three frames leave the 0.5 s fade-in still running, so the fade-out below only adds its
        // callback and does not turn the direction round.
        host.Step(3);
        fade.FadeOut(0.5f, false, () => ended = true);
        host.StepSeconds(0.6);

        Assert.True(ended);
        Assert.False(cover.Owner.ActiveSelf);
        Assert.Equal(0f, cover.Alpha);
    }

    [Fact]
    public void A_zero_fade_in_completes_at_the_first_update_and_a_cancel_removes_the_cover_at_once()
    {
        using var host = new HeadlessHost();
        var (fade, cover) = Build();
        fade.FadeOut(0f, false, null);
        host.Step(1);
        var done = false;

        // Even with no duration the fade is completed by an update, so one step is needed before
        // the callback and the hidden cover can be checked.
        fade.FadeIn(0f, () => done = true, false);
        host.Step(1);
        Assert.True(done);
        Assert.False(cover.Owner.ActiveSelf);

        fade.FadeOut(0f, false, null);
        host.Step(1);
        var cancelled = false;
        // The cover goes inside the call, while the callback waits for the 0.3 s: not yet run at
        // 0.2 s, run by 0.4 s.
        fade.FadeOutCancel(0.3f, () => cancelled = true);
        Assert.False(cover.Owner.ActiveSelf);
        host.StepSeconds(0.2);
        Assert.False(cancelled);
        host.StepSeconds(0.2);
        Assert.True(cancelled);
    }

    [Fact]
    public void The_tip_fetched_after_a_fade_in_shows_on_the_next_fade_out_in_the_players_language()
    {
        using var bed = new ShellTestBed();
        // Sends API calls to the scripted server instead of the local one, so answers can be
        // queued and requests counted.
        bed.Network.SetApplicationHostUrl(bed.Server.BaseUrl);
        bed.Cache.User.UpdateUserLangType(LanguageType.Ja);
        // The tags match the nameTag and descriptionTag of the monster queued below; with Ja
        // chosen, the tip must take its texts from the ja column.
        bed.Texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes("id,tag,ja,en\n,,,\n1,M_NAME_5,ヒノコ,Ember\n2,M_DESC_5,火の子,A spark\n"));
        var (fade, _) = Build();
        var view = new SceneObject("cover view").AddComponent<ContextBehaviour>();
        fade.Menu = view;

        // The true asks for a tip, but none has been fetched yet, so the context has nothing to
        // show.
        fade.FadeOut(0f, true, null);
        bed.Host.Step(1);
        Assert.False(fade.Context.HasTips);

        bed.Server.Enqueue(Answer.Json("""{"status":200,"content":{"monster":{"id":5,"rarity":3,"iconAssetName":"icon_5","nameTag":"M_NAME_5","descriptionTag":"M_DESC_5"}}}"""));
        fade.FadeIn(0f, null, true);
        // The answer comes over a real socket, so the wait runs on real time rather than on a
        // fixed number of frames.
        Assert.True(bed.Host.RunUntilReal(() => fade.NextShowMonster is not null, TimeSpan.FromSeconds(10)));
        Assert.Equal("/api/tips/show", bed.Server.Received.Last().Path);

        // A failed request later leaves the tip in place.
        bed.Server.Enqueue(Answer.Json("""{"status":400,"type":4,"code":1,"content":null}"""));
        bed.Run(fade.UpdateTipsData());
        // One request came from the fade-in and one from this direct call; the fade-outs sent
        // none.
        Assert.Equal(2, bed.Server.Received.Count);

        fade.FadeOut(0f, true, null);
        bed.Host.Step(1);
        Assert.True(fade.Context.HasTips);
        Assert.Equal("icon_5", fade.Context.AssetName);
        Assert.Equal("ヒノコ", fade.Context.MonsterName);
        Assert.Equal("火の子", fade.Context.Description);
        Assert.Equal(3, fade.Context.MonsterRank);
        // Reads the value from the view set as Menu, which shows that the context's properties
        // reach a bound view.
        Assert.Equal("ヒノコ", view.Propertys["MonsterName"].Value);

        fade.FadeIn(0f, null, false);
        bed.Host.Step(1);
        // Passing false leaves the tip off this cover, although the previous one showed it.
        fade.FadeOut(0f, false, null);
        bed.Host.Step(1);
        Assert.False(fade.Context.HasTips);
    }

    [Fact]
    public void A_failed_tip_call_ends_only_the_tip_and_a_failed_screen_call_after_it_still_stops_the_screens_routine()
    {
        using var bed = new ShellTestBed();
        bed.Network.SetApplicationHostUrl(bed.Server.BaseUrl);
        bed.Network.ErrorHandler = new ApiErrorHandler(() => Zuthrane.Protocol.Settings.ZuthraneSettings.Load(_ => null));
        var runner = new SceneObject("global runner").AddComponent<GlobalRoutineRunner>();
        var (fade, _) = Build();
        var callNow = false;
        var afterItsCall = false;
        var frames = 0;
        // Stands in for a screen's work: it counts frames until told to make the same API call,
        // and sets afterItsCall only if it is resumed after that call.
        IEnumerator Screen()
        {
            while (!callNow)
            {
                frames++;
                yield return null;
            }
            yield return new Zuthrane.Game.Api.TipsShowApi().SendRequest((_, _) => { });
            afterItsCall = true;
        }

        var screen = runner.Run(Screen());
        const string backToTitle = """{"status":400,"type":0,"code":1,"content":null}""";
        bed.Server.Enqueue(Answer.Json(backToTitle));
        fade.FadeIn(0f, null, true);
        Assert.True(bed.Host.RunUntilReal(() => bed.Services.CommonDialogOpened == 1, TimeSpan.FromSeconds(10)), "the tip call's error dialog");
        // A growing count proves the routine is still being resumed, not merely marked as running.
        var seen = frames;
        bed.Host.Step(3);
        Assert.True(screen.IsRunning, "the tip call's error stopped the screen's routine");
        Assert.True(frames > seen);
        Assert.Null(fade.NextShowMonster);

        bed.Server.Enqueue(Answer.Json(backToTitle));
        // The answer is the same envelope as before, so the only difference is that the call is
        // now made from inside the screen's routine, which must stop there.
        callNow = true;
        Assert.True(bed.Host.RunUntilReal(() => bed.Services.CommonDialogOpened == 2, TimeSpan.FromSeconds(10)), "the screen call's error dialog");
        bed.Host.Step(2);
        Assert.False(screen.IsRunning, "the screen's routine went on past its failed call");
        Assert.False(afterItsCall);
        Assert.Equal(2, bed.Server.Received.Count(r => r.Path == "/api/tips/show"));
    }
}
