/*
 * Runs the party edit screen for quest and PvP parties. OnEnter builds a new context with its
 * places and formation chooser, then a coroutine loads a box page and puts the saved party on the
 * places. After that the context's events drive the work: PlaceMonster and
 * DisplaceMonsterByPlaceIndex keep the places, TotalBP and box entries in step, and sorting or
 * paging reloads the box through UpdateMonsterBox. Saving sends the places to the server and, once
 * accepted, returns to the select state; OnExit detaches the handlers and closes the views.
 */
using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Services.Analytics;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using static Zuthrane.Game.Scenes.Quest.QuestTexts;

namespace Zuthrane.Game.Scenes.Party;

/// <summary>
/// Builds one quest party: five places on a formation and one page of the box. A monster stands in at most one
/// place and no two places hold one species; the entries of placed monsters are selected and the other entries of
/// their species unavailable.
/// </summary>
/// <remarks>With <c>pvp</c> it builds a PvP party: monsters standing in another of the three PvP parties are unavailable.</remarks>
public class PartyStateEdit(PartyStateManager owner, bool pvp = false) : StateBase<PartyStateManager>(owner)
{
    /// <summary>
    /// User monster ids that stand in the other PvP parties, empty for a quest party. Availability
    /// updates skip these ids, so freeing a species doesn't free them.
    /// </summary>
    private HashSet<long> _inOtherPvpParties = [];

    /// <summary>
    /// Quest and PvP keep the selected party in separate caches, so a read here and the write after
    /// a save must both branch on pvp.
    /// </summary>
    private long SelectedPartyId => pvp ? ApiDataCache.Instance.PvpDataCache.SelectedUserMonsterPartyId : ApiDataCache.Instance.Quest.SelectedUserMonsterPartyId;

    private PartyStateType SelectState => pvp ? PartyStateType.PvPSelect : PartyStateType.Select;

    /// <summary>
    /// Players' stored orders are found by this string; with another value they would fall back to
    /// the default order.
    /// </summary>
    public const string SortTypeKey = "SortType";

    /// <summary>
    /// True from the start of a recommend run until its last placement, so a second tap meanwhile
    /// ends at once.
    /// </summary>
    private bool _isRunningUpdateForRecommend;
    /// <summary>
    /// Tells the analytics event of a save that recommend was used; later changes by hand leave it
    /// set.
    /// </summary>
    private bool _useRecommend;
    /// <summary>
    /// The filled place tapped last, which a second tap empties; tapping a place without a monster
    /// clears it.
    /// </summary>
    private QuestMonsterPlaceContext? _targetContext;
    private int _pageRequest;
    /// <summary>
    /// Keeps the handlers attached at most once, since a save takes them off and a refused save
    /// puts them back.
    /// </summary>
    private bool _subscribed;

    /// <summary>
    /// Usable only after OnEnter has set the owner's context.
    /// </summary>
    private QuestPartyEditContext Edit => Owner.PartyEditContext!;

    public override void OnEnter(object? argument)
    {
        var prefs = World.Current.Preferences;
        // A missing order is stored first, so the read below finds a value and doesn't need its
        // fallback of 1.
        if (!prefs.HasKey(SortTypeKey))
        {
            prefs.SetInt(SortTypeKey, (int)SortType.Get);
        }

        Owner.SortType = (SortType)prefs.GetInt(SortTypeKey, 1);
        Owner.PageNum = 1;
        var context = new QuestPartyEditContext();
        Owner.PartyEditContext = context;
        context.SortType.Value = Owner.SortType;
        Owner.PartyEditMenu?.Bind(context);
        // Needs the flag cleared by an earlier OnExit or save; if it were still set, Subscribe
        // would return at once and the new context would have no handlers.
        Subscribe();
        context.TotalBP.Value = 0;
        // The number on the select screen wins; the manager's own number serves when there is no
        // select context.
        context.CurrentPartyNumber.Value = (int)(Owner.PartySelectContext?.CurrentPartyNumber.Value ?? Owner.CurrentPartyNumber);
        // Each key is both a text key and the name of the property that shows it, so a key added
        // here needs a string property of that name in the context.
        foreach (var key in new[] { "PARTY_TEXT2", "PARTY_TEXT7", "PARTY_TEXT8", "PARTY_TEXT9", "FORMATION_TYPE_VANGUARD", "FORMATION_TYPE_REARGUARD",
                     "SORT", "SORT_NEW", "SORT_BP_DESCEND", "SORT_LEVEL_DESCEND", "SORT_NAME", "SORT_ELEMENT", "SORT_RARITY_DESCEND" })
        {
            ((Zuthrane.Game.Framework.Binding.Property<string>)context.GetProperty(key)!).Value = Text(key);
        }

        var master = ApiDataCache.Instance.Master;
        // A new party, or one the cache doesn't know, starts on formation 1.
        var formationId = 1;
        if (!Owner.IsInitParty && ApiDataCache.Instance.User.GetUserMonsterParty((int)SelectedPartyId) is { } party)
        {
            formationId = party.formationId;
        }

        // Falls back to formation 1 and then to a built-in split of 2 vanguard and 3 rearguard
        // places, so the places can be laid out even without a master row.
        var formation = master.GetFormation(formationId) ?? master.GetFormation(1) ?? new FormationModel { id = 1, vanguardNumber = 2, rearguardNumber = 3 };
        context.SelectedFormationId.Value = (ulong)formation.id;
        context.FormationName.Value = PartyRules.FormationName(formation.id);
        foreach (var place in Owner.FormationMediator.SetPartyEditFormation(formation))
        {
            // The tap goes through the current context and not straight to the handler, so it
            // follows what Subscribe and Unsubscribe have attached.
            place.Selected = p => Owner.PartyEditContext?.OnSelectMonsterView(p);
            context.PartyMonsters.Add(place);
        }

        var number = context.CurrentPartyNumber.Value;
        // Leaves out the party being edited, whose own monsters would otherwise be locked, and the
        // id 0, which marks an empty place. It must be filled before the box loads, because new
        // entries read it.
        _inOtherPvpParties = pvp
            ? [.. Owner.UserMonsterParties.Where(p => p.partyNumber != number)
                .SelectMany(p => new[] { p.userMonsterId1, p.userMonsterId2, p.userMonsterId3, p.userMonsterId4, p.userMonsterId5 }).Where(id => id != 0)]
            : [];
        context.SelectedMonsterViewIndex.Value = 0;
        GlobalRoutineRunner.Instance?.Run(UpdateMonsterListOnEnter());
        context.Open();
        // Gets the id of the formation really used, fallback included, so that the chooser marks
        // the one the places show.
        PrepareFormationChoice(formation.id);
    }

