using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zuthrane.Battle.Results;

/// <summary>
/// The results of a battle for the presentation, oldest first: a queue as the scenes and tools use it (count, peek,
/// dequeue, clear, enumeration in queue order).
/// </summary>
/// <remarks>
/// Its slots are a struct around the result, so that queuing one stores a plain reference: an array of the result
/// interface would test every result stored against the element type, and a battle queues a result per action.
/// A result taken out stays in its slot, where nothing reads it, until another is queued there: the queued results
/// are the context's, which it keeps for reuse in any case. The context starts a drained queue again at its first
/// slot as each step begins, and a step mostly queues the same reused results in the same order as the step before
/// it, so a slot mostly still holds the result queued in it and the store with its write barrier is left out.
/// </remarks>
public sealed class BattleResultQueue : IReadOnlyCollection<IResult>
{
    private const int FirstLength = 64;

    private Slot[] _slots = new Slot[FirstLength];
    private int _head;
    private int _count;

    // The slots' length less one, set with the array (whose length is always a power of two): a position is masked
    // with no read and decrement of the length.
    private int _mask = FirstLength - 1;

    public int Count => _count;

    public void Enqueue(IResult result)
    {
        // The array and the count are read once; a full queue grows and queues out of line. The count is raised
        // before the rare store, so that neither value is kept across a call where the queue is inlined. The test
        // against the length also stands for the array's null test, which the slot's read would need otherwise.
        var slots = _slots;
        var count = _count;
        if (count == slots.Length)
        {
            GrowAndEnqueue(result);
            return;
        }

        // The masked position lies inside the array: the slot is read there with no range test. The rare store goes
        // through the array, whose write barrier needs no test of the address.
        var position = (nuint)(uint)((_head + count) & _mask);
        _count = count + 1;
        if (!ReferenceEquals(Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(slots), position).Result, result))
        {
            slots[position].Result = result;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GrowAndEnqueue(IResult result)
    {
        Grow();
        Enqueue(result);
    }

    // The presentation takes every result out one by one, so a dequeue is kept small enough to be inlined there.
    // The head is always a masked position or 0, so it lies inside the array: its slot is read with no range test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IResult Dequeue()
    {
        if (_count == 0)
        {
            ThrowEmpty();
        }

        var head = _head;
        var result = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_slots), (nuint)(uint)head).Result!;
        _head = (head + 1) & _mask;
        _count--;
        return result;
    }

    public bool TryDequeue(out IResult result)
    {
        if (_count == 0)
        {
            result = null!;
            return false;
        }

        result = Dequeue();
        return true;
    }

    public IResult Peek()
    {
        if (_count == 0)
        {
            ThrowEmpty();
        }

        return _slots[_head].Result!;
    }

    public bool TryPeek(out IResult result)
    {
        if (_count == 0)
        {
            result = null!;
            return false;
        }

        result = _slots[_head].Result!;
        return true;
    }

    /// <summary>A drained queue queues from its first slot again; one still holding results is left as it is.</summary>
    internal void RestartDrained()
    {
        if (_count == 0)
        {
            _head = 0;
        }
    }

    public void Clear()
    {
        while (_count > 0)
        {
            Dequeue();
        }

        _head = 0;
    }

    public IResult[] ToArray()
    {
        var array = new IResult[_count];
        for (var i = 0; i < _count; i++)
        {
            array[i] = At(i);
        }

        return array;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<IResult> IEnumerable<IResult>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    [DoesNotReturn]
    private static void ThrowEmpty() => throw new InvalidOperationException("The result queue is empty.");

    private IResult At(int index) => _slots[(_head + index) & (_slots.Length - 1)].Result!;

    private void Grow()
    {
        var slots = new Slot[_slots.Length * 2];
        for (var i = 0; i < _count; i++)
        {
            slots[i] = _slots[(_head + i) & (_slots.Length - 1)];
        }

        _slots = slots;
        _mask = slots.Length - 1;
        _head = 0;
    }

    private struct Slot
    {
        public IResult? Result;
    }

    /// <summary>Walks the queue oldest first, as it stands when walked.</summary>
    public struct Enumerator : IEnumerator<IResult>
    {
        private readonly BattleResultQueue _queue;
        private int _index;

        internal Enumerator(BattleResultQueue queue)
        {
            _queue = queue;
            _index = -1;
        }

        public readonly IResult Current => _queue.At(_index);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _queue._count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
