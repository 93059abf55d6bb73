/*
 * Keeps one view per bound item in a list that mirrors the collection and shows a single group of
 * eight at a time. The collection callbacks edit the list and then call the group turner; clearing
 * only empties it. The per-frame update calls the same turner when its two seconds are up, so both
 * paths share the current group number. A change of the collection does not restart that timer.
 */
using Zuthrane.Engine;
using Zuthrane.Engine.Tweens;
using Zuthrane.Engine.UI;

using Zuthrane.Game.Framework.Binding;
namespace Zuthrane.Game.Framework.Kit.Binders;

/// <summary>
/// A battle character's status icons, eight at a time: with more, the view turns to the next group every two
/// seconds and after every change of the collection, fading the group in when there are ten icons or more.
/// </summary>
public class PassiveEffectStatusViewBinder : CollectionBinder<IContext>
{
    private const int GroupSize = 8;
    private static readonly TimeSpan TurnInterval = TimeSpan.FromSeconds(2);

    private List<ContextBehaviour> _items = new();
    private int _layoutNumber;
    private DateTime _lastUpdateAt;

    public ContextBehaviour? Template { get; set; }

    public IReadOnlyList<ContextBehaviour> Items => _items;

    public int LayoutNumber => _layoutNumber;

    public override void OnAddItem(IContext item)
    {
        var view = Make();
        _items.Add(view);
        view.Bind(item);
        UpdatePassiveEffeectIcon();
    }

    public override void OnInsertItem(int index, IContext item)
    {
        var view = Make();
        _items.Insert(index, view);
        view.Bind(item);
        // Renumbers every view in ascending list order, so the on-screen order follows the list
        // after an insert in the middle.
        for (var k = 0; k < _items.Count; k++)
        {
            _items[k].Owner.SiblingIndex = k;
        }
        UpdatePassiveEffeectIcon();
    }

    public override void OnRemoveItem(IContext item)
    {
        var index = _items.FindIndex(v => ReferenceEquals(v.BindContext, item));
        if (index >= 0)
        {
            var view = _items[index];
            _items.RemoveAt(index);
            view.Owner.Destroy();
        }
        UpdatePassiveEffeectIcon();
    }

    public override void OnSetItem(int index, IContext item)
    {
        _items[index].Bind(item);
        UpdatePassiveEffeectIcon();
    }

    public override void OnClear()
    {
        foreach (var view in _items)
        {
            view.Owner.Destroy();
        }
        _items.Clear();
    }

    /// <summary>Turns to the next group (or back to the first) and shows only that group.</summary>
    public void UpdatePassiveEffeectIcon()
    {
        var n = _items.Count;
        var a = Math.Max(n - 1, 0);
        // The last group is (n - 1) / 8: 8 items give 0, so the number stays 0; 9 items give 1, so
        // it alternates 0, 1, 0. If removals leave the number past the last group, the comparison
        // fails and it wraps to 0.
        _layoutNumber = _layoutNumber < a / GroupSize ? _layoutNumber + 1 : 0;
        for (var i = 0; i < n; i++)
        {
            var view = _items[i];
            if (i / GroupSize != _layoutNumber)
            {
                view.Owner.SetActive(false);
                continue;
            }
            if (view.Owner.FindChild("Image")?.GetComponent<Image>() is { } image)
            {
                // Stops a fade still running on this image, which would otherwise go on writing
                // alpha over the colour set below.
                Tweening.Kill(image);
                // Here a is the item count less one, so 9 items switch without a fade and 10 are
                // the first to get one.
                if (a > GroupSize)
                {
                    image.Color = Color.White.WithAlpha(0f);
                    image.TweenFade(1f, 0.3f);
                }
                else
                {
                    image.Color = Color.White;
                }
            }
            view.Owner.SetActive(true);
        }
    }

    protected override void OnStart() => _lastUpdateAt = World.Clock.UtcNow;

    protected override void OnUpdate()
    {
        var now = World.Clock.UtcNow;
        if (now - _lastUpdateAt > TurnInterval)
        {
            UpdatePassiveEffeectIcon();
            _lastUpdateAt = now;
        }
    }

    private ContextBehaviour Make()
    {
        var template = Template ?? throw new InvalidOperationException($"Status view \"{Owner.Name}\" has no item template");
        var view = SceneObject.Instantiate(template, Owner);
        view.Owner.SetActive(true);
        return view;
    }

    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        // The copy starts with its own empty list, so clearing or removing there cannot destroy
        // the template's views.
        _items = new List<ContextBehaviour>();
        _layoutNumber = 0;
    }
}
