/*
 * Checks the debug options at three levels: the panel that DebugOptionsPanel.Build reads from an
 * object's members and attributes, the console that a key opens over such a panel, and the
 * developer calls that the option buttons send to a local server. Values go through a panel entry
 * (SetText, SetNumber, Nudge, Toggle) into the options object's property, and are read back from
 * the object or the entry's ValueText. The console and server tests use DebugOptions.Current; the
 * other two create their own object. The server test sets up its services and routine runner
 * first, then registers a user, and only then presses options.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.Api;
using Zuthrane.Game.Api.Chain;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.DebugConsole;
using Zuthrane.Game.Tools;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Settings;
using Zuthrane.Server;
using Zuthrane.Game.Tests.TestBeds;

namespace Zuthrane.Game.Tests.Tools;

/// <summary>The debug options panel read from an options object, and the game's options pressed against a real debug-mode server.</summary>
public sealed class DebugOptionsTests
{
    /// <summary>
    /// Members are declared out of their panel order on purpose of the checks: Late comes first
    /// here but third in its group, so declaration order alone can't pass. Flag has no category and
    /// Label no sort number, which covers both defaults.
    /// </summary>
    private sealed class SampleOptions
    {
        /// <summary>
        /// Press adds 1 and Late adds 10, so a total of 11 means that each ran exactly once. Being
        /// a field, it is not listed in the panel.
        /// </summary>
        public int Pressed;

        [OptionCategory("B"), OptionSort(2)]
        public void Late() => Pressed += 10;

        /// <summary>
        /// OptionName changes only the shown text; the entry is still looked up in the panel as
        /// "Counter".
        /// </summary>
        [OptionCategory("B"), OptionName("Count"), OptionSort(0), OptionRange(-5, 5)]
        public int Counter { get; set; }

        [OptionCategory("A"), OptionRange(0, 1, 0.25)]
        public double Ratio { get; set; }

        public bool Flag { get; set; }

        [OptionCategory("B")]
        public string Label { get; set; } = "x";

        [OptionCategory("B"), OptionSort(1)]
        public void Press() => Pressed++;

        // Not options: read-only, a parameter, a type the panel can't edit, non-public.
        public int ReadOnly => 3;

        public void WithArgument(int value) => Pressed = value;

        public List<int> Items { get; set; } = [];

        internal int Hidden { get; set; }
    }

    [Fact]
    public void The_panel_groups_by_category_orders_by_sort_number_and_keeps_values_in_range_and_step()
    {
        var options = new SampleOptions();
        var panel = DebugOptionsPanel.Build(options);

        Assert.Equal(["A", "B", DebugOptionsPanel.DefaultCategory], panel.Groups.Select(g => g.Category));
        // Sort numbers 0, 1 and 2 come first, and Label, which has none, follows them.
        Assert.Equal(["Counter", "Press", "Late", "Label"], panel.Groups[1].Entries.Select(e => e.Member));
        Assert.Equal(["Count", "Press"], panel.Groups[1].Entries.Take(2).Select(e => e.DisplayName));
        Assert.Equal(["Flag"], panel.Groups[2].Entries.Select(e => e.Member));
        Assert.DoesNotContain(panel.Entries, e => e.Member is "ReadOnly" or "WithArgument" or "Items" or "Hidden" or "ToString");
        // Methods become buttons and properties become value entries, in the order Counter, Press,
        // Late, Label.
        Assert.Equal([false, true, true, false], panel.Groups[1].Entries.Select(e => e.IsButton));
        Assert.Equal((-5.0, 5.0), (panel["Counter"].Range!.Min, panel["Counter"].Range!.Max));

        var counter = panel["Counter"];
        // "3" is in range and kept, "9" is held to 5 and "-12" to -5. "2.6" becomes 3, so an int
        // property gets the nearest whole number; cutting off the fraction would give 2.
        var cases = new (string Text, int Expected)[] { ("3", 3), ("9", 5), ("-12", -5), ("2.6", 3) };
        foreach (var (text, expected) in cases)
        {
            Assert.True(counter.SetText(text));
            Assert.Equal(expected, options.Counter);
        }

        // Text that is no number returns false and leaves the 3 set by "2.6" in place.
        Assert.False(counter.SetText("nonsense"));
        Assert.Equal(3, options.Counter);

        var ratio = panel["Ratio"];
        // The step is 0.25: 0.6 lies between 0.5 and 0.75, nearer to 0.5. Two nudges up then give
        // 0.75 and 1.0, and one down gives 0.75.
        ratio.SetNumber(0.6);
        Assert.Equal(0.5, options.Ratio);
        ratio.Nudge(+1);
        ratio.Nudge(+1);
        Assert.Equal(1.0, options.Ratio);
        ratio.Nudge(-1);
        Assert.Equal("0.75", ratio.ValueText);

        panel["Flag"].Toggle();
        Assert.True(options.Flag);
        Assert.True(panel["Label"].SetText("typed"));
        Assert.Equal("typed", options.Label);

        panel["Press"].Invoke();
        panel["Late"].Invoke();
        Assert.Equal(11, options.Pressed);
        // Invoke is for buttons only; on a value entry it throws instead of changing the value.
        Assert.Throws<InvalidOperationException>(() => panel["Flag"].Invoke());
    }

    [Fact]
    public void The_games_options_show_as_their_categories_and_limits_say()
    {
        var options = new DebugOptions();
        var panel = DebugOptionsPanel.Build(options);
        Assert.Equal(["AddMonster", "Pvp", "Sample", "User"], panel.Groups.Select(g => g.Category));
        Assert.Equal(["MonsterId", "Level", "Amount", "モンスター追加実行"], panel.Groups[0].Entries.Select(e => e.DisplayName));
        Assert.Equal(["Reecover Pvp Energy"], panel.Groups[1].Entries.Select(e => e.DisplayName));
        Assert.Equal(["Sample Float", "Sample Option"], panel.Groups[2].Entries.Select(e => e.DisplayName));
        Assert.Equal(["Reecover Energy", "Unlock Quests"], panel.Groups[3].Entries.Select(e => e.DisplayName));
        Assert.Equal((1, 1, 1), (options.MonsterId, options.Level, options.Amount));

        // Both limits are tried from outside: 0 is raised to 1 and 500 lowered to 177, the same
        // range that the console shows as "1 to 177".
        panel["MonsterId"].SetNumber(0);
        Assert.Equal(1, options.MonsterId);
        panel["MonsterId"].SetNumber(500);
        Assert.Equal(177, options.MonsterId);
        var sample = panel["SampleFloat"];
        for (var i = 0; i < 3; i++)
        {
            sample.Nudge(+1);
        }

        // Three steps of 0.1 must read as exactly "0.3", without the stray digits that adding
        // binary fractions can leave.
        Assert.Equal("0.3", sample.ValueText);
        sample.SetNumber(12);
        Assert.Equal(10f, options.SampleFloat);
    }

    [Fact]
    public void F12_opens_the_console_whose_buttons_change_the_options_and_show_the_new_values()
    {
        var host = new HeadlessHost();
        var toggle = new SceneObject("System").AddComponent<DebugConsoleToggle>();
        host.Step(1);
        // The key press takes effect in the frames stepped after it, so the console is looked for
        // only after Step.
        host.PressKey(DebugConsoleToggle.ToggleKey);
        host.Step(2);
        Assert.NotNull(toggle.Open);
        var options = DebugOptions.Current;
        // The console must edit the very object that Current returns; with a copy, the clicks
        // below would not reach these options.
        Assert.Same(options, toggle.Open!.Panel.Options);

        // MonsterId starts at 1, so two clicks on plus give 3; one click on SampleFloat gives 0.1.
        // The object and the labels are both checked, as either could be left behind.
        host.Click("DebugConsole/MonsterId/MonsterId+");
        host.Click("DebugConsole/MonsterId/MonsterId+");
        host.Click("DebugConsole/SampleFloat/SampleFloat+");
        host.Step(2);
        Assert.Equal((3, 0.1f), (options.MonsterId, options.SampleFloat));
        Assert.Equal("3", host.FindOrThrow("DebugConsole/MonsterId/Value").GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal("0.1", host.FindOrThrow("DebugConsole/SampleFloat/Value").GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal("1 to 177", host.FindOrThrow("DebugConsole/MonsterId/Range").GetComponent<Engine.UI.Label>()!.Text);

        // Capture starts before the click because the button's only result checked here is a log
        // line.
        using var log = Log.Capture();
        host.Click("DebugConsole/SampleOption/SampleOption");
        host.Step(1);
        Assert.Contains(log.Entries, e => e.Message.Contains("Sample Float : 0.1", StringComparison.Ordinal));

        host.PressKey(DebugConsoleToggle.ToggleKey);
        host.Step(2);
        Assert.Null(toggle.Open);
        // A root already marked as destroyed is accepted, so the check is that no live console
        // remains.
        Assert.DoesNotContain(host.World.Scenes.ActiveScene.RootObjects, o => o.Name == "DebugConsole" && !o.IsDestroyed);
    }

    [Fact]
    public async Task Pressing_the_options_sends_the_developer_calls_and_the_server_grants_what_they_ask()
    {
        var content = GameBed.ContentFolder();
        var root = Path.Combine(Path.GetTempPath(), "zuthrane-debug-options-" + Guid.NewGuid().ToString("N"));
        // One settings object serves the server, the network manager and the registration below,
        // so both sides agree on the client key and the signed message prefix.
        var settings = ZuthraneSettings.Load(_ => null);
        // Port 0 lets the system pick a free port, so the client's address has to come from the
        // started server. DebugCalls is on because the options call the /debug/ routes.
        await using var server = await LocalServer.StartAsync(new LocalServerOptions
        {
            Port = 0, DataRoot = root, MasterDataFolder = Path.Combine(content, "master"), Settings = settings, DebugCalls = true, LogSink = _ => { },
        });
        var host = new HeadlessHost();
        var network = new NetworkManager(settings) { DeviceUniqueId = "debug-device", AppVersion = "1.0.0" };
        network.SetApplicationHostUrl(server.ApplicationHostUrl);
        var cache = new ApiDataCache();
        host.World.Services.Set(network);
        host.World.Services.Set(cache);
        var system = new SceneObject("System");
        // The local Run function below takes this component from GlobalRoutineRunner.Instance, so
        // it must be in the scene before the first call.
        system.AddComponent(new GlobalRoutineRunner { DontDestory = true });
        using var log = Log.Capture();
        host.Step(2);

        // Starts the routine on the runner and steps the host until it ends, failing after 20
        // seconds. Assertions in a call's callback are therefore reached before the next line of
        // the test.
        void Run(IEnumerator routine)
        {
            var running = GlobalRoutineRunner.Instance!.Run(routine);
            Assert.True(host.RunUntilReal(() => !running.IsRunning, TimeSpan.FromSeconds(20)), "the call did not end");
        }

        var key = ChainKey.Generate();
        // The proof is made with the new key and the settings' prefix; the request then sends the
        // address and the proof that came from it together.
        var proof = OwnershipProof.Create(key.PrivateKeyText, settings.SignedMessagePrefix);
        var register = new UserRegisterApi();
        register.Request.userName = "Developer";
        register.Request.address = proof.Address;
        register.Request.addressKey = proof.Proof;
        register.Request.deviceUniqueId = "debug-device";
        register.Request.pushStatus = -1;
        register.Request.clientKey = settings.ClientKey;
        Run(register.SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));

        var panel = DebugOptionsPanel.Build(DebugOptions.Current);
        Assert.Same(DebugOptions.Current, panel.Options);
        // Monster 4 at level 6, twice: the box read back below must be exactly (4, 6), (4, 6),
        // which also shows that the new user owned nothing else.
        panel["MonsterId"].SetNumber(4);
        panel["Level"].SetNumber(6);
        panel["Amount"].SetNumber(2);
        panel["ExecuteAddMonster"].Invoke();
        // Invoke gives back nothing to wait on, so the success line in the log marks the end of
        // the call. Each option is awaited this way before the next is pressed.
        Assert.True(host.RunUntilReal(() => log.Entries.Any(l => l.Message.Contains("モンスターを追加しました", StringComparison.Ordinal)), TimeSpan.FromSeconds(20)));
        panel["UnlockQuests"].Invoke();
        Assert.True(host.RunUntilReal(() => log.Entries.Any(l => l.Message.Contains("クエストを開放しました", StringComparison.Ordinal)), TimeSpan.FromSeconds(20)));
        panel["RecoverPvpEnergy"].Invoke();
        Assert.True(host.RunUntilReal(() => log.Entries.Any(l => l.Message.Contains("PVPのスタミナを回復しました", StringComparison.Ordinal)), TimeSpan.FromSeconds(20)));

        UserMonsterListResponse? box = null;
        Run(new UserMonsterListApi().SendRequest((_, response) => box = response));
        Assert.Equal([(4, 6), (4, 6)], box!.userMonsters!.Select(m => (m.monsterId, m.level)));

        // The whole battle master data land in the master cache, as the balancing tools read them.
        Run(new DebugGetAllMasterBattleApi().SendRequest((status, _) => Assert.Equal(StatusCode.Success, status)));
        Assert.NotNull(cache.Master.GetMonster(35));
        // Every answer of this test's server was a success (the log also holds other tests' lines, of other ports).
        var answers = log.Entries.Where(l => l.Message.StartsWith("[HTTP] Response " + server.ApplicationHostUrl + "/", StringComparison.Ordinal)).ToList();
        // These three checks also make sure that the list isn't empty, since Assert.All passes on
        // an empty one.
        Assert.Contains(answers, l => l.Message.Contains("/debug/addMonster", StringComparison.Ordinal));
        Assert.Contains(answers, l => l.Message.Contains("/debug/unlockQuests", StringComparison.Ordinal));
        Assert.Contains(answers, l => l.Message.Contains("/debug/recoverPvpEnergy", StringComparison.Ordinal));
        Assert.All(answers, l => Assert.Contains("\"status\":200", l.Message, StringComparison.Ordinal));
    }
}
