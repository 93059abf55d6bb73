using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using static Zuthrane.Game.App.SceneLoader;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>The quest battle scene: the field, the battle screen and the end screens, driven by its state machine.</summary>
public class IngameScene : SceneBase
{
    public IngameStateManager Manager { get; } = new();

    public override SceneType SceneType => SceneType.Ingame;

    public static void Build(Scene scene) => new SceneObject("IngameScene").AddComponent<IngameScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        var field = IngameViews.Field().InstantiateObject();
        Manager.FieldMenu = field.GetComponent<ContextBehaviour>();
        var holder = field.AddComponent<BattleVisualHolder>();
        holder.EnemyFormationAnchor = field.FindChild("MonsterAndBG/Enemies");
        holder.PlayerFormationAnchor = field.FindChild("MonsterAndBG/Party");
        holder.MonsterAndBGAnchor = field.FindChild("MonsterAndBG");
        holder.CutinAnchor = field.FindChild("Cutins");
        holder.MonsterViewFactory = CreateMonsterView;

        Manager.BriefingMenu = IngameViews.Briefing().Instantiate();
        Manager.WaveMenu = IngameViews.Wave().Instantiate();
        Manager.LogResultMenu = IngameViews.LogResult().Instantiate();
        Manager.LostResultMenu = IngameViews.LostResult().Instantiate();
        Manager.ClearMenu = IngameViews.Banner("ClearMenu", "CLEAR", Quest.ScreenLook.Highlight).Instantiate();
        Manager.LoseMenu = IngameViews.Banner("LoseMenu", "LOSE", Quest.ScreenLook.Warning).Instantiate();
        Manager.ResultMenu = IngameViews.Result().Instantiate();
        Manager.ResultMonsterMenu = IngameViews.ResultMonster().Instantiate();
        // The band is made after the end screens so that it is drawn above them.
        Manager.ResultHeaderMenu = IngameViews.ResultHeader().Instantiate();
        Manager.BattleVisualHolder = holder;
        Manager.RankUp = MonsterBoxViews.RankUp().Instantiate();
        Manager.HatchedMonster = MonsterBox.MonsterBoxViews.HatchedMonster("HatchedMonster").Instantiate();
        Manager.CutinFactory = name => (name switch
        {
            "WaveCutin" => IngameViews.WaveCutin(),
            "ActiveSkillSpecial" => IngameViews.SkillCutin(special: true),
            _ => IngameViews.SkillCutin(special: false),
        }).Instantiate(holder.CutinAnchor);
        Manager.Controller.Init(Manager.BattleContext, holder);
        // The status icons of the kit show the pictures of the battle's table.
        PassiveIconLookup.IconPath = type => PassiveEffectUtility.GetAssetData(type) is { HasIcon: true } data ? data.IconPath : null;
        // The views are the scene's roots, so taps reach them; the panels close themselves when they start; the states may open them only after that.
        yield return null;
        Manager.Init(IngameStateType.Briefing);
    }

    /// <summary>A monster view of the battle field: its binder and picture under <paramref name="root"/>.</summary>
    public static MonsterView CreateMonsterView(SceneObject root)
    {
        var binder = IngameViews.Monster().Instantiate(root);
        var view = root.AddComponent<MonsterView>();
        view.Binder = binder;
        view.Picture = binder.Owner.FindChild("Icon")?.GetComponent<RawImage>();
        return view;
    }

    protected override void OnUpdate() => Manager.Update();
}
