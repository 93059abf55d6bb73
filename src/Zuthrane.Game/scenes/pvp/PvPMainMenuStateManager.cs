using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The lobby's two states and what they share: the views and their view models.</summary>
public class PvPMainMenuStateManager : StateManager<PvPMainMenuStateManager, PvPMainMenuStateType>
{
    public ContextBehaviour? PvPMainMenu { get; set; }
    public ContextBehaviour? PvpMainMenuRanking { get; set; }
    public ContextBehaviour? PvpMainMenuRewardInfo { get; set; }
    public PvPMainMenuContext? PvPMainMenuContext { get; set; }
    public PvPMainMenuRankingContext? PvPMainMenuRankingContext { get; set; }
    public PvPMainMenuRewardInfoContext? PvPMainMenuRewardInfoContext { get; set; }

    /// <summary>The lobby was entered back from a screen the PvP party selection had opened: it reopens the selection.</summary>
    public bool ReopenPartySelect { get; set; }

    public override void Create()
    {
        base.Create();
        Register(PvPMainMenuStateType.Init, new PvPMainMenuStateInit(this));
        Register(PvPMainMenuStateType.Main, new PvPMainMenuStateMain(this));
    }
}
