/*
 * Clicks through the monster box in a real window, from the list to a finished growth, and checks
 * in the server's database that a material was used up. The test registers an account, writes its
 * monsters and items straight into the tables and then loads the scene. From there it alternates
 * between clicking, waiting for a state or context, and taking a picture, so every wait guards the
 * click or picture after it. AddMonster supplies the rows, and ClickView finds the view on screen
 * that belongs to a given context.
 */
using Microsoft.Data.Sqlite;
using Zuthrane.Engine;
using Zuthrane.Engine.Raylib;
using Zuthrane.Game;
using Zuthrane.Game.Api;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Scenes.MonsterBox;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;
using static Zuthrane.Window.Tests.GameWindow;

namespace Zuthrane.Window.Tests;

/// <summary>
/// The monster box in a real window against a real local server with the game's content: a new account with a box
/// of monsters and items, the list, the detail, the item box, the growth choice, the growth show and each result,
/// played with real clicks. The pictures go to <see cref="GameWindow.ShotFolder"/>.
/// </summary>
public sealed class MonsterBoxWindowTests
{
    [WindowFact]
    public void The_box_its_detail_and_a_growth_through_every_result_are_drawn()
    {
        var folder = ShotFolder("zuthrane-box-shots-");
        using var game = new RootedWindow("zuthrane-window-box-");
        var (world, window, server) = (game.World, game.Window, game.Server);
        var run = KeptRunner.Add("box-runner");
        var userId = Register(window, run).Id;

        // A box of sixteen: the grown monster, two of its kind and others, one locked; two kinds of item.
        var target = AddMonster(server, userId, 1, 6, 40);
        // These two share the target's monster id. Their ids and the next one are kept because the
        // three are picked as growth materials below.
        var same = new[] { AddMonster(server, userId, 1, 3, 0, totalExp: 200), AddMonster(server, userId, 1, 2, 0, totalExp: 120) };
        var other = AddMonster(server, userId, 9, 4, 0, totalExp: 90);
        // Spreads eleven monsters over different kinds and levels: i = 4 gives kind 2 + 12 = 14 at
        // level 1 + 20 % 18 = 3, and that one is locked. The kinds run from 2 to 32 in steps of
        // three, so none is of the target's kind or the other material's.
        for (var i = 0; i < 11; i++)
        {
            AddMonster(server, userId, 2 + (i * 3 % 33), 1 + (i * 5 % 18), 0, isLock: i == 4);
        }

        Sql(server, "INSERT INTO user_items (user_id, item_id, amount) VALUES ($u, 5, 3), ($u, 4, 1), ($u, 6, 1)", ("$u", userId));
        // Sent after the direct inserts, so the server answers from the finished box. The test
        // itself has no use for the answer.
        Run(window, run, new TownGetInfoApi().SendRequest((_, _) => { }));

        SceneLoader.Instance!.LoadScene(SceneLoader.SceneType.MonsterBox, SceneLoader.SceneType.MainMenu, true);
        // Looks the scene up anew at each call, so no stale manager is kept. It throws when the
        // scene is missing, which is why the first wait tests Find before calling it.
        MonsterBoxStateManager Box() => world.Find("MonsterBoxScene")!.GetComponent<MonsterBoxScene>()!.Manager;
        Assert.True(PumpUntil(window, () => world.Find("MonsterBoxScene") is not null && Box().CurrentState is MonsterBoxStateList));
        Pump(window, 30);
        Shot(window, Path.Combine(folder, "monsterbox-list.png"));

        // Single makes the test fail if the target is missing from the list or appears twice.
        ClickView(window, world, Box().MonsterBoxListContext!.Monsters.Single(m => m.UserMonsterId == target), "Tap");
        // The context alone is not enough: the menu must be bound to that same context before its
        // buttons are clicked.
        Assert.True(PumpUntil(window, () => Box().MonsterDetailContext is { IsResult: true } d && Box().MonsterDetailMenu!.BindContext == d));
        Pump(window, 20);
        Shot(window, Path.Combine(folder, "monsterbox-detail.png"));

        ClickOnDisplay(window, world, "MonsterDetailMenu/ItemBox", 15);
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "monsterbox-itembox.png"));
        ClickOnDisplay(window, world, "System/UIItemBoxDialog/Close", 15);
        Pump(window, 15);

        ClickOnDisplay(window, world, "MonsterDetailMenu/Grow", 15);
        // A null context makes the comparison false, so the wait also covers the time before the
        // materials are there.
        Assert.True(PumpUntil(window, () => Box().CurrentState is MonsterBoxStateGrow && Box().MonsterGrowContext?.Materials.Count > 0));
        Pump(window, 20);
        foreach (var id in same.Append(other))
        {
            ClickView(window, world, Box().MonsterGrowContext!.Materials.Single(c => c.UserMonsterId == id), "Pick");
        }

        // Stops here if one of the three clicks missed, before Decide sends a growth with the
        // wrong materials.
        Assert.Equal(3, Box().MonsterGrowContext!.SelectedDatas.Count);
        Pump(window, 10);
        Shot(window, Path.Combine(folder, "monsterbox-grow.png"));

        ClickOnDisplay(window, world, "MonsterGrowMenu/Decide", 15);
        Pump(window, 15);
        Shot(window, Path.Combine(folder, "monsterbox-grow-question.png"));
        ClickOnDisplay(window, world, "System/UIYesNoDialog/Ok", 15);
        Assert.True(PumpUntil(window, () => Box().CurrentState is MonsterBoxStateGrowPerformance && Box().MonsterGrowPerformanceContext is not null));
        Pump(window, 12);
        Shot(window, Path.Combine(folder, "monsterbox-performance.png"));

        // The show is followed in its order: cut-in, limit-over result, growth result, skill
        // result. Each result waits for its Ok, so leaving out a click would stall the next wait.
        Assert.True(PumpUntil(window, () => Box().MonsterLimitOverGrowCutInContext is not null));
        Pump(window, 12);
        Shot(window, Path.Combine(folder, "monsterbox-limitover-cutin.png"));
        Assert.True(PumpUntil(window, () => Box().MonsterGrowLimitOverResultContext?.IsResult == true));
        Pump(window, 10);
        Shot(window, Path.Combine(folder, "monsterbox-result-limitover.png"));
        ClickOnDisplay(window, world, "MonsterLimitOverResultMenu/Ok", 15);
        Assert.True(PumpUntil(window, () => Box().MonsterResultContext?.IsResult == true));
        Pump(window, 10);
        Shot(window, Path.Combine(folder, "monsterbox-result-growth.png"));
        ClickOnDisplay(window, world, "MonsterResultMenu/Ok", 15);
        Assert.True(PumpUntil(window, () => Box().MonsterSkillResultContext?.IsResult == true));
        Pump(window, 20);
        Shot(window, Path.Combine(folder, "monsterbox-result-skill.png"));
        ClickOnDisplay(window, world, "MonsterSkillResultMenu/Ok", 15);
        Assert.True(PumpUntil(window, () => Box().CurrentState is MonsterBoxStateList));
        Pump(window, 20);
        Shot(window, Path.Combine(folder, "monsterbox-list-after.png"));
        // No row comes back for the first material, which shows that the growth reached the server
        // and was not only drawn.
        Assert.Null(Sql(server, "SELECT id FROM user_monsters WHERE id = $id", ("$id", same[0])));
    }

    /// <summary>
    /// Writes a row past the API and returns its id. Nature, Unique and CreatedAt are the same for
    /// all rows, so the monsters differ only by the arguments.
    /// </summary>
    private static long AddMonster(LocalServer server, long userId, int monsterId, int level, int exp, int totalExp = 0, bool isLock = false) =>
        ServerDatabase.AddMonster(server, userId, new MonsterRow(monsterId)
        {
            Level = level, Exp = exp, TotalExp = totalExp, IsLock = isLock, Nature = 1, Unique = 8, CreatedAt = 1767225600,
        });

    private static void ClickView(WindowHost window, World world, IContext context, string part)
    {
        // Compares by reference, so two monsters with equal values are not mixed up. Inactive
        // views are left out, and First throws if no active view is bound to the context.
        var view = world.Find("MonsterBoxScene")!.GetComponentsInChildren<ContextBehaviour>(includeInactive: false)
            .First(b => ReferenceEquals(b.BindContext, context)).Owner;
        // Falls back to the whole view when it has no child of that name.
        ClickOnDisplay(window, (view.FindChild(part) ?? view).Box, 15);
    }
}
