/*
 * Registers the mission screen's states and carries what they pass between them. MissionScene
 * supplies the menus and the origin, the Init state adds the list context, and the reward state
 * adds the receipt.
 */
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Mission;

/// <summary>The mission screen's machine and the data its states share.</summary>
public sealed class MissionStateManager : StateManager<MissionStateManager, MissionStateType>
{
    /// <summary>
    /// The page to request; both the list load and the reward claim send it.
    /// </summary>
    public int PageNum { get; set; } = 1;

    public ContextBehaviour? MissionMenu { get; set; }

    public ContextBehaviour? MissionRewardMenu { get; set; }

    public MissionSceneContext? MissionSceneContext { get; set; }

    public ConfirmationOfReceiptContext? ConfirmationOfReceiptContext { get; set; }

    public SceneType fromSceneType { get; set; } = SceneType.MainMenu;

    public override void Create()
    {
        base.Create();
        // ChangeState selects states by these keys, so a new state needs a registration here.
        Register(MissionStateType.Init, new MissionStateInit(this));
        Register(MissionStateType.Main, new MissionStateMain(this));
        Register(MissionStateType.Achievement, new MissionStateAchievement(this));
        Register(MissionStateType.Reward, new MissionStateReward(this));
    }
}
