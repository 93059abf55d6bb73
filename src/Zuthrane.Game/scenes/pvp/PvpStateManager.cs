using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP battle's states and what they share: the two sides, the relay, the views and their view models.</summary>
public class PvpStateManager : StateManager<PvpStateManager, PvpStateType>
{
    public ContextBehaviour? PvpMenu { get; set; }
    public ContextBehaviour? PvpResult { get; set; }
    public ContextBehaviour? PvpReward { get; set; }
    public PvpMenuContext PvpMenuContext { get; } = new();
    public PvpResultContext PvpResultContext { get; } = new();
    public PvpRewardContext PvpRewardContext { get; } = new();

    /// <summary>The player record as it was before the start call.</summary>
    public UserModel BeforeUser { get; } = new();

    public BattleContext? BattleContext { get; set; }
    public PvpRelay? Relay { get; set; }
    public PvpBattleParty[] MyParty { get; set; } = [];
    public PvpBattleParty[] OpponentParty { get; set; } = [];

    /// <summary>The seed the match's draws come from, derived from the match so a replay draws the same.</summary>
    public int Seed { get; set; }

    /// <summary>Steps of the match per frame while the presentation is skipped.</summary>
    public int StepsPerFrame { get; set; } = 4;

    public PvpBattleEndBattleResponse? EndResponse { get; set; }

    public override void Create()
    {
        base.Create();
        Register(PvpStateType.Init, new PvpStateInit(this));
        Register(PvpStateType.Battle, new PvpStateBattle(this));
        Register(PvpStateType.Result, new PvpStateResult(this));
        Register(PvpStateType.Reward, new PvpStateReward(this));
    }
}
