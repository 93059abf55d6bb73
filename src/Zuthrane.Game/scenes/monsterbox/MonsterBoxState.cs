using System.Collections;
using System.Globalization;
using Zuthrane.Engine;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.States;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Rules;

namespace Zuthrane.Game.Scenes.MonsterBox;

/// <summary>The base of the monster box's states, with the lookups and texts they all use.</summary>
public class MonsterBoxState : StateBase<MonsterBoxStateManager>
{
    public const string SortTypeKey = "SortType";

    public MonsterBoxState(MonsterBoxStateManager owner)
        : base(owner)
    {
    }

    protected static ApiDataCache Cache => ApiDataCache.Instance;

    protected static string Text(string key) => TextStringManager.Instance.GetText(key);

    /// <summary>A text of the table with its {0}, {1} … filled in.</summary>
    protected static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Text(key), values);

    protected static bool IsJapanese => Cache.User.User.CastLangType == LanguageType.Ja;

    /// <summary>A species' name from the text table; "Dummy" for a species without a name key.</summary>
    protected static string NameOf(MonsterModel? monster) =>
        string.IsNullOrEmpty(monster?.nameTag) ? "Dummy" : Text(monster.nameTag);

    /// <summary>The stored sort order; a first visit stores the obtain order.</summary>
    protected static SortType StoredSortType()
    {
        if (!Prefs.HasKey(SortTypeKey))
        {
            Prefs.SetInt(SortTypeKey, (int)SortType.Get);
            Prefs.Save();
        }

        return (SortType)Prefs.GetInt(SortTypeKey, (int)SortType.Get);
    }

    protected static void StoreSortType(SortType sortType)
    {
        Prefs.SetInt(SortTypeKey, (int)sortType);
        Prefs.Save();
    }

    /// <summary>A species as the box loaded it, else from the master data.</summary>
    protected MonsterModel? SpeciesOf(int monsterId) => Owner.Monsters?.Find(m => m.id == monsterId) ?? Cache.Master.GetMonster(monsterId);

    private Action<SortType>? _sortDecide;

    /// <summary>
    /// Opens the sort menu over the box with the header closed, as the list and the growth screen both do; a choice
    /// goes to <paramref name="decide"/> (which closes the menu), the back button closes it and opens the header again.
    /// </summary>
    protected void OpenSortMenu(Action<SortType> decide)
    {
        SystemManager.Instance?.Header.Close();
        var sort = new MonsterBoxSortContext
        {
            SortType = Owner.SortType,
            SORT = Text("SORT"),
        };
        FillSortTexts(sort);
        _sortDecide = decide;
        sort.SelectDecide += decide;
        sort.SelectBack += BackFromSortMenu;
        Owner.MonsterBoxSortContext = sort;
        Owner.MonsterSortMenu?.Bind(sort);
        sort.Open();
    }

    /// <summary>Closes the sort menu and lets go of its handlers.</summary>
    protected void CloseSortMenu()
    {
        if (Owner.MonsterBoxSortContext is { } sort)
        {
            sort.Close();
            sort.SelectDecide -= _sortDecide;
            sort.SelectBack -= BackFromSortMenu;
        }
    }

    private void BackFromSortMenu()
    {
        CloseSortMenu();
        SystemManager.Instance?.Header.Open();
    }

    /// <summary>
    /// The names of the sort orders from the text table, for the frame, the sort dialog and the growth screen: each
    /// has a property by the key its view shows the order's name by.
    /// </summary>
    protected static void FillSortTexts(Context target)
    {
        foreach (var (_, key) in MonsterBoxViews.SortLabels)
        {
            target.GetProperty(key)!.Value = Text(key);
        }
    }

    /// <summary>The level cap of a monster with a given limit-over count.</summary>
    protected static int MaxLevelOf(MonsterModel monster, int limitOverMonsterCount)
    {
        var growInfo = Cache.Master.GetMonsterGrowInfo(monster.rarity);
        return MonsterGrowth.MaxLevel(growInfo?.maxLevel ?? 0, Cache.Master.GetLimitOver(monster.limitOverId), limitOverMonsterCount);
    }

    /// <summary>
    /// Sends a call with the connecting veil up, so no tap reaches the screen (and no second call starts) until
    /// the answer is in.
    /// </summary>
    protected static IEnumerator Send<TRequest, TResponse>(ApiBase<TRequest, TResponse> api, Action<StatusCode, TResponse> completed)
        where TRequest : ApiRequest, new()
        where TResponse : class, new()
    {
        var connecting = SystemServices.Current.Connecting;
        connecting.Show();
        try
        {
            yield return api.SendRequest(completed);
        }
        finally
        {
            connecting.Hide();
        }
    }

    private int _latestPageLoad;

    /// <summary>
    /// Loads the manager's current page of the box in its sort order. Each load supersedes the ones before it: only
    /// the latest one's answer is taken by the manager and then <paramref name="apply"/> runs, so a list never mixes
    /// two pages; <paramref name="ended"/> runs when no later load was asked meanwhile.
    /// </summary>
    protected IEnumerator LoadBoxPage(Action apply, Action ended)
    {
        var ticket = ++_latestPageLoad;
        var api = new UserMonsterListApi();
        api.Request.pageNum = Owner.CurrentPageNum;
        api.Request.sortType = (int)Owner.SortType;
        yield return Send(api, (status, response) =>
        {
            if (!Succeeded(status) || ticket != _latestPageLoad)
            {
                return;
            }

            Owner.ApplyPage(response);
            apply();
        });
        if (ticket == _latestPageLoad)
        {
            ended();
        }
    }

    /// <summary>Whether a call's answer may be read: notified errors still call back, with an empty content.</summary>
    protected static bool Succeeded(StatusCode status) => status == StatusCode.Success;

    /// <summary>Fills the medal row by the rule shared by the detail, the growth preview and the results.</summary>
    protected static void FillMedals(MonsterDetailContext context, LimitOverModel? rule, int count, ElementType element, bool isMax)
    {
        context.LimitOverCountMedalList.Clear();
        var earned = MonsterGrowth.Medals(rule, count);
        for (var i = 1; i <= MonsterGrowth.MedalsPossible(rule); i++)
        {
            context.LimitOverCountMedalList.Add(new LimitOverCountMedalContext
            {
                ElementType = isMax ? ElementType.None : element,
                IsLimitOver = earned >= i,
            });
        }
    }
}
