using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Kit;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>
/// The PvP battle's scene ("PVP"): the match against the opponent the matching found, computed on the device and
/// replayed on the battle field through the battle presentation, then the result and the rewards.
/// </summary>
public class PvpScene : SceneBase
{
    public PvpStateManager Manager { get; } = new();

    public override SceneType SceneType => SceneType.Pvp;

    public static void Build(Scene scene) => new SceneObject("PvpScene").AddComponent<PvpScene>();

    public override IEnumerator OnSceneEnter(object? argument)
    {
        Log.Info("PvP Scene Start");
        SystemManager.Instance?.CloseHeader();
        CreateViews(Manager);
        // The views are the scene's roots, so taps reach them; the panels close themselves when they start.
        yield return null;
        Manager.Init(PvpStateType.Init);
    }

    /// <summary>The field with its anchors, the battle screen over it, the banners, the end screens and the dialogs, in drawing order.</summary>
    public static void CreateViews(PvpStateManager manager)
    {
        var field = IngameViews.Field().InstantiateObject();
        var holder = field.AddComponent<BattleVisualHolder>();
        holder.EnemyFormationAnchor = field.FindChild("MonsterAndBG/Enemies");
        holder.PlayerFormationAnchor = field.FindChild("MonsterAndBG/Party");
        holder.MonsterAndBGAnchor = field.FindChild("MonsterAndBG");
        holder.CutinAnchor = field.FindChild("Cutins");
        holder.MonsterViewFactory = IngameScene.CreateMonsterView;
        manager.BattleVisualHolder = holder;
        manager.CutinFactory = name => IngameViews.SkillCutin(special: name == "ActiveSkillSpecial").Instantiate(holder.CutinAnchor);
        PassiveIconLookup.IconPath = type => PassiveEffectUtility.GetAssetData(type) is { HasIcon: true } data ? data.IconPath : null;
        manager.PvpMenu = PvpBattleViews.Menu().Instantiate();
        manager.PvpStart = PvpBattleViews.Start().Instantiate();
        manager.PvpSwitch = PvpBattleViews.Switch().Instantiate();
        manager.PvpProgress = PvpBattleViews.Progress().Instantiate();
        manager.PvpResult = PvpBattleViews.Result().Instantiate();
        manager.PvpReward = PvpBattleViews.Reward().Instantiate();
        manager.HatchedMonster = MonsterBox.MonsterBoxViews.HatchedMonster("HatchedMonster").Instantiate();
        manager.RankUp = MonsterBoxViews.RankUp().Instantiate();
    }

    protected override void OnUpdate() => Manager.Update();
}
