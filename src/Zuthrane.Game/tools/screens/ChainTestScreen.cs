/*
 * Runs test operations against a chain node and shows what they say. Create builds the view, the
 * form and the four checks, which share one log, and fills a table of named operations; OnStart
 * turns that table into buttons and queues the first operations. A button press or RunStarts only
 * adds to the queue, while the Worker routine takes operations out, waits for each task without
 * blocking the frame and marks its button. Collect moves the log's lines to the screen, during an
 * operation as well as after it.
 */
using System.Collections;
using Zuthrane.Engine;
using Zuthrane.Engine.UI;
using Zuthrane.Game.App;
using Zuthrane.Game.Framework.Binding;
using Zuthrane.Game.Framework.Views;
using Zuthrane.Game.Tools.ChainTest;

namespace Zuthrane.Game.Tools.Screens;

/// <summary>
/// The chain test harness: the account, interactive, self-running and ping-token checks against the test node, one
/// button per operation, their lines in the log and on the screen. When it opens, each check runs its start in turn.
/// The node, the test key and the key-store password are settings; the endpoint and a password can be typed too.
/// </summary>
public sealed class ChainTestScreen : Component
{
    public const string SceneName = "Tool.ChainTest";
    /// <summary>
    /// Limits only the text on the screen; _lines keeps all lines, so after 20 lines the screen
    /// shows the 7th to the 20th.
    /// </summary>
    public const int ShownLines = 14;

    /// <summary>
    /// Filled by Enqueue and emptied by Worker. Queue takes no lock, so operations must be added on
    /// the thread that runs Worker.
    /// </summary>
    private readonly Queue<(string Name, Func<Task> Run)> _queue = new();
    private readonly List<string> _lines = new();
    /// <summary>
    /// Keyed by the text that is also the button's caption and the name given to Run.
    /// </summary>
    private Dictionary<string, Func<Task>> _operations = new(StringComparer.Ordinal);

    public ChainTestSettings Settings { get; private set; } = null!;

    public ChainTestLog Log { get; } = new();

    public AccountTest AccountTest { get; private set; } = null!;

    public EthereumTest EthereumTest { get; private set; } = null!;

    public Test Test { get; private set; } = null!;

    public PingTokenTest PingTokenTest { get; private set; } = null!;

    public TestScreenContext Context { get; } = new();

    public ChainTestFormContext Form { get; } = new();

    public ContextBehaviour? Binding { get; set; }

    public ContextBehaviour? FormBinding { get; set; }

    /// <summary>Whether an operation runs or waits.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>Every line the harness said, in order.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public static ViewBuilder View() => ToolScreenViews.TestScreen("ChainTestScreen", "Run the starts again", 3, 50);

