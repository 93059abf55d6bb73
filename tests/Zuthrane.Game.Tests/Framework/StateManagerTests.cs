/*
 * Tests the state machine base class through a small Manager with two states that log each enter,
 * exit and update. Manager registers its states in Create, which Init triggers, so nothing can be
 * entered before Init. The tests compare the shared log line by line, because the order of exit,
 * enter and nested changes is what callers depend on.
 */
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.States;
namespace Zuthrane.Game.Tests.Framework;

public class StateManagerTests
{
    public enum DemoStateType
    {
        Init,
        Second,
        /// <summary>
        /// Deliberately left unregistered, to provoke a failed lookup.
        /// </summary>
        Never,
    }

    private sealed class Manager : StateManager<Manager, DemoStateType>
    {
        public List<string> Log { get; } = new();

        public int Creates;

        public override void Create()
        {
            // Registration happens here and not in a constructor, so a Manager without Init has an
            // empty state table.
            base.Create();
            Creates++;
            Register(DemoStateType.Init, new RecordingState(this, "init"));
            Register(DemoStateType.Second, new RecordingState(this, "second"));
        }
    }

    private sealed class RecordingState : StateBase<Manager>
    {
        private readonly string _name;

        public RecordingState(Manager owner, string name)
            : base(owner)
        {
            _name = name;
        }

        public Action<object?>? OnEntered { get; set; }

        public override void OnEnter(object? argument)
        {
            // Logged before the callback, so entries from a change made inside it come after this
            // state's own enter line.
            Owner.Log.Add($"enter {_name} {argument ?? "none"}");
            OnEntered?.Invoke(argument);
        }

        public override void OnExit() => Owner.Log.Add($"exit {_name}");

        public override void OnUpdate() => Owner.Log.Add($"update {_name}");
    }

    [Fact]
    public void Init_creates_once_and_enters_the_first_state_without_argument()
    {
        var manager = new Manager();
        manager.Init(DemoStateType.Init);
        // A second Init is ignored as a whole: no second Create, and no move to the state it
        // names.
        manager.Init(DemoStateType.Second);
        Assert.Equal(1, manager.Creates);
        Assert.Equal(new[] { "enter init none" }, manager.Log);
    }

    [Fact]
    public void ChangeState_exits_then_enters_with_the_argument_also_for_the_current_state()
    {
        var manager = new Manager();
        manager.Init(DemoStateType.Init);
        manager.ChangeState(DemoStateType.Second, "x");
        var second = manager.CurrentState;
        // Changing to the current state is a real change. The same object is exited and entered
        // again, with 5 as its new argument.
        manager.ChangeState(DemoStateType.Second, 5);
        Assert.Same(second, manager.CurrentState);
        manager.Update();
        Assert.Equal(
            new[] { "enter init none", "exit init", "enter second x", "exit second", "enter second 5", "update second" },
            manager.Log);
    }

    [Fact]
    public void Update_before_Init_and_Finish_without_a_handler_do_nothing()
    {
        var manager = new Manager();
        manager.Update();
        manager.Finish();
        Assert.Empty(manager.Log);
        var finished = 0;
        manager.OnFinish = () => finished++;
        manager.Finish();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void An_unregistered_type_fails_after_the_old_state_was_left()
    {
        var manager = new Manager();
        manager.Init(DemoStateType.Init);
        // The old state is exited before the new one is looked up. A failed change therefore
        // leaves a state that has already run its OnExit.
        Assert.Throws<KeyNotFoundException>(() => manager.ChangeState(DemoStateType.Never, null));
        Assert.Equal("exit init", manager.Log[^1]);
        Assert.Throws<KeyNotFoundException>(() => new Manager().Init(DemoStateType.Never));
    }

    [Fact]
    public void ChangeState_before_Init_finds_no_states()
    {
        Assert.Throws<KeyNotFoundException>(() => new Manager().ChangeState(DemoStateType.Init, null));
    }

    [Fact]
    public void Unregistering_the_current_state_keeps_it_current_until_the_next_change()
    {
        var manager = new Manager();
        manager.Init(DemoStateType.Init);
        // Removes only the entry in the table. The current state keeps getting updates and is not
        // exited until the next change, after which it can no longer be reached.
        manager.Unregister(DemoStateType.Init);
        manager.Update();
        Assert.Equal("update init", manager.Log[^1]);
        manager.ChangeState(DemoStateType.Second, null);
        Assert.Throws<KeyNotFoundException>(() => manager.ChangeState(DemoStateType.Init, null));
    }

    [Fact]
    public void Registering_a_type_twice_fails()
    {
        var manager = new Manager();
        manager.Init(DemoStateType.Init);
        Assert.Throws<ArgumentException>(() => manager.Register(DemoStateType.Init, new RecordingState(manager, "again")));
    }

    [Fact]
    public void A_change_from_OnEnter_nests_and_the_outer_enter_continues()
    {
        var manager = new Manager();
        manager.Init(DemoStateType.Init);
        var init = (RecordingState)manager.CurrentState!;
        // Attached after Init, so the first enter does not fire it, and the check for "go" limits
        // it to the call below.
        init.OnEntered = argument =>
        {
            if (argument is "go")
            {
                manager.ChangeState(DemoStateType.Second, null);
                manager.Log.Add("outer continues");
            }
        };
        // Init is re-entered with "go" and its OnEnter then changes to Second. The log shows "exit
        // init" twice because Init is already the current state when its OnEnter runs. "outer
        // continues" comes last, as the nested change completes before control returns.
        manager.ChangeState(DemoStateType.Init, "go");
        Assert.Equal(
            new[] { "enter init none", "exit init", "enter init go", "exit init", "enter second none", "outer continues" },
            manager.Log);
    }
}
