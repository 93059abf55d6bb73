using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using Zuthrane.Engine.Assets;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// Plays a controller description on its object: named states by name or hash, triggers, int, bool and float
/// parameters, a speed, and animation events that call marked methods of the object's components.
/// A play request or a parameter change on an active animator switches states at once (time advances only in the
/// frame's late update), so code that fires a trigger and waits a frame finds the new state whatever ran first.
/// A disabled animator keeps its pose and does not advance; requests made meanwhile apply when it runs again.
/// Switches between states are immediate, without blending.
/// </summary>
public sealed class Animator : Component
{
    const int MaxEventPassesPerUpdate = 8;

    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> eventMethods = new();

    AnimatorControllerData? controller;
    LayerRuntime[] layers = [];
    Dictionary<int, ParameterRuntime> parameters = [];
    bool resetOnEnable;

    /// <summary>The description played; setting it checks it and starts every layer in its default state.</summary>
    public AnimatorControllerData? Controller
    {
        get => controller;
        set
        {
            value?.Validate();
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Playback speed of every state (1 is normal, 0 holds).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance on real time rather than game time (for menus that run while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Keep state and parameters when the object is deactivated; otherwise they start over when it comes back.</summary>
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => layers.Length;

    /// <summary>Raised after each animation event has been delivered to the object's components.</summary>
    public event Action<Animator, AnimationEventData>? EventRaised;

    /// <summary>The hash that names states, parameters and tags: CRC-32 of the UTF-8 text.</summary>
    public static int StringToHash(string name) => unchecked((int)Crc32.Compute(Encoding.UTF8.GetBytes(name ?? "")));

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// Switches to the state with this short-name or full-path hash at the next update; with layer −1 in the first
    /// layer that has it. Without a normalised time a state that is already playing goes on; with one it restarts there.
    /// An unknown state is logged and ignored.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
            {
                continue;
            }
            var index = layers[i].FindState(stateHash);
            if (index >= 0)
            {
                layers[i].Pending = (index, normalizedTime);
                Settle();
                return;
            }
            if (layer >= 0)
            {
                break;
            }
        }
        Log.Warning($"Animator \"{OwnerName}\": no state with hash {stateHash} in layer {layer}.");
    }

    public bool HasState(int layer, int stateHash) =>
        layer >= 0 && layer < layers.Length && layers[layer].FindState(stateHash) >= 0;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer < 0 || layer >= layers.Length)
        {
            return default;
        }
        return layers[layer].Info(Speed);
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(StringToHash(name), AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(StringToHash(name), AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Set(StringToHash(name), AnimatorParameterType.Int, value);

    public void SetInteger(int id, int value) => Set(id, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(StringToHash(name), AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(StringToHash(name), AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(StringToHash(name), AnimatorParameterType.Float);

    /// <summary>True while a trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string name) => Get(StringToHash(name), AnimatorParameterType.Trigger) != 0f;

    /// <summary>
    /// Advances by <paramref name="deltaSeconds"/> (times <see cref="Speed"/>): pending plays, time, events,
    /// transitions, then the pose. The frame loop calls it; tools and tests may call it directly.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        if (controller is null || Owner is null)
        {
            return;
        }
        var dt = float.IsFinite(deltaSeconds) ? Math.Max(0f, deltaSeconds) * Speed : 0f;
        foreach (var layer in layers)
        {
            layer.ApplyPending();
            // Events at a state's very start fire on its first advance.
            var from = layer.JustEntered ? -1.0 : layer.Time;
            layer.JustEntered = false;
            layer.Time = Math.Max(0.0, layer.Time + (double)dt * layer.Current.Speed);
            FireEvents(layer, from, layer.Time);
            TryTransition(layer);
        }
        Sample();
    }

    protected override void OnEnabled()
    {
        if (resetOnEnable)
        {
            resetOnEnable = false;
            Rebuild();
        }
    }

    protected override void OnDisabled()
    {
        // Enabled turned off by code keeps the pose; a deactivated object starts over, unless asked not to.
        if (!KeepStateOnDisable && !Owner.ActiveInHierarchy)
        {
            resetOnEnable = true;
        }
    }

    protected override void OnStart() => Update(0f);

    protected override void OnLateUpdate() => Update(UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime);

    // Runtime state is per animator: a copy of a template starts afresh from the same description.
    protected override void OnCopied(Component template, CloneMap map) => Rebuild();

    string OwnerName => Owner?.Name ?? "";

    void Rebuild()
    {
        parameters = [];
        layers = [];
        if (controller is null)
        {
            return;
        }
        foreach (var p in controller.Parameters)
        {
            parameters[StringToHash(p.Name)] = new ParameterRuntime(p.Name, p.Type, p.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger ? (p.Default != 0f ? 1f : 0f) : p.Default);
        }
        layers = controller.Layers.Select(l => new LayerRuntime(controller, l, parameters)).ToArray();
    }

    void Set(int id, AnimatorParameterType type, float value)
    {
        if (!parameters.TryGetValue(id, out var p))
        {
            Log.Warning($"Animator \"{OwnerName}\": parameter with hash {id} does not exist.");
            return;
        }
        if (p.Type != type && !(p.Type == AnimatorParameterType.Float && type == AnimatorParameterType.Int))
        {
            Log.Warning($"Animator \"{OwnerName}\": parameter \"{p.Name}\" is a {p.Type}, not a {type}.");
            return;
        }
        p.Value = value;
        Settle();
    }

    // Applies play requests and transitions without advancing time, then writes the pose.
    void Settle()
    {
        if (controller is null || !IsActiveAndEnabled)
        {
            return;
        }
        var changed = false;
        foreach (var layer in layers)
        {
            var before = (layer.StateIndex, layer.Time);
            layer.ApplyPending();
            TryTransition(layer);
            changed |= before != (layer.StateIndex, layer.Time);
        }
        if (changed)
        {
            Sample();
        }
    }

    void Sample()
    {
        foreach (var layer in layers)
        {
            if (layer.Current.Clip is { } clip)
            {
                AnimationClipSampler.Apply(clip, AnimationClipSampler.ClipTime(layer.Time, layer.Current.Length, clip.Loop), Owner);
            }
        }
    }

    float Get(int id, AnimatorParameterType type)
    {
        if (!parameters.TryGetValue(id, out var p))
        {
            return 0f;
        }
        return p.Type == AnimatorParameterType.Int || type == AnimatorParameterType.Int ? MathF.Truncate(p.Value) : p.Value;
    }

    void TryTransition(LayerRuntime layer)
    {
        var normalized = layer.NormalizedTime;
        foreach (var t in layer.Transitions)
        {
            if (t.From >= 0 && t.From != layer.StateIndex)
            {
                continue;
            }
            if (t.From < 0 && t.To == layer.StateIndex && !t.Data.CanTransitionToSelf)
            {
                continue;
            }
            if (t.Data.HasExitTime && normalized < t.Data.ExitTime)
            {
                continue;
            }
            if (!t.Conditions.All(c => c.Holds()))
            {
                continue;
            }
            foreach (var c in t.Conditions)
            {
                if (c.Parameter.Type == AnimatorParameterType.Trigger)
                {
                    c.Parameter.Value = 0f;
                }
            }
            // The state being left shows where it ended, so a one-shot clip never stops a frame short.
            if (layer.Current.Clip is { } old)
            {
                AnimationClipSampler.Apply(old, AnimationClipSampler.ClipTime(layer.Time, layer.Current.Length, old.Loop), Owner);
            }
            layer.Enter(t.To, 0f);
            return;
        }
    }

    void FireEvents(LayerRuntime layer, double from, double to)
    {
        var clip = layer.Current.Clip;
        if (clip is null || clip.Events.Count == 0 || to <= from)
        {
            return;
        }
        var length = layer.Current.Length;
        // Walk the passes of the clip that (from, to] covers; a non-looping clip has only its first.
        var firstPass = from < 0.0 ? 0 : (int)Math.Floor(from / length);
        var lastPass = (int)Math.Floor(to / length);
        if (!clip.Loop)
        {
            lastPass = Math.Min(lastPass, 0);
        }
        // A skip sets huge speeds; a frame then covers many passes, and their events are not all worth a call.
        lastPass = Math.Min(lastPass, firstPass + MaxEventPassesPerUpdate);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = (double)pass * length;
            foreach (var e in clip.Events)
            {
                var at = offset + e.Time;
                var inRange = from < 0.0 ? at >= 0.0 && at <= to : at > from && at <= to;
                if (inRange)
                {
                    Deliver(e);
                }
            }
        }
    }

    void Deliver(AnimationEventData e)
    {
        var delivered = false;
        foreach (var component in Owner.Components.ToArray())
        {
            if (component.Destroyed || component is Animator)
            {
                continue;
            }
            var method = eventMethods.GetOrAdd((component.GetType(), e.Function), static key => FindEventMethod(key.Item1, key.Item2));
            if (method is null)
            {
                continue;
            }
            delivered = true;
            try
            {
                var p = method.GetParameters();
                object?[] args = p.Length == 0 ? [] : [ArgumentFor(p[0].ParameterType, e)];
                method.Invoke(component, args);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex);
            }
        }
        if (!delivered)
        {
            Log.Warning($"Animator \"{OwnerName}\": animation event \"{e.Function}\" has no receiver.");
        }
        EventRaised?.Invoke(this, e);
    }

    static MethodInfo? FindEventMethod(Type type, string name)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || m.GetCustomAttribute<AnimationEventTargetAttribute>() is null)
            {
                continue;
            }
            var p = m.GetParameters();
            if (p.Length == 0 || (p.Length == 1 && IsEventArgument(p[0].ParameterType)))
            {
                return m;
            }
        }
        return null;
    }

    static bool IsEventArgument(Type t) =>
        t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(AnimationEventData);

    static object? ArgumentFor(Type t, AnimationEventData e) =>
        t == typeof(string) ? e.StringParameter
        : t == typeof(int) ? e.IntParameter
        : t == typeof(float) ? e.FloatParameter
        : e;

    sealed class ParameterRuntime(string name, AnimatorParameterType type, float value)
    {
        public string Name { get; } = name;
        public AnimatorParameterType Type { get; } = type;
        public float Value { get; set; } = value;
    }

    sealed class ConditionRuntime(AnimatorConditionData data, ParameterRuntime parameter)
    {
        public ParameterRuntime Parameter { get; } = parameter;

        public bool Holds()
        {
            var v = Parameter.Value;
            var threshold = data.Threshold;
            if (Parameter.Type == AnimatorParameterType.Int)
            {
                v = MathF.Truncate(v);
                threshold = MathF.Truncate(threshold);
            }
            return data.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Equals => v == threshold,
                AnimatorConditionMode.NotEqual => v != threshold,
                AnimatorConditionMode.Greater => v > data.Threshold,
                AnimatorConditionMode.Less => v < data.Threshold,
                _ => false,
            };
        }
    }

    sealed class TransitionRuntime(AnimatorTransitionData data, int from, int to, ConditionRuntime[] conditions)
    {
        public AnimatorTransitionData Data { get; } = data;
        public int From { get; } = from;
        public int To { get; } = to;
        public ConditionRuntime[] Conditions { get; } = conditions;
    }

    sealed class StateRuntime
    {
        public required string Name { get; init; }
        public required int ShortHash { get; init; }
        public required int FullHash { get; init; }
        public required int TagHash { get; init; }
        public required float Speed { get; init; }
        public AnimationClipData? Clip { get; init; }

        // A state without a clip lasts one second; a clip without length still needs a length to count plays.
        public float Length => Clip is null ? 1f : Math.Max(Clip.GetDuration(), 1f / 60f);
    }

    sealed class LayerRuntime
    {
        readonly StateRuntime[] states;

        public LayerRuntime(AnimatorControllerData controller, AnimatorLayerData data, Dictionary<int, ParameterRuntime> parameters)
        {
            states = data.States.Select(s => new StateRuntime
            {
                Name = s.Name,
                ShortHash = StringToHash(s.Name),
                FullHash = StringToHash(data.Name + "." + s.Name),
                TagHash = StringToHash(s.Tag ?? ""),
                Speed = s.Speed,
                Clip = controller.FindClip(s.Clip),
            }).ToArray();
            int IndexOf(string name) => Array.FindIndex(states, s => s.Name == name);
            // Transitions from any state are looked at before those of the current state.
            Transitions = data.Transitions
                .OrderBy(t => t.From.Length == 0 ? 0 : 1)
                .Select(t => new TransitionRuntime(
                    t,
                    t.From.Length == 0 ? -1 : IndexOf(t.From),
                    IndexOf(t.To),
                    t.Conditions.Select(c => new ConditionRuntime(c, parameters[StringToHash(c.Parameter)])).ToArray()))
                .ToArray();
            StateIndex = data.DefaultState.Length == 0 ? 0 : IndexOf(data.DefaultState);
        }

        public TransitionRuntime[] Transitions { get; }

        public int StateIndex { get; private set; }

        // Seconds in the state, as a double so that a sum of frame times does not fall short of a clip's end.
        public double Time { get; set; }

        public (int State, float NormalizedTime)? Pending { get; set; }

        public StateRuntime Current => states[StateIndex];

        public float NormalizedTime => (float)(Time / Current.Length);

        public int FindState(int hash) => Array.FindIndex(states, s => s.ShortHash == hash || s.FullHash == hash);

        public bool JustEntered { get; set; } = true;

        public void Enter(int state, float normalizedTime)
        {
            StateIndex = state;
            JustEntered = normalizedTime <= 0f;
            Time = Math.Max(0.0, normalizedTime) * Current.Length;
        }

        public void ApplyPending()
        {
            if (Pending is not { } pending)
            {
                return;
            }
            Pending = null;
            if (float.IsNegativeInfinity(pending.NormalizedTime))
            {
                if (pending.State != StateIndex)
                {
                    Enter(pending.State, 0f);
                }
                return;
            }
            Enter(pending.State, float.IsFinite(pending.NormalizedTime) ? pending.NormalizedTime : 0f);
        }

        public AnimatorStateInfo Info(float speed)
        {
            var s = Current;
            return new AnimatorStateInfo(s.FullHash, s.ShortHash, s.TagHash, NormalizedTime, s.Length, s.Speed * speed, s.Clip?.Loop ?? false);
        }
    }
}
