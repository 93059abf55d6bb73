/*
 * Checks the motion and sound test screens by comparing what they list and play with the bundle
 * names in the content's Hash file. Each playing test opens its own bed, waits for the screen's
 * IsReady, and compares the entry keys with BuiltBundles in order. It then plays everything and
 * steps frames until IsPlaying drops, before reading Played and the entries' flags. The binding
 * test needs no bed, only a headless host.
 */
using System.Text.Json;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tests.Front;
using Zuthrane.Game.Tools.Screens;

namespace Zuthrane.Game.Tests.Tools;

/// <summary>
/// The motion and sound tests against the real asset host: every animation and every sound the built content holds
/// is listed, and each plays (its timeline runs to its end on the monster, its clip starts).
/// </summary>
public sealed class AssetTestScreenTests(GameContentFixture content) : IClassFixture<GameContentFixture>
{
    // The bundles the content builder wrote, read from its own list rather than through the game.
    private List<string> BuiltBundles(string folder)
    {
        using var hash = JsonDocument.Parse(File.ReadAllText(Path.Combine(content.BuiltContent, "assets", "0000", "Android", "Hash")));
        // ToList must run before the return disposes the JSON document, since a deferred query
        // would read it too late. The ordinal sort fixes the order the callers compare against,
        // whatever the machine's culture.
        return hash.RootElement.GetProperty("_datas").EnumerateArray().Select(d => d.GetProperty("AssetBundleName").GetString()!)
            .Where(n => n.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
    }

    [Fact]
    public void The_views_bind_cleanly()
    {
        using var host = new Engine.HeadlessHost();
        foreach (var view in new[] { MotionTestScreen.View(), SoundTestScreen.View() })
        {
            var context = new TestScreenContext();
            context.Entries.Add(new TestEntryContext());
            ViewBindingCheck.AssertBindsCleanly(view.Instantiate(), context, host);
        }
    }

    [Fact]
    public void The_motion_test_lists_every_animation_of_the_content_and_plays_each_on_its_monster()
    {
        using var bed = new DebugScreenBed(content, "motion");
        var screen = bed.Screen<MotionTestScreen>();
        Assert.True(bed.RunUntil(() => screen.IsReady), "the motion test did not set up: " + screen.Context.Status.Value);
        var built = BuiltBundles("skills/");
        Assert.True(built.Count >= 30, "the content holds " + built.Count + " animations");
        Assert.Equal(built, screen.Context.Entries.Select(e => e.Key));
        Assert.NotNull(screen.Controller.Context.GetMonsterView(0));

        screen.Play(screen.Context.Entries[0]);
        Assert.True(bed.RunFrames(() => !screen.IsPlaying), "one animation did not end");
        Assert.Equal([screen.Context.Entries[0].Asset], screen.Played);

        screen.Context.OnSelectPlayAll();
        // Playing must already be under way when the call returns; otherwise the wait below would
        // end at once, with nothing played.
        Assert.True(screen.IsPlaying);
        Assert.True(bed.RunFrames(() => !screen.IsPlaying), "the animations did not end");
        // The single play above counts too: with 30 animations, 31 timelines are expected, and
        // Skip(1) drops that first one from Played.
        Assert.Equal(built.Count + 1, screen.Controller.PlayedTimelines);
        Assert.Equal(screen.Context.Entries.Select(e => e.Asset), screen.Played.Skip(1));
        Assert.All(screen.Context.Entries, e => Assert.Equal((true, false), (e.IsDone.Value, e.IsFailed.Value)));
        Assert.Empty(bed.NotFound);
    }

    [Fact]
    public void The_sound_test_lists_every_sound_and_piece_of_music_of_the_content_and_plays_each()
    {
        using var bed = new DebugScreenBed(content, "sound");
        var screen = bed.Screen<SoundTestScreen>();
        Assert.True(bed.RunUntil(() => screen.IsReady), "the sound test did not set up: " + screen.Context.Status.Value);
        // Each folder is sorted by itself and effects come before music, so the joined list is not
        // in overall name order: "sounds/bgm/" would otherwise sort first.
        var built = BuiltBundles("sounds/se/").Concat(BuiltBundles("sounds/bgm/")).ToList();
        Assert.Contains("sounds/se/attack", built);
        Assert.Contains(built, b => b.StartsWith("sounds/bgm/", StringComparison.Ordinal));
        Assert.Equal(built, screen.Context.Entries.Select(e => e.Key));

        screen.Context.OnSelectPlayAll();
        Assert.True(bed.RunFrames(() => !screen.IsPlaying), "the sounds did not end");
        // No sound was played singly beforehand, so Played must match the whole list without
        // skipping any.
        Assert.Equal(built, screen.Played);
        Assert.All(screen.Context.Entries, e => Assert.Equal((true, false), (e.IsDone.Value, e.IsFailed.Value)));
        Assert.Empty(bed.NotFound);
    }
}
