/*
 * Holds what the scene's states share, so that each can pick up where the one before it stopped.
 * Create registers one state object per type; states then find their views and data through Owner.
 * The init state fills the page and party lists, the list state pages through them, and the result
 * states read the species and leave their view models here for their own OK handlers. Page answers
 * go through ApplyPage, and single changed monsters through UpdateUserMonster.
 */
using Zuthrane.Game.App;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The monster box scene's state machine: its view objects, the view models its states create, and what they share
/// (the current page with its species, the party members, the page numbers and the sort order).
/// </summary>
public class MonsterBoxStateManager : StateManager<MonsterBoxStateManager, MonsterBoxStateType>
{
    // View objects, handed over by the scene.
    public ContextBehaviour? MonsterBoxMenu { get; set; }
    /// <summary>
    /// The views are nullable and the states bind with a null-conditional call, so a view that was
    /// not handed over is skipped.
    /// </summary>
    public ContextBehaviour? MonsterBoxListMenu { get; set; }
    public ContextBehaviour? MonsterDetailMenu { get; set; }
    public ContextBehaviour? MonsterGrowMenu { get; set; }
    public ContextBehaviour? MonsterResultMenu { get; set; }
    public ContextBehaviour? MonsterGrowPerformanceMenu { get; set; }
    public ContextBehaviour? MonsterGrowDetailMenu { get; set; }
    public ContextBehaviour? MonsterLockMenu { get; set; }
    public ContextBehaviour? MonsterSortMenu { get; set; }
    public ContextBehaviour? MonsterGrowResultText { get; set; }
    public ContextBehaviour? MonsterSkillResultMenu { get; set; }
    public ContextBehaviour? MonsterGrowSkillResultText { get; set; }
    public ContextBehaviour? MonsterSkillGrowCutInMenu { get; set; }
    public ContextBehaviour? MonsterLimitOverResultMenu { get; set; }
    public ContextBehaviour? MonsterGrowLimitOverResultText { get; set; }
    public ContextBehaviour? MonsterLimitOverGrowCutInMenu { get; set; }
    public ContextBehaviour? SkillLevelSuccessRatesMenu { get; set; }

    // Shared data.
    public SceneLoader.SceneType fromSceneType { get; set; } = SceneLoader.SceneType.MainMenu;
    /// <summary>
    /// Sent as a number with the first page request, and compared with SortType.Level when list
    /// entries are built.
    /// </summary>
    public SortType SortType { get; set; } = SortType.Get;
    /// <summary>
    /// Counted from 1. The list state moves it before asking for a page, and ApplyPage then
    /// overwrites it with the number in the answer.
    /// </summary>
    public int CurrentPageNum { get; set; } = 1;
    /// <summary>
    /// Upper bound for the next arrow. With both numbers at their default of 1, neither arrow does
    /// anything.
    /// </summary>
    public int PageMax { get; set; } = 1;
    /// <summary>
    /// Null until a page is applied or a monster is added; the list state reads null as an empty
    /// box.
    /// </summary>
    public List<UserMonsterModel>? UserMonsters { get; set; }
    /// <summary>
    /// Collects species across pages, unlike UserMonsters, which is replaced with each page.
    /// </summary>
    public List<MonsterModel>? Monsters { get; set; }
    /// <summary>
    /// Used with the two PvP lists to work out the party marks of list entries; stays empty if its
    /// request fails.
    /// </summary>
    public List<UserMonsterModel> QuestPartyMonsters { get; set; } = new();
    public List<UserMonsterPartyModel> PvpMonsterParties { get; set; } = new();
    public List<UserMonsterModel> PvpPartyMonsters { get; set; } = new();