    public override void OnExit()
    {
        Unsubscribe();
        Owner.PartyFormationSelectContext?.Formations.Clear();
        Owner.PartyEditContext?.Close();
        Owner.PartyEditMenu?.Unbind();
        Owner.PartyFormationSelectContext?.Close();
        Owner.PartyFormationSelectMenu?.Unbind();
        // Opens the header on the way out, except when the quest cache holds PartySelect, where it
        // is left as it is.
        if (ApiDataCache.Instance.Quest.QuestSelect != QuestFromType.PartySelect)
        {
            SystemManager.Instance?.Header.Open();
        }
    }

    private void Subscribe()
    {
        // Attaching twice would run every handler twice for one tap.
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        var c = Edit;
        c.SelectMonster += OnSelectMonster;
        c.SelectMonsterDetail += OnSelectMonsterDetail;
        c.SelectMonsterView += OnSelectMonsterView;
        c.SelectMonsterViewDetail += OnSelectMonsterViewDetail;
        c.SelectRemoveTarget += OnSelectRemoveTarget;
        c.SelectRecommend += OnSelectRecommend;
        c.SelectFormationChange += OnSelectFormationChange;
        c.SelectSort += OnSelectSort;
        c.SelectNext += OnSelectNext;
        c.SelectPrev += OnSelectPrev;
        c.SelectSave += OnSelectSave;
        c.SelectBack += OnSelectBack;
    }

    /// <summary>
    /// Mirrors Subscribe: a handler added there and forgotten here would still react while a save
    /// is under way.
    /// </summary>
    private void Unsubscribe()
    {
        if (!_subscribed || Owner.PartyEditContext is not { } c)
        {
            return;
        }

        _subscribed = false;
        c.SelectMonster -= OnSelectMonster;
        c.SelectMonsterDetail -= OnSelectMonsterDetail;
        c.SelectMonsterView -= OnSelectMonsterView;
        c.SelectMonsterViewDetail -= OnSelectMonsterViewDetail;
        c.SelectRemoveTarget -= OnSelectRemoveTarget;
        c.SelectRecommend -= OnSelectRecommend;
        c.SelectFormationChange -= OnSelectFormationChange;
        c.SelectSort -= OnSelectSort;
        c.SelectNext -= OnSelectNext;
        c.SelectPrev -= OnSelectPrev;
        c.SelectSave -= OnSelectSave;
        c.SelectBack -= OnSelectBack;
    }

    // ---------------------------------------------------------------- box pages

    /// <summary>
    /// Loads the manager's page. Each load supersedes the ones before it: an answer that is no longer the latest
    /// request is dropped, so the list always shows one page, whatever the order the answers come back in.
    /// </summary>
    public IEnumerator UpdateMonsterBox()
    {
        // If load 2 starts while load 1 is waiting, _pageRequest is 2 and the answer to load 1,
        // which still holds 1, is ignored.
        var request = ++_pageRequest;
        var api = new UserMonsterListApi();
        api.Request.pageNum = Owner.PageNum;
        api.Request.sortType = (int)Owner.SortType;
        yield return api.SendRequest((status, response) =>
        {
            // An answer is also dropped when it failed or when the edit context is gone; the list
            // then stays as the caller left it.
            if (status != StatusCode.Success || request != _pageRequest || Owner.PartyEditContext is null)
            {
                return;
            }

            Owner.UserMonsters = [.. response.userMonsters ?? []];
            Owner.MaxPageNum = response.maxPageNum;
            Edit.PageNum.Value = Owner.PageNum;
            Edit.MaxPageNum = Owner.MaxPageNum;
            Edit.Monsters.Clear();
            foreach (var monster in Owner.UserMonsters)
            {
                Edit.Monsters.Add(CreateQuestMonsterBoxListContentContext(monster));
            }
        });
    }

    private IEnumerator UpdateMonsterListOnEnter()
    {
        // The page has to be there first, because placing a monster swaps its box entry for a
        // selected one and species are locked on the entries now in the list.
        yield return UpdateMonsterBox();
        PlaceMonstersBasedOnCurrentParty();
        ActivateFirstEmptyPlace();
        // Set last, once the page, the saved party and the active place are all in position.
        Edit.IsReady.Value = true;
    }

