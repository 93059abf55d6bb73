/*
 * Stages a battle by hand, without a server or a played turn, and photographs it from the briefing
 * to the end screens. The test fills battle, wave and result contexts with fixed values, binds
 * them to the scene's views and lets the visual controller and a playable sequence show the
 * monsters and a skill. One wave context feeds both the field and the wave menu, and its log rows
 * are later copied into the log screen. Steps run in the order of a real battle, and each picture
 * shows whatever has been created and not yet closed. Shots runs frames before each picture, and
 * Run drains the loading routines.
 */
using System.Collections;
using Zuthrane.Battle;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.App.Assets;
using Zuthrane.Game.App.Text;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.Ingame;
using Zuthrane.Game.Scenes.Ingame.Presentation;
using Zuthrane.Protocol.Models;
using static Zuthrane.Window.Tests.GameWindow;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Window.Tests;

/// <summary>
/// Pictures of the battle scene in the real window: the briefing, a wave with a skill's effect and damage numbers,
/// the battle log, and the win and lose results. The field, the monsters, the numbers and the effects are the
/// scene's own views and presentation, the effect pictures those of the built content. They are written to the
/// folder named by ZUTHRANE_SCREENSHOTS (else a temporary folder) and checked to be non-empty PNGs.
/// </summary>
public sealed class IngameScreenshotTests
{
    [WindowFact]
    public void The_battle_screens_are_drawn_in_the_window()
    {
        var folder = GameWindow.ShotFolder("zuthrane-ingame-shots-");
        var world = new World();
        // The new world becomes the current one for the whole test. The old one is kept so that
        // the finally block can put it back even when a step throws, or later tests would run
        // against this world.
        var previous = World.SetCurrent(world);
        try
        {
            // An empty scene is enough: it only has to be loaded before the views are
            // instantiated, which build everything that is seen.
            world.Scenes.Register("Shots", _ => { });
            world.Scenes.Load("Shots");
            var cache = UseBattleContent(world);
            world.Services.Set<Zuthrane.Game.Framework.Kit.Seams.IKitServices>(new BuiltContentPictures());
            // Scoped to the try block, so the window is disposed before the finally block changes
            // the current world.
            using var window = new WindowHost(world, GameWindow.Options());
            Pump(window, 2);
            var shots = new Shots(window, folder);

            var field = IngameViews.Field().InstantiateObject();
            // The holder tells the controller where things go in the field, so its anchors and
            // factory are filled in before Init receives it.
            var holder = field.AddComponent<BattleVisualHolder>();
            holder.EnemyFormationAnchor = field.FindChild("MonsterAndBG/Enemies");
            holder.PlayerFormationAnchor = field.FindChild("MonsterAndBG/Party");
            holder.MonsterAndBGAnchor = field.FindChild("MonsterAndBG");
            // The monster's view is instantiated under the given root, while the MonsterView
            // component sits on the root itself and reaches the view through its binder.
            holder.MonsterViewFactory = root =>
            {
                var binder = IngameViews.Monster().Instantiate(root);
                var view = root.AddComponent<MonsterView>();
                view.Binder = binder;
                return view;
            };
            var battle = new BattleContext(new BattleMasterData(cache.Master));
            var controller = new BattleVisualController();
            controller.Init(battle, holder);
            // The formation is set before this side's monsters are created; the enemy side below
            // keeps the same order.
            controller.SetSelfFormation(cache.Master.GetFormation(1));
            var wave = new IngameWaveContext { WaveTotal = 3, WaveCurrent = 1 };
            wave.LimitTurn.Value = 30;
            // Starts equal to the limit and is lowered to 27 for the wave picture, while the limit
            // stays at 30.
            wave.RemainingTurn.Value = 30;
            wave.INGAME_TEXT1.Value = "Turns left";
            wave.INGAME_TEXT2.Value = "Auto";
            wave.INGAME_TEXT3.Value = "Skip";
            wave.IsAuto.Value = true;
            var waveMenu = IngameViews.Wave().Instantiate();
            waveMenu.Bind(wave);
            // The first quest's field, its pictures from the built content.
            wave.BackgroundImage.Value = "bg_woods";
            wave.ForegroundImage.Value = "bg_woods_front";
            // The field is bound to the same context as the wave menu, so the pictures set just
            // above reach it from there.
            field.GetComponent<ContextBehaviour>()!.Bind(wave);
            // ToList matters here: the lambda adds a character to the battle and creates its view,
            // and a lazy sequence would do so again each time it was read. Place runs from 0 to 2
            // and is the position in the formation.
            var party = new[] { 7, 14, 21 }.Select((id, place) =>
            {
                var monster = cache.Master.GetMonster(id)!;
                // The player's monster has its own stats, here four times those of the master
                // entry, and an id of place + 1, so 1 to 3.
                var user = new UserMonsterModel
                {
                    id = place + 1, monsterId = id, level = 30, hp = monster.hp * 4, attack = monster.attack * 4, defense = monster.defense * 4,
                    magicAttack = monster.magicAttack * 4, magicDefense = monster.magicDefense * 4, speed = monster.speed * 4,
                };
                // A player's character is given its user monster; an enemy, further down, passes
                // null in that position.
                var character = battle.AddCharacter(BattleSide.Player, null, place, cache.Master.GetMonster(id)!, user);
                var context = new MonsterViewContext();
                controller.CreateMonster(context, character);
                context.StatusContext.BPText = character.CurrentParameter.Bp;
                context.UpdateStatus(character, IngameStateManager.HasIcon);
                return (character, context);
            }).ToList();
            // A typed-in figure, not the sum of the three characters' Bp; the opponent's figure
            // below is fixed in the same way.
            wave.SelfBP = 4210;
            shots.Take("ingame-briefing", 30);

            // The enemies are added only after the briefing picture, which therefore shows the
            // party alone.
            controller.SetOpponentFormation(cache.Master.GetFormation(3));
            var enemies = new[] { 15, 16, 17 }.Select((id, place) =>
            {
                var character = battle.AddCharacter(BattleSide.Enemy, 3, place, cache.Master.GetMonster(id)!, 6, null);
                var context = new MonsterViewContext();
                controller.CreateMonster(context, character);
                context.StatusContext.BPText = character.CurrentParameter.Bp;
                context.UpdateStatus(character, IngameStateManager.HasIcon);
                return (character, context);
            }).ToList();
            wave.OpponentBP = 1830;
            wave.RemainingTurn.Value = 27;
            // Takes the active skill of the party's second monster, id 14, and falls back to skill
            // 4 when the master data has no such skill. Skill 4 must exist, as nothing covers its
            // absence.
            var skill = cache.Master.GetSkill(party[1].character.MonsterModel.activeSkillId1) ?? cache.Master.GetSkill(4)!;
            var result = new SkillResult(new Battle.Skills.Skill(skill.id, 0, []), party[1].character.BattleId);
            // Caster and targets are named by battle id, not by place or monster id. The first two
            // enemies take 128 and 57, and the third is not hit.
            result.EffectResults.Add(new EffectResult([
                new EffectTargetResult(enemies[0].character.BattleId, EffectResultType.Damage, 128),
                new EffectTargetResult(enemies[1].character.BattleId, EffectResultType.Damage, 57),
            ]) { PerformancId = "fire" });
            // Rows go in at index 0, so the wave's log has its newest row first.
            wave.LogContents.Insert(0, BattleLogUtility.GetLogContentSystemContext("Wave1 begins"));
            wave.LogContents.Insert(0, BattleLogUtility.GetLogContentActionContext(battle, result));
            // A skill over the whole opposing side: a row of four outcome lines, taller than the others.
            var sweep = new SkillResult(new Battle.Skills.Skill(skill.id, 0, []), party[0].character.BattleId);
            // Three damage entries of 96, one for each enemy, and a Die entry for the last enemy
            // make the four lines. This result goes only into the log and is not played by the
            // sequence.
            sweep.EffectResults.Add(new EffectResult([
                .. enemies.Select(e => new EffectTargetResult(e.character.BattleId, EffectResultType.Damage, 96)),
                new EffectTargetResult(enemies[2].character.BattleId, EffectResultType.Die, 0),
            ]));
            wave.LogContents.Insert(0, BattleLogUtility.GetLogContentActionContext(battle, sweep));
            // Hung under the field's own Cutins node and destroyed after the wave picture, so it
            // does not appear in the later ones.
            var cutin = IngameViews.SkillCutin(special: false).Instantiate(field.FindChild("Cutins"));
            var cut = new SkillCutinContext { IsPlayer = true, INGAME_TEXT7 = "Skill", SkillName = skill.name ?? "Fire" };
            cutin.Bind(cut);
            // Both effects are loaded to the end before the sequence starts, since it asks for
            // "fire" by name.
            Run(window, VisualEffectManager.Instance.Load("fire"));
            Run(window, VisualEffectManager.Instance.Load("VFXBuff"));
            // The sequence plays the handmade result: Init gives it the caster and the effect
            // results, then the effect and the damage are started one after the other.
            var sequence = new BattlePlayableSequence();
            sequence.Init(controller, party[1].character.BattleId, result.EffectResults);
            sequence.TakeVisualEffect("fire");
            sequence.TakeEffectResult(0f, TakeEffectType.Fix, 0.3f);
            shots.Take("ingame-wave", 12);
            SceneObject.Destroy(cutin.Owner);
            // Gives the effect and the numbers time to run out before the end screens are made.
            Pump(window, 60);

            var log = new IngameLogResultContext();
            log.INGAME_TEXT_NEXT.Value = "Next";
            // The wave's log is newest first and this screen reads from the oldest down, so the
            // rows are copied in reverse: the wave's beginning, the skill, then the sweep.
            foreach (var row in wave.LogContents.Reverse())
            {
                log.LogContents.Add(row);
            }

            // Two more waves of the same: a log longer than its page.
            for (var more = 2; more <= 3; more++)
            {
                // Each pass opens with the WIN that ends the wave before it, which is why the last
                // wave gets its own after the loop. Three copied rows, two passes of five and that
                // last WIN make 14 rows.
                log.LogContents.Add(BattleLogUtility.GetLogContentSystemContext("WIN"));
                log.LogContents.Add(BattleLogUtility.GetLogContentSystemContext("Wave" + more + " begins"));
                log.LogContents.Add(BattleLogUtility.GetLogContentActionContext(battle, result));
                log.LogContents.Add(BattleLogUtility.GetLogContentActionContext(battle, sweep));
                log.LogContents.Add(BattleLogUtility.GetLogContentActionContext(battle, result));
            }

            log.LogContents.Add(BattleLogUtility.GetLogContentSystemContext("WIN"));
            var head = new IngameResultHeadContext();
            head.IsWin.Value = true;
            head.QuestTitle.Value = "Whispering woods: Entrance";
            head.QuestDifficulty.Value = 1;
            head.Gold.Value = 100;
            head.INGAME_TEXT4.Value = "Gold won: ";
            // As in the scene, the band is made after the end screens, so it stays above them.
            var logView = IngameViews.LogResult().Instantiate();
            var resultView = IngameViews.Result().Instantiate();
            var lostView = IngameViews.LostResult().Instantiate();
            var headView = IngameViews.ResultHeader().Instantiate();
            Pump(window, 1);
            logView.Bind(log);
            headView.Bind(head);
            log.Open();
            head.Open();
            shots.Take("ingame-log", 20);
            // The page scrolls on to the end of the log by the wheel.
            var page = logView.Owner.FindChild("Rows")!;
            world.UI.Events.Scroll(UIGeometry.ScreenCenter(page.Box), new System.Numerics.Vector2(0f, -100f));
            shots.Take("ingame-log-end", 30);
            // Only the log is closed. The head stays open and bound, and serves the win and lose
            // screens as well.
            log.Close();

            var panel = new IngameResultContext();
            panel.Gold.Value = 100;
            panel.INGAME_TEXT_NEXT.Value = "Next";
            // The gauge is the panel's own object, so filling it fills the panel before it is
            // bound.
            var gauge = panel.UserExp.Value!;
            gauge.Rank.Value = 2;
            gauge.Exp = 2;
            gauge.NextExp = 15;
            // The rate is worked out here from the two values above: 2 of 15, about 0.13.
            gauge.ExpRate = 2f / 15f;
            gauge.CurrentStamina = 38;
            gauge.MaxStamina = 22;
            // Stamina may exceed its maximum, here 38 over 22. The gauge is then given as full, 1,
            // and not as the ratio of about 1.7.
            gauge.StaminaGauge = 1f;
            gauge.STAMINA_TITLE.Value = "Stamina";
            foreach (var (character, _) in party)
            {
                var card = new IngameMonsterExpContext();
                card.Name.Value = character.MonsterModel.name ?? "";
                // With formation indexes 0, 1 and 2 the cards show levels 30, 31 and 32 and rates
                // 0.3, 0.5 and 0.7; the third is also marked as being at its highest level.
                card.Level = 30 + character.FormationIndex;
                card.ExpRate = 0.3f + (0.2f * character.FormationIndex);
                card.IsLevelMax.Value = character.FormationIndex == 2;
                panel.Monsters.Add(card);
            }

            resultView.Bind(panel);
            panel.Open();
            shots.Take("ingame-win", 20);
            panel.Close();

            var lost = new IngameLostResultContext();
            lost.INGAME_TIPS1_TITLE.Value = "Tip";
            lost.INGAME_TIPS1_TEXT.Value = "Grow your monsters to make the party stronger. A different formation can help too.";
            lost.INGAME_TEXT6.Value = "Quest list";
            lost.INGAME_TEXT8.Value = "Play again";
            // The head is already bound, so changing its values turns the open band from a win
            // into a loss without a new view.
            head.IsWin.Value = false;
            head.Gold.Value = 0;
            lostView.Bind(lost);
            lost.Open();
            shots.Take("ingame-lose", 20);
        }
        finally
        {
            World.SetCurrent(previous);
        }
    }

    private sealed class Shots(WindowHost window, string folder)
    {
        /// <summary>
        /// Frames run before the picture, so what was bound or opened just before the call has time
        /// to appear. The caller picks the count to suit what is moving.
        /// </summary>
        public void Take(string name, int frames)
        {
            Pump(window, frames);
            Shot(window, Path.Combine(folder, name + ".png"));
        }
    }

    /// <summary>
    /// Steps a routine to its end, finishing each nested routine before its parent goes on. Other
    /// yielded values are ignored and no frame is run between steps, so it suits only routines that
    /// can finish without the window moving on.
    /// </summary>
    private static void Run(WindowHost window, IEnumerator routine)
    {
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator inner)
            {
                Run(window, inner);
            }
        }
    }
}
