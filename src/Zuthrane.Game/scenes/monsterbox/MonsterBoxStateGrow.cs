/*
 * Runs the growth screen as one state of MonsterBoxStateManager. OnEnter starts the Enter routine,
 * which looks up the target, puts a grow context and a preview context on Owner, loads a page of
 * material cells and only then connects most of the handlers. A material choice goes through
 * OnSelectMaterial, which totals the chosen materials and hands level, cap and fed count to
 * UpdateAfterData. Both methods leave flags in Cache.MonsterBoxDataCache that
 * MonsterBoxStateGrowPerformance reads once the player confirms. Paging and sorting refill the
 * cells through UpdateMonsterList, and Back reloads the box page before returning to the list.
 */
using System.Collections;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>
/// Growth with materials: the player picks materials from the box's pages and sees, before anything is sent, what
/// the target would become. The preview uses the rules the server's growth applies, so it shows the plain outcome
/// the server stores (a drawn great or ultra success adds experience on top).
/// </summary>
public class MonsterBoxStateGrow : MonsterBoxState
{
    /// <summary>
    /// The list entry this state was entered with. Cell uses its id to block the target as its own
    /// material, and UpdateAfterData takes the asset name and display name from it.
    /// </summary>
    private MonsterBoxListContentContext? _context;
    private UserMonsterModel? _userMonster;
    private MonsterModel? _monster;
    /// <summary>
    /// True while a page load started by paging or sorting is under way. OnSelectNext and
    /// OnSelectPrev ignore input until the callback in UpdateMonsterList clears it, so quick
    /// presses can't move the page number twice for one load.
    /// </summary>
    private bool _isUpdated;
    /// <summary>
    /// Taken from the stored skill level at entry and not touched by the preview; OnSelectOK needs
    /// it to decide whether a skill level result is possible.
    /// </summary>
    private bool _isNotMaxSkillLevel;
    private bool _isNotMaxLimitOver;

