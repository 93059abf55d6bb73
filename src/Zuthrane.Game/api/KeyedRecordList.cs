using System.Runtime.InteropServices;

namespace Zuthrane.Game.Api;

// A cache list in arrival order with an index of the first record per key. Look-ups answer the first record of
// a key, as a scan from the start would; the index only makes that fast. Records keep their key for life: Update
// copies a record with the same key, so the index never goes stale.
internal sealed class KeyedRecordList<TKey, TRecord>
    where TKey : notnull
    where TRecord : class
{
    private readonly List<TRecord> _records = [];
    private readonly Dictionary<TKey, TRecord> _firstByKey = [];
    private readonly Func<TRecord, TKey> _key;
    private readonly Action<TRecord, TRecord> _update;

    public KeyedRecordList(Func<TRecord, TKey> key, Action<TRecord, TRecord> update)
    {
        _key = key;
        _update = update;
    }

    public IReadOnlyList<TRecord> Records => _records;

    public int Count => _records.Count;

    public TRecord? Get(TKey key) => _firstByKey.GetValueOrDefault(key);

    // Merge by key: a record whose key is cached is copied into the cached object, any other is appended as it
    // came. A later duplicate in the same array lands in the record the earlier one created.
    public void Merge(IEnumerable<TRecord?>? incoming)
    {
        if (incoming is null)
        {
            return;
        }
        foreach (var record in incoming)
        {
            Merge(record);
        }
    }

    // The array form sizes an empty list and its index for the whole array at once (the first answer brings
    // thousands of rows; later ones mostly update) and walks it without an enumerator; the result is the same as
    // merging one by one.
    public void Merge(TRecord?[]? incoming)
    {
        if (incoming is null)
        {
            return;
        }
        if (_records.Count == 0)
        {
            _records.EnsureCapacity(incoming.Length);
            _firstByKey.EnsureCapacity(incoming.Length);
        }
        for (var i = 0; i < incoming.Length; i++)
        {
            Merge(incoming[i]);
        }
    }

    public void Merge(TRecord? record)
    {
        if (record is null)
        {
            return;
        }
        // One look-up of the key for both outcomes.
        ref var cached = ref CollectionsMarshal.GetValueRefOrAddDefault(_firstByKey, _key(record), out var exists);
        if (exists)
        {
            _update(cached!, record);
        }
        else
        {
            cached = record;
            _records.Add(record);
        }
    }

    public void Append(TRecord record)
    {
        _records.Add(record);
        _firstByKey.TryAdd(_key(record), record);
    }

    public void Remove(TRecord record)
    {
        if (!_records.Remove(record))
        {
            return;
        }
        var key = _key(record);
        if (_firstByKey.TryGetValue(key, out var first) && ReferenceEquals(first, record))
        {
            _firstByKey.Remove(key);
            var next = _records.Find(r => EqualityComparer<TKey>.Default.Equals(_key(r), key));
            if (next is not null)
            {
                _firstByKey[key] = next;
            }
        }
    }

    public TRecord[] ToArray() => _records.ToArray();
}