    private IEnumerator UpdateMonsterList()
    {
        yield return UpdateMonsterBox();
        // New entries know whether they are selected, but not that another monster of their
        // species is placed, so the species are locked again after each load.
        UpdateIsAvailableByMonsterIds([], PlacedSpecies());
    }

    /// <summary>
    /// A displaced monster stays in UserMonster, so IsExist decides what counts as placed.
    /// </summary>
    private List<int> PlacedSpecies() =>
        [.. Edit.PartyMonsters.Where(p => p.IsExist.Value && p.UserMonster is not null).Select(p => p.UserMonster!.monsterId)];

    public QuestMonsterBoxListContentContext CreateQuestMonsterBoxListContentContext(UserMonsterModel monster)
    {
        // A species without a master row gets an empty model, which shows as "Dummy" below.
        var kind = ApiDataCache.Instance.Master.GetMonster(monster.monsterId) ?? new MonsterModel();
        var entry = new QuestMonsterBoxListContentContext { UserMonster = monster, Monster = kind };
        entry.AssetName.Value = kind.iconAssetName ?? "";
        entry.MonsterId.Value = monster.monsterId;
        entry.UserMonsterId.Value = (ulong)monster.id;
        entry.Level.Value = monster.level;
        entry.SkillLevel.Value = monster.skillLevel;
        entry.Exp.Value = monster.exp;
        // The master name only decides whether there is one; the text shown is looked up by
        // nameTag.
        entry.Name.Value = string.IsNullOrEmpty(kind.name) ? "Dummy" : Text(kind.nameTag ?? "");
        entry.BP.Value = monster.bp;
        entry.IsToken.Value = monster.isToken;
        entry.Rarity.Value = kind.rarity;
        entry.ElementType.Value = (ElementType)kind.elementType;
        // Below level 100 the rate is the monster's exp over the exp needed for the next level: 30
        // of 120 gives 0.25. A missing or zero need gives 0 and avoids the division.
        if (monster.level < 100)
        {
            var need = ApiDataCache.Instance.Master.GetMonsterLevel(monster.level + 1, kind.growType)?.needExp ?? 0;
            entry.NextExp.Value = need;
            entry.ExpRate.Value = need > 0 ? (float)monster.exp / need : 0f;
        }
        else
        {
            entry.NextExp.Value = 0;
            entry.ExpRate.Value = 100f;
        }

        (entry.Hp.Value, entry.Attack.Value, entry.Defense.Value) = (monster.hp, monster.attack, monster.defense);
        (entry.MagicAttack.Value, entry.MagicDefense.Value, entry.Speed.Value) = (monster.magicAttack, monster.magicDefense, monster.speed);
        (entry.ActiveSkillId1, entry.ActiveSkillId2, entry.PassiveSkillId) = (kind.activeSkillId1, kind.activeSkillId2, kind.passiveSkillId);
        entry.IsSortByLevel.Value = Owner.SortType == SortType.Level;
        // Worked out from the places and not stored, so rebuilding an entry after a place has
        // changed is enough to correct its selection.
        entry.IsSelected.Value = GetIsSelectedByUserMonsterId(monster.id);
        // Only the lock of other PvP parties is set here; locking by species is left to
        // UpdateIsAvailableByMonsterIds.
        if (_inOtherPvpParties.Contains(monster.id))
        {
            entry.IsAvailable.Value = false;
        }

        entry.Selected = e => Owner.PartyEditContext?.OnSelectMonster(e);
        entry.DetailSelected = e => Owner.PartyEditContext?.OnSelectMonsterDetail(e);
        return entry;
    }

    /// <summary>
    /// Compares user monster ids and not species, so a second monster of a placed species doesn't
    /// count as selected.
    /// </summary>
    public bool GetIsSelectedByUserMonsterId(long userMonsterId) =>
        Edit.PartyMonsters.Any(p => p.IsExist.Value && p.UserMonster?.id == userMonsterId);

    /// <summary>
    /// Swaps the whole entry for a newly built one. A monster that isn't on the loaded page has no
    /// entry, and nothing happens.
    /// </summary>
    private void UpdateQuestMonsterBoxListContentContext(UserMonsterModel monster)
    {
        for (var i = 0; i < Edit.Monsters.Count; i++)
        {
            if (Edit.Monsters[i].UserMonster.id == monster.id)
            {
                Edit.Monsters.SetItem(i, CreateQuestMonsterBoxListContentContext(monster));
                return;
            }
        }
    }

    /// <summary>
    /// Both lists hold species ids. Selected entries and monsters of other PvP parties are passed
    /// over, a species in neither list keeps its state, and one in both ends up available. With 7
    /// as available, each unselected entry of species 7 is freed unless another PvP party holds
    /// that monster.
    /// </summary>
    public void UpdateIsAvailableByMonsterIds(IReadOnlyCollection<int> available, IReadOnlyCollection<int> unavailable)
    {
        foreach (var entry in Edit.Monsters)
        {
            if (entry.IsSelected.Value || _inOtherPvpParties.Contains(entry.UserMonster.id))
            {
                continue;
            }

            if (available.Contains(entry.MonsterId.Value))
            {
                entry.IsAvailable.Value = true;
            }
            else if (unavailable.Contains(entry.MonsterId.Value))
            {
                entry.IsAvailable.Value = false;
            }
        }
    }