    public MonsterBoxStateGrow(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    /// <summary>
    /// Null until Enter has created the context, so members that use it may only run after that
    /// point.
    /// </summary>
    private MonsterGrowContext Grow => Owner.MonsterGrowContext!;

    /// <summary>
    /// Set later in Enter than Grow, after the target and its species are found. Cell,
    /// OnSelectMaterial and UpdateAfterData all depend on it.
    /// </summary>
    private MonsterDetailContext Preview => Owner.MonsterGrowDetailContext!;

    /// <summary>
    /// Only a MonsterBoxListContentContext starts the screen; with null or another type the list is
    /// closed and nothing else happens. Callers of ChangeState must therefore pass the list entry,
    /// not the monster.
    /// </summary>
    public override void OnEnter(object? argument)
    {
        Owner.MonsterBoxListContext?.Close();
        _context = argument as MonsterBoxListContentContext;
        if (_context is not null)
        {
            GlobalRoutineRunner.Instance?.Run(Enter(_context));
        }
    }

    /// <summary>
    /// Removing a handler that isn't attached does nothing in C#, so this also works when Enter
    /// stopped before connecting them or when Back has already removed the decide handler.
    /// </summary>
    public override void OnExit()
    {
        if (Owner.MonsterGrowContext is { } grow)
        {
            grow.OnSelectNextEvent -= OnSelectNext;
            grow.OnSelectPrevEvent -= OnSelectPrev;
            grow.OnSelectBackEvent -= OnSelectBack;
            grow.OnSelectGrowDecideEvent -= OnSelectGrowDecide;
        }
    }

    private IEnumerator Enter(MonsterBoxListContentContext entry)
    {
        var grow = new MonsterGrowContext { UsePerformanceFilter = false };
        Owner.MonsterGrowContext = grow;
        Owner.SortType = StoredSortType();
        grow.SortType = Owner.SortType;
        grow.OnSelectSortEvent += OnSelectSort;
        FillSortTexts(grow);

        // The loaded box page is searched first and the user cache is the fallback, because the
        // target need not be on the page Owner holds now.
        _userMonster = Owner.UserMonsters?.Find(m => m.id == entry.UserMonsterId) ?? Cache.User.GetUserMonster(entry.UserMonsterId);
        _monster = SpeciesOf(entry.MonsterId);
        // Without the target or its species there is nothing to preview, so the routine ends
        // before the menus are bound or opened.
        if (_userMonster is null || _monster is null)
        {
            yield break;
        }

        var target = _userMonster;
        var species = _monster;
        var maxSkill = Cache.Master.GetMaxSkillLevel(species.skillLevelGroupId);
        var rule = Cache.Master.GetLimitOver(species.limitOverId);
        var preview = new MonsterDetailContext
        {
            MonsterId = entry.MonsterId,
            UserMonsterId = entry.UserMonsterId,
            Exp = target.exp,
            Rarity = species.rarity,
            IsToken = target.isToken,
            IsSkillLevelMax = target.skillLevel == maxSkill,
        };
        Owner.MonsterGrowDetailContext = preview;

        // The level cap depends on how many monsters were already fed for the limit over, so it is
        // worked out from the stored count here and again from the raised count in
        // OnSelectMaterial.
        var cap0 = MaxLevelOf(species, target.limitOverMonsterCount);
        Cache.MonsterBoxDataCache.SetIsAlreadyLevelMax(target.level >= cap0);
        preview.IsLevelMax = target.level >= cap0;
        // A species without a limit-over rule gets a maximum of 0, and any count from 0 up then
        // reads as finished. That also keeps the limit-over content hidden further down.
        preview.IsLimitOverMax = target.limitOverMonsterCount >= (rule?.maxMonsterCount ?? 0);
        grow.IsSkillLevelMax = preview.IsSkillLevelMax;
        grow.IsLevelMax = preview.IsLevelMax;
        grow.IsLimitOverMax = preview.IsLimitOverMax;
        if (preview.IsLevelMax)
        {
            preview.ExpRate = 1f;
        }
        else
        {
            var next = Cache.Master.GetMonsterLevel(target.level + 1, species.growType);
            preview.NextExp = next?.needExp ?? 0;
            // The bar is the share of the next level's requirement: 30 exp of 120 gives 0.25. A
            // missing row or a requirement of 0 gives 0, which avoids dividing by zero.
            preview.ExpRate = next is { needExp: > 0 } ? (float)target.exp / next.needExp : 0f;
        }

        preview.IsLevelUp = false;
        preview.Level = target.level;
        preview.MagicAttack = target.magicAttack;
        preview.MagicDefense = target.magicDefense;
        preview.Attack = target.attack;
        preview.Defense = target.defense;
        preview.Hp = target.hp;
        preview.BP = target.bp;
        preview.Speed = target.speed;
        _isNotMaxSkillLevel = target.skillLevel < maxSkill;
        // Fixed at entry like the skill flag, whereas Preview.IsLimitOverMax moves with the chosen
        // materials.
        _isNotMaxLimitOver = !preview.IsLimitOverMax;

        var total = Cache.MonsterBoxDataCache.TotalCount;
        // Skill level content needs a target that is not a token, a total above 1 and room left to
        // rise. The limit-over content below has no token condition, so a token target can still
        // show that part.
        var skillContent = !target.isToken && total > 1 && _isNotMaxSkillLevel;
        preview.IsExistSkillLevelContent = skillContent;
        grow.IsExistSkillLevelContent = skillContent;
        if (skillContent)
        {
            preview.SUCCESS_RATE_TEXT = Text("MONSTERBOX_TEXT25");
            preview.SELECTED_TEXT = Text("MONSTERBOX_TEXT16");
            preview.IsEnglish = Cache.User.User.CastLangType == LanguageType.En;
        }

        preview.IsExistLimitOverContent = total > 1 && _isNotMaxLimitOver;
        preview.IsExistSameMonsterContent = preview.IsExistSkillLevelContent || preview.IsExistLimitOverContent;
        grow.IsExistSameMonsterContent = preview.IsExistSameMonsterContent;
        if (preview.IsExistSameMonsterContent)
        {
            // One is taken off the total, so 4 shows as 3 and a total of 1 never gets here.
            preview.TotalCounts = total - 1;
        }

        preview.LimitOverMaxText = Text("MONSTERBOX_TEXT29");
        // Called with the stored values, so the preview opens showing the outcome of choosing
        // nothing. It must come after the content flags are set, since the success rate is filled
        // only when IsExistSkillLevelContent is true.
        UpdateAfterData(target.level, cap0, target.limitOverMonsterCount);
        preview.SelectSuccessRateEvent += OnSelectSuccessRate;
        Owner.MonsterGrowDetailMenu?.Bind(preview);
        preview.Open();
        preview.SetRadarData();

        var frame = Owner.MonsterBoxContext!;
        frame.TitleText = Text("MONSTERBOX_GROW_TITLE");
        frame.IsGrowUI = true;
        grow.MONSTERBOX_TEXT3 = Text("MONSTERBOX_TEXT3");
        grow.MONSTERBOX_TEXT4 = Text("MONSTERBOX_TEXT4");
        grow.MONSTERBOX_TEXT5 = Text("MONSTERBOX_TEXT5");
        grow.MONSTERBOX_TEXT6 = Text("MONSTERBOX_TEXT6");

        // Waits for the first page before the handlers are attached and the menu opens. The
        // preview has to exist by now, because Cell reads its level-cap flag and species.
        yield return UpdateMonsterList();

        grow.OnSelectMaterialEvent += OnSelectMaterial;
        grow.OnSelectNextEvent += OnSelectNext;
        grow.OnSelectPrevEvent += OnSelectPrev;
        grow.OnSelectBackEvent += OnSelectBack;
        grow.OnSelectGrowDecideEvent += OnSelectGrowDecide;
        Owner.MonsterGrowMenu?.Bind(grow);
        grow.Open();
    }

    /// <summary>Loads the current page into the material cells; only the latest load may fill them.</summary>
    public IEnumerator UpdateMonsterList() => LoadBoxPage(() =>
    {
        // Cells are rebuilt from Owner.UserMonsters on each load. Monsters for which Cell returns
        // null, those without a species, are left out, so the page can show fewer cells than it
        // has monsters.
        var grow = Grow;
        grow.PageNum = Owner.CurrentPageNum;
        grow.PageMax = Owner.PageMax;
        grow.IsNoting = Owner.UserMonsters!.Count == 0;
        grow.Materials.Clear();
        foreach (var userMonster in Owner.UserMonsters)
        {
            if (Cell(userMonster) is { } cell)
            {
                grow.Materials.Add(cell);
            }
        }
    }, () => _isUpdated = false);

    /// <summary>
    /// Builds the display state of one material. The selected mark is asked from the grow context
    /// by monster id, which lets a choice show again when its page is loaded anew. Returns null
    /// when the species is unknown.
    /// </summary>
    private MonsterMaterialContext? Cell(UserMonsterModel u)
    {
        if (Owner.SpeciesOf(u) is not { } s)
        {
            return null;
        }

        var marks = MonsterBoxPartyMarks.Of(u.id, Cache.PvpDataCache.GetIsFromPvPPartySelect(), Owner.QuestPartyMonsters,
            Owner.PvpPartyMonsters, Owner.PvpMonsterParties);
        var cell = new MonsterMaterialContext
        {
            Monster = s,
            UserMonster = u,
            AssetName = s.iconAssetName ?? "",
            MonsterId = s.id,
            UserMonsterId = u.id,
            Level = u.level,
            Name = NameOf(s),
            BP = u.bp,
            Rarity = s.rarity,
            IsToken = s.isToken,
            IsSelected = Grow.IsSelected(u.id),
            IsInQuestParty = marks.Quest,
            IsInPvpPartyOne = marks.PvpOne,
            IsInPvpPartyTwo = marks.PvpTwo,
            IsInPvpPartyThree = marks.PvpThree,
            IsLock = u.isLock,
            ElementType = (ElementType)s.elementType,
        };
        // Four things rule a material out whatever the target's level: being the target itself,
        // sitting in a party, being a token, or being locked.
        var blocked = u.id == _context!.UserMonsterId || marks.Any || s.isToken || u.isLock;
        cell.IsSameMonsterId = s.id == Preview.MonsterId;
        // At the level cap only the target's own species still serves, for the skill level and the limit over.
        cell.IsInvalid = Preview.IsLevelMax ? blocked || !cell.IsSameMonsterId : blocked;
        // The three marks exclude one another in the order party, lock, plain invalid. A locked
        // monster in a party shows only the party flag, and a token that is neither shows the
        // invalid check.
        cell.ShowFlag = marks.Any;
        cell.ShowLock = cell.IsLock && !cell.ShowFlag;
        cell.ShowInvalidCheck = cell.IsInvalid && !cell.ShowFlag && !cell.IsLock;
        // The same element as the target marks an exp gain, and an element whose GetStrongType is
        // the target's marks a loss. In other cases both flags keep their defaults.
        var targetElement = (ElementType)_monster!.elementType;
        if (cell.ElementType == targetElement)
        {
            (cell.IsExpUp, cell.IsExpDown) = (true, false);
        }
        else if (cell.ElementType.GetStrongType() == targetElement)
        {
            (cell.IsExpUp, cell.IsExpDown) = (false, true);
        }

        return cell;
    }

    /// <summary>Recomputes the whole preview from the chosen materials after every toggle.</summary>
    private void OnSelectMaterial(MonsterMaterialContext cell)
    {
        var preview = Preview;
        var target = _userMonster!;
        var species = _monster!;
        // Marks a choice that brings a capped target nothing: another species, or any unselected
        // cell once level, skill level and limit over are all at their maximum. It is refused only
        // when the preview is at the level cap and Grow.IsAddMaterial is set, so removing a choice
        // can still go through.
        var other = cell.MonsterId != target.monsterId;
        if (preview.IsLevelMax && preview.IsSkillLevelMax && preview.IsLimitOverMax && !cell.IsSelected)
        {
            other = true;
        }

        if (preview.IsLevelMax && other && Grow.IsAddMaterial)
        {
            var error = SystemManager.Instance?.ErrorDialog;
            if (error is not null)
            {
                error.Title = "";
                error.Text = Text("SYSTEM_MESSAGE3");
                error.YES = Text("YES");
                error.SelectOK = () => error.Close();
                error.Open();
            }

            // Returns even when no dialog is available, leaving the preview as it was.
            return;
        }

        // The loop below writes these counters only while it has materials to visit, so after the
        // last one is removed they have to be reset here.
        if (Grow.SelectedDatas.Count == 0)
        {
            preview.SelectedCounts = 0;
            preview.SkillLevelTimes = preview.SelectedCounts;
        }

        var rule = Cache.Master.GetLimitOver(species.limitOverId);
        // Every recount starts from the stored values, not from the previous preview, so removing
        // a material needs no subtraction.
        var count = target.limitOverMonsterCount;
        long gained = 0;
        var same = 0;
        foreach (var chosen in Grow.SelectedDatas)
        {
            var rate = MonsterGrowth.ElementRate((ElementType)species.elementType, (ElementType)chosen.monster.elementType);
            var addExp = Cache.Master.GetMonsterGrowInfo(chosen.monster.rarity)?.addExp ?? 0;
            // Summed as a long, so many large materials can't overflow before the result is
            // clamped for the preview. A rarity without a grow row adds a bonus of 0.
            gained += MonsterGrowth.MaterialExp(chosen.userMonster.totalExp, addExp, rate);
            if (preview.IsExistSameMonsterContent)
            {
                same += chosen.userMonster.monsterId == target.monsterId ? 1 : 0;
                preview.SelectedCounts = same;
            }

            if (preview.IsExistSkillLevelContent)
            {
                preview.SkillLevelTimes = preview.SelectedCounts;
            }

            if (chosen.userMonster.monsterId == target.monsterId)
            {
                // Same-species materials are fed one by one, each call starting from the count the
                // last one returned.
                count = MonsterGrowth.FedCount(rule, count, 1);
            }
        }

        // The cap must come from the raised count before the levels are walked. If feeding lifts
        // the cap from 50 to 55, the exp of the same materials may carry a level 50 target beyond
        // 50.
        var cap = MaxLevelOf(species, count);
        var walk = MonsterGrowth.WalkLevels(level => Cache.Master.GetMonsterLevel(level, species.growType), target.level, target.exp + gained, cap);
        // The walk's exp is a long and the preview's an int, so larger values stop at int.MaxValue
        // instead of wrapping round.
        preview.Exp = (int)Math.Min(int.MaxValue, walk.Exp);
        preview.AfterLevel = walk.Level;
        if (walk.HasNext)
        {
            preview.NextExp = walk.NextNeedExp;
            preview.ExpRate = walk.NextNeedExp == 0 ? 1f : (float)walk.Exp / walk.NextNeedExp;
        }
        else
        {
            preview.NextExp = 0;
            preview.ExpRate = 1f;
        }

        preview.IsLevelUp = walk.Level != target.level;
        // True when the target is below the new cap or its stored limit-over count is below the
        // maximum. A level 50 target whose cap rises from 50 to 55 counts, as 50 is less than 55.
        // The performance state uses this to choose the Result screen.
        Cache.MonsterBoxDataCache.SetIsExistLevelPerformance(target.level < cap || target.limitOverMonsterCount < (rule?.maxMonsterCount ?? 0));
        UpdateAfterData(walk.Level, cap, count);
    }

    /// <summary>The preview's parameters at a level, and its limit-over part at a fed count.</summary>
    public void UpdateAfterData(int level, int maxLevel, int limitOverMonsterCount)
    {
        var preview = Preview;
        var u = _userMonster!;
        var s = _monster!;
        var rule = Cache.Master.GetLimitOver(s.limitOverId);
        // Parameters are never computed beyond the cap: level 57 with a cap of 55 is shown as 55.
        var a = Math.Min(level, maxLevel);
        preview.AfterLevel = a;
        var after = MonsterGrowth.ParametersAt(s, u, Cache.Master.GetMonsterNature(u.nature), a);
        preview.AfterAttack = after.Attack;
        preview.AfterDefense = after.Defense;
        preview.AfterMagicAttack = after.MagicAttack;
        preview.AfterMagicDefense = after.MagicDefense;
        preview.AfterSpeed = after.Speed;
        preview.AfterHp = after.Hp;
        preview.AfterBP = after.Bp;
        preview.AssetName = _context!.AssetName;
        preview.Name = _context.Name;
        // Inverted on purpose, as the growth screens show the lock: true while the target is unlocked.
        preview.IsLocked = !u.isLock;
        preview.ElementType = (ElementType)s.elementType;
        if (preview.IsExistSkillLevelContent)
        {
            // The stored rate is a fraction and the screen shows percent, so 0.25 becomes 25.
            preview.SkillLevelUpSuccessRate = Cache.Master.GetSkillLevelSuccessRate(s.skillLevelGroupId, u.skillLevel) * 100f;
        }

        preview.IsLevelMax = level >= maxLevel;
        Grow.IsLevelMax = preview.IsLevelMax;
        if (preview.IsLevelMax)
        {
            preview.ExpRate = 1f;
        }

        preview.IsLimitOverMax = limitOverMonsterCount >= (rule?.maxMonsterCount ?? 0);
        Grow.IsLimitOverMax = preview.IsLimitOverMax;
        var medals = MonsterGrowth.Medals(rule, limitOverMonsterCount);
        // A limit-over result is due only if the fed count earns more medals than the stored one.
        // Materials that merely advance progress towards the next medal leave this false.
        Cache.MonsterBoxDataCache.SetIsExistLimitOverPerformance(MonsterGrowth.Medals(rule, u.limitOverMonsterCount) < medals);
        // These fields describe the next medal, so they are skipped once the maximum is reached.
        // With a cap of 50, a rise of 5 per medal and 2 medals held, the text names level 55 and
        // AfterAdditionalLevel is 15, while AdditionalLevel below is 10.
        if (!preview.IsLimitOverMax)
        {
            preview.LimitOverText2 = Format("MONSTERBOX_TEXT27", maxLevel + (rule?.perRiseLevel ?? 0));
            preview.LimitOverText3 = Format("MONSTERBOX_TEXT28", MonsterGrowth.MedalProgress(rule, limitOverMonsterCount), rule?.needMonsterCount ?? 0);
            preview.LimitOverRate = MonsterGrowth.MedalRate(rule, limitOverMonsterCount);
            preview.AfterAdditionalLevel = (rule?.perRiseLevel ?? 0) * (medals + 1);
        }

        FillMedals(preview, rule, limitOverMonsterCount, (ElementType)s.elementType, preview.IsLimitOverMax);
        preview.AdditionalLevel = medals * (rule?.perRiseLevel ?? 0);
    }

    private void OnSelectNext()
    {
        if (Owner.CurrentPageNum >= Owner.PageMax || _isUpdated)
        {
            return;
        }

        // The flag goes up before the routine starts, so a second press during the load is turned
        // away. The page number changes first because it is what the load shows as PageNum.
        _isUpdated = true;
        Owner.CurrentPageNum++;
        Grow.Materials.Clear();
        GlobalRoutineRunner.Instance?.Run(UpdateMonsterList());
    }

    private void OnSelectPrev()
    {
        if (Owner.CurrentPageNum <= 1 || _isUpdated)
        {
            return;
        }

        _isUpdated = true;
        Owner.CurrentPageNum--;
        Grow.Materials.Clear();
        GlobalRoutineRunner.Instance?.Run(UpdateMonsterList());
    }

    private void OnSelectSort() => OpenSortMenu(OnSelectSortType);

    private void OnSelectSortType(SortType sortType)
    {
        Owner.SortType = sortType;
        Grow.SortType = sortType;
        StoreSortType(sortType);
        Grow.Materials.Clear();
        CloseSortMenu();
        // A new order moves monsters between pages, so the old page number has no meaning and the
        // view starts at page 1. The type is kept on Owner, on the context and through
        // StoreSortType, from which a later Enter can read it.
        Owner.CurrentPageNum = 1;
        _isUpdated = true;
        GlobalRoutineRunner.Instance?.Run(UpdateMonsterList());
        SystemManager.Instance?.Header.Open();
    }

    private void OnSelectSuccessRate()
    {
        var rates = new SkillLevelSuccessRatesContext { MONSTERBOX_TEXT18 = Text("MONSTERBOX_TEXT18") };
        var group = _monster!.skillLevelGroupId;
        var max = Cache.Master.GetMaxSkillLevel(group);
        // Stops before the maximum, which has no next level: a maximum of 4 lists 1 to 2, 2 to 3
        // and 3 to 4, and a maximum of 1 gives an empty list.
        for (var level = 1; level < max; level++)
        {
            rates.SuccessRates.Add(new SuccessRateContext
            {
                BeforeLevel = level,
                AfterLevel = level + 1,
                SuccessRate = Cache.Master.GetSkillLevelSuccessRate(group, level) * 100f,
            });
        }

        rates.SelectBackGrowEvent += OnSelectBackGrow;
        Owner.SkillLevelSuccessRatesContext = rates;
        Owner.SkillLevelSuccessRatesMenu?.Bind(rates);
        rates.Open();
    }

    private void OnSelectBackGrow()
    {
        if (Owner.SkillLevelSuccessRatesContext is { } rates)
        {
            rates.SelectBackGrowEvent -= OnSelectBackGrow;
            rates.Close();
        }
    }

    private void OnSelectGrowDecide()
    {
        if (!Grow.CanGrow || SystemManager.Instance?.YesNoDialog is not { } question)
        {
            return;
        }

        question.Title = "";
        question.Text = Text("MONSTERBOX_TEXT6");
        question.YES = Text("YES");
        question.NO = Text("NO");
        // The dialog is shared through SystemManager, so its callbacks are assigned, replacing
        // whatever was there, and OnSelectCancel clears them again.
        question.SelectOK = OnSelectOK;
        question.SelectCancel = OnSelectCancel;
        question.Open();
    }

    private void OnSelectCancel()
    {
        if (SystemManager.Instance?.YesNoDialog is { } question)
        {
            question.SelectOK = null;
            question.SelectCancel = null;
            question.Close();
        }
    }

    /// <summary>
    /// Stores what the later screens need before the state changes. The skill flag requires room at
    /// entry and at least one same-species material; the level and limit-over flags were already
    /// set by the last preview update.
    /// </summary>
    private void OnSelectOK()
    {
        var boxCache = Cache.MonsterBoxDataCache;
        boxCache.SetIsExistSkillLevelPerformance(_isNotMaxSkillLevel && Preview.SelectedCounts > 0);
        boxCache.UpdateSkillLevelTotalTimes(Preview.SkillLevelTimes);
        boxCache.UpdateAdditionalLevel(Preview.AdditionalLevel);
        OnSelectCancel();
        Grow.UsePerformanceFilter = true;
        // The monster itself is the argument, since the performance state starts only when given a
        // UserMonsterModel.
        Owner.ChangeState(MonsterBoxStateType.GrowPerformance, _userMonster);
    }

    private void OnSelectBack() => GlobalRoutineRunner.Instance?.Run(Back());

    private IEnumerator Back()
    {
        Grow.Close();
        Preview.Close();
        // Detached at once, not left to OnExit, so growth can't be confirmed while the page
        // request is still running.
        Grow.OnSelectGrowDecideEvent -= OnSelectGrowDecide;
        var api = new UserMonsterListApi();
        api.Request.pageNum = Owner.CurrentPageNum;
        api.Request.sortType = (int)Owner.SortType;
        yield return Send(api, (status, response) =>
        {
            if (Succeeded(status))
            {
                Owner.ApplyPage(response);
            }
        });
        // Runs whether or not the request succeeded; after a failure the list opens with the page
        // Owner already had.
        Owner.ChangeState(MonsterBoxStateType.List, null);
    }
}
