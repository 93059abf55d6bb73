using System.Numerics;

namespace Zuthrane.Engine.UI;

/// <summary>
/// A recycling list on a <see cref="ScrollView"/>: the content is sized for every item, but only the items that
/// show (and those partly showing) have cell views. A cell that scrolls out is deactivated and kept for the next
/// item of the same template, so a list of thousands runs on a screenful of cells.
/// </summary>
public sealed class ListView : Component
{
    private Dictionary<ListViewCell, Stack<ListViewCell>> _pools = new();
    private List<ListViewCell> _active = new();
    private float[] _offsets = [];
    private float[] _sizes = [];
    private ListViewCell?[] _cellAt = [];
    private int _count;
    private float _total;
    private int _first = -1;
    private int _last = -1;
    private Vector2 _lastContentPosition = new(float.NaN);
    private Vector2 _lastViewSize;
    private ScrollView? _scroll;
    private bool _listening;

    public IListViewDataSource? DataSource { get; set; }

    // A copy of a list (a screen made from a template) gets its own kept cells and offsets: the copied tree holds
    // copies of the template's cells, and the list must track those, not its template's.
    protected override void OnCopied(Component template, CloneMap map)
    {
        base.OnCopied(template, map);
        var pools = new Dictionary<ListViewCell, Stack<ListViewCell>>();
        foreach (var (key, pool) in _pools)
        {
            // A stack enumerates from the top; pushing the reversed order keeps the order of reuse.
            pools[map.Map(key)] = new Stack<ListViewCell>(pool.Reverse().Select(map.Map));
        }
        _pools = pools;
        _offsets = (float[])_offsets.Clone();
        _sizes = (float[])_sizes.Clone();
        // The copy's scroll view has its own listeners, so the copy subscribes again at its first reload.
        _listening = false;
    }

    /// <summary>Gap between cells.</summary>
    public float Spacing { get; set; }

    /// <summary>Space before the first cell (top or left) and after the last (bottom or right).</summary>
    public float PaddingStart { get; set; }

    public float PaddingEnd { get; set; }

    public ScrollView Scroll => _scroll ??= GetComponent<ScrollView>() ?? throw new InvalidOperationException($"\"{Name}\": a list view needs a scroll view on its object");

    public bool IsVertical => !Scroll.Horizontal || Scroll.Vertical;

    public int CellCount => _count;

    /// <summary>Cells showing an item now, in no particular order.</summary>
    public IReadOnlyList<ListViewCell> ActiveCells => _active;

    /// <summary>How many cell objects the list has made (not counting reuse).</summary>
    public int CreatedCellCount { get; private set; }

    /// <summary>First and last item index with a cell, or -1.</summary>
    public int FirstVisibleIndex => _first;

    public int LastVisibleIndex => _last;

    public ListViewCell? GetCellAt(int index) => (uint)index < (uint)_count ? _cellAt[index] : null;

    /// <summary>Total length of the content (height or width).</summary>
    public float ContentSize => _total;

