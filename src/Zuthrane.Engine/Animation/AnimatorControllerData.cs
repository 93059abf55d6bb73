/*
 * Keeps an animation controller as plain mutable lists, turns them to and from JSON, and checks
 * them. Reading deserialises first and then runs the same validation that is open to descriptions
 * built in code. Validation replaces missing lists, gathers parameter types and clip names into
 * lookups, and only then goes through the layers, because states refer to clips and conditions
 * refer to parameters. It works in place and stops at the first failed check, so a refused
 * description may already be partly changed.
 */
using System.Text.Json;

namespace Zuthrane.Engine.Animation;

/// <summary>
/// An animation controller described as data: parameters, layers of states and transitions, and the clips the
/// states play. Bundles carry it as JSON (<see cref="ToJson"/>, <see cref="FromJson"/>).
/// </summary>
public sealed class AnimatorControllerData
{
    public string Name { get; set; } = "";

    public List<AnimatorParameterData> Parameters { get; set; } = [];

    public List<AnimatorLayerData> Layers { get; set; } = [];

    public List<AnimationClipData> Clips { get; set; } = [];

    /// <summary>
    /// Searches the list in order with a case-sensitive comparison. A null or empty name gives null
    /// without a search, which suits a state that has no clip. Once validated, names are unique, so
    /// the first match is the only one.
    /// </summary>
    public AnimationClipData? FindClip(string? name) =>
        string.IsNullOrEmpty(name) ? null : Clips.Find(c => c.Name == name);

    public string ToJson() => JsonSerializer.Serialize(this, MediaJson.Options);

    /// <summary>Reads and checks a description. Throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static AnimatorControllerData FromJson(string json)
    {
        AnimatorControllerData? data;
        try
        {
            data = JsonSerializer.Deserialize<AnimatorControllerData>(json, MediaJson.Options);
        }
        catch (JsonException e)
        {
            // Rethrown as the exception type the checks use, so callers handle malformed and
            // invalid input alike; the parser's exception stays attached as the inner one.
            throw new FormatException($"animator controller JSON is malformed: {e.Message}", e);
        }
        // The JSON text "null" parses without an error and yields a null reference, so the catch
        // above does not cover it.
        if (data is null)
        {
            throw new FormatException("animator controller JSON is null");
        }
        data.Validate();
        return data;
    }

