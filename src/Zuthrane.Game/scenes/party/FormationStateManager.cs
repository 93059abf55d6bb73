/*
 * Holds the views, contexts and return scene that the formation states share, and registers those
 * states. Init loads and leads to Select, Select opens Info with a formation id, and Info goes on
 * to Upgrade or back to Select. The scene assigns the views before it calls Init, since the states
 * bind their contexts to them.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The formation scene: the list of formations, one formation's levels, and the level-up try.</summary>
public class FormationStateManager : StateManager<FormationStateManager, FormationStateType>
{
    public SceneType fromSceneType { get; set; } = SceneType.MainMenu;
    public ContextBehaviour? FormationSelect { get; set; }
    public ContextBehaviour? FormationUpgrade { get; set; }
    public ContextBehaviour? FormationUpgradeDialog { get; set; }
    public ContextBehaviour? FormationUpgradeFaieldDialog { get; set; }
    /// <summary>
    /// Replaced with a new object on each entry to Select, whose OnExit uses it to unsubscribe and
    /// close.
    /// </summary>
    public FormationSelectContext? FormationSelectContext { get; set; }
    public FormationUpgradeContext? FormationUpgradeContext { get; set; }
    public FormationUpgradeDialogContext? FormationUpgradeDialogContext { get; set; }
    public FormationUpgradeFailedDialogContext? FormationUpgradeFaieldDialogContext { get; set; }

    public override void Create()
    {
        base.Create();
        Register(FormationStateType.Init, new FormationStateInit(this));
        Register(FormationStateType.Select, new FormationStateSelect(this));
        Register(FormationStateType.Info, new FormationStateInfo(this));
        Register(FormationStateType.Upgrade, new FormationStateUpgrade(this));
    }
}
