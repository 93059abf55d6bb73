/*
 * Plays the hatching of one monster, handed in as a HatchedMonsterContext that OnEnter keeps on
 * the owner, wires to the buttons and binds to the view. Performance then runs as a routine: it
 * waits for the banner, opens the context, starts sound and animators, waits out the reveal and
 * lets the closing buttons appear. A skip sets _isSkip, which both waits watch. OK closes the
 * view, asks for the main state and moves the tutorial along.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.Audio;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Review;
using Zuthrane.Game.App.Services.Sharing;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.App.Tutorial;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.Sound.SoundManager;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// The hatching performance: the banner, then the monster revealed with its sound, a skip that hurries it, and the
/// OK and share buttons once it has played; OK returns to the main state.
/// </summary>
public class MainMenuStateHatch : MainMenuState
{
    /// <summary>The reveal lasts this long on the wall clock, whatever the engine's time scale.</summary>
    public static readonly TimeSpan RevealDuration = TimeSpan.FromSeconds(3.5);

    /// <summary>
    /// The reveal's sound, kept so that a skip can stop it; it is null when there is no sound
    /// manager.
    /// </summary>
    private AudioSource? _currentSE;
    /// <summary>
    /// One flag ends both waits in Performance. It is cleared only at the very end, so a skip
    /// during the banner also cuts the reveal's wait short.
    /// </summary>
    private bool _isSkip;

    public MainMenuStateHatch(MainMenuStateManager owner)
        : base(owner)
    {
    }

    private static SystemManager System => SystemManager.Instance ?? throw new InvalidOperationException("The home screen needs the system manager.");

    public override void OnEnter(object? argument)
    {
        base.OnEnter(argument);
        // A null argument or one of another type throws here, before any handler is attached.
        var context = argument as HatchedMonsterContext ?? throw new ArgumentException("The hatch state shows a hatched monster.", nameof(argument));
        Owner.HatchedMonsterContext = context;
        context.SelectSkip += OnSelectSkip;
        context.SelectOK += OnSelectOK;
        context.SelectShare += OnSelectShare;
        var texts = TextStringManager.Instance;
        context.SKIP = texts.GetText("SKIP");
        context.OK = texts.GetText("OK");
        context.SHARE_TEXT = texts.GetText("SHARE_TEXT");
        context.HATCH_TEXT = ApiDataCache.Instance.User.User.CastLangType == LanguageType.Ja
            ? context.PerformanceMonsterName + " が仲間になった"
            : "Got " + context.PerformanceMonsterName;
        Owner.Hatch?.Bind(context);
        System.Header.Close();
        var tutorial = System.InteractiveTutorialController;
        if (tutorial.CurrentPlayingSubType is InteractiveTutorialSubType.HatchFirstEgg or InteractiveTutorialSubType.HatchSecondEgg
            or InteractiveTutorialSubType.HatchUntilRankUp or InteractiveTutorialSubType.HatchAllEggs)
        {
            // The tutorial is closed so that it does not cover the performance; OnSelectOK opens
            // it again for these same steps.
            tutorial.Close();
        }
        var runner = GlobalRoutineRunner.Instance;
        if (runner is not null)
        {
            runner.Run(Performance());
        }
        else
        {
            System.StartRoutine(Performance());
        }
    }

    public override void OnExit()
    {
        // Handlers are removed from the context found on the owner, so that must still be the one
        // OnEnter subscribed to.
        if (Owner.HatchedMonsterContext is { } context)
        {
            context.SelectSkip -= OnSelectSkip;
            context.SelectOK -= OnSelectOK;
            context.SelectShare -= OnSelectShare;
        }
        System.Header.Open();
    }

    private IEnumerator Performance()
    {
        var manager = Owner;
        var context = manager.HatchedMonsterContext!;
        var banner = new HatchingBannerContext();
        manager.HatchingBannerContext = banner;
        manager.HatchingBanner?.Bind(banner);
        banner.Open();
        // With no banner view there is nothing to wait for, so done starts as true and the reveal
        // follows at once.
        var done = manager.HatchingBanner is null;
        banner.OpenedEvent += () => done = true;
        while (!done && !_isSkip)
        {
            yield return null;
        }

        banner.Close();
        context.Open();
        _currentSE = SoundManager.Instance?.PlaySE(context.PerformanceIsToken ? SEType.GetRare : SEType.GetNew, 0f);
        // Marks a token monster the player already has. A new token monster gives false here,
        // since IsNew rules it out.
        context.ShowRare = !context.IsNew && context.PerformanceIsToken;
        // An earlier skip may have left the animators at speed 100, so both go back to 1 before
        // their triggers fire.
        if (manager.IncubateAnimator is { } incubate)
        {
            incubate.Speed = 1f;
        }
        if (manager.RarityAnimator is { } rarity)
        {
            rarity.Speed = 1f;
            rarity.SetInteger("Rarity", context.PerformanceMonsterRarity);
        }
        manager.IncubateAnimator?.SetTrigger("trgIncubate");
        manager.RarityAnimator?.SetTrigger("trgIncubate");
        var since = World.Current.Clock.UtcNow;
        // Ends on the first frame later than 3.5 seconds after the start, or on the first frame
        // that sees a skip.
        while (World.Current.Clock.UtcNow - since <= RevealDuration && !_isSkip)
        {
            yield return null;
        }

        context.IsAfterAnimation = true;
        // Cleared for the next run; left set, it would make a later hatch on this state object
        // skip itself.
        _isSkip = false;
    }

    private void OnSelectSkip()
    {
        _isSkip = true;
        _currentSE?.Stop();
        if (Owner.IncubateAnimator is { } incubate)
        {
            // The animation is hurried rather than stopped, so it still runs through to its final
            // pose.
            incubate.Speed = 100f;
        }
        if (Owner.RarityAnimator is { } rarity)
        {
            rarity.Speed = 100f;
        }
        // The search includes inactive children because the scene creates these effect objects
        // switched off.
        Owner.FXTokenHatching?.GetComponentInChildren<ParticleEffect>(includeInactive: true)?.Stop();
        Owner.FXIncubate?.GetComponentInChildren<ParticleEffect>(includeInactive: true)?.Stop();
    }

    private void OnSelectOK()
    {
        var context = Owner.HatchedMonsterContext!;
        context.IsAfterAnimation = false;
        context.Close();
        Owner.Hatch?.Unbind();
        var isToken = context.PerformanceIsToken;
        Owner.ChangeState(MainMenuStateType.Main, null);
        var tutorial = System.InteractiveTutorialController;
        switch (tutorial.CurrentPlayingSubType)
        {
            // The second egg of a new account's tree is a real one: its hatch leads on as the dummy egg's tap would.
            case InteractiveTutorialSubType.HatchFirstEgg or InteractiveTutorialSubType.HatchSecondEgg or InteractiveTutorialSubType.HatchDuringRankUp:
                tutorial.Next();
                tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.None;
                tutorial.Open();
                break;
            case InteractiveTutorialSubType.HatchUntilRankUp:
                tutorial.Open();
                break;
            case InteractiveTutorialSubType.HatchAllEggs:
                // This step moves on only when the header shows exactly 4; with 3 or 5 the same
                // step is opened again.
                if (System.Header.CurrentExp == 4)
                {
                    tutorial.Next();
                    tutorial.CurrentPlayingSubType = InteractiveTutorialSubType.None;
                }
                tutorial.Open();
                break;
        }
        // The review prompt is reached only after a token monster, once the state change and the
        // tutorial have been dealt with.
        if (isToken)
        {
            StoreReviewManager.Review(0, true);
        }
    }

    private void OnSelectShare() => Owner.HatchedMonsterContext!.ShareShownMonster();
}
