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

    // The visual effects its effect results name by position: its context's master data's.
    private readonly List<string> _visualEffects;

    /// <summary>A pool whose effect results know the default visual effect alone.</summary>
    public BattleResultPool()
        : this(EffectResult.DefaultOnly)
    {
    }

    /// <summary>A pool whose effect results name the visual effects of that list by position.</summary>
    public BattleResultPool(List<string> visualEffects)
    {
        _visualEffects = visualEffects;
    }

    public SkillResult Skill(Skill skill, int ownerBattleId)
    {
        var used = _skills.Used;
        if (used >= _skills.Count)
        {
            return NewSkill(skill, ownerBattleId);
        }

        _skills.Used = used + 1;
        var result = At(_skills.Items, used);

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
        var used = _passives.Used;
        if (used >= _passives.Count)
        {
            return NewPassive(ownerBattleId, type, timing);
        }

        _passives.Used = used + 1;
        var result = At(_passives.Items, used);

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
        var used = _markers.Used;
        if (used >= _markers.Count)
        {
            return NewMarker(ownerBattleId, type, timing);
        }

        _markers.Used = used + 1;
        var result = At(_markers.Items, used);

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

    public EffectResult Effect() => Effect(0);

    /// <summary>An effect result with the visual effect at that position of the pool's list (the default one at 0).</summary>
    public EffectResult Effect(int visualEffect)
    {
        var used = _effects.Used;
        if (used >= _effects.Count)
        {
            return NewEffect(visualEffect);
        }

        _effects.Used = used + 1;
        var result = At(_effects.Items, used);

        result.ResetForReuse(visualEffect);
        return result;
    }

    // Made out of line, as a skill result is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private EffectResult NewEffect(int visualEffect) => _effects.Add(new EffectResult(_visualEffects, visualEffect));

    public EffectTargetResult Target(int targetBattleId, EffectResultType resultType, int value)
    {
        var used = _targets.Used;
        if (used >= _targets.Count)
        {
            return NewTarget(targetBattleId, resultType, value);
        }

        _targets.Used = used + 1;
        var result = At(_targets.Items, used);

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

    // The made result at a cursor below its arena's count: the count never exceeds the array's length (an add grows
    // a full array first), so the slot lies inside the array and is read with no range test.
    private static T At<T>(T[] items, int used)
        where T : class =>
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(items), (nuint)(uint)used);

    // The results of one kind made so far; those before the cursor are handed out, and every slot before the count
    // holds a result. The hand-outs read the cursor, the count and the array as fields of the pool's own field, not
    // through a method of the arena: inlined into a skill or a hit, a method's reference to the arena inside the
    // pool takes a null test of the pool and an address of its own, where a field read off the pool is that test.
    private struct Arena<T>
        where T : class
    {
        public T[] Items = new T[16];
        public int Count;
        public int Used;

        public Arena()
        {
        }

        public T Add(T item)
        {
            if (Count == Items.Length)
            {
                Array.Resize(ref Items, Items.Length * 2);
            }

            Items[Count++] = item;
            Used = Count;
            return item;
        }

        public void Rewind() => Used = 0;
    }
}