    /// <summary>A cell of <paramref name="template"/>: a kept one if there is one, else a new copy under the content.</summary>
    public ListViewCell DequeueCell(ListViewCell template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_pools.TryGetValue(template, out var pool) && pool.Count > 0)
        {
            var kept = pool.Pop();
            kept.Owner.SetActive(true);
            return kept;
        }
        var content = Scroll.Content ?? throw new InvalidOperationException($"\"{Name}\": the scroll view has no content");
        var cell = SceneObject.Instantiate(template, content.Owner);
        cell.Template = template;
        cell.Owner.SetActive(true);
        CreatedCellCount++;
        return cell;
    }

    /// <summary>
    /// Asks the data source again for the count and sizes, gives back every cell, and shows the items at the given
    /// normalised position (the current one when none is given; vertical lists count 1 as the top).
    /// </summary>
    public void ReloadData(float? normalizedPosition = null)
    {
        var scroll = Scroll;
        EnsureListening(scroll);
        var vertical = IsVertical;
        var keep = normalizedPosition ?? (_total > 0f ? (vertical ? scroll.VerticalNormalizedPosition : scroll.HorizontalNormalizedPosition) : (vertical ? 1f : 0f));

        for (var i = _active.Count - 1; i >= 0; i--) Recycle(_active[i]);
        _active.Clear();

        _count = DataSource?.GetCellCount(this) ?? 0;
        if (_offsets.Length < _count)
        {
            _offsets = new float[_count];
            _sizes = new float[_count];
        }
        _cellAt = _count == 0 ? [] : new ListViewCell?[_count];
        var at = PaddingStart;
        for (var i = 0; i < _count; i++)
        {
            var size = Math.Max(0f, DataSource!.GetCellSize(this, i));
            _sizes[i] = size;
            _offsets[i] = at;
            at += size + (i < _count - 1 ? Spacing : 0f);
        }
        _total = at + PaddingEnd;

        var content = scroll.Content ?? throw new InvalidOperationException($"\"{Name}\": the scroll view has no content");
        if (vertical)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, _total);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 0f);
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(_total, 0f);
        }
        content.AnchoredPosition = Vector2.Zero;
        scroll.StopMovement();
        _first = _last = -1;
        if (vertical) scroll.VerticalNormalizedPosition = Math.Clamp(keep, 0f, 1f);
        else scroll.HorizontalNormalizedPosition = Math.Clamp(keep, 0f, 1f);
        Refresh(force: true);
    }

    /// <summary>Calls <see cref="ListViewCell.RefreshCellView"/> on every active cell.</summary>
    public void RefreshActiveCellViews()
    {
        for (var i = 0; i < _active.Count; i++) _active[i].RefreshCellView();
    }

    /// <summary>Scrolls so that item <paramref name="index"/> starts at the top (or left) edge, as far as the content allows.</summary>
    public void JumpToIndex(int index)
    {
        if (_count == 0) return;
        index = Math.Clamp(index, 0, _count - 1);
        var view = ViewLength();
        var hidden = _total - view;
        if (hidden <= 0f) return;
        var t = Math.Clamp(_offsets[index] / hidden, 0f, 1f);
        if (IsVertical) Scroll.VerticalNormalizedPosition = 1f - t;
        else Scroll.HorizontalNormalizedPosition = t;
        Refresh(force: true);
    }

    private void EnsureListening(ScrollView scroll)
    {
        if (_listening) return;
        _listening = true;
        scroll.OnValueChanged.AddListener(_ => Refresh(force: false));
    }

    private float ViewLength()
    {
        var view = (Scroll.Viewport ?? Scroll.Box).Rect;
        return IsVertical ? view.Height : view.Width;
    }

    protected override void OnLateUpdate() => Refresh(force: false);

    private void Refresh(bool force)
    {
        var content = Scroll.Content;
        if (content is null || DataSource is null) return;
        var view = (Scroll.Viewport ?? Scroll.Box).Rect;
        var pos = content.AnchoredPosition;
        if (!force && pos == _lastContentPosition && view.Size == _lastViewSize) return;
        _lastContentPosition = pos;
        _lastViewSize = view.Size;

        var vertical = IsVertical;
        // Distance scrolled from the start, in content units.
        var scrolled = vertical ? pos.Y : -pos.X;
        var length = vertical ? view.Height : view.Width;
        int first = -1, last = -1;
        if (_count > 0)
        {
            first = FirstEndingAfter(scrolled);
            last = first;
            while (last + 1 < _count && _offsets[last + 1] < scrolled + length) last++;
            if (first >= _count || _offsets[first] >= scrolled + length) first = last = -1;
        }

        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (cell.DataIndex < first || cell.DataIndex > last)
            {
                _active.RemoveAt(i);
                Recycle(cell);
            }
        }
        _first = first;
        _last = last;
        if (first < 0) return;
        for (var index = first; index <= last; index++)
        {
            if (_cellAt[index] is not null) continue;
            var cell = DataSource.GetCellView(this, index);
            cell.Template ??= cell;
            cell.DataIndex = index;
            _cellAt[index] = cell;
            _active.Add(cell);
            Place(cell, index, vertical, content);
        }
    }

    private int FirstEndingAfter(float scrolled)
    {
        int lo = 0, hi = _count - 1, found = _count;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (_offsets[mid] + _sizes[mid] > scrolled)
            {
                found = mid;
                hi = mid - 1;
            }
            else
            {
                lo = mid + 1;
            }
        }
        return Math.Min(found, _count - 1);
    }

    private void Place(ListViewCell cell, int index, bool vertical, LayoutBox content)
    {
        var obj = cell.Owner;
        if (!ReferenceEquals(obj.Parent, content.Owner)) obj.SetParent(content.Owner, keepWorldPlacement: false);
        var box = obj.Box;
        if (vertical)
        {
            box.AnchorMin = new Vector2(0f, 1f);
            box.AnchorMax = new Vector2(1f, 1f);
            box.Pivot = new Vector2(0.5f, 1f);
            box.SizeDelta = new Vector2(0f, _sizes[index]);
            box.AnchoredPosition = new Vector2(0f, -_offsets[index]);
        }
        else
        {
            box.AnchorMin = new Vector2(0f, 0f);
            box.AnchorMax = new Vector2(0f, 1f);
            box.Pivot = new Vector2(0f, 0.5f);
            box.SizeDelta = new Vector2(_sizes[index], 0f);
            box.AnchoredPosition = new Vector2(_offsets[index], 0f);
        }
        if (!obj.ActiveSelf) obj.SetActive(true);
    }

    private void Recycle(ListViewCell cell)
    {
        if ((uint)cell.DataIndex < (uint)_cellAt.Length && ReferenceEquals(_cellAt[cell.DataIndex], cell)) _cellAt[cell.DataIndex] = null;
        cell.DataIndex = -1;
        if (cell.Owner.IsDestroyed) return;
        cell.Owner.SetActive(false);
        var key = cell.Template ?? cell;
        if (!_pools.TryGetValue(key, out var pool)) _pools[key] = pool = new Stack<ListViewCell>();
        pool.Push(cell);
    }
}
