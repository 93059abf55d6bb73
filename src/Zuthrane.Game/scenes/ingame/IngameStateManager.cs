using Zuthrane.Battle.Passive;
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Scenes.Ingame;

/// <summary>
/// The quest battle's state machine and its only store: the battle model and its presentation, the views the scene
/// hands over, the view models the states make, the player as the briefing found them and the whole quest's log.
/// </summary>
public class IngameStateManager : StateManager<IngameStateManager, IngameStateType>
{
    public ContextBehaviour? BriefingMenu { get; set; }
    public ContextBehaviour? WaveMenu { get; set; }

    /// <summary>The battle field's view; the wave's view model names and scrolls its pictures.</summary>
    public ContextBehaviour? FieldMenu { get; set; }
    public ContextBehaviour? SystemCutinView { get; set; }
    public ContextBehaviour? WaveCutinView { get; set; }
    public ContextBehaviour? PassiveSkillView { get; set; }
    public ContextBehaviour? LogResultMenu { get; set; }
    public ContextBehaviour? LostResultMenu { get; set; }
    public ContextBehaviour? ClearMenu { get; set; }
    public ContextBehaviour? LoseMenu { get; set; }
    public ContextBehaviour? ResultHeaderMenu { get; set; }
    public ContextBehaviour? ResultMenu { get; set; }
    public ContextBehaviour? ResultMonsterMenu { get; set; }
    public BattleVisualHolder? BattleVisualHolder { get; set; }
    public ContextBehaviour? RankUp { get; set; }
    public ContextBehaviour? HatchedMonster { get; set; }

    /// <summary>Makes a cut-in's view under the wave screen's cut-in anchor; the scene gives its templates.</summary>
    public Func<string, ContextBehaviour?>? CutinFactory { get; set; }

    public IngameBriefingContext? IngameBriefingContext { get; set; }
    public IngameWaveContext? IngameWaveContext { get; set; }
    public RankUpContext? RankUpContext { get; set; }
    public HatchedMonsterContext? HatchedMonsterContext { get; set; }
    public IngameClearContext? IngameClearContext { get; set; }
    public IngameLoseContext? IngameLoseContext { get; set; }
    public IngameLogResultContext? IngameLogResultContext { get; set; }
    public IngameLostResultContext? IngameLostResultContext { get; set; }
    public IngameResultHeadContext? IngameResultHeadContext { get; set; }
    public IngameResultContext? IngameResultContext { get; set; }
    public IngameResultMonsterContext? IngameResultMonsterContext { get; set; }

    public BattleVisualController Controller { get; set; } = new();
    public BattleContext BattleContext { get; set; } = new(new BattleMasterData(Api.ApiDataCache.Instance.Master));
    public BattleLogic? Logic { get; set; }
    public List<MonsterViewContext> MonsterViewContexts { get; set; } = [];

    public UserModel? BeforeUser { get; set; }
    public List<UserMonsterModel> BeforeUserMonsters { get; set; } = [];
    public List<int> NotNewMonsterIds = [];
    public List<IContext> LogContents { get; set; } = [];
    public int TotalWaveCount { get; set; }
    public bool isWin { get; set; }

    /// <summary>Results of the battle model's queue replayed so far, every one in its turn.</summary>
    public int ReplayedResults { get; set; }

    public override void Create()
    {
        base.Create();
        Register(IngameStateType.Briefing, new IngameStateBriefing(this));
        Register(IngameStateType.Setup, new IngameStateBattleSetup(this));
        Register(IngameStateType.WaveStart, new IngameStateWaveStart(this));
        Register(IngameStateType.Wave, new IngameStateBattle(this));
        Register(IngameStateType.WaveEnd, new IngameStateWaveEnd(this));
        Register(IngameStateType.LogResult, new IngameStateLogResult(this));
        Register(IngameStateType.LostResult, new IngameStateLostResult(this));
        Register(IngameStateType.Result, new IngameStateResult(this));
        Register(IngameStateType.ResultMonster, new IngameStateResultMonster(this));
    }

    /// <summary>Which status effects show an icon on a monster's bar: those the presentation's table gives one.</summary>
    public static bool HasIcon(PassiveEffectType type) => PassiveEffectUtility.GetAssetData(type).HasIcon;

    public MonsterViewContext? GetMonsterViewContext(int battleId) => MonsterViewContexts.FirstOrDefault(c => c.BattleId == battleId);

    /// <summary>Brings every monster's status bar in line with the battle model.</summary>
    public void RefreshAll()
    {
        foreach (var character in BattleContext.GetCharacters())
        {
            GetMonsterViewContext(character.BattleId)?.UpdateStatus(character, HasIcon);
        }
    }
}