    /// <summary>
    /// Coordinates count upwards from the bottom: the lines fill 20 to 480, the result starts at
    /// 490, the address at 530, the password at 578, and the endpoint row ends at 696, just under
    /// the buttons placed at 710 by Create.
    /// </summary>
    public static ViewBuilder FormView() => ViewBuilder.Create("ChainTestForm").Add<Canvas>(c => c.SortOrder = 1).Fill()
        .Child("Endpoint", r => r.At(24, 640, 702, 56)
            .Child("Caption", c => c.At(0, 0, 150, 56).Text("Node").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
            .Child("Input", i => App.Dialogs.DialogViews.Field(i.At(160, 2, 542, 52), "Endpoint", 22)))
        .Child("Password", r => r.At(24, 578, 702, 56)
            .Child("Caption", c => c.At(0, 0, 150, 56).Text("Password").Font(ScreenStyle.SmallSize, alignment: TextAlignment.Left))
            .Child("Input", i => App.Dialogs.DialogViews.Field(i.At(160, 2, 542, 52), "Password", 22)
                .Object.GetComponent<InputField>()!.ContentType = InputContentType.Password))
        .Child("Address", a => a.At(24, 530, 702, 40).Label("AddressText", "Address: {0}").Font(18, ScreenStyle.Highlight, alignment: TextAlignment.Left))
        .Child("Result", a => a.At(24, 490, 702, 40).Label("ResultText").Font(18, ScreenStyle.Highlight, alignment: TextAlignment.Left))
        .Child("Lines", l => l.At(24, 20, 702, 460).Tint(ScreenStyle.Panel)
            .Child("Text", t => t.Layout(b => { b.Fill(); b.OffsetMin = new(12, 8); b.OffsetMax = new(-12, -8); }).Label("LogText")
                .Font(16, ScreenStyle.Text, alignment: TextAlignment.TopLeft)));

    /// <summary>
    /// The folder is taken only to fit the builder shape DebugScreens shares. The settings are read
    /// when the returned action runs, not when the scene is registered.
    /// </summary>
    public static Action<Scene> Build(string folder) => _ => Create(LoadSettings());

    private static ChainTestSettings LoadSettings()
    {
        try
        {
            return ChainTestSettings.Load(Environment.GetEnvironmentVariable);
        }
        catch (InvalidOperationException e)
        {
            // Inside this class Log means the harness's own log, so the engine's log has to be
            // named through its namespace. The screen still opens after a bad setting, with
            // default chain settings.
            Engine.Log.Error(e.Message);
            return new ChainTestSettings { Chain = new Api.Chain.ChainSettings() };
        }
    }

    public static ChainTestScreen Create(ChainTestSettings settings)
    {
        var view = View().Instantiate();
        // The buttons take the upper half; the form and the lines the lower.
        var entries = view.Owner.FindChild("Entries")!.Box;
        entries.AnchoredPosition = new System.Numerics.Vector2(24, 710);
        entries.SizeDelta = new System.Numerics.Vector2(702, 350);
        var form = FormView().Instantiate(view.Owner);
        // The properties below are filled after the component is added, and all of them must be in
        // place before OnStart, which reads the settings, the checks and the table.
        var screen = view.Owner.AddComponent<ChainTestScreen>();
        screen.Binding = view;
        screen.FormBinding = form;
        screen.Settings = settings;
        screen.Context.Heading.Value = "Chain test";
        screen.AccountTest = new AccountTest(settings, screen.Log);
        screen.EthereumTest = new EthereumTest(settings, screen.Log);
        screen.Test = new Test(settings, screen.Log);
        screen.PingTokenTest = new PingTokenTest(settings, screen.Log);
        var ethereum = screen.EthereumTest;
        var ping = screen.PingTokenTest;
        // Buttons appear in the order written here. RunStarts names three of these keys as text,
        // so a key renamed only here would make Run skip that start without a message.
        screen._operations = new Dictionary<string, Func<Task>>(StringComparer.Ordinal)
        {
            ["AccountTest.Start"] = screen.AccountTest.Start,
            ["AccountTest.importAccountFromPrivateKey"] = screen.AccountTest.importAccountFromPrivateKey,
            ["AccountTest.getAccountClientList"] = screen.AccountTest.getAccountClientList,
            ["EthereumTest.CreateAccount"] = ethereum.CreateAccount,
            ["EthereumTest.DeleteAccount"] = ethereum.DeleteAccount,
            ["EthereumTest.GetAcountBalance"] = ethereum.GetAcountBalance,
            ["EthereumTest.GetTokenBalance"] = ethereum.GetTokenBalance,
            ["Test.Start"] = screen.Test.Start,
            ["PingTokenTest.Start"] = ping.Start,
            ["PingTokenTest.deployEthereumContract"] = ping.deployEthereumContract,
            ["PingTokenTest.checkMyBalance"] = ping.checkMyBalance,
            ["PingTokenTest.checkPings"] = ping.checkPings,
            ["PingTokenTest.ping"] = ping.ping,
            ["PingTokenTest.checkPongEvent"] = ping.checkPongEvent,
        };
        return screen;
    }

    /// <summary>The operations in button order.</summary>
    public IReadOnlyList<string> Operations => [.. _operations.Keys];

    protected override void OnStart()
    {
        Binding?.Bind(Context);
        FormBinding?.Bind(Form);
        // Shows the configured node first; Worker reads this field back before each operation, so
        // what is typed over it counts from the next operation on.
        Form.Endpoint.Value = Settings.NodeUrl;
        Context.PlayAll = RunStarts;
        foreach (var name in _operations.Keys)
        {
            // The handler takes the key from the entry it is given, so one form of lambda serves
            // every button.
            var entry = new TestEntryContext { Key = name, Chosen = e => Run(e.Key) };
            entry.Name.Value = name;
            Context.Entries.Add(entry);
        }

        // Tells only whether a key is set, so the key itself does not reach the screen.
        Context.Status.Value = "Node " + Settings.NodeUrl + "; test key " + (Settings.PrivateKey.Length > 0 ? "set" : "not set") + ".";
        // This start has no button and is not in the table, so it is queued directly and RunStarts
        // does not repeat it. Four operations therefore wait when Worker begins, this one first.
        Enqueue("EthereumTest.Start", EthereumTest.Start);
        RunStarts();
        StartRoutine(Worker());
    }

    /// <summary>The starts of the account, self-running and ping-token checks, in turn.</summary>
    public void RunStarts()
    {
        Run("AccountTest.Start");
        Run("Test.Start");
        Run("PingTokenTest.Start");
    }

    /// <summary>Queues the operation <paramref name="name"/>; operations run one at a time, in the order asked.</summary>
    public void Run(string name)
    {
        // A name missing from the table is ignored; nothing is queued and IsBusy stays as it was.
        if (_operations.TryGetValue(name, out var run))
        {
            Enqueue(name, run);
        }
    }

    private void Enqueue(string name, Func<Task> run)
    {
        _queue.Enqueue((name, run));
        // Set already here, not only in Worker, so a caller that queues an operation sees the
        // screen as busy at once.
        IsBusy = true;
    }

    /// <summary>
    /// Loops for as long as the routine is run. Only here is the queue emptied, and the next
    /// operation is not taken before the current task has completed, which is what keeps operations
    /// from overlapping.
    /// </summary>
    private IEnumerator Worker()
    {
        while (true)
        {
            if (_queue.Count == 0)
            {
                // Reached in the same step in which the last operation ended, so IsBusy falls only
                // after that operation's result is on its button. The yield gives the frame back;
                // without it an empty queue would spin forever.
                IsBusy = false;
                yield return null;
                continue;
            }

            IsBusy = true;
            var (name, run) = _queue.Dequeue();
            // Read for each operation at its start, so typing during a run affects only later
            // ones. The settings' node stands in for null only; an empty text is passed on as it
            // is.
            EthereumTest.EndpointInput = Form.Endpoint.Value ?? Settings.NodeUrl;
            EthereumTest.PasswordInput = Form.Password.Value ?? "";
            Context.Status.Value = "Running " + name + "...";
            Task task;
            try
            {
                // An operation may throw before it returns a task. That exception is wrapped in a
                // failed task, so both kinds of failure take the same path below and neither ends
                // the Worker loop.
                task = run();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                task = Task.FromException(e);
            }

            while (!task.IsCompleted)
            {
                yield return null;
            }

            // Null for EthereumTest.Start, which has no button; its outcome shows only in the
            // status and the log.
            var entry = Context.Entries.FirstOrDefault(e => e.Key == name);
            // A task wraps its errors in an AggregateException, so the base exception is taken to
            // get the message of the real cause.
            if (task.Exception?.GetBaseException() is { } error)
            {
                Log.Error(name + " failed: " + error.Message);
            }

            // Drained again here so that the failure line just logged is on the screen before the
            // button and the status change.
            Collect();

            if (entry is not null)
            {
                entry.IsDone.Value = task.Exception is null;
                entry.IsFailed.Value = task.Exception is not null;
            }

            Context.Status.Value = name + (task.Exception is null ? " done." : " failed.");
        }
    }

    protected override void OnUpdate()
    {
        Collect();

        // The check keeps these texts in plain members that the form is not bound to, so they are
        // copied on each update.
        Form.AddressText.Value = EthereumTest._accountAddressText;
        Form.ResultText.Value = EthereumTest._resultText;
    }

    // The lines said since the last look, onto the screen.
    private void Collect()
    {
        // Spares joining the text again on updates that bring no new line.
        var changed = false;
        foreach (var line in Log.Drain())
        {
            _lines.Add(line);
            changed = true;
        }

        if (changed)
        {
            Form.LogText.Value = string.Join("\n", _lines.TakeLast(ShownLines));
        }
    }
}
