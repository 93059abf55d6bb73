/*
 * Walks from the master data to the finished assets: it collects the performance types in use,
 * looks up the bundles each one needs, and reads its timeline back from the rendered bytes to
 * follow the names in its clips. A missing bundle fails at the dictionary lookup or at an explicit
 * check.
 */
using Zuthrane.Content.Build;
using Zuthrane.Engine.Animation;

namespace Zuthrane.Content.Tests;

/// <summary>Every effect the content's skills and effects use has a picture, a sound and a timeline of the battle's own clip kinds.</summary>
public sealed class BattleEffectContentTests
{
    private static readonly HashSet<string> ClipKinds = ["TakeEffect", "Move", "Shake", "UniqueEffect", "VisualEffect", "SE", "SEAsset"];

    [Fact]
    public void Each_effect_type_of_the_skills_is_seen_and_heard_and_each_skill_has_its_timeline()
    {
        var master = ContentCache.Master;
        // Keys compare by exact case, so names that are stored in lower case must be lowered
        // before the lookup. Two assets with one bundle name would already throw here.
        var assets = ContentCatalogue.Collect(master).ToDictionary(a => a.Bundle, StringComparer.Ordinal);
        var types = master.Effects.Select(e => e.performanceType).Concat(master.Skills.Select(s => s.performanceType))
            .Where(t => !string.IsNullOrEmpty(t)).Select(t => t!).Distinct().ToList();
        // Without this, an empty list would let the loop pass unchecked.
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            Assert.Equal(ContentAssetKind.Image, assets["visualeffects/prefabs/" + type.ToLowerInvariant()].Kind);
            Assert.Equal(ContentAssetKind.Sound, assets["sounds/se/" + BattleEffects.SoundName(type)].Kind);
            var timelineAsset = assets["skills/" + type.ToLowerInvariant()];
            Assert.Equal(ContentAssetKind.Timeline, timelineAsset.Kind);
            var timeline = TimelineData.FromJson(System.Text.Encoding.UTF8.GetString(timelineAsset.Render()));
            // Single also demands that the timeline has exactly one such track.
            var clips = timeline.FindTracks("BattlePlayable").Single().Clips;
            Assert.All(clips, c => Assert.Contains(c.Signal!, ClipKinds));
            // A second TakeEffect clip fails just as a missing one does.
            Assert.Single(clips, c => c.Signal == "TakeEffect");
            // What the clips name is there: the pictures and sounds they play.
            foreach (var clip in clips.Where(c => c.Signal == "VisualEffect"))
            {
                Assert.True(assets.ContainsKey("visualeffects/prefabs/" + clip.Parameters!["vfx"].GetString()!.ToLowerInvariant()), type);
            }

            foreach (var clip in clips.Where(c => c.Signal == "SEAsset"))
            {
                // Unlike picture names, the sound's name is looked up as written, so its case must
                // match the bundle.
                Assert.True(assets.ContainsKey("sounds/se/" + clip.Parameters!["asset"].GetString()), type);
            }
        }

        foreach (var name in BattleEffects.StatusEffectNames)
        {
            Assert.Equal(ContentAssetKind.Image, assets["visualeffects/prefabs/" + name.ToLowerInvariant()].Kind);
        }

        // Effects of different types look different.
        var fire = assets["visualeffects/prefabs/fire"].Render();
        var water = assets["visualeffects/prefabs/water"].Render();
        Assert.NotEqual(fire, water);
    }
}
