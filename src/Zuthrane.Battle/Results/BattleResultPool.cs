using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Skills;

namespace Zuthrane.Battle.Results;

/// <summary>
/// The results a context hands out, kept for reuse. Each kind is handed out in turn from the ones made so far, and
/// every result handed out since the last recycling comes back at once when the caller has drained the whole queue
/// and the logic takes its next step: nothing is walked or linked on the way back, a result is readied anew as it
/// is handed out again.
/// </summary>
internal sealed class BattleResultPool
{
    // Kept in the pool itself (not readonly: handing out moves their cursors), so a hand-out reaches the results
    // with no object in between and taking them all back is four stores side by side.
    private Arena<SkillResult> _skills = new();
    private Arena<PassiveResult> _passives = new();
    private Arena<PassiveResult> _markers = new();
    private Arena<EffectResult> _effects = new();
    private Arena<EffectTargetResult> _targets = new();

    public SkillResult Skill(Skill skill, int ownerBattleId)
    {
        if (!_skills.TryNext(out var result))
        {
            return NewSkill(skill, ownerBattleId);
        }

        // Steps mostly begin with the queue drained and hand out the first result again, and most turns are a basic
        // attack, which the battle's characters share: the skill is then mostly the one it held.
        result.ResetForReuse();
        if (!ReferenceEquals(result.Skill, skill))
        {
            result.Skill = skill;
        }

        result.OwnerBattleId = ownerBattleId;
        return result;
    }

    // A result made and kept, out of line: only the first steps of a context make results, and without the making
    // the usual hand-out keeps its values in scratch registers, with no saved registers of its own.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private SkillResult NewSkill(Skill skill, int ownerBattleId) => _skills.Add(new SkillResult(skill, ownerBattleId));

    public PassiveResult Passive(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing)
    {
        if (!_passives.TryNext(out var result))
        {
            return NewPassive(ownerBattleId, type, timing);
        }

        result.ResetForReuse();
        result.OwnerBattleId = ownerBattleId;
        result.PassiveEffectType = type;
        result.Timing = timing;
        return result;
    }

    // Made out of line, as a skill result is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private PassiveResult NewPassive(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing) =>
        _passives.Add(new PassiveResult(ownerBattleId, type, timing));

    /// <summary>
    /// An entry or exit marker: one status target result on its owner. Markers are kept apart from the other passive
    /// results with their effect and target results bound to them, so handing one out again writes its owner, type
    /// and timing and leaves its two lists as they are.
    /// </summary>
    public PassiveResult Marker(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing)
    {
        if (!_markers.TryNext(out var result))
        {
            return NewMarker(ownerBattleId, type, timing);
        }

        result.ReadyMarker(ownerBattleId, type, timing);
        return result;
    }

    // Made out of line, as a skill result is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private PassiveResult NewMarker(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing) =>
        _markers.Add(PassiveResult.NewMarker(ownerBattleId, type, timing));

    /// <summary>A passive result with one target result on its owner: a valued event.</summary>
    public PassiveResult Passive(int ownerBattleId, PassiveEffectType type, PassiveResultTiming timing, EffectResultType resultType, int value)
    {
        var result = Passive(ownerBattleId, type, timing);
        var effect = Effect();
        effect.TargetResults.Add(Target(ownerBattleId, resultType, value));
        result.EffectResults.Add(effect);
        return result;
    }

    public EffectResult Effect() => Effect(EffectResult.DefaultPerformancId);

    /// <summary>An effect result with that visual effect.</summary>
    public EffectResult Effect(string performancId)
    {
        if (!_effects.TryNext(out var result))
        {
            return NewEffect(performancId);
        }

        result.ResetForReuse(performancId);
        return result;
    }

    // Made out of line, as a skill result is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private EffectResult NewEffect(string performancId) => _effects.Add(new EffectResult { PerformancId = performancId });

    public EffectTargetResult Target(int targetBattleId, EffectResultType resultType, int value)
    {
        if (!_targets.TryNext(out var result))
        {
            return NewTarget(targetBattleId, resultType, value);
        }

        result.Set(targetBattleId, resultType, value);
        return result;
    }

    // Made out of line, as a skill result is: the usual hand-out then makes no call and needs no frame at all.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private EffectTargetResult NewTarget(int targetBattleId, EffectResultType resultType, int value) =>
        _targets.Add(new EffectTargetResult(targetBattleId, resultType, value));

    /// <summary>
    /// Takes back every result handed out so far; the caller guarantees that nobody reads one of them any more
    /// (the queue holds none, and results of skills executed directly are not kept across steps).
    /// </summary>
    public void RecycleQueued()
    {
        _skills.Rewind();
        _passives.Rewind();
        _markers.Rewind();
        _effects.Rewind();
        _targets.Rewind();
    }

    // The results of one kind made so far; those before the cursor are handed out.
    private struct Arena<T>
        where T : class
    {
        private T[] _items = new T[16];
        private int _count;
        private int _used;

        public Arena()
        {
        }

        // The next result made before, told by the answer rather than by a null, which the caller would test again:
        // every slot before the count holds a result. The count never exceeds the array's length (an add grows a full array first), so
        // a cursor below the count lies inside the array and the slot is read with no range test.
        public bool TryNext(out T result)
        {
            var used = _used;
            if (used < _count)
            {
                _used = used + 1;
                result = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_items), (nuint)(uint)used);
                return true;
            }

            result = null!;
            return false;
        }

        public T Add(T item)
        {
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            _items[_count++] = item;
            _used = _count;
            return item;
        }

        public void Rewind() => _used = 0;
    }
}