    // ---------------------------------------------------------------- places

    private int FormationId => (int)Edit.SelectedFormationId.Value;

    /// <summary>
    /// Fills a free place and tells whether it did; an index outside the places or a taken place
    /// gives false, so callers displace first. With updateAllIsAvailabes the species is locked at
    /// once, while callers that place several monsters pass false and lock them together
    /// afterwards.
    /// </summary>
    public bool PlaceMonster(int placeIndex, UserMonsterModel monster, bool updateAllIsAvailabes)
    {
        if (placeIndex < 0 || placeIndex >= Edit.PartyMonsters.Count || Edit.PartyMonsters[placeIndex].IsExist.Value)
        {
            return false;
        }

        var place = Edit.PartyMonsters[placeIndex];
        var kind = ApiDataCache.Instance.Master.GetMonster(monster.monsterId);
        place.UserMonster = monster;
        place.AssetPath.Value = kind?.iconAssetName ?? "";
        place.ElementType.Value = (ElementType)(kind?.elementType ?? 0);
        place.Rarity.Value = kind?.rarity ?? 0;
        place.IsEmpty.Value = false;
        place.IsActive.Value = false;
        place.IsSelected.Value = false;
        place.IsExist.Value = true;
        // With two vanguard places, indexes 0 and 1 get the defence icon and 2 to 4 the attack
        // icon.
        place.FormationBuffType.Value = PartyRules.BuffType(ApiDataCache.Instance.Master.GetFormation(FormationId), placeIndex);
        // BP depends on the formation and the place, so it is computed here and not taken from
        // monster.bp.
        var bp = PartyRules.Bp(FormationId, placeIndex, monster);
        place.BP.Value = "BP:" + bp.ToString(CultureInfo.InvariantCulture);
        Edit.TotalBP.Value += bp;
        // Comes after UserMonster and IsExist are set, since the new entry reads both to see that
        // it is selected.
        UpdateQuestMonsterBoxListContentContext(monster);
        // With -1 no place is chosen, and a tap on an unplaced monster does nothing until a place
        // is tapped or ActivateFirstEmptyPlace picks one.
        Edit.SelectedMonsterViewIndex.Value = -1;
        if (updateAllIsAvailabes)
        {
            UpdateIsAvailableByMonsterIds([], [monster.monsterId]);
        }

        return true;
    }

    /// <summary>
    /// Ignores an empty place and an index outside the places, -1 included, so callers needn't
    /// check first.
    /// </summary>
    public void DisplaceMonsterByPlaceIndex(int placeIndex, bool updateAllIsAvailabes)
    {
        if (placeIndex < 0 || placeIndex >= Edit.PartyMonsters.Count || !Edit.PartyMonsters[placeIndex].IsExist.Value)
        {
            return;
        }

        var place = Edit.PartyMonsters[placeIndex];
        var monster = place.UserMonster!;
        // Computed with the formation selected now, which gives back the amount added only if the
        // formation hasn't changed since; PlaceMonstersAgain deals with that case.
        Edit.TotalBP.Value -= PartyRules.Bp(FormationId, placeIndex, monster);
        place.IsEmpty.Value = true;
        place.IsActive.Value = false;
        place.IsExist.Value = false;
        // IsExist must already be false here, or the new entry would still count as selected and
        // the update below would pass it over.
        UpdateQuestMonsterBoxListContentContext(monster);
        if (updateAllIsAvailabes)
        {
            UpdateIsAvailableByMonsterIds([monster.monsterId], []);
        }
    }

    /// <summary>
    /// Frees the species of each removed monster too, so callers that place monsters afterwards
    /// have to lock the species again.
    /// </summary>
    public void DisplaceAllMonsters()
    {
        for (var i = 0; i < Edit.PartyMonsters.Count; i++)
        {
            DisplaceMonsterByPlaceIndex(i, true);
        }
    }

    /// <summary>
    /// Makes the first place without a monster the target and sets the others without one back to
    /// empty. With places 0 and 2 filled, place 1 becomes active and 3 and 4 empty. If all are
    /// filled, the chosen index isn't touched.
    /// </summary>
    public void ActivateFirstEmptyPlace()
    {
        var found = false;
        for (var i = 0; i < Edit.PartyMonsters.Count; i++)
        {
            var place = Edit.PartyMonsters[i];
            // An active place has IsEmpty off although it holds no monster, so only a place with
            // both flags off is filled.
            if (!place.IsEmpty.Value && !place.IsActive.Value)
            {
                continue;
            }

            place.IsSelected.Value = false;
            if (!found)
            {
                found = true;
                place.IsEmpty.Value = false;
                place.IsActive.Value = true;
                Edit.SelectedMonsterViewIndex.Value = i;
            }
            else
            {
                place.IsEmpty.Value = true;
                place.IsActive.Value = false;
            }
        }
    }

