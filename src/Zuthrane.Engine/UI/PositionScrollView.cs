namespace Zuthrane.Engine.UI;

/// <summary>
/// A scroll view that places its cells along a normalised position: item i stands at
/// (i − scroll position) × <see cref="CellInterval"/> + <see cref="ScrollOffset"/>, and only items whose place falls
/// within 0 to 1 have a cell. Cells are made from <see cref="CellTemplate"/> under <see cref="CellContainer"/> and
/// reused. Driven by a <see cref="Scroller"/> when one is set.
/// </summary>
public abstract class PositionScrollView<TItem> : Component
{
    private readonly List<PositionScrollCell<TItem>> _cells = new();
    private IReadOnlyList<TItem> _items = Array.Empty<TItem>();
    private Scroller? _scroller;
    private float _position;

    /// <summary>Distance between neighbouring items, in fractions of the view.</summary>
    public float CellInterval { get; set; } = 0.2f;

    /// <summary>Where the focused item stands (0.5: in the middle).</summary>
    public float ScrollOffset { get; set; } = 0.5f;

    public bool Loop { get; set; }

    public PositionScrollCell<TItem>? CellTemplate { get; set; }

    public SceneObject? CellContainer { get; set; }

    public IReadOnlyList<TItem> Items => _items;

    public float CurrentPosition => _position;

    public IReadOnlyList<PositionScrollCell<TItem>> Cells => _cells;

    // The copy's scroller (a copy too when it lies in the copied tree) gets the copy's own subscription.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        if (_scroller is null) return;
        _scroller.EnsureOwnEvents();
        _scroller.OnValueChanged.AddListener(UpdatePosition);
    }

    public Scroller? Scroller
    {
        get => _scroller;
        set
        {
            _scroller?.OnValueChanged.RemoveListener(UpdatePosition);
            _scroller = value;
            if (_scroller is null) return;
            _scroller.OnValueChanged.AddListener(UpdatePosition);
            _scroller.Loop = Loop;
            _scroller.TotalCount = _items.Count;
        }
    }

    /// <summary>Shows new items; every visible cell is filled again.</summary>
    public void UpdateContents(IReadOnlyList<TItem> items)
    {
        _items = items;
        if (_scroller is not null)
        {
            _scroller.Loop = Loop;
            _scroller.TotalCount = items.Count;
        }
        Refresh(forceContent: true);
    }

    public void UpdatePosition(float position)
    {
        _position = position;
        Refresh(forceContent: false);
    }

    private void Refresh(bool forceContent)
    {
        var interval = CellInterval > 0f ? CellInterval : 0.2f;
        var count = _items.Count;
        // The first item whose place is at or after 0, and enough cells to reach past 1.
        var firstIndex = (int)MathF.Ceiling(_position - ScrollOffset / interval);
        var needed = (int)MathF.Ceiling(1f / interval) + 1;
        while (_cells.Count < needed)
        {
            if (MakeCell() is null) return;
        }
        for (var k = 0; k < needed; k++)
        {
            var index = firstIndex + k;
            var place = (index - _position) * interval + ScrollOffset;
            // An item keeps its cell while it stays in view, so scrolling refills only the cells that come in.
            var cell = _cells[((index % needed) + needed) % needed];
            var inRange = count > 0 && (Loop || (index >= 0 && index < count)) && place >= -interval && place <= 1f + interval;
            if (!inRange)
            {
                cell.Index = -1;
                cell.SetVisible(false);
                continue;
            }
            var dataIndex = Loop ? ((index % count) + count) % count : index;
            cell.SetVisible(true);
            if (forceContent || cell.Index != dataIndex)
            {
                cell.Index = dataIndex;
                cell.UpdateContent(_items[dataIndex]);
            }
            cell.UpdatePosition(place);
        }
        for (var k = needed; k < _cells.Count; k++) _cells[k].SetVisible(false);
    }

    private PositionScrollCell<TItem>? MakeCell()
    {
        if (CellTemplate is null) return null;
        var cell = SceneObject.Instantiate(CellTemplate, CellContainer ?? Owner);
        cell.Owner.SetActive(true);
        _cells.Add(cell);
        return cell;
    }
}
