/*
 * Covers the object pool and some scene and sequence helpers. Initialize runs as a routine on a
 * Runner object because it spreads its work over frames; GetCache then hands objects out, an
 * object's own Release or the pool's Clear frees them, and the pool's Release destroys them.
 * Effect logs its use and release so that tests can see these calls. The other tests check search
 * by name, random order and choice, and placing a template's copy.
 */
using Zuthrane.Engine;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Pool;
using Zuthrane.Game.Framework.Utilities;
namespace Zuthrane.Game.Tests.Framework;

public class PoolAndUtilityTests
{
    private sealed class Effect : CacheObject
    {
        public List<string> Log { get; private set; } = new();

        protected override void OnInitialize() => Log.Add("use");

        protected override void OnRelease() => Log.Add("release");

        /// <summary>
        /// Gives each copy a list of its own, so that one object's log cannot hold the entries of
        /// another.
        /// </summary>
        protected override void OnCopied(Component template, CloneMap map) => Log = new List<string>();
    }

    private static Effect Template()
    {
        var template = SceneObject.CreateTemplate("Effect");
        return (Effect)template.AddComponent(new Effect());
    }

    [Fact]
    public void Initialize_makes_one_inactive_free_object_per_frame()
    {
        using var host = new HeadlessHost();
        var pool = new CacheObjectPool<Effect>();
        var runner = new SceneObject("Runner").AddComponent<Clicker>();
        var routine = runner.StartRoutine(pool.Initialize(Template(), 3));
        // StartRoutine runs up to the first yield at once, so one object exists before any step.
        Assert.Single(pool.Objects);
        host.Step();
        Assert.Equal(2, pool.Objects.Count);
        host.Step();
        Assert.Equal(3, pool.Objects.Count);
        // The routine also yields after its last object, so with three objects it needs a third
        // step to finish.
        Assert.True(routine.IsRunning);
        host.Step();
        Assert.False(routine.IsRunning);
        Assert.All(pool.Objects, o => Assert.True(o.IsUsable && !o.Owner.ActiveSelf));
    }

    [Fact]
    public void GetCache_hands_out_the_earliest_free_object_and_grows_when_all_are_taken()
    {
        using var host = new HeadlessHost();
        var pool = new CacheObjectPool<Effect>();
        var runner = new SceneObject("Runner").AddComponent<Clicker>();
        runner.StartRoutine(pool.Initialize(Template(), 2));
        host.Step(2);
        var first = pool.GetCache();
        var second = pool.GetCache();
        Assert.Same(pool.Objects[0], first);
        Assert.True(first.Owner.ActiveSelf);
        Assert.False(first.IsUsable);
        var third = pool.GetCache();
        Assert.Equal(3, pool.Objects.Count);
        // An object made on demand is appended to the end of the list and handed out directly.
        Assert.Same(pool.Objects[2], third);
        // First and third are still taken, which leaves second as the only free object.
        second.Release();
        Assert.Same(second, pool.GetCache());
    }

    [Fact]
    public void Clear_frees_every_object_once_and_Release_empties_the_pool_but_keeps_the_template()
    {
        using var host = new HeadlessHost();
        var pool = new CacheObjectPool<Effect>();
        var runner = new SceneObject("Runner").AddComponent<Clicker>();
        runner.StartRoutine(pool.Initialize(Template(), 2));
        host.Step(2);
        pool.GetCache();
        pool.GetCache();
        pool.Clear();
        // The exact log shows that filling the pool adds no "use" entry and that Clear releases
        // each object once.
        Assert.All(pool.Objects, o => Assert.Equal(new[] { "use", "release" }, o.Log));
        Assert.All(pool.Objects, o => Assert.True(o.IsUsable && !o.Owner.ActiveSelf));
        Assert.Same(pool.Objects[0], pool.GetCache());
        // Copied because Release empties pool.Objects, while the old objects are still needed for
        // the check below.
        var made = pool.Objects.ToArray();
        pool.Release();
        host.Step();
        Assert.Empty(pool.Objects);
        Assert.All(made, o => Assert.True(o.Owner.IsDestroyed));
        // The pool is empty here, so a new object can only come from the template, which must have
        // outlived Release.
        var fresh = pool.GetCache();
        Assert.Single(pool.Objects);
        Assert.DoesNotContain(fresh, made);
    }

    [Fact]
    public void A_destroyed_free_object_is_not_handed_out()
    {
        using var host = new HeadlessHost();
        var pool = new CacheObjectPool<Effect>();
        var runner = new SceneObject("Runner").AddComponent<Clicker>();
        runner.StartRoutine(pool.Initialize(Template(), 1));
        pool.Objects[0].Owner.Destroy();
        host.Step();
        var got = pool.GetCache();
        Assert.False(got.Owner.IsDestroyed);
        // The destroyed object keeps its place in the list, so the count is 2 with the new copy.
        Assert.Equal(2, pool.Objects.Count);
    }

    [Fact]
    public void FindRecursive_prefers_a_direct_child_over_a_deeper_match_and_never_the_start()
    {
        using var host = new HeadlessHost();
        // The root carries the searched name too, so a search that included its start would return
        // it. First comes before the direct match, so a plain depth-first walk would return deep.
        var root = new SceneObject("Target");
        var first = new SceneObject("First", root);
        var deep = new SceneObject("Target", first);
        new SceneObject("Other", root);
        var direct = new SceneObject("Target", root);
        Assert.Same(direct, root.FindRecursive("Target"));
        Assert.Same(deep, first.FindRecursive("Target"));
        Assert.Null(root.FindRecursive("Nowhere"));
        Assert.Same(direct.Box, root.Box.FindRecursive("Target"));
        Assert.Null(deep.FindRecursive("Target"));
    }

    [Fact]
    public void Randamize_keeps_the_elements_draws_anew_on_every_walk_and_leaves_short_sequences_alone()
    {
        using var host = new HeadlessHost();
        // A set seed makes the shuffles repeatable, so the checks for unequal orders cannot fail
        // by chance from run to run.
        GameRandom.InitState(7);
        var source = Enumerable.Range(0, 50).ToArray();
        // Nothing is shuffled yet: the sequence is lazy, and each ToArray below walks it again and
        // draws another order.
        var shuffled = source.Randamize();
        var first = shuffled.ToArray();
        var second = shuffled.ToArray();
        Assert.Equal(source, first.Order());
        Assert.NotEqual(source, first);
        Assert.NotEqual(first, second);
        Assert.Equal(new[] { 4 }, new[] { 4 }.Randamize());
        Assert.Empty(Array.Empty<int>().Randamize());
    }

    [Fact]
    public void RandamElement_picks_a_member_and_fails_on_an_empty_sequence()
    {
        using var host = new HeadlessHost();
        var source = new[] { "a", "b", "c" };
        Assert.Contains(source.RandamElement(), source);
        Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<int>().RandamElement());
    }

    [Fact]
    public void TemplateInTemplate_places_one_copy_under_its_object()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("Badge");
        template.Box.AnchoredPosition = new System.Numerics.Vector2(5, 6);
        var holder = new SceneObject("Holder");
        holder.AddComponent(new TemplateInTemplate { Template = template });
        // The copy is present as soon as the component is added, without a step.
        var copy = Assert.Single(holder.Children);
        Assert.Equal("Badge", copy.Name);
        Assert.Equal(new System.Numerics.Vector2(5, 6), copy.Box.AnchoredPosition);
    }
}
