/*
 * Checks the experience gauges and the monster growth show by playing them in a headless host and
 * reading the bound contexts. The gauge tests put level tables into the world's services first,
 * build a bar with Gauge, bind a context and then play a fill from one rate to another. The whole
 * part of the target rate is the number of levels gained and its fraction is the fill left over.
 * Record samples the context after each stepped frame, so tests can also check the values shown on
 * the way. The growth tests use GrowView and count end events in GrowContext.
 */
using System.Numerics;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Kit.Gauges;
using Zuthrane.Game.Framework.Views;
using static Zuthrane.Game.Tests.Kit.KitTestBed;

namespace Zuthrane.Game.Tests.Kit;

public class GaugeTests
{
    /// <summary>
    /// Implements both the monster and the player interface, so one context serves either gauge.
    /// GrowType 1 matches the rows that Master creates; Seen is filled by Record and not by the
    /// gauge.
    /// </summary>
    private sealed class ExpContext : Context, IMonsterExpContext, IUserExpContext
    {
        public int Level { get; set; }
        public float ExpRate { get; set; }
        public int Exp { get; set; }
        public int NextExp { get; set; }
        public int GrowType { get; set; } = 1;
        public int MaxStamina { get; set; }
        public int CurrentStamina { get; set; }
        public float StaminaGauge { get; set; }
        public List<(int Level, float Rate, int Exp, int Next)> Seen { get; } = new();
    }

    /// <summary>
    /// Offers the shared experience interface without the monster one, which the monster gauge must
    /// reject.
    /// </summary>
    private sealed class PlainExpContext : Context, IExpContext
    {
        public int Level { get; set; }
        public float ExpRate { get; set; }
        public int Exp { get; set; }
        public int NextExp { get; set; }
    }

    public sealed class CountingMonsterGauge : UIMonsterExpGuage
    {
        public int Fulls { get; private set; }

        /// <summary>
        /// Counts before handing over to the base effect, so Fulls gives the number of times the
        /// bar filled up while the real behaviour still runs.
        /// </summary>
        protected override void Full()
        {
            Fulls++;
            base.Full();
        }
    }

    /// <summary>
    /// Monster rows need 90 + 10 × level points. The gauge reads the row of the level being
    /// reached: at level 10 it shows 200, which is the row for level 11. Player rows work the other
    /// way, with requiredExpToNext read from the current rank's own row.
    /// </summary>
    private static ApiDataCache Master(int lastMonsterLevel = 20)
    {
        var cache = new ApiDataCache();
        cache.Master.UpdateMonsterLevel(Enumerable.Range(1, lastMonsterLevel)
            .Select(l => new MonsterLevelModel { id = l, growType = 1, level = l, needExp = 100 + l * 10 - 10 }).ToArray());
        cache.Master.UpdatePlayerRank(Enumerable.Range(1, 5)
            .Select(r => new PlayerRankModel { rank = r, requiredExpToNext = 50 * r, maxEnergy = 30 + 10 * r }).ToArray());
        return cache;
    }

    /// <summary>
    /// Flash and LevelUp must be built before the gauge is added, because its setup looks both up
    /// by name under the bar.
    /// </summary>
    private static (ContextBehaviour View, T Gauge) Gauge<T>()
        where T : UIExpGuage, new()
    {
        var view = Screen().Child("Bar", bar => bar
            .Child("Flash", f => f.Add<Image>())
            .Child("LevelUp", l => l.Add<Label>(x => x.Text = "LEVEL UP"))
            .Add<T>(g =>
            {
                g.FullFx = bar.Object.FindChild("Flash")!.GetComponent<Image>();
                g.LevelUp = bar.Object.FindChild("LevelUp")!.GetComponent<Label>();
            })).Instantiate();
        return (view, view.Owner.FindChild("Bar")!.GetComponent<T>()!);
    }

    /// <summary>
    /// The condition is tested before each step, so the frame that fulfils it is still recorded as
    /// the last sample. The cap of 60 frames stops a fill that never ends from hanging the test;
    /// callers then fail on their own check of the callback.
    /// </summary>
    private static void Record(HeadlessHost host, ExpContext context, Func<bool> until)
    {
        for (var frame = 0; frame < 60 && !until(); frame++)
        {
            host.Step();
            context.Seen.Add((context.Level, context.ExpRate, context.Exp, context.NextExp));
        }
    }

