using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.App.Sound;
using static Zuthrane.Game.App.Sound.SoundManager;
using Zuthrane.Game.Framework.Kit.Seams;
using Zuthrane.Game.App.Text;

namespace Zuthrane.Game.Scenes.MainMenu;

/// <summary>
/// Where the player spends the time on the home screen: the egg places on their timers, the status reports every ten
/// seconds, the rare-egg countdown, hatching, the egg items, and the buttons that lead to the other screens.
/// </summary>
public partial class MainMenuStateMain : MainMenuState
{
    private const double WorldTreeApiInterval = 10.0;
    private const float MaxStaminaUpperLimitRate = 2.0f;
    private const float FadeSeconds = 0.5f;

    private readonly List<Sequence> _performanceSequences = [];
    private DateTime _worldTreeApiLastCalledAt;
    private DateTime _standbyAt;

    public MainMenuStateMain(MainMenuStateManager owner)
        : base(owner)
    {
    }

    /// <summary>Fly-to-box performances now running.</summary>
    public IReadOnlyList<Sequence> PerformanceSequences => _performanceSequences;

    private MainMenuContext Context => Owner.MainMenuContext;

    private static SystemManager System => SystemManager.Instance ?? throw new InvalidOperationException("The home screen needs the system manager.");

    private static string Text(string key) => TextStringManager.Instance.GetText(key);

    private static void Run(IEnumerator routine)
    {
        if (GlobalRoutineRunner.Instance is { } runner)
        {
            runner.Run(routine);
        }
        else
        {
            System.StartRoutine(routine);
        }
    }

    public override void OnEnter(object? argument)
    {
        SoundManager.Instance?.PlayBGM(BGMType.Main, 1.0f, 0.0f);
        base.OnEnter(argument);
        InitText();
        InitButtons();
        InitEggContexts();
        Context.CanScroll = true;
        _standbyAt = WallClock.UtcNow;
        Context.IsEggPlace = true;
        InitRaremonEggItem();
        _worldTreeApiLastCalledAt = WallClock.UtcNow;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateEggContexts();
        UpdateWorldTreeAfterInterval();
        UpdateRaremonEggTimer();
        Context.HasRaremonEggItem = ApiDataCache.Instance.User.GetHasRaremonEggItem();
    }

    public override void OnExit()
    {
        Context.ChangePage = null;
        Context.IsEggPlace = false;
        foreach (var egg in Context.Eggs)
        {
            egg.TouchEgg = null;
        }
    }

    private void InitText()
    {
        var context = Context;
        foreach (var label in new[]
                 {
                     context.MAINMENU_TEXT1, context.MAINMENU_TEXT2, context.MAINMENU_TEXT3, context.MAINMENU_TEXT4,
                     context.MAINMENU_TEXT5, context.MAINMENU_TEXT6, context.MAINMENU_TEXT7, context.MAINMENU_TEXT8,
                     context.MAINMENU_TEXT12, context.MAINMENU_TEXT18, context.MAINMENU_TEXT21,
                 })
        {
            label.Value = Text(NameOf(context, label));
        }
        context.MAINMENU_TEXT22.Value = Text("GACHA_TEXT1");
        context.MAINMENU_TEXT_RANK.Value = Text("RANK");
        context.MAINMENU_TEXT_STAMINA.Value = Text("STAMINA_MAX");

        var tree = Owner.WorldTreeEggDataContext;
        tree.MAINMENU_TEXT13.Value = Text("MAINMENU_TEXT13");
        tree.MAINMENU_TEXT19.Value = Text("MAINMENU_TEXT19");
        tree.MAINMENU_TEXT24.Value = Text("MAINMENU_TEXT24");
        tree.MAINMENU_TEXT15.Value = Text("MAINMENU_TEXT15");
        tree.MAINMENU_TEXT14.Value = Text("MAINMENU_TEXT14");
        tree.USE_ITEM_TEXT.Value = Text("GACHA_TEXT49");
        tree.PROBABILITY_TEXT.Value = Text("MAINMENU_TEXT17");

        var texts = TextStringManager.Instance;
        System.Humberger.SetTexts(key => texts.GetText(key));
        System.Header.HEADER_TEXT_STAMINA = Text("STAMINA");
    }

    // A label's binding name is its text key.
    private static string NameOf(MainMenuContext context, Framework.Binding.Property label) =>
        context.Propertys.First(p => ReferenceEquals(p.Value, label)).Key;

    private void InitButtons()
    {
        var context = Context;
        context.SelectMonsterBoxEvent = OnSelectMonsterBox;
        context.SelectMissionEvent = OnSelectMission;
        context.SelectDictionaryEvent = OnSelectDictionary;
        context.SelectQuestEvent = OnSelectQuest;
        context.SelectPvPEvent = OnSelectPvP;
        context.SelectGachaEvent = OnSelectGacha;
        context.SelectGacha = OnSelectGacha;
        context.SelectFormationEvent = OnSelectFormation;
        context.SelectPartyEvent = OnSelectParty;
        context.SelectNotificationEvent = OnSelectNotification;
        context.SelectWorldTreeEggDataEvent = OnSelectWorldTreeEggData;
        context.SelectActive = OnSelectActive;
        context.ChangePage = OnChangePage;
        context.SelectPresentListEvent = OnSelectPresentList;
    }

    /// <summary>Leaves for another scene through the fade; the home screen's exit sends the last report first.</summary>
    private static void Leave(SceneLoader.SceneType scene, object? argument) =>
        SystemServices.FadeOut(FadeSeconds, true, () =>
        {
            System.Header.IsMainMenuScene = false;
            System.SceneLoader?.LoadScene(scene, argument, true);
        });

    private void OnSelectMonsterBox() => Leave(SceneLoader.SceneType.MonsterBox, SceneLoader.SceneType.MainMenu);

    private void OnSelectMission() => Leave(SceneLoader.SceneType.Mission, null);

    private void OnSelectDictionary()
    {
        AnalyticsEvents.OpenBook();
        Leave(SceneLoader.SceneType.Dictionary, null);
    }

    private void OnSelectQuest()
    {
        ApiDataCache.Instance.Quest.UpdateQuestSelect(QuestFromType.MainMenu);
        Leave(SceneLoader.SceneType.Quest, null);
    }

    private void OnSelectPvP() => Leave(SceneLoader.SceneType.PvPMainMenu, null);

    private void OnSelectGacha()
    {
        AnalyticsEvents.OpenGacha();
        Leave(SceneLoader.SceneType.Gacha, null);
    }

    private void OnSelectFormation() => Leave(SceneLoader.SceneType.Formation, SceneLoader.SceneType.MainMenu);

    private void OnSelectParty() => Leave(SceneLoader.SceneType.Party, SceneLoader.SceneType.MainMenu);

    private void OnSelectNotification() => Leave(SceneLoader.SceneType.Notification, null);

    private void OnSelectPresentList()
    {
        AnalyticsEvents.OpenPresentBox(0);
        System.OnSelectPresentList();
    }

    private void OnSelectActive()
    {
        Context.IsStandby = false;
        _standbyAt = WallClock.UtcNow;
        System.Header.Open();
    }

    private static void OnChangePage(int index)
    {
    }
}