    // View models, kept for the states that follow the one that made them.
    public MonsterBoxContext? MonsterBoxContext { get; set; }
    /// <summary>
    /// Made anew each time the list state is entered, so a reference kept from an earlier visit
    /// points to a list no longer shown.
    /// </summary>
    public MonsterBoxListContext? MonsterBoxListContext { get; set; }
    public MonsterBoxSortContext? MonsterBoxSortContext { get; set; }
    public MonsterBoxLockContext? MonsterBoxLockContext { get; set; }
    public MonsterDetailContext? MonsterDetailContext { get; set; }
    public MonsterGrowContext? MonsterGrowContext { get; set; }
    public MonsterDetailContext? MonsterGrowDetailContext { get; set; }
    public SkillLevelSuccessRatesContext? SkillLevelSuccessRatesContext { get; set; }
    public MonsterGrowPerformanceContext? MonsterGrowPerformanceContext { get; set; }
    public MonsterGrowResultContext? MonsterResultContext { get; set; }
    public MonsterGrowResultTextContext? MonsterGrowResultTextContext { get; set; }
    public MonsterGrowSkillResultContext? MonsterSkillResultContext { get; set; }
    public MonsterGrowSkillResultTextContext? MonsterGrowSkillResultTextContext { get; set; }
    public MonsterSkillGrowCutInContext? MonsterSkillGrowCutInContext { get; set; }
    public MonsterGrowLimitOverResultContext? MonsterGrowLimitOverResultContext { get; set; }
    public MonsterGrowLimitOverResultTextContext? MonsterGrowLimitOverResultTextContext { get; set; }
    public MonsterLimitOverGrowCutInContext? MonsterLimitOverGrowCutInContext { get; set; }

    /// <summary>
    /// The state objects are registered once, not made per visit, so their fields outlive a visit.
    /// A state must reset such fields in OnEnter, as the list state does with its leaving flag.
    /// </summary>
    public override void Create()
    {
        Register(MonsterBoxStateType.Init, new MonsterBoxStateInit(this));
        Register(MonsterBoxStateType.List, new MonsterBoxStateList(this));
        Register(MonsterBoxStateType.Detail, new MonsterBoxStateDetail(this));
        Register(MonsterBoxStateType.Lock, new MonsterBoxStateLock(this));
        Register(MonsterBoxStateType.Grow, new MonsterBoxStateGrow(this));
        Register(MonsterBoxStateType.GrowPerformance, new MonsterBoxStateGrowPerformance(this));
        Register(MonsterBoxStateType.Result, new MonsterBoxStateResult(this));
        Register(MonsterBoxStateType.SkillResult, new MonsterBoxStateSkillResult(this));
        Register(MonsterBoxStateType.LimitOverResult, new MonsterBoxStateLimitOverResult(this));
    }

    /// <summary>Adds the species not met yet on this visit; a known species is never replaced.</summary>
    public void UpdateMonsters(MonsterModel[]? monsters)
    {
        Monsters ??= new List<MonsterModel>();
        foreach (var monster in monsters ?? [])
        {
            // Checked against the growing list, so repeats within one answer are dropped too: with
            // 3 known, an answer of 3, 5, 5 adds a single 5.
            if (!Monsters.Exists(m => m.id == monster.id))
            {
                Monsters.Add(monster);
            }
        }
    }

    /// <summary>Copies a changed monster into the page (its new mark kept), or appends one that is not on it.</summary>
    public void UpdateUserMonster(UserMonsterModel? userMonster)
    {
        if (userMonster is null)
        {
            return;
        }

        UserMonsters ??= new List<UserMonsterModel>();
        if (UserMonsters.Find(m => m.id == userMonster.id) is { } known)
        {
            // Changes the object in place, so its position on the page stays and other holders of
            // the same reference see the new values.
            known.Update(userMonster);
        }
        else
        {
            // Goes to the end whatever the sort order, and stays only until the next ApplyPage
            // replaces the list.
            UserMonsters.Add(userMonster);
        }
    }

    /// <summary>Takes a whole page answer: the species merged, the page replaced, its numbers taken.</summary>
    public void ApplyPage(Protocol.Api.UserMonsterListResponse response)
    {
        // Species are merged rather than replaced, so a monster from an earlier page can still be
        // resolved by SpeciesOf.
        UpdateMonsters(response.monsters);
        UserMonsters = new List<UserMonsterModel>(response.userMonsters ?? []);
        CurrentPageNum = response.currentPageNum;
        PageMax = response.maxPageNum;
    }

    /// <summary>
    /// Null when no species list has arrived or the id is not in it, so callers need a fallback;
    /// list entries use an empty icon name and rarity 0.
    /// </summary>
    public MonsterModel? SpeciesOf(UserMonsterModel userMonster) => Monsters?.Find(m => m.id == userMonster.monsterId);
}
