/*
 * Carries what the party scene's states hand to one another and registers the quest states on
 * creation. Each state gets this manager as its owner, so a page number, list or context written
 * by one is what the next one reads.
 */
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.App.SceneLoader;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>The party scene's quest states and what they share: the page shown, the box page and the views.</summary>
public class PartyStateManager : StateManager<PartyStateManager, PartyStateType>
{
    public SceneType fromSceneType { get; set; } = SceneType.MainMenu;
    public PartyNumber CurrentPartyNumber { get; set; } = PartyNumber.One;
    public SortType SortType { get; set; } = SortType.Get;
    public int PageNum { get; set; } = 1;
    public int MaxPageNum { get; set; }
    public List<UserMonsterModel> UserMonsters { get; set; } = [];
    /// <summary>
    /// Replaced whole by each successful list request, filtered to one party type. While it is
    /// empty a lookup by page number finds nothing and the page is drawn as a party without a
    /// record.
    /// </summary>
    public UserMonsterPartyModel[] UserMonsterParties { get; set; } = [];
    /// <summary>
    /// Set on each fill of the selection page: true when that page has no stored record.
    /// </summary>
    public bool IsInitParty { get; set; }
    public ContextBehaviour? PartySelectMenu { get; set; }
    public ContextBehaviour? PartyEditMenu { get; set; }
    public ContextBehaviour? PartyFormationSelectMenu { get; set; }
    public ContextBehaviour? PartyEditMonsterDetail { get; set; }
    public ContextBehaviour? PartyMonsterBoxSortMenu { get; set; }
    public QuestPartyEditMonsterDetailContext? PartyEditMonsterDetailContext { get; set; }
    public QuestMonsterBoxSortContext? PartyMonsterBoxSortContext { get; set; }
    public QuestPartySelectContext? PartySelectContext { get; set; }
    public QuestPartyEditContext? PartyEditContext { get; set; }
    public QuestFormationSelectContext? PartyFormationSelectContext { get; set; }
    public FormationMediator FormationMediator { get; set; } = new();

    public override void Create()
    {
        base.Create();
        Register(PartyStateType.Init, new PartyStateInit(this));
        Register(PartyStateType.Select, new PartyStateSelect(this));
        Register(PartyStateType.Edit, new PartyStateEdit(this));
    }
}
