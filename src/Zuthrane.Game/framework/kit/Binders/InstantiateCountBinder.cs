using Zuthrane.Engine;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>
/// A row of filled copies (newest first) followed by empty copies, <see cref="Max"/> in all. Once the row is full
/// it no longer changes.
/// </summary>
public class InstantiateCountBinder : Binder<int>
{
    private List<SceneObject> _activeList = new();
    private List<SceneObject> _deactiveList = new();

    /// <summary>Template of a filled slot.</summary>
    public SceneObject? Active { get; set; }

    /// <summary>Template of an empty slot; without one only filled slots are made.</summary>
    public SceneObject? Deactive { get; set; }

    public int Max { get; set; }

    public IReadOnlyList<SceneObject> ActiveList => _activeList;

    public IReadOnlyList<SceneObject> DeactiveList => _deactiveList;

    /// <summary>
    /// A value above the maximum fills the row to the maximum only; more filled copies than places would leave the
    /// row longer than it was laid out for.
    /// </summary>
    public override void OnValueChanged(int value)
    {
        if (_activeList.Count >= Max)
        {
            return;
        }
        value = Math.Clamp(value, 0, Max);
        while (_activeList.Count < value)
        {
            var active = Active ?? throw new InvalidOperationException($"Count binder \"{Owner.Name}\" has no filled-slot template");
            var copy = SceneObject.Instantiate(active, Owner);
            copy.SetActive(true);
            copy.SetAsFirstSibling();
            _activeList.Add(copy);
        }
        Trim(_activeList, value);
        if (Deactive is { } deactive)
        {
            while (_deactiveList.Count < Max - value)
            {
                var copy = SceneObject.Instantiate(deactive, Owner);
                copy.SetActive(true);
                copy.SetAsLastSibling();
                _deactiveList.Add(copy);
            }
            Trim(_deactiveList, Max - value);
        }
    }

    private static void Trim(List<SceneObject> list, int count)
    {
        while (list.Count > count)
        {
            var last = list[^1];
            list.RemoveAt(list.Count - 1);
            last.Destroy();
        }
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        _activeList = new List<SceneObject>();
        _deactiveList = new List<SceneObject>();
    }
}