    /// <summary>
    /// With 200 points to the next level, a fill from 0.5 to 0.9 must show 100 to 180 points and
    /// stay at level 10. The label starts inactive and the flash starts transparent; as no level is
    /// crossed, the label must stay inactive.
    /// </summary>
    [Fact]
    public void Within_one_level_the_experience_follows_the_rate_and_the_callback_ends_it()
    {
        using var host = Host();
        host.World.Services.Set(Master());
        var (view, gauge) = Gauge<CountingMonsterGauge>();
        var context = new ExpContext { Level = 10 };
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        Assert.False(gauge.LevelUp!.Owner.ActiveSelf);
        Assert.Equal(0f, gauge.FullFx!.Color.A);
        var done = 0;
        Assert.True(context.Invoke("PlayExp", 0.5f, 0.9f, (Action)(() => done++)));
        Record(host, context, () => done > 0);
        Assert.Equal(1, done);
        // About 30 frames is well below Record's cap of 60, so the run ended because the callback
        // came.
        Assert.InRange(context.Seen.Count, 29, 33);
        Assert.All(context.Seen, s => Assert.Equal(10, s.Level));
        Assert.All(context.Seen, s => Assert.Equal(200, s.Next));
        Assert.All(context.Seen, s => Assert.InRange(s.Exp, 100, 180));
        Assert.Equal(180, context.Exp);
        Assert.Equal(0.9f, context.ExpRate, 4);
        Assert.Equal(0, gauge.Fulls);
        Assert.False(gauge.LevelUp.Owner.ActiveSelf);
    }

    /// <summary>
    /// From 0.8 to 1.3 crosses one level, giving level 11 with 0.3 of 210 = 63 points. From 0.2 to
    /// 3.5 crosses three, giving level 13 with 0.5 of 230 = 115 points.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.3f, 1, 0.3f, 63)]
    [InlineData(0.2f, 3.5f, 3, 0.5f, 115)]
    public void Crossing_levels_adds_them_one_effect_each_and_restarts_the_bar(float before, float after, int levels, float rest, int exp)
    {
        using var host = Host();
        host.World.Services.Set(Master());
        var (view, gauge) = Gauge<CountingMonsterGauge>();
        var context = new ExpContext { Level = 10 };
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var done = false;
        gauge.PlayExp(before, after, () => done = true);
        Record(host, context, () => done);
        Assert.True(done);
        Assert.Equal(10 + levels, context.Level);
        Assert.Equal(levels, gauge.Fulls);
        Assert.Equal(rest, context.ExpRate, 4);
        // This is Master's formula for the row after the level reached: (11 + 1) × 10 + 90 = 210
        // in the first case.
        var need = 100 + (10 + levels + 1) * 10 - 10;
        // 0.3 of 210 is 63 points, though the fill left after a level is 0.29999995.
        Assert.Equal(exp, context.Exp);
        Assert.Equal(need, context.NextExp);
        // A full bar has to wrap to the next level within the same frame, so no sample may show a
        // rate of 1.
        Assert.All(context.Seen, s => Assert.InRange(s.Rate, 0f, 0.9999f));
        Assert.True(gauge.LevelUp!.Owner.ActiveSelf);
    }

    /// <summary>
    /// Level 10 would need the row for level 11, which this table does not have. Both point values
    /// must then be 0 although the bar fills to 0.5. It also plays without a callback.
    /// </summary>
    [Fact]
    public void At_the_last_level_there_is_no_next_experience()
    {
        using var host = Host();
        host.World.Services.Set(Master(lastMonsterLevel: 10));
        var (view, gauge) = Gauge<CountingMonsterGauge>();
        var context = new ExpContext { Level = 10 };
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        gauge.PlayExp(0f, 0.5f, null);
        host.StepSeconds(1.1);
        Assert.Equal(0, context.NextExp);
        Assert.Equal(0, context.Exp);
    }