    private void PlaceMonstersBasedOnCurrentParty()
    {
        DisplaceAllMonsters();
        // The pattern matches only a select context that says there is no party; without a select
        // context the cache is asked below.
        if (Owner.PartySelectContext is { PartyExist.Value: false } || Owner.IsInitParty)
        {
            return;
        }

        var party = ApiDataCache.Instance.User.GetUserMonsterParty((int)SelectedPartyId);
        if (party is null)
        {
            return;
        }

        long[] ids = [party.userMonsterId1, party.userMonsterId2, party.userMonsterId3, party.userMonsterId4, party.userMonsterId5];
        var species = new List<int>();
        // An id of 0, or one the user cache doesn't know, leaves its place empty, and the other
        // monsters keep their positions.
        for (var i = 0; i < ids.Length && i < Edit.PartyMonsters.Count; i++)
        {
            if (ids[i] != 0 && ApiDataCache.Instance.User.GetUserMonster(ids[i]) is { } monster)
            {
                species.Add(monster.monsterId);
                PlaceMonster(i, monster, false);
            }
        }

        // Locks the species once all monsters are placed; the placed monsters' own entries are
        // selected by then and stay untouched.
        UpdateIsAvailableByMonsterIds([], species);
    }

    /// <summary>
    /// Adds, replaces, moves or removes. With place 2 chosen, a monster standing on place 0 leaves
    /// it and goes to place 2, and place 0 becomes the next target. With no place chosen, a placed
    /// monster is only taken off and an unplaced one is ignored.
    /// </summary>
    public void OnSelectMonster(QuestMonsterBoxListContentContext entry)
    {
        if (!entry.IsAvailable.Value)
        {
            return;
        }

        var p = Edit.SelectedMonsterViewIndex.Value;
        if (entry.IsSelected.Value)
        {
            for (var i = 0; i < Edit.PartyMonsters.Count; i++)
            {
                if (Edit.PartyMonsters[i].IsExist.Value && Edit.PartyMonsters[i].UserMonster?.id == entry.UserMonster.id)
                {
                    DisplaceMonsterByPlaceIndex(i, true);
                }
            }
        }

        if (p >= 0)
        {
            if (Edit.PartyMonsters[p].IsExist.Value)
            {
                // PlaceMonster refuses a filled place, so the monster there has to go first, which
                // also frees its species.
                DisplaceMonsterByPlaceIndex(p, true);
            }

            // Displacing may have swapped the tapped entry out of the list, but its UserMonster is
            // still the right one to place.
            PlaceMonster(p, entry.UserMonster, true);
            ActivateFirstEmptyPlace();
        }
    }

    public void OnSelectMonsterView(QuestMonsterPlaceContext place)
    {
        var q = Edit.SelectedMonsterViewIndex.Value;
        if (q >= 0 && q < Edit.PartyMonsters.Count)
        {
            var previous = Edit.PartyMonsters[q];
            previous.IsActive.Value = false;
            previous.IsSelected.Value = false;
            // A place without a monster goes back from active to empty when it loses the choice; a
            // filled one just loses its marks.
            if (!previous.IsExist.Value)
            {
                previous.IsEmpty.Value = true;
            }
        }

        if (place.IsExist.Value)
        {
            place.IsSelected.Value = true;
            // The second tap in a row on a filled place removes its monster. The removal uses the
            // index of the earlier tap, because the new one is stored only at the end of this
            // method.
            if (ReferenceEquals(place, _targetContext))
            {
                OnSelectRemoveTarget();
            }
            else
            {
                _targetContext = place;
            }
        }
        else
        {
            place.IsEmpty.Value = false;
            place.IsActive.Value = true;
            _targetContext = null;
        }

        // MonsterPlaceIndex counts from 1 and the chosen index from 0, so place 3 gives 2.
        Edit.SelectedMonsterViewIndex.Value = place.MonsterPlaceIndex.Value - 1;
    }

    public void OnSelectRemoveTarget()
    {
        // Only a tap on a filled place sets a target, so without one there is nothing to remove.
        if (_targetContext is null)
        {
            return;
        }

        DisplaceMonsterByPlaceIndex(Edit.SelectedMonsterViewIndex.Value, true);
        _targetContext.IsSelected.Value = false;
    }

    private void OnSelectMonsterDetail(QuestMonsterBoxListContentContext entry) => OpenMonsterDetail(entry);

    /// <summary>A placed monster's panel, also while its entry is on another page.</summary>
    private void OnSelectMonsterViewDetail(QuestMonsterPlaceContext place)
    {
        if (place.IsExist.Value && place.UserMonster is { } monster)
        {
            OpenMonsterDetail(CreateQuestMonsterBoxListContentContext(monster));
        }
    }

