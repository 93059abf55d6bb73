/*
 * Plays skill animations on a single monster in the battle field, without a battle. Create builds
 * the field and the list view and hands the field's anchors to the controller through the holder.
 * SetUp then prepares the assets, places the monster and adds one list entry per skill bundle, and
 * sets IsReady last. PlayEntries takes a list of entries and, for each, loads its timeline,
 * preloads it and plays it, marking the entry as done or failed.
 */
using System.Collections;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Engine.Assets;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The motion test: the battle presentation with one monster on the party's side, and every skill animation of the
/// content in a list; a tap plays one on the monster, "Play all" plays them one after the other. The animations and
/// the monster's picture come from the asset host.
/// </summary>
public sealed class MotionTestScreen : AssetTestScreen
{
    public const string SceneName = "Tool.MotionTest";

    /// <summary>
    /// Given by Create and read in SetUp, so it has to be set before SetUp runs.
    /// </summary>
    public BattleVisualHolder? Holder { get; set; }

    /// <summary>The picture of the monster the animations play on.</summary>
    public string MonsterAssetName { get; set; } = "monster_001";

    /// <summary>
    /// Holds the monster SetUp creates; PlayEntries plays on this same controller, so it depends on
    /// SetUp having run.
    /// </summary>
    public BattleVisualController Controller { get; } = new();

    public static ViewBuilder View() => ToolScreenViews.TestScreen("MotionTestScreen", "Play all", 4, 44);

    public static Action<Scene> Build(string folder) => _ => Create();

    public static MotionTestScreen Create()
    {
        var field = IngameViews.Field().InstantiateObject();
        var holder = field.AddComponent<BattleVisualHolder>();
        holder.EnemyFormationAnchor = field.FindChild("MonsterAndBG/Enemies");
        holder.PlayerFormationAnchor = field.FindChild("MonsterAndBG/Party");
        holder.MonsterAndBGAnchor = field.FindChild("MonsterAndBG");
        holder.CutinAnchor = field.FindChild("Cutins");
        // Builds a monster's view under the root it is given. The picture stays null if the view
        // has no child named Icon.
        holder.MonsterViewFactory = root =>
        {
            var binder = IngameViews.Monster().Instantiate(root);
            var monster = root.AddComponent<MonsterView>();
            monster.Binder = binder;
            monster.Picture = binder.Owner.FindChild("Icon")?.GetComponent<RawImage>();
            return monster;
        };
        // The list takes the lower part of the screen; the field with the monster shows above it.
        var view = View().Instantiate();
        // The list's own background is switched off so that the field with the monster stays
        // visible.
        view.Owner.FindChild("Background")!.SetActive(false);
        var entries = view.Owner.FindChild("Entries")!.Box;
        entries.AnchoredPosition = new System.Numerics.Vector2(24, 20);
        entries.SizeDelta = new System.Numerics.Vector2(702, 410);
        var screen = view.Owner.AddComponent<MotionTestScreen>();
        screen.Binding = view;
        screen.Holder = holder;
        screen.Context.Heading.Value = "Motion test";
        return screen;
    }

    protected override IEnumerator SetUp()
    {
        // Waited for to its end, because the bundle names and the loads below rely on the assets
        // being set up.
        yield return AssetTests.SetUpAssets();
        var master = new Battle.BattleMasterData(ApiDataCache.Instance.Master);
        Controller.Init(new BattleContext(master), Holder);
        // Both sides share this one formation object, although only the player's side gets a
        // monster.
        var formation = new FormationModel { vanguardNumber = 2, rearguardNumber = 3 };
        Controller.SetSelfFormation(formation);
        Controller.SetOpponentFormation(formation);
        // The monster is made up here rather than looked up in the master data; MonsterAssetName
        // serves as both its icon and its model.
        var monster = new MonsterModel { iconAssetName = MonsterAssetName, modelAssetName = MonsterAssetName, hp = 100 };
        var character = new Battle.Characters.BattleCharacter(0, BattleSide.Player, 1, 0, monster, 1, null, master);
        var view = new Scenes.MonsterBox.MonsterViewContext();
        // The controller gets the view context before the status is written into it from the
        // character.
        Controller.CreateMonster(view, character);
        view.UpdateStatus(character);
        foreach (var bundle in AssetTests.Bundles("skills/"))
        {
            // A fresh list per bundle, filled by the callback while the load is waited for. Only
            // the first name is used as the asset to play; a bundle without names is listed under
            // its own bundle name.
            var names = new List<string>();
            yield return AssetBundleManager.LoadAssetNames(bundle, (_, found) => names.AddRange(found));
            Context.Entries.Add(new TestEntryContext { Key = bundle, Asset = names.FirstOrDefault() ?? "", Chosen = Play });
            Context.Entries[^1].Name.Value = names.FirstOrDefault() ?? bundle;
        }

        Context.Status.Value = Context.Entries.Count + " animations. Tap one to play it on the monster.";
        // Set after the loop, so the screen does not count as ready while entries are still being
        // added.
        IsReady = true;
    }

    protected override IEnumerator PlayEntries(IReadOnlyList<TestEntryContext> entries)
    {
        var timelines = SkillPlayableAssetManager.Instance;
        foreach (var entry in entries)
        {
            Context.Status.Value = "Playing " + entry.Name.Value + "...";
            var code = ErrorCode.None;
            yield return timelines.Load(entry.Asset, c => code = c);
            // Success is judged by whether the timeline is in the cache; the code from the
            // callback only goes into the error message. A failed entry is marked and skipped, and
            // the rest still play.
            if (timelines.GetCache(entry.Asset) is not { } timeline)
            {
                entry.IsFailed.Value = true;
                Log.Error("The animation " + entry.Key + " could not be loaded: " + code);
                continue;
            }

            // Preloading is finished before playback starts. The empty result list means the skill
            // is played without any effect results.
            yield return Controller.PreLoad(timeline);
            yield return Controller.PlaySkill(timeline, 0, new List<EffectResult>());
            entry.IsDone.Value = true;
            Played.Add(entry.Asset);
        }

        Context.Status.Value = "Played " + Played.Count + " of " + Context.Entries.Count + " animations.";
    }
}
