/*
 * Pairs each view builder of the monster box with a view model and runs one test over all the
 * pairs. The theory receives only a name and looks the pair up in the table, so a new view is
 * covered by adding an entry. Each case builds the view, binds it, opens it, lets some frames pass
 * and then hands both to the shared binding check. Lists in the view models get a row beforehand,
 * because an item view appears only for an item.
 */
using Zuthrane.Engine;
using Zuthrane.Game.App.Dialogs;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Game.Tests.Scenes.MonsterBox;

/// <summary>Every view of the monster box binds its view model by name, item views and their buttons included.</summary>
public sealed class MonsterBoxViewTests
{
    /// <summary>
    /// Evaluated on each read, so the table declared below it is already filled when the test
    /// runner asks for the names.
    /// </summary>
    public static TheoryData<string> Views => new(Cases.Keys);

    /// <summary>
    /// Holds factories and not finished objects: views and contexts are made inside the test, once
    /// its headless host exists, and no case shares them with another.
    /// </summary>
    private static readonly Dictionary<string, (Func<ViewBuilder> View, Func<IContext> Context)> Cases = new()
    {
        ["Frame"] = (MonsterBoxViews.Frame, () => new MonsterBoxContext()),
        ["List"] = (MonsterBoxViews.List, () =>
        {
            // One row is enough to bring the item view and its buttons into the check; an empty
            // list would leave their bindings untested.
            var list = new MonsterBoxListContext();
            list.Monsters.Add(new MonsterBoxListContentContext { Rarity = 2, IsLocked = true });
            return list;
        }),
        ["Sort"] = (MonsterBoxViews.Sort, () => new MonsterBoxSortContext()),
        ["Lock"] = (MonsterBoxViews.Lock, () => new MonsterBoxLockContext()),
        ["Detail"] = (MonsterBoxViews.Detail, Detail<MonsterDetailContext>),
        ["GrowDetail"] = (MonsterBoxViews.GrowDetail, Detail<MonsterDetailContext>),
        ["Grow"] = (MonsterBoxViews.Grow, () =>
        {
            var grow = new MonsterGrowContext();
            grow.Materials.Add(new MonsterMaterialContext { Rarity = 1 });
            return grow;
        }),
        ["SuccessRates"] = (MonsterBoxViews.SuccessRates, () =>
        {
            var rates = new SkillLevelSuccessRatesContext();
            rates.SuccessRates.Add(new SuccessRateContext { BeforeLevel = 1, AfterLevel = 2, SuccessRate = 80 });
            return rates;
        }),
        ["Performance"] = (MonsterBoxViews.Performance, () =>
        {
            var show = new MonsterGrowPerformanceContext();
            show.Materials.Add(new MonsterMaterialContext());
            return show;
        }),
        ["Result"] = (MonsterBoxViews.Result, Detail<MonsterGrowResultContext>),
        ["ResultText"] = (MonsterBoxViews.ResultText, () => new MonsterGrowResultTextContext()),
        ["SkillResult"] = (MonsterBoxViews.SkillResult, Detail<MonsterGrowSkillResultContext>),
        ["SkillResultText"] = (MonsterBoxViews.SkillResultText, () => new MonsterGrowSkillResultTextContext()),
        ["SkillCutIn"] = (MonsterBoxViews.SkillCutIn, () => new MonsterSkillGrowCutInContext()),
        ["LimitOverResult"] = (MonsterBoxViews.LimitOverResult, Detail<MonsterGrowLimitOverResultContext>),
        ["LimitOverResultText"] = (MonsterBoxViews.LimitOverResultText, () => new MonsterGrowLimitOverResultTextContext()),
        ["LimitOverCutIn"] = (MonsterBoxViews.LimitOverCutIn, () => new MonsterLimitOverGrowCutInContext()),
    };

    /// <summary>
    /// Builds any of the detail view models with one medal in its list, so that the medal's item
    /// view is bound too. The growth results derive from the detail, which lets them share this.
    /// </summary>
    private static IContext Detail<T>()
        where T : MonsterDetailContext, new()
    {
        var detail = new T();
        detail.LimitOverCountMedalList.Add(new LimitOverCountMedalContext { IsLimitOver = true });
        return detail;
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_binds_its_view_model_cleanly(string name)
    {
        using var host = new HeadlessHost();
        // Only the two functions are fetched here; calling them comes after the host is set up.
        var (build, make) = Cases[name];
        var view = build().Instantiate();
        var context = make();
        // Panels start closed; item views come to life (and find their commands' contexts) once theirs is open.
        view.Bind(context);
        // Open is invoked by name on the context, so the same call serves view models of different
        // types.
        context.Invoke("Open");
        // Ten frames let the opened panel create its item views before the check looks at them.
        host.Step(10);
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
    }
}
