/*
 * Tracks the toggles that joined through their Group property or by being copied, and when one
 * turns on, its call to NotifyOn switches the others off.
 */
using Zuthrane.Engine.Input;

namespace Zuthrane.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t)
    {
        // Looks only at the others; whether t itself is on is not tested.
        foreach (var other in _toggles) if (other != t && other.IsOn) return false;
        return true;
    }

    internal void NotifyOn(Toggle on)
    {
        // Iterates over a snapshot, because listeners run by switching a toggle off may change the
        // list.
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                // Force the other off even when switching off alone would be refused.
                var allow = AllowSwitchOff;
                AllowSwitchOff = true;
                t.IsOn = false;
                AllowSwitchOff = allow;
            }
        }
    }

    /// <summary>
    /// First in joining order, or null when none is on.
    /// </summary>
    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);
}