    /// <summary>
    /// Copies the entry's values into a new panel context, so the open panel doesn't depend on the
    /// entry staying in the list. The skills aren't part of the entry and are fetched by
    /// LoadSkills.
    /// </summary>
    public void OpenMonsterDetail(QuestMonsterBoxListContentContext entry)
    {
        var master = ApiDataCache.Instance.Master;
        var panel = new QuestPartyEditMonsterDetailContext();
        Owner.PartyEditMonsterDetailContext = panel;
        panel.Name.Value = entry.Name.Value;
        panel.AssetName.Value = entry.AssetName.Value;
        panel.MonsterId.Value = entry.MonsterId.Value;
        panel.ElementType.Value = entry.ElementType.Value;
        panel.Level.Value = entry.Level.Value;
        panel.BP.Value = entry.BP.Value;
        (panel.Hp.Value, panel.Attack.Value, panel.Defense.Value) = (entry.Hp.Value, entry.Attack.Value, entry.Defense.Value);
        (panel.MagicAttack.Value, panel.MagicDefense.Value, panel.Speed.Value) = (entry.MagicAttack.Value, entry.MagicDefense.Value, entry.Speed.Value);
        panel.IsToken.Value = entry.IsToken.Value;
        panel.Rarity.Value = entry.Rarity.Value;
        panel.Exp.Value = entry.Exp.Value;
        panel.NextExp.Value = entry.NextExp.Value;
        panel.SkillLevel.Value = entry.SkillLevel.Value;
        // The highest level depends on the rarity; without a row for it int.MaxValue stands in, so
        // the monster isn't shown as fully grown. At the highest level the exp bar is set to 1,
        // whatever the entry's rate.
        var maxLevel = master.GetMonsterGrowInfo(entry.Rarity.Value)?.maxLevel ?? int.MaxValue;
        panel.IsLevelMax.Value = entry.Level.Value >= maxLevel;
        panel.ExpRate.Value = panel.IsLevelMax.Value ? 1f : entry.ExpRate.Value;
        panel.MaxSkillLevel.Value = master.GetMaxSkillLevel(entry.Monster.skillLevelGroupId);
        // Skill level 3 of 10 gives 0.3; a maximum of 0 gives 0 and avoids the division.
        panel.SkillLevelRate.Value = panel.MaxSkillLevel.Value > 0 ? (float)panel.SkillLevel.Value / panel.MaxSkillLevel.Value : 0f;
        panel.IsSkillLevelMax.Value = panel.SkillLevel.Value == panel.MaxSkillLevel.Value;
        panel.ACTIVE_SKILL.Value = Text("ACTIVE_SKILL");
        panel.PASSIVE_SKILL.Value = Text("PASSIVE_SKILL");
        GlobalRoutineRunner.Instance?.Run(LoadSkills(panel, entry));
        Owner.PartyEditMonsterDetail?.Bind(panel);
        panel.SelectClose += OnSelectBackMonsterDetail;
        panel.Open();
    }

    /// <summary>
    /// Fills the panel it was handed and not the owner's current one, so a late answer can't put
    /// one monster's skills into the panel of another.
    /// </summary>
    private static IEnumerator LoadSkills(QuestPartyEditMonsterDetailContext panel, QuestMonsterBoxListContentContext entry)
    {
        var api = new MonsterGetMasterSkillDataApi();
        api.Request.monsterId = entry.MonsterId.Value;
        yield return api.SendRequest((status, response) =>
        {
            if (status != StatusCode.Success)
            {
                return;
            }

            var skills = response.skills ?? [];
            // A castTime of 10 shows as 8 at skill level 3 (10 - 3 + 1) and as the full 10 at
            // level 1.
            if (skills.FirstOrDefault(s => s.id == entry.ActiveSkillId1) is { } first)
            {
                // The monster's skill level shortens its first active skill only.
                Show(first, first.castTime - entry.SkillLevel.Value + 1, panel.ActiveSkill_1_Name, panel.ActiveSkill_1_Detail,
                    panel.ActiveSkill_1_AssetName, panel.ActiveSkill_1_Type, panel.ActiveSkill_1_CastTime);
            }

            if (skills.FirstOrDefault(s => s.id == entry.ActiveSkillId2) is { } second)
            {
                Show(second, second.castTime, panel.ActiveSkill_2_Name, panel.ActiveSkill_2_Detail,
                    panel.ActiveSkill_2_AssetName, panel.ActiveSkill_2_Type, panel.ActiveSkill_2_CastTime);
            }

            // An id that isn't in the answer leaves the passive skill's fields alone and turns
            // HasPassiveSkill off.
            var passive = skills.FirstOrDefault(s => s.id == entry.PassiveSkillId);
            panel.HasPassiveSkill.Value = passive is not null;
            if (passive is not null)
            {
                Show(passive, passive.castTime, panel.PassiveSkillName, panel.PassiveSkillDetail,
                    panel.PassiveSkillAssetName, panel.PassiveSkillType, panel.PassiveSkillCastTime);
            }
        });
    }

    /// <summary>
    /// Writes one skill into the set of panel properties it is given, so all three slots are filled
    /// alike. The cast time comes as its own argument because the first active skill's differs from
    /// the model's.
    /// </summary>
    private static void Show(SkillModel skill, int castTime, Zuthrane.Game.Framework.Binding.Property<string> name,
        Zuthrane.Game.Framework.Binding.Property<string> detail, Zuthrane.Game.Framework.Binding.Property<string> asset,
        Zuthrane.Game.Framework.Binding.Property<int> type, Zuthrane.Game.Framework.Binding.Property<int> cast)
    {
        name.Value = Text(skill.nameTag ?? "");
        detail.Value = Text(skill.descriptionTag ?? "");
        asset.Value = skill.iconAssetName ?? "";
        type.Value = skill.type;
        cast.Value = castTime;
    }

    private void OnSelectBackMonsterDetail()
    {
        if (Owner.PartyEditMonsterDetailContext is { } panel)
        {
            panel.SelectClose -= OnSelectBackMonsterDetail;
            panel.Close();
        }
    }

    // ---------------------------------------------------------------- recommend, sort, pages

    private void OnSelectRecommend() => GlobalRoutineRunner.Instance?.Run(UpdateForRecommend());

