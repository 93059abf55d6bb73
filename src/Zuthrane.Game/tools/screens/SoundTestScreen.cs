/*
 * Lists the sounds found in the effect and music bundles and plays the chosen ones through the
 * sound manager. SetUp fills the entries first, storing in each the bundle as its key and the
 * bundle's first asset name as the thing to load. PlayEntries then takes one or more entries,
 * loads and starts each in turn, and marks it done or failed. The music folder prefix in the key
 * decides which of the two loading paths an entry takes.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Sound;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The sound test: every sound effect and every piece of music of the content in a list, fetched from the asset host;
/// a tap plays one, "Play all" plays them one after the other. The attack sound is loaded first, as the battle's
/// most common effect.
/// </summary>
public sealed class SoundTestScreen : AssetTestScreen
{
    public const string SceneName = "Tool.SoundTest";
    public const string AttackAsset = "Attack";
    public const string EffectFolder = "sounds/se/";
    public const string MusicFolder = "sounds/bgm/";

    /// <summary>Game seconds between two sounds of "Play all".</summary>
    public const float Gap = 0.6f;

    /// <summary>
    /// Four columns of 44 high rows; the shared view makes each cell (702 - 3 * 6) / 4 = 171 wide.
    /// </summary>
    public static ViewBuilder View() => ToolScreenViews.TestScreen("SoundTestScreen", "Play all", 4, 44);

    public static Action<Scene> Build(string folder) => _ => Create();

    public static SoundTestScreen Create()
    {
        var view = View().Instantiate();
        var screen = view.Owner.AddComponent<SoundTestScreen>();
        screen.Binding = view;
        screen.Context.Heading.Value = "Sound test";
        return screen;
    }

    protected override IEnumerator SetUp()
    {
        yield return AssetTests.SetUpAssets();
        // Without a sound manager the list is still built; only playing is refused later.
        if (SoundManager.Instance is { } sound)
        {
            yield return sound.LoadSE(AttackAsset, null);
        }

        foreach (var bundle in AssetTests.Bundles(EffectFolder).Concat(AssetTests.Bundles(MusicFolder)))
        {
            var names = new List<string>();
            yield return AssetBundleManager.LoadAssetNames(bundle, (_, found) => names.AddRange(found));
            var entry = new TestEntryContext { Key = bundle, Asset = names.FirstOrDefault() ?? "", Chosen = Play };
            // An empty bundle is labelled with its own key, since it has no asset name to show.
            entry.Name.Value = (bundle.StartsWith(MusicFolder, StringComparison.Ordinal) ? "BGM " : "") + (names.FirstOrDefault() ?? bundle);
            Context.Entries.Add(entry);
        }

        Context.Status.Value = Context.Entries.Count + " sounds. Tap one to play it.";
        IsReady = true;
    }

    protected override IEnumerator PlayEntries(IReadOnlyList<TestEntryContext> entries)
    {
        if (SoundManager.Instance is not { } sound)
        {
            Context.Status.Value = "No sound manager: nothing can play.";
            yield break;
        }

        foreach (var entry in entries)
        {
            Context.Status.Value = "Playing " + entry.Name.Value + "...";
            var started = false;
            if (entry.Key.StartsWith(MusicFolder, StringComparison.Ordinal))
            {
                // Music is loaded by enum value, so an asset name that does not parse leaves
                // started false and the entry is marked failed.
                if (Enum.TryParse<SoundManager.BGMType>(entry.Asset, out var type))
                {
                    yield return sound.LoadBGM(type);
                    // The load's outcome is read from the manager's list, and PlayBGM is called
                    // only when the type is in it.
                    started = sound.BgmInfos.Exists(i => i._bgmType == type);
                    if (started)
                    {
                        sound.PlayBGM(type, 0.1f, 0.1f);
                    }
                }
            }
            else
            {
                yield return sound.LoadSE(entry.Asset, null);
                started = sound.PlaySE(entry.Asset).Clip is not null;
            }

            entry.IsDone.Value = started;
            entry.IsFailed.Value = !started;
            if (started)
            {
                Played.Add(entry.Key);
            }
            else
            {
                Log.Error("The sound " + entry.Key + " could not be played");
            }

            // A single tapped sound skips the gap.
            if (entries.Count > 1)
            {
                yield return new WaitSeconds(Gap);
            }
        }

        // Played gains a key on every successful play, so Distinct counts a sound tapped three
        // times once.
        Context.Status.Value = "Played " + Played.Distinct().Count() + " of " + Context.Entries.Count + " sounds.";
    }
}