    /// <summary>
    /// Rank 2 has a maximum of 40, which is added to the current stamina and capped at 80: 50 + 40
    /// = 90 becomes 80, while 10 + 40 = 50 stays. Both are above the maximum, so the stamina gauge
    /// must be held at 1. The remaining 0.2 of rank 2's 150 points gives 30.
    /// </summary>
    [Theory]
    [InlineData(50, 80)]
    [InlineData(10, 50)]
    public void A_player_rank_up_refills_stamina_by_one_bar_up_to_twice_the_new_maximum(int current, int after)
    {
        using var host = Host();
        var cache = new ApiDataCache();
        cache.Master.UpdatePlayerRank(new[]
        {
            new PlayerRankModel { rank = 1, requiredExpToNext = 100, maxEnergy = 30 },
            new PlayerRankModel { rank = 2, requiredExpToNext = 150, maxEnergy = 40 },
            new PlayerRankModel { rank = 3, requiredExpToNext = 200, maxEnergy = 50 },
        });
        host.World.Services.Set(cache);
        var (view, gauge) = Gauge<UIUserExpGuage>();
        var context = new ExpContext { Level = 1, CurrentStamina = current, MaxStamina = 30 };
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        gauge.PlayExp(0.5f, 1.2f, null);
        host.StepSeconds(1.1);
        Assert.Equal(2, context.Level);
        Assert.Equal(40, context.MaxStamina);
        Assert.Equal(after, context.CurrentStamina);
        Assert.Equal(1f, context.StaminaGauge);
        Assert.Equal(30, context.Exp);
        Assert.Equal(150, context.NextExp);
    }

    /// <summary>
    /// The rates are whole points divided by the rank's requirement, and float error can put the
    /// product just under the whole number. In the first case 2.05 is stored as about 2.04999995;
    /// less two ranks and times 20 that is 0.999999, which plain truncation would show as 0 instead
    /// of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 2f + 1f / 20, 3, 1)]
    [InlineData(1, 0.5f, 1f + 2f / 15, 2, 2)]
    [InlineData(1, 0f, 0.1f, 1, 1)]
    [InlineData(2, 0f, 14f / 15, 2, 14)]
    [InlineData(3, 0.9f, 1f + 3f / 25, 4, 3)]
    public void The_experience_shown_is_the_players_whole_points_after_the_fill(int rank, float before, float after, int rankAfter, int exp)
    {
        using var host = Host();
        var cache = new ApiDataCache();
        cache.Master.UpdatePlayerRank(new[]
        {
            new PlayerRankModel { rank = 1, requiredExpToNext = 10, maxEnergy = 20 },
            new PlayerRankModel { rank = 2, requiredExpToNext = 15, maxEnergy = 22 },
            new PlayerRankModel { rank = 3, requiredExpToNext = 20, maxEnergy = 24 },
            new PlayerRankModel { rank = 4, requiredExpToNext = 25, maxEnergy = 26 },
        });
        host.World.Services.Set(cache);
        var (view, gauge) = Gauge<UIUserExpGuage>();
        var context = new ExpContext { Level = rank };
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var done = false;
        gauge.PlayExp(before, after, () => done = true);
        Record(host, context, () => done);
        Assert.True(done);
        Assert.Equal(rankAfter, context.Level);
        Assert.Equal(exp, context.Exp);
    }

    /// <summary>
    /// Plays once with no context bound and once with one of the wrong kind. A target of 2 would
    /// cross two levels and end well within 1.5 s, so an unchanged level, no full bar and no
    /// callback show that neither call started a fill.
    /// </summary>
    [Fact]
    public void A_gauge_without_a_context_of_its_kind_does_nothing_and_never_calls_back()
    {
        using var host = Host();
        host.World.Services.Set(Master());
        var (view, gauge) = Gauge<CountingMonsterGauge>();
        var called = false;
        gauge.PlayExp(0f, 2f, () => called = true);
        var plain = new PlainExpContext { Level = 3 };
        view.Bind(plain);
        gauge.PlayExp(0f, 2f, () => called = true);
        host.StepSeconds(1.5);
        Assert.False(called);
        Assert.Equal(3, plain.Level);
        Assert.Equal(0, gauge.Fulls);
    }