    /// <summary>
    /// Refills the party from page 1 in BP order, one monster for each species, until the places
    /// run out. With species 4, 4, 7 and 9 on the page, the second 4 is skipped and 7 takes place
    /// 1. Only that page is looked at, so places may stay empty.
    /// </summary>
    public IEnumerator UpdateForRecommend()
    {
        if (_isRunningUpdateForRecommend)
        {
            yield break;
        }

        _isRunningUpdateForRecommend = true;
        _useRecommend = true;
        Owner.PageNum = 1;
        // This order isn't written to the preferences, so the next visit opens with the one the
        // player chose.
        Owner.SortType = SortType.BP;
        Edit.SortType.Value = SortType.BP;
        Edit.Monsters.Clear();
        yield return UpdateMonsterBox();
        DisplaceAllMonsters();
        var taken = new List<int>();
        // Walks over a copy, because PlaceMonster replaces entries of Edit.Monsters during the
        // loop.
        foreach (var entry in Edit.Monsters.ToList())
        {
            if (taken.Count >= Edit.PartyMonsters.Count)
            {
                break;
            }

            // A monster of another PvP party may not stand in this one too: the server refuses such a save.
            if (_inOtherPvpParties.Contains(entry.UserMonster.id))
            {
                continue;
            }

            // The count of taken species is also the index of the next place, and it grows only
            // when a placement succeeds, so the places fill from 0 without gaps.
            if (!taken.Contains(entry.MonsterId.Value) && PlaceMonster(taken.Count, entry.UserMonster, false))
            {
                taken.Add(entry.MonsterId.Value);
            }
        }

        // The placements above passed false, so their species are locked here in one go.
        UpdateIsAvailableByMonsterIds([], taken);
        _isRunningUpdateForRecommend = false;
    }

    /// <summary>
    /// Opens a new sort context set to the current order; nothing is reloaded until an order is
    /// chosen.
    /// </summary>
    private void OnSelectSort()
    {
        var sort = new QuestMonsterBoxSortContext();
        Owner.PartyMonsterBoxSortContext = sort;
        sort.SortType.Value = Owner.SortType;
        sort.SelectDecide += OnSelectSortType;
        sort.SelectBack += OnSelectBackSort;
        foreach (var key in new[] { "SORT", "SORT_NEW", "SORT_BP_DESCEND", "SORT_LEVEL_DESCEND", "SORT_NAME", "SORT_ELEMENT", "SORT_RARITY_DESCEND" })
        {
            ((Zuthrane.Game.Framework.Binding.Property<string>)sort.GetProperty(key)!).Value = Text(key);
        }

        Owner.PartyMonsterBoxSortMenu?.Bind(sort);
        sort.Open();
    }

    /// <summary>A chosen order is kept for the next visit (and the monster box), and the box starts again at page 1.</summary>
    public void OnSelectSortType(SortType sortType)
    {
        Owner.SortType = sortType;
        Edit.SortType.Value = sortType;
        World.Current.Preferences.SetInt(SortTypeKey, (int)sortType);
        Edit.Monsters.Clear();
        // Choosing an order leaves the menu the same way as going back, which also takes off its
        // handlers.
        OnSelectBackSort();
        // Has to come before the load, which copies the page number and order into its request.
        Owner.PageNum = 1;
        GlobalRoutineRunner.Instance?.Run(UpdateMonsterList());
    }

    private void OnSelectBackSort()
    {
        if (Owner.PartyMonsterBoxSortContext is { } sort)
        {
            sort.Close();
            sort.SelectDecide -= OnSelectSortType;
            sort.SelectBack -= OnSelectBackSort;
        }
    }

    private void OnSelectNext()
    {
        // MaxPageNum comes with each accepted answer; on page 3 of 3 the tap does nothing.
        if (Owner.PageNum < Owner.MaxPageNum)
        {
            Owner.PageNum++;
            Edit.Monsters.Clear();
            GlobalRoutineRunner.Instance?.Run(UpdateMonsterList());
        }
    }

    private void OnSelectPrev()
    {
        // Pages count from 1, so there is nothing before that.
        if (Owner.PageNum > 1)
        {
            Owner.PageNum--;
            Edit.Monsters.Clear();
            GlobalRoutineRunner.Instance?.Run(UpdateMonsterList());
        }
    }

    // ---------------------------------------------------------------- formations

    private void PrepareFormationChoice(int partyFormation)
    {
        // The chooser is filled on entry, but opened only by OnSelectFormationChange.
        var choice = new QuestFormationSelectContext();
        Owner.PartyFormationSelectContext = choice;
        choice.SelectFormation += OnSelectFormation;
        choice.SelectClose += OnSelectClose;
        choice.PARTY_TEXT10.Value = Text("PARTY_TEXT10");
        choice.FORMATION_TYPE_VANGUARD.Value = Text("FORMATION_TYPE_VANGUARD");
        choice.FORMATION_TYPE_REARGUARD.Value = Text("FORMATION_TYPE_REARGUARD");
        foreach (var formation in ApiDataCache.Instance.Master.GetFormations())
        {
            var item = new QuestFormationSelectFormationContext();
            item.FormationId.Value = formation.id;
            item.Name.Value = PartyRules.FormationName(formation.id);
            var row = PartyRules.LevelRow(formation.id);
            // An effect such as "a_15_b" gives "15", which the text below puts before its "%UP"; a
            // missing row gives no number.
            item.VanguardEffect.Value = PartyRules.Percent(row?.vanguardEffect);
            item.RearguardEffect.Value = PartyRules.Percent(row?.rearguardEffect);
            item.VanguardEffectText.Value = PartyRules.VanguardText(item.VanguardEffect.Value);
            item.RearguardEffectText.Value = PartyRules.RearguardText(item.RearguardEffect.Value);
            item.Selected = choice.OnSelectFormation;
            choice.Formations.Add(item);
            // Besides marking the party's formation, this fills the level and effects of the edit
            // screen, for which OnEnter sets only the name.
            if (formation.id == partyFormation)
            {
                item.IsSelected.Value = true;
                choice.SelectedFormation = item;
                ShowFormation(item);
            }
        }

        Owner.PartyFormationSelectMenu?.Bind(choice);
    }

