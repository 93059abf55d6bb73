using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.Pvp;

/// <summary>The PvP battle's states and what they share: the two sides, the relay and its presentation, the views and their view models.</summary>
public class PvpStateManager : StateManager<PvpStateManager, PvpStateType>
{
    public ContextBehaviour? PvpMenu { get; set; }
    public ContextBehaviour? PvpStart { get; set; }
    public ContextBehaviour? PvpSwitch { get; set; }
    public ContextBehaviour? PvpProgress { get; set; }
    public ContextBehaviour? PvpResult { get; set; }
    public ContextBehaviour? PvpReward { get; set; }
    public ContextBehaviour? HatchedMonster { get; set; }
    public ContextBehaviour? RankUp { get; set; }
    public BattleVisualHolder? BattleVisualHolder { get; set; }

    public PvpMenuContext PvpMenuContext { get; } = new();
    public PvpStartContext PvpStartContext { get; } = new();
    public PvpSwitchContext PvpSwitchContext { get; } = new();
    public PvpProgressContext PvpProgressContext { get; } = new();
    public PvpResultContext PvpResultContext { get; } = new();
    public PvpRewardContext PvpRewardContext { get; } = new();
    public HatchedMonsterContext? HatchedMonsterContext { get; set; }
    public RankUpContext? RankUpContext { get; set; }

    /// <summary>The player record as it was before the start call.</summary>
    public UserModel BeforeUser { get; } = new();

    /// <summary>Master monster ids already in the player's monster book.</summary>
    public List<int> NotNewMonsterIds { get; } = [];

    /// <summary>Makes the skill cut-ins ("ActiveSkill", "ActiveSkillSpecial") over the battle field.</summary>
    public Func<string, ContextBehaviour?>? CutinFactory { get; set; }

    /// <summary>The skills whose cut-in was shown during the match, in order.</summary>
    public List<int> SkillCutins { get; } = [];

    public BattleVisualController Controller { get; } = new();
    public BattleContext? BattleContext { get; set; }
    public PvpRelay? Relay { get; set; }
    public PvpUserParty MyParty { get; } = new();
    public PvpUserParty OpponentParty { get; } = new();

    /// <summary>The seed the match's draws come from, derived from the match so a replay draws the same.</summary>
    public int Seed { get; set; }

    /// <summary>Results of the battle's queue replayed so far, each in its turn.</summary>
    public int ReplayedResults { get; set; }

    /// <summary>The banners shown so far, oldest first ("start", "switch:N", "progress:NAME:WINS"); the tests read it.</summary>
    public List<string> Banners { get; } = [];

    public PvpBattleEndBattleResponse? EndResponse { get; set; }

    public override void Create()
    {
        base.Create();
        Register(PvpStateType.Init, new PvpStateInit(this));
        Register(PvpStateType.Setup, new PvpStateSetup(this));
        Register(PvpStateType.Battle, new PvpStateBattle(this));
        Register(PvpStateType.Result, new PvpStateResult(this));
        Register(PvpStateType.Reward, new PvpStateReward(this));
    }

    public PvpUserParty Side(BattleSide side) => side == BattleSide.Player ? MyParty : OpponentParty;

    public PvpPlayerContext Panel(BattleSide side) => side == BattleSide.Player ? PvpMenuContext.MyPlayer : PvpMenuContext.OpponentPlayer;
}
