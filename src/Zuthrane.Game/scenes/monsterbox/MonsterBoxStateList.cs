using System.Collections;
using Zuthrane.Game.App;
using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// The box's home: the current page with its party and lock marks, paging, the sort dialog, the way to a monster's
/// detail and out of the scene. Only the latest page request fills the list, so a sort chosen while a page loads
/// never leaves the cells of two pages in it.
/// </summary>
public class MonsterBoxStateList : MonsterBoxState
{
    private bool _isUpdated;
    private bool _leaving;

    public MonsterBoxStateList(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    public override void OnEnter(object? argument)
    {
        SystemManager.Instance?.Header.Open();
        _leaving = false;
        var frame = Owner.MonsterBoxContext!;
        frame.TitleText = Text("MONSTERBOX_TITLE");
        frame.IsGrowUI = false;
        frame.SortType = StoredSortType();
        frame.OnSelectSortEvent += OnSelectSort;
        frame.OnSelectBackEvent += OnSelectBack;

        var list = new MonsterBoxListContext();
        Owner.MonsterBoxListContext = list;
        Fill(list);
        list.PageNum = Owner.CurrentPageNum;
        list.PageMax = Owner.PageMax;
        list.OnSelectNextEvent += OnSelectNext;
        list.OnSelectPrevEvent += OnSelectPrev;
        list.OnSelectMonsterEvent += OnSelectMonster;
        list.MONSTERBOX_TEXT1 = Text("MONSTERBOX_TEXT1");
        Owner.MonsterBoxListMenu?.Bind(list);
        list.Open();
    }

    public override void OnExit()
    {
        if (Owner.MonsterBoxContext is { } frame)
        {
            frame.OnSelectSortEvent -= OnSelectSort;
            frame.OnSelectBackEvent -= OnSelectBack;
        }
    }

    /// <summary>One list entry for a monster of the page, with the marks of its parties and its lock.</summary>
    public static MonsterBoxListContentContext Entry(MonsterBoxStateManager owner, UserMonsterModel userMonster)
    {
        var species = owner.SpeciesOf(userMonster);
        var marks = MonsterBoxPartyMarks.Of(userMonster.id, Cache.PvpDataCache.GetIsFromPvPPartySelect(), owner.QuestPartyMonsters,
            owner.PvpPartyMonsters, owner.PvpMonsterParties);
        return new MonsterBoxListContentContext
        {
            AssetName = species?.iconAssetName ?? "",
            MonsterId = species?.id ?? userMonster.monsterId,
            UserMonsterId = userMonster.id,
            Level = userMonster.level,
            Name = NameOf(species),
            BP = userMonster.bp,
            IsToken = userMonster.isToken,
            IsNew = userMonster.isNew,
            IsSortByLevel = owner.SortType == SortType.Level,
            Rarity = species?.rarity ?? 0,
            IsInQuestParty = marks.Quest,
            IsInPvpPartyOne = marks.PvpOne,
            IsInPvpPartyTwo = marks.PvpTwo,
            IsInPvpPartyThree = marks.PvpThree,
            // The lock mark shows only outside every party.
            IsLocked = userMonster.isLock && !marks.Any,
        };
    }

    private void Fill(MonsterBoxListContext list)
    {
        list.Monsters.Clear();
        var monsters = Owner.UserMonsters ?? new List<UserMonsterModel>();
        list.IsEmpty = monsters.Count == 0;
        foreach (var userMonster in monsters)
        {
            list.Monsters.Add(Entry(Owner, userMonster));
        }
    }

    private void OnSelectNext()
    {
        if (Owner.CurrentPageNum >= Owner.PageMax || _isUpdated)
        {
            return;
        }

        _isUpdated = true;
        Owner.CurrentPageNum++;
        Owner.MonsterBoxListContext?.Monsters.Clear();
        GlobalRoutineRunner.Instance?.Run(LoadPage());
    }

    private void OnSelectPrev()
    {
        if (Owner.CurrentPageNum <= 1 || _isUpdated)
        {
            return;
        }

        _isUpdated = true;
        Owner.CurrentPageNum--;
        Owner.MonsterBoxListContext?.Monsters.Clear();
        GlobalRoutineRunner.Instance?.Run(LoadPage());
    }

    // A later load (a sort chosen meanwhile) owns the list; a stale answer is dropped.
    private IEnumerator LoadPage() => LoadBoxPage(() =>
    {
        if (Owner.MonsterBoxListContext is { } list)
        {
            list.PageNum = Owner.CurrentPageNum;
            list.PageMax = Owner.PageMax;
            Fill(list);
        }
    }, () => _isUpdated = false);

    private void OnSelectSort() => OpenSortMenu(OnSelectSortType);

    private void OnSelectSortType(SortType sortType)
    {
        Owner.SortType = sortType;
        Owner.MonsterBoxContext!.SortType = sortType;
        StoreSortType(sortType);
        Owner.MonsterBoxListContext?.Monsters.Clear();
        CloseSortMenu();
        Owner.CurrentPageNum = 1;
        // Supersedes a page load still under way; the arrows wait for this one.
        _isUpdated = true;
        GlobalRoutineRunner.Instance?.Run(LoadPage());
        SystemManager.Instance?.Header.Open();
    }

    private void OnSelectMonster(MonsterBoxListContentContext entry) =>
        Owner.ChangeState(MonsterBoxStateType.Detail, Owner.MonsterBoxListContext?.SelectedContext ?? entry);

    private void OnSelectBack()
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        SystemServices.FadeOut(0.5f, true, () =>
        {
            var next = Cache.PvpDataCache.GetIsFromPvPPartySelect() ? SceneLoader.SceneType.PvPMainMenu
                : Owner.fromSceneType is SceneLoader.SceneType.Quest or SceneLoader.SceneType.Party ? SceneLoader.SceneType.Quest
                : SceneLoader.SceneType.MainMenu;
            SceneLoader.Instance?.LoadScene(next, null, true);
        });
    }
}