    /// <summary>
    /// Takes the texts already prepared for the chooser; only the level is looked up, and it is 1
    /// for a formation the player has no record of.
    /// </summary>
    private void ShowFormation(QuestFormationSelectFormationContext item)
    {
        Edit.FormationName.Value = item.Name.Value;
        Edit.FormationLevel.Value = ApiDataCache.Instance.User.GetUserFormationByFormationId(item.FormationId.Value)?.level ?? 1;
        Edit.VanguardEffect.Value = item.VanguardEffect.Value;
        Edit.RearguardEffect.Value = item.RearguardEffect.Value;
        Edit.VanguardEffectText.Value = item.VanguardEffectText.Value;
        Edit.RearguardEffectText.Value = item.RearguardEffectText.Value;
    }

    private void OnSelectFormationChange() => Owner.PartyFormationSelectContext?.Open();

    private void OnSelectClose() => Owner.PartyFormationSelectContext?.Close();

    public void OnSelectFormation(QuestFormationSelectFormationContext item)
    {
        var choice = Owner.PartyFormationSelectContext!;
        if (choice.SelectedFormation is { } previous)
        {
            previous.IsSelected.Value = false;
        }

        item.IsSelected.Value = true;
        choice.SelectedFormation = item;
        // Must be set before PlaceMonstersAgain, which computes BP and buff icons from the
        // selected formation.
        Edit.SelectedFormationId.Value = (ulong)item.FormationId.Value;
        ShowFormation(item);
        PlaceMonstersAgain();
        choice.Close();
    }

    private void PlaceMonstersAgain()
    {
        // Taken before the places are cleared, as clearing turns IsExist off. Empty places are
        // kept as null, so that monster i returns to place i.
        var placed = Edit.PartyMonsters.Select(p => p.IsExist.Value ? p.UserMonster : null).ToList();
        DisplaceAllMonsters();
        // Clearing took off BP computed with the new formation from a sum built with the old one:
        // 1000 added and 1100 taken off would leave -100. Starting from 0 drops that remainder.
        Edit.TotalBP.Value = 0;
        var species = new List<int>();
        for (var i = 0; i < placed.Count; i++)
        {
            if (placed[i] is { } monster)
            {
                PlaceMonster(i, monster, false);
                species.Add(monster.monsterId);
            }
        }

        UpdateIsAvailableByMonsterIds([], species);
    }

    // ---------------------------------------------------------------- save and back

    private void OnSelectSave()
    {
        // Nothing may change the party while it is saved; a refused save gives the screen back.
        Unsubscribe();
        GlobalRoutineRunner.Instance?.Run(UpdateMonsterParty());
    }

    /// <summary>
    /// Sends the monsters in the order of their places, with 0 for an empty one. An accepted save
    /// updates the selected party and leaves this state; anything else attaches the handlers again
    /// and stays.
    /// </summary>
    public IEnumerator UpdateMonsterParty()
    {
        var api = new MonsterPartySaveApi();
        api.Request.partyNumber = Edit.CurrentPartyNumber.Value;
        api.Request.partyType = (int)(pvp ? MonsterPartyType.Pvp : MonsterPartyType.Quest);
        api.Request.formationId = FormationId;
        // User monster ids stay 64-bit all the way to the server; none is cut to 32 bits.
        long Id(int i) => i < Edit.PartyMonsters.Count && Edit.PartyMonsters[i].IsExist.Value ? Edit.PartyMonsters[i].UserMonster?.id ?? 0 : 0;
        (api.Request.userMonsterId1, api.Request.userMonsterId2, api.Request.userMonsterId3, api.Request.userMonsterId4, api.Request.userMonsterId5) =
            (Id(0), Id(1), Id(2), Id(3), Id(4));
        yield return api.SendRequest((status, response) =>
        {
            // A successful answer without a saved party is treated like a refusal.
            if (status != StatusCode.Success || response.userMonsterPartyModel is not { } saved)
            {
                // The places haven't been touched, so the player can go on editing or save again.
                Subscribe();
                return;
            }

            AnalyticsEvents.EditParty(saved.id, saved.formationId,
                [(int)api.Request.userMonsterId1, (int)api.Request.userMonsterId2, (int)api.Request.userMonsterId3, (int)api.Request.userMonsterId4, (int)api.Request.userMonsterId5],
                _useRecommend);
            // The saved party becomes the selected one before the state changes, so the select
            // state can already read the new id.
            if (pvp)
            {
                ApiDataCache.Instance.PvpDataCache.UpdateSelectedMonsterPartyId(saved.id);
            }
            else
            {
                ApiDataCache.Instance.Quest.UpdateSelectedMosnterPartyId(saved.id);
            }

            Owner.ChangeState(SelectState, null);
        });
    }

    /// <summary>
    /// Leaves without saving: the places live only in the edit context, and the next OnEnter builds
    /// a new one.
    /// </summary>
    private void OnSelectBack() => Owner.ChangeState(SelectState, null);
}