    /// <summary>
    /// Checks that names are unique and every reference resolves, and sorts keys by time. A description built in
    /// code goes through this when an animator takes it.
    /// </summary>
    public void Validate()
    {
        var owner = $"animator controller '{Name}'";
        // An explicit null in the JSON overwrites the empty list set by the property initialiser,
        // so the lists are restored before the loops read them.
        Parameters ??= [];
        Layers ??= [];
        Clips ??= [];
        // Keeps each type beside its name, because conditions are later matched against the type.
        // Ordinal comparison makes "Speed" and "speed" two different parameters.
        var parameters = new Dictionary<string, AnimatorParameterType>(StringComparer.Ordinal);
        foreach (var p in Parameters)
        {
            // The order of the tests matters: TryAdd both records the name and detects a
            // duplicate, and it must not be reached with a null entry or name.
            if (p is null || string.IsNullOrEmpty(p.Name) || !parameters.TryAdd(p.Name, p.Type))
            {
                throw new FormatException($"{owner}: parameter without a name or named twice ('{p?.Name}')");
            }
        }
        var clips = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clip in Clips)
        {
            if (clip is null)
            {
                throw new FormatException($"{owner}: empty clip");
            }
            // Runs before the name is recorded, so the uniqueness test and the states' clip
            // lookups use the name as it stands afterwards.
            clip.Normalise(owner);
            if (!clips.Add(clip.Name))
            {
                throw new FormatException($"{owner}: clip '{clip.Name}' is named twice");
            }
        }
        // Parameters and clips may be empty lists, but at least one layer is required.
        if (Layers.Count == 0)
        {
            throw new FormatException($"{owner}: no layer");
        }
        var layerNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layer in Layers)
        {
            if (layer is null || string.IsNullOrEmpty(layer.Name) || !layerNames.Add(layer.Name))
            {
                throw new FormatException($"{owner}: layer without a name or named twice ('{layer?.Name}')");
            }
            ValidateLayer(owner, layer, parameters, clips);
        }
    }

    /// <summary>
    /// Needs both lookups complete. It collects all state names before looking at the default state
    /// or the transitions, so a transition may lead to a state listed later. State names need to be
    /// unique only within their layer.
    /// </summary>
    private static void ValidateLayer(
        string owner, AnimatorLayerData layer, Dictionary<string, AnimatorParameterType> parameters, HashSet<string> clips)
    {
        layer.States ??= [];
        layer.Transitions ??= [];
        layer.DefaultState ??= "";
        var states = new HashSet<string>(StringComparer.Ordinal);
        foreach (var state in layer.States)
        {
            if (state is null || string.IsNullOrEmpty(state.Name) || !states.Add(state.Name))
            {
                throw new FormatException($"{owner}: layer '{layer.Name}' has a state without a name or named twice ('{state?.Name}')");
            }
            // A state without a clip passes; only a name that is given must resolve.
            if (!string.IsNullOrEmpty(state.Clip) && !clips.Contains(state.Clip))
            {
                throw new FormatException($"{owner}: state '{state.Name}' plays clip '{state.Clip}', which is not in the controller");
            }
            // Refuses NaN and both infinities; zero and negative speeds pass.
            if (!float.IsFinite(state.Speed))
            {
                throw new FormatException($"{owner}: state '{state.Name}' has a speed that is not a number");
            }
        }
        // An empty default state means the first state, so there has to be one.
        if (layer.States.Count == 0)
        {
            throw new FormatException($"{owner}: layer '{layer.Name}' has no state");
        }
        if (layer.DefaultState.Length > 0 && !states.Contains(layer.DefaultState))
        {
            throw new FormatException($"{owner}: layer '{layer.Name}' starts in '{layer.DefaultState}', which is not one of its states");
        }
        foreach (var t in layer.Transitions)
        {
            if (t is null)
            {
                throw new FormatException($"{owner}: layer '{layer.Name}' has an empty transition");
            }
            // A null source becomes the empty string, which stands for any state and skips the
            // lookup below. The target has no such default and must name a state.
            t.From ??= "";
            t.Conditions ??= [];
            if (t.From.Length > 0 && !states.Contains(t.From))
            {
                throw new FormatException($"{owner}: a transition leaves '{t.From}', which is not a state of layer '{layer.Name}'");
            }
            if (string.IsNullOrEmpty(t.To) || !states.Contains(t.To))
            {
                throw new FormatException($"{owner}: a transition leads to '{t.To}', which is not a state of layer '{layer.Name}'");
            }
            // Only finiteness is required, as the time counts plays of the clip: 2.5 is halfway
            // through the third play.
            if (!float.IsFinite(t.ExitTime))
            {
                throw new FormatException($"{owner}: a transition to '{t.To}' has an exit time that is not a number");
            }
            // With no conditions, "all conditions hold" is true at once, so without an exit time
            // nothing would hold the transition back.
            if (t.Conditions.Count == 0 && !t.HasExitTime)
            {
                throw new FormatException($"{owner}: a transition to '{t.To}' has neither a condition nor an exit time");
            }
            foreach (var c in t.Conditions)
            {
                // A dictionary lookup throws on a null key, so a null name is looked up as the
                // empty string. No parameter can have that name, so it ends in the error below.
                if (c is null || !parameters.TryGetValue(c.Parameter ?? "", out var type))
                {
                    throw new FormatException($"{owner}: a transition to '{t.To}' tests '{c?.Parameter}', which is not a parameter");
                }
                // Pairs each mode with the parameter types it can test. For example, Greater on a
                // Bool gives false and is refused, as is IfNot on a Trigger. The last arm catches
                // numeric values outside the enum, which the JSON converter accepts.
                var fits = c.Mode switch
                {
                    AnimatorConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
                    AnimatorConditionMode.IfNot => type is AnimatorParameterType.Bool,
                    AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type is AnimatorParameterType.Int,
                    AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Int or AnimatorParameterType.Float,
                    _ => false,
                };
                if (!fits)
                {
                    throw new FormatException($"{owner}: a transition to '{t.To}' tests {type} parameter '{c.Parameter}' with {c.Mode}");
                }
            }
        }
    }
}
