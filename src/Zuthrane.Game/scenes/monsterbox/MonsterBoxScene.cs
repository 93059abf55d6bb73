using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The monster box scene: its views built in code under one canvas, and the state machine they are handed to. The
/// enter argument is the scene the player came from (the main menu when there is none).
/// </summary>
public sealed class MonsterBoxScene : SceneBase
{
    private readonly MonsterBoxStateManager _manager = new();

    public override SceneType SceneType => SceneType.MonsterBox;

    public MonsterBoxStateManager Manager => _manager;

    /// <summary>A scene table entry: builds the scene's objects with its controller on the root.</summary>
    public static void Build(Scene scene) => Create();

    public static MonsterBoxScene Create()
    {
        var root = ViewBuilder.Plain("MonsterBoxScene").Add<Canvas>().Fill()
            .Child("Background", b => b.Fill().Add<Image>(image => image.Color = MonsterBoxViewKit.Background))
            .InstantiateObject();
        var controller = new MonsterBoxScene();
        root.AddComponent(controller);
        var m = controller._manager;
        // Later views lie over earlier ones: the list under the detail, the dialogs and results over both.
        m.MonsterBoxListMenu = MonsterBoxViews.List().Instantiate(root);
        m.MonsterGrowMenu = MonsterBoxViews.Grow().Instantiate(root);
        m.MonsterGrowDetailMenu = MonsterBoxViews.GrowDetail().Instantiate(root);
        m.MonsterBoxMenu = MonsterBoxViews.Frame().Instantiate(root);
        m.MonsterDetailMenu = MonsterBoxViews.Detail().Instantiate(root);
        m.MonsterLockMenu = MonsterBoxViews.Lock().Instantiate(root);
        m.MonsterSortMenu = MonsterBoxViews.Sort().Instantiate(root);
        m.SkillLevelSuccessRatesMenu = MonsterBoxViews.SuccessRates().Instantiate(root);
        m.MonsterGrowPerformanceMenu = MonsterBoxViews.Performance().Instantiate(root);
        m.MonsterLimitOverResultMenu = MonsterBoxViews.LimitOverResult().Instantiate(root);
        m.MonsterResultMenu = MonsterBoxViews.Result().Instantiate(root);
        m.MonsterSkillResultMenu = MonsterBoxViews.SkillResult().Instantiate(root);
        m.MonsterGrowResultText = MonsterBoxViews.ResultText().Instantiate(root);
        m.MonsterGrowSkillResultText = MonsterBoxViews.SkillResultText().Instantiate(root);
        m.MonsterGrowLimitOverResultText = MonsterBoxViews.LimitOverResultText().Instantiate(root);
        m.MonsterSkillGrowCutInMenu = MonsterBoxViews.SkillCutIn().Instantiate(root);
        m.MonsterLimitOverGrowCutInMenu = MonsterBoxViews.LimitOverCutIn().Instantiate(root);
        return controller;
    }

    /// <summary>Every view of the scene with the view model type it shows, for the binding checks.</summary>
    public IEnumerable<ContextBehaviour?> Views =>
    [
        _manager.MonsterBoxMenu, _manager.MonsterBoxListMenu, _manager.MonsterDetailMenu, _manager.MonsterGrowMenu,
        _manager.MonsterResultMenu, _manager.MonsterGrowPerformanceMenu, _manager.MonsterGrowDetailMenu, _manager.MonsterLockMenu,
        _manager.MonsterSortMenu, _manager.MonsterGrowResultText, _manager.MonsterSkillResultMenu, _manager.MonsterGrowSkillResultText,
        _manager.MonsterSkillGrowCutInMenu, _manager.MonsterLimitOverResultMenu, _manager.MonsterGrowLimitOverResultText,
        _manager.MonsterLimitOverGrowCutInMenu, _manager.SkillLevelSuccessRatesMenu,
    ];

    public override IEnumerator OnSceneEnter(object? argument)
    {
        SystemManager.Instance?.Header.Open();
        _manager.fromSceneType = argument is SceneType from ? from : SceneType.MainMenu;
        _manager.Init(MonsterBoxStateType.Init);
        yield break;
    }

    protected override void OnUpdate() => _manager.Update();
}
