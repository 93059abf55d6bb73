/*
 * Builds a headless battle scene and times single frames of it, with a skill replay looping or at
 * rest. Each benchmark has its own global setup, and both go through Build, which fills the master
 * data, creates the field, ten characters and their views, and returns early when no replay is
 * wanted. For the replay it also composes a timeline and starts an endless routine on a small
 * component. The benchmarks then only step the host, which drives that routine, and gather the
 * draw list.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Engine.Animation;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Models;
using Zuthrane.Game.Scenes.MonsterBox;

namespace Zuthrane.Bench;

// One frame of a wave's replay, headless: the battle scene's field and battle screen with five monsters a side,
// while a skill's timeline plays over and over (move to the target, its effect on the owner, its results on all
// five enemies with their damage numbers and health, the move back). One operation is one frame: the world's tick
// (routines, the timeline, tweens, the effects' pools) and the draw list of the screen. IdleFieldFrame is the same
// screen with nothing playing; set them beside FrameBench's HeadlessFrame.
[MemoryDiagnoser]
public class WaveReplayBench
{
    HeadlessHost host = null!;

    /// <summary>
    /// Targets ties this setup to ReplayFrame alone, so the endless routine is never running while
    /// IdleFieldFrame is measured.
    /// </summary>
    [GlobalSetup(Targets = [nameof(ReplayFrame)])]
    public void SetupReplay() => Build(replay: true);

    [GlobalSetup(Targets = [nameof(IdleFieldFrame)])]
    public void SetupIdle() => Build(replay: false);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int ReplayFrame()
    {
        host.Step();
        return host.World.UI.BuildDrawList().Count;
    }

    [Benchmark]
    public int IdleFieldFrame()
    {
        host.Step();
        return host.World.UI.BuildDrawList().Count;
    }

    /// <summary>
    /// Adds nothing to Component; it gives Build an object on which to start the replay routine.
    /// </summary>
    sealed class Runner : Component;

    void Build(bool replay)
    {
        host = new HeadlessHost { CheckDrawTracking = false };
        var cache = new ApiDataCache();
        host.World.Services.Set(cache);
        // Ids 1 to 10 match the GetMonster(i + 1) calls below, and speed 30 + id gives each
        // monster a different speed, 31 to 40.
        cache.Master.UpdateMonsters([.. Enumerable.Range(1, 10).Select(id => new MonsterModel
        {
            id = id, hp = 500, attack = 60, defense = 40, magicAttack = 50, magicDefense = 40, speed = 30 + id, rarity = 3, iconAssetName = $"monster_{id:000}",
        })]);
        // Two in front and three behind make the five places that each side's i % 5 index runs
        // over; both sides use this formation.
        cache.Master.UpdateFormations([new FormationModel { id = 1, vanguardNumber = 2, rearguardNumber = 3 }]);
        var picture = new Sprite(new Texture(160, 160, "effect"));
        // Replaces the effect loader with one that reports the picture at once and returns an
        // empty enumerator, so no asset loading or waiting enters the measured frames.
        VisualEffectManager.Instance.Loader = (_, _, done) =>
        {
            done(ErrorCode.None, picture);
            return Enumerable.Empty<object>().GetEnumerator();
        };

        var field = IngameViews.Field().InstantiateObject();
        var holder = field.AddComponent<BattleVisualHolder>();
        holder.EnemyFormationAnchor = field.FindChild("MonsterAndBG/Enemies");
        holder.PlayerFormationAnchor = field.FindChild("MonsterAndBG/Party");
        holder.MonsterAndBGAnchor = field.FindChild("MonsterAndBG");
        holder.MonsterViewFactory = root =>
        {
            var binder = IngameViews.Monster().Instantiate(root);
            var view = root.AddComponent<MonsterView>();
            view.Binder = binder;
            return view;
        };
        var wave = new IngameWaveContext { WaveTotal = 3, WaveCurrent = 1 };
        IngameViews.Wave().Instantiate().Bind(wave);
        var battle = new BattleContext(new BattleMasterData(cache.Master));
        var controller = new BattleVisualController();
        controller.Init(battle, holder);
        controller.SetSelfFormation(cache.Master.GetFormation(1));
        controller.SetOpponentFormation(cache.Master.GetFormation(1));
        var views = new List<(Battle.Characters.BattleCharacter Character, MonsterViewContext View)>();
        for (var i = 0; i < 10; i++)
        {
            // The first five are the player's and the last five the enemy's: i = 7 is an enemy
            // with index 2 and monster 8. The replay relies on this order, taking views[0] as the
            // actor and Skip(5) as the targets.
            var side = i < 5 ? BattleSide.Player : BattleSide.Enemy;
            var character = battle.AddCharacter(side, 1, i % 5, cache.Master.GetMonster(i + 1)!, 20, null);
            var view = new MonsterViewContext();
            controller.CreateMonster(view, character);
            view.UpdateStatus(character, IngameStateManager.HasIcon);
            views.Add((character, view));
        }

        for (var i = 0; i < 12; i++)
        {
            wave.LogContents.Insert(0, BattleLogUtility.GetLogContentSystemContext("Wave1 line " + i));
        }

        host.Step(2);
        if (!replay)
        {
            return;
        }

        // The move ends at 0.25, before the results at 0.28, and the return starts at 0.5, after
        // the results' clip has ended at 0.33. The last clip ends at 0.55.
        var timeline = new TimelineData
        {
            Name = "slash",
            Tracks =
            [
                new TimelineTrackData
                {
                    Name = TimelineClips.Track, Kind = TimelineTrackKind.Signal,
                    Clips =
                    [
                        Clip(0f, 0.3f, TimelineClips.VisualEffect, ("vfx", "slash")),
                        Clip(0.05f, 0.2f, TimelineClips.Move, ("locator", "MainTarget")),
                        Clip(0.28f, 0.05f, TimelineClips.TakeEffect),
                        Clip(0.28f, 0.25f, TimelineClips.Shake),
                        Clip(0.5f, 0.05f, TimelineClips.UniqueEffect, ("type", "MoveToOriginalPosition")),
                    ],
                },
            ],
        };
        timeline.Validate();
        // One result with 42 damage for each of the five enemies. The list is built once and every
        // lap of the loop plays it again.
        var results = new List<EffectResult>
        {
            new([.. views.Skip(5).Select(v => new EffectTargetResult(v.Character.BattleId, EffectResultType.Damage, 42))]) { PerformancId = "slash" },
        };
        var runner = new SceneObject("runner").AddComponent<Runner>();
        runner.Owner.KeepAcrossScenes();
        runner.StartRoutine(Loop());
        host.Step(2);

        IEnumerator Loop()
        {
            while (true)
            {
                foreach (var (character, view) in views)
                {
                    // Each lap first sets the views from their characters again, because the lap
                    // before has shown damage on them.
                    view.UpdateStatus(character, IngameStateManager.HasIcon);
                }

                yield return controller.PlaySkill(timeline, views[0].Character.BattleId, results);
                // Hands back a frame between laps, so the endless loop cannot spin inside one step
                // even if a skill finishes without waiting.
                yield return null;
            }
        }
    }

    /// <summary>
    /// Each value is stored as a JSON string element under its key. With no parameters the
    /// dictionary is empty; a repeated key would throw in ToDictionary.
    /// </summary>
    static TimelineClipData Clip(float start, float duration, string signal, params (string Key, string Value)[] parameters) => new()
    {
        Start = start,
        Duration = duration,
        Signal = signal,
        Parameters = parameters.ToDictionary(p => p.Key, p => System.Text.Json.JsonSerializer.SerializeToElement(p.Value)),
    };
}
