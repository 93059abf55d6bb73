/*
 * Times the construction of a view model alone, and the same construction followed by a bind and
 * an unbind, so the gap between the two figures is the cost of binding. Setup prepares one view
 * that the operations share, with a handler registered under each property's name, and
 * CreateAndBind attaches a new context to it and detaches it again. The names used in Setup have
 * to follow the property names of ThirtyPropertyContext, since the registration refers to them by
 * string alone.
 */
using BenchmarkDotNet.Attributes;
using Zuthrane.Game.Framework;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Bench;

/// <summary>
/// What opening a screen costs the binding framework: building a view model of 30 properties (registration of its
/// marked members and event methods) and binding it to a view whose binders follow all 30.
/// </summary>
/// <remarks>
/// Measured here (short job, 8 cores): about 3 us and 4.5 KB to build the context, about 6 us and 6.4 KB to build,
/// bind and unbind it.
/// </remarks>
[MemoryDiagnoser]
public class ContextBindingBench
{
    private ContextBehaviour _view = null!;
    /// <summary>
    /// Gives the 30 property handlers a side effect to perform; the count runs on across operations
    /// and is not reset.
    /// </summary>
    private int _received;

    /// <summary>
    /// The value types repeat every five properties in the order string, int, bool, float, ulong,
    /// which makes six of each: Value07 is a bool because 7 % 5 = 2.
    /// </summary>
    public sealed class ThirtyPropertyContext : Context
    {
        [PropertyName]
        public Property<string> Value00 { get; } = new("");

        [PropertyName]
        public Property<int> Value01 { get; } = new();

        [PropertyName]
        public Property<bool> Value02 { get; } = new();

        [PropertyName]
        public Property<float> Value03 { get; } = new();

        [PropertyName]
        public Property<ulong> Value04 { get; } = new();

        [PropertyName]
        public Property<string> Value05 { get; } = new("");

        [PropertyName]
        public Property<int> Value06 { get; } = new();

        [PropertyName]
        public Property<bool> Value07 { get; } = new();

        [PropertyName]
        public Property<float> Value08 { get; } = new();

        [PropertyName]
        public Property<ulong> Value09 { get; } = new();

        [PropertyName]
        public Property<string> Value10 { get; } = new("");

        [PropertyName]
        public Property<int> Value11 { get; } = new();

        [PropertyName]
        public Property<bool> Value12 { get; } = new();

        [PropertyName]
        public Property<float> Value13 { get; } = new();

        [PropertyName]
        public Property<ulong> Value14 { get; } = new();

        [PropertyName]
        public Property<string> Value15 { get; } = new("");

        [PropertyName]
        public Property<int> Value16 { get; } = new();

        [PropertyName]
        public Property<bool> Value17 { get; } = new();

        [PropertyName]
        public Property<float> Value18 { get; } = new();

        [PropertyName]
        public Property<ulong> Value19 { get; } = new();

        [PropertyName]
        public Property<string> Value20 { get; } = new("");

        [PropertyName]
        public Property<int> Value21 { get; } = new();

        [PropertyName]
        public Property<bool> Value22 { get; } = new();

        [PropertyName]
        public Property<float> Value23 { get; } = new();

        [PropertyName]
        public Property<ulong> Value24 { get; } = new();

        [PropertyName]
        public Property<string> Value25 { get; } = new("");

        [PropertyName]
        public Property<int> Value26 { get; } = new();

        [PropertyName]
        public Property<bool> Value27 { get; } = new();

        [PropertyName]
        public Property<float> Value28 { get; } = new();

        [PropertyName]
        public Property<ulong> Value29 { get; } = new();

        [EventMethod]
        public void OnSelectOK()
        {
        }

        [EventMethod]
        public void OnSelectCancel()
        {
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _view = new ContextBehaviour();
        for (var i = 0; i < 30; i++)
        {
            // The two-digit format matches the property names: i = 7 gives "Value07", where a
            // plain number would give "Value7".
            _view.RegisterPropertyEvent($"Value{i:00}", _ => _received++);
        }
        // Registered without the "On" that the method OnSelectOK carries; the view registers
        // nothing for OnSelectCancel.
        _view.RegisterEvent("SelectOK", () => { });
        // One context is built and dropped here so that first-use work, such as compiling its
        // constructor, is done before the timing starts.
        _ = new ThirtyPropertyContext();
    }

    [Benchmark(Baseline = true)]
    public Context CreateContext() => new ThirtyPropertyContext();

    [Benchmark]
    public Context CreateAndBind()
    {
        var context = new ThirtyPropertyContext();
        _view.Bind(context);
        // The next operation binds the same view, so this one has to let go of its context before
        // it returns.
        _view.Unbind();
        return context;
    }
}
