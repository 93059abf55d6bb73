/*
 * Runs the hatching of one egg from scene entry to the return to the home screen. OnSceneEnter
 * builds the view, waits for the fade, takes the monster from the argument or the server and hands
 * it to Performance, which binds a fresh context, fires the trigger and waits for the animator.
 * The buttons come back through that context to OnSkip and OnDecide. The view has to be built
 * first, because the later steps use the menu and animator taken from it.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.Sound.SoundManager;
using Zuthrane.Game.Framework.Kit.Seams;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// The incubation presentation: the egg from an incubator hatches into its monster. Opened with the incubator whose
/// egg is ready, the scene asks the server to hatch it and shows what came out; opened directly, it plays a sample.
/// OK returns to the home screen.
/// </summary>
public class IncubateScene : SceneBase
{
    public const string IncubateTrigger = "trgIncubate";
    public const string IncubateState = "Incubate";
    /// <summary>
    /// Length of the "incubate" clip in IncubateView. The last keys there lie at 2.5, so a new
    /// length needs new keys as well.
    /// </summary>
    public const float ClipSeconds = 2.5f;

    private Animator? _incubateAnimator;
    private ContextBehaviour? _incubateMenu;
    private IncubateContext? _incubateContext;

    public override SceneLoader.SceneType SceneType => SceneLoader.SceneType.Incubate;

    public IncubateContext? Context => _incubateContext;

    public Animator? IncubateAnimator => _incubateAnimator;

    /// <summary>Builds the scene's root object; the scene table loads the scene through it.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        new SceneObject("IncubateScene").AddComponent<IncubateScene>();
    }

    public override IEnumerator OnSceneEnter(object? argument)
    {
        _incubateMenu = IncubateView.Build().Instantiate();
        _incubateAnimator = _incubateMenu.Owner.GetComponent<Animator>();
        // The fade reports its end through a callback, so the coroutine polls this captured flag
        // once a frame.
        var faded = false;
        SystemServices.FadeIn(0.3f, () => faded = true, true);
        while (!faded)
        {
            yield return null;
        }

        if (argument is IncubateSceneArgument given)
        {
            var monster = given.Monster;
            // A monster already in the argument is shown without a request, and an incubator id of
            // 0 sends none either.
            if (monster is null && given.UserMonsterIncubatorId != 0)
            {
                var hatch = new EggIncubateApi();
                hatch.Request.userMonsterIncubatorId = given.UserMonsterIncubatorId;
                // The callback fills the captured local. On a status other than Success it stays
                // null, and the check below leaves the scene.
                yield return hatch.SendRequest((status, response) =>
                {
                    if (status == StatusCode.Success)
                    {
                        monster = response.monster;
                        given.UserMonster = response.userMonster;
                    }
                });
            }
            if (monster is null)
            {
                // Nothing hatched (the sender has said why): back to the home screen.
                OnDecide();
                // Performance needs a monster, so it must not be reached from here. No context
                // exists yet, so OnDecide only fades out and loads the home screen.
                yield break;
            }
            yield return Performance(given.EggRarity, given.EggAssetName, monster, given.UserMonster);
        }
        else
        {
            yield return Performance(0, "egg003.png", new MonsterModel { modelAssetName = "003.png", iconAssetName = "003.png", name = "ドラゴン" }, null);
        }
    }

    public IEnumerator Performance(int eggRarity, string eggAssetName, MonsterModel monsterModel, UserMonsterModel? userMonsterModel)
    {
        SoundManager.Instance?.PlaySE(SEType.GetNew, 0f);
        var context = new IncubateContext
        {
            AssetName = monsterModel.iconAssetName,
            MonsterId = monsterModel.id,
            Name = monsterModel.nameTag is { Length: > 0 } tag ? TextStringManager.Instance.GetText(tag) : monsterModel.name,
            EggRarity = eggRarity,
            EggAssetName = eggAssetName,
            Rarity = monsterModel.rarity,
            IsToken = true,
        };
        // Kept in the field so that OnDecide can close it later. Binding comes before the trigger,
        // so the view has its data when the animation starts.
        _incubateContext = context;
        context.OnSkipEvent += OnSkip;
        context.OnOKEvent += OnDecide;
        _incubateMenu?.Bind(context);
        _incubateAnimator?.SetTrigger(IncubateTrigger);
        // Without an animator the pattern fails, the loop ends at once and OK appears straight
        // away.
        while (_incubateAnimator is { } animator && !IsPlayedThrough(animator))
        {
            yield return null;
        }
        context.IsAfterAnimation = true;
    }

    private static bool IsPlayedThrough(Animator animator)
    {
        var state = animator.GetCurrentAnimatorStateInfo(0);
        // The name check matters because the idle clip lasts 1 second and loops: after 1.2 seconds
        // of idling its normalized time could pass 1 before the incubation has begun. In the
        // Incubate state, 1.0 is reached after 2.5 seconds at normal speed.
        return state.IsName(IncubateState) && state.NormalizedTime >= 1.0f;
    }

    public void OnSkip()
    {
        if (_incubateAnimator is { } animator)
        {
            // Speeds the clip up instead of cutting it: 2.5 seconds shrink to 0.025, and
            // Performance then ends by its usual path and shows OK.
            animator.Speed = 100f;
        }
    }

    public void OnDecide()
    {
        _incubateContext?.Close();
        // The home screen is loaded from the fade's callback, so the switch waits until the
        // fade-out reports back.
        SystemServices.FadeOut(0.3f, true, () => SceneLoader.Instance?.LoadScene(SceneLoader.SceneType.MainMenu, null, true));
    }
}