    private sealed class GrowContext : Context
    {
        [PropertyName] public Collection<IContext> Materials { get; } = new();

        public int Ends { get; private set; }

        /// <summary>
        /// Receives the show's "End" event; the counter lets the tests catch a second report.
        /// </summary>
        [EventMethod]
        public void OnEnd() => Ends++;
    }

    private sealed class MaterialContext : Context
    {
        [PropertyName] public Property<string> Name { get; } = new("");
    }

    /// <summary>
    /// The material template is built apart from the screen, and the show makes its copies under
    /// Materials. Keeping root in a variable lets the setup callback reach the screen's own
    /// ContextBehaviour, which the show is given along with the monster and material objects.
    /// </summary>
    private static (ContextBehaviour View, UIMonsterGrowPerformance Show) GrowView()
    {
        var material = ViewBuilder.Create("Material").Add<Image>().Child("Name", n => n.Label("Name"));
        var root = Screen("Grow");
        root.Child("Show", show => show.Fill().Add<CanvasGroup>()
            .Child("Monster", m => m.At(300, 600, 150, 150))
            .Child("Materials", m => m.Fill())
            .Add<UIMonsterGrowPerformance>(p =>
            {
                p.Monster = show.Object.FindChild("Monster");
                p.MaterialRoot = show.Object.FindChild("Materials");
                p.MaterialTemplate = material.Object.GetComponent<ContextBehaviour>();
                p.ContextBehaviour = root.Object.GetComponent<ContextBehaviour>();
            }));
        var view = root.Instantiate();
        return (view, view.Owner.FindChild("Show")!.GetComponent<UIMonsterGrowPerformance>()!);
    }

    [Fact]
    public void The_growth_show_flies_each_material_into_the_monster_and_ends_once()
    {
        using var host = Host();
        var (view, show) = GrowView();
        var context = new GrowContext();
        context.Materials.Add(new MaterialContext { Name = { Value = "A" } });
        context.Materials.Add(new MaterialContext { Name = { Value = "B" } });
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        var materials = view.Owner.FindChild("Show/Materials")!;
        Assert.True(context.Invoke("Play"));
        // The copies exist as soon as Play returns, but their labels are read after one step.
        Assert.Equal(2, materials.ChildCount);
        host.Step();
        Assert.Equal(new[] { "A", "B" }, materials.Children.Select(c => c.FindChild("Name")!.GetComponent<Label>()!.Text));
        var monster = view.Owner.FindChild("Show/Monster")!.Box;
        // After the first frame the materials still sit on a circle of radius 250 around the
        // origin of their parent.
        Assert.All(materials.Children, c => Assert.Equal(250f, Vector2.Distance(c.Box.LocalPosition, Vector2.Zero), 2));
        // The end event must come between these two waits, roughly 0.45 to 0.7 s after Play.
        host.StepSeconds(0.45);
        Assert.Equal(0, context.Ends);
        host.StepSeconds(0.2);
        Assert.Equal(1, context.Ends);
        host.StepSeconds(1.0);
        // Destroyed objects can still be listed as children for a while, so those already marked
        // for destruction are left out of the count.
        Assert.Equal(0, materials.Children.Count(c => !c.IsDestroyPending));
        host.StepSeconds(0.5);
        Assert.Equal(Vector2.One, monster.LocalScale);
        Assert.Equal(1, context.Ends);
    }

    /// <summary>
    /// The second skip follows with no frame in between, so the first must stop the show
    /// immediately. The further second runs past the moment when an unskipped show reports its end,
    /// proving that the normal end does not fire as well.
    /// </summary>
    [Fact]
    public void A_skip_jumps_to_the_end_and_a_second_skip_does_not_end_it_again()
    {
        using var host = Host();
        var (view, show) = GrowView();
        var context = new GrowContext();
        ViewBindingCheck.AssertBindsCleanly(view, context, host);
        context.Invoke("Play");
        host.Step();
        context.Invoke("Skip");
        context.Invoke("Skip");
        Assert.False(show.IsPlaying);
        host.StepSeconds(1);
        Assert.Equal(1, context.Ends);
    }
}
