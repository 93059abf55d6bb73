using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Calculators;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Effects;

/// <summary>
/// What all effects share: the target rule, the hit chance and the execution pipeline (targets, hit, the concrete
/// result, critical and block, the passive effects of both sides, hit points, results).
/// </summary>
public abstract class EffectBase : IEffect
{
    /// <summary>The critical multiplier, the single-precision constant with the bit pattern 0x3FA66666.</summary>
    public const float CriticalMagnification = 1.3f;

    public const float BlockingMagnification = 0.5f;

    public abstract EffectType Type { get; }

    public EffectDamageType DamageType
    {
        get => _damageType;
        set
        {
            _damageType = value;
            _physicalDamage = value == EffectDamageType.Physical;
        }
    }

    private EffectDamageType _damageType = EffectDamageType.Unknown;

    /// <summary>Whether the damage type is physical, the one thing the damage formula asks of it, kept when the type is set.</summary>
    internal bool PhysicalDamage => _physicalDamage;

    private bool _physicalDamage;

    public EffectTargetType TargetType { get; set; } = EffectTargetType.Opponent;

    public int RangeMin
    {
        get => _rangeMin;
        set
        {
            _rangeMin = value;
            _singleUsualTarget = SingleUsualTarget();
        }
    }

    public int RangeMax
    {
        get => _rangeMax;
        set
        {
            _rangeMax = value;
            _singleUsualTarget = SingleUsualTarget();
        }
    }

    /// <summary>Number of targets drawn by the latest target selection.</summary>
    public int Range { get; set; }

    /// <summary>Number of hits; targets are drawn anew for every hit.</summary>
    public int HitCount { get; set; } = 1;

    /// <summary>Hit chance in percent.</summary>
    public int HitRate
    {
        get => _hitRate;
        set
        {
            _hitRate = value;
            _hitRate01 = value / 100f;
        }
    }

    public string MissText { get; set; } = string.Empty;

    /// <summary>The hit chance as a fraction, worked out when the rate is set rather than at every hit roll.</summary>
    public float HitRate01 => _hitRate01;

    private int _hitRate = 100;
    private float _hitRate01 = 1f;

    public abstract void Read(ArgumentReader reader);

    // The passive effects this effect made that are no longer carried anywhere, ready for its next hits. A prototype
    // never runs, so its copies start with none.
    private List<PassiveEffectBase>? _freePassiveEffects;

    /// <summary>
    /// A passive effect this effect made before and got back, readied for a new owner; none when there is none. It
    /// holds the same values as a newly made one: an effect always gives the same kind with the same values.
    /// </summary>
    protected PassiveEffectBase? TakeFreePassiveEffect(BattleCharacter owner, int turn, bool isByPassiveSkill)
    {
        var free = _freePassiveEffects;
        if (free == null || free.Count == 0)
        {
            return null;
        }

        var passiveEffect = EffectSlots.TakeLast(free);
        passiveEffect.IsFree = false;

        passiveEffect.Reinitialize(owner, turn, isByPassiveSkill);
        return passiveEffect;
    }

    /// <summary>Marks a newly made passive effect as this effect's own, so that it comes back once no longer carried.</summary>
    protected IPassiveEffect Own(IPassiveEffect passiveEffect)
    {
        if (passiveEffect is PassiveEffectBase made)
        {
            made.Creator = this;
        }

        return passiveEffect;
    }

    internal void GiveBack(PassiveEffectBase passiveEffect)
    {
        passiveEffect.IsFree = true;
        EffectSlots.AppendTaken(_freePassiveEffects ??= new List<PassiveEffectBase>(), passiveEffect);
    }

    /// <summary>A copy with the same configuration; effects hold values only, so a shallow copy is a full one.</summary>
    internal EffectBase CloneEffect() => (EffectBase)MemberwiseClone();

    protected abstract EffectTargetResult? OnExecute(EffectArgument argument, BattleCharacter target);

    /// <summary>The target is alive and neither frozen nor mineralized.</summary>
    public virtual bool CanExecute(BattleCharacter target) => IsUsualTarget(target);

    // The character keeps that test's answer with its hit points and carried effects.
    private static bool IsUsualTarget(BattleCharacter target) => target.TargetStateBits == 0;

    // Whether this kind of effect keeps the usual target rule. Target selection tests every character of a side for
    // every hit, so it tests the usual rule itself rather than through a call; worked out once per kind of effect
    // (a copy takes it over with the other fields).
    private readonly bool _usualTargetRule;

    // Likewise for the rolls and the outcome of a hit: the kinds that keep the shared rule (or the common attack's)
    // have them worked out with the owner and target at hand, with no call and no second look-up of either.
    private readonly HitRule _hitRule;
    private readonly bool _usualCritical;
    private readonly bool _usualBlocking;
    private readonly bool _commonAttackOutcome;

    // And for the target selection of a hit: the kinds that keep the shared one are given the owner at hand.
    private readonly bool _usualTargetIds;

    private int _rangeMin = 1;
    private int _rangeMax = 1;

    // Whether a hit's selection is always one target under the usual rule (the count 1 to 1), worked out whenever
    // the count's bounds are set, so that the selection tests one flag instead of both bounds and the rule.
    private bool _singleUsualTarget;

    private bool SingleUsualTarget() => _rangeMin == 1 && _rangeMax == 1 && _usualTargetRule;

    private enum HitRule : byte
    {
        Own,
        Usual,
        Attack,
    }

    protected EffectBase()
    {
        var type = GetType();
        _usualTargetRule = type.GetMethod(nameof(CanExecute), [typeof(BattleCharacter)])!.DeclaringType == typeof(EffectBase);
        var hitDeclarer = DeclarerOf(type, nameof(CheckHit), [typeof(EffectArgument), typeof(BattleCharacter)]);
        _hitRule = hitDeclarer == typeof(EffectBase) ? HitRule.Usual : hitDeclarer == typeof(Attack.EffectCommonAttack) ? HitRule.Attack : HitRule.Own;
        _usualCritical = DeclarerOf(type, nameof(CheckCritical), [typeof(EffectArgument), typeof(int)]) == typeof(EffectBase);
        _usualBlocking = DeclarerOf(type, nameof(CheckBlocking), [typeof(EffectArgument), typeof(int)]) == typeof(EffectBase);
        _commonAttackOutcome = DeclarerOf(type, nameof(OnExecute), [typeof(EffectArgument), typeof(BattleCharacter)]) == typeof(Attack.EffectCommonAttack);
        _usualTargetIds = DeclarerOf(type, nameof(GetTargetIds), [typeof(EffectArgument)]) == typeof(EffectBase);
        _singleUsualTarget = SingleUsualTarget();
    }

    private static Type? DeclarerOf(Type type, string name, Type[] parameters) =>
        type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, parameters)?.DeclaringType;

    /// <summary>The same test as <see cref="CanExecute"/>, without a call for the kinds that keep the usual rule.</summary>
    internal bool CanTarget(BattleCharacter target) => _usualTargetRule ? IsUsualTarget(target) : CanExecute(target);

    /// <summary>Whether this kind keeps the usual target rule, which a character's target state answers alone.</summary>
    internal bool KeepsUsualTargetRule => _usualTargetRule;

    /// <summary>
    /// Whether a character at one of those list positions passes <see cref="CanTarget"/>: a skill's candidate check
    /// asks a side in one call, and a kind whose own test reads the character's kept fields answers it with no call
    /// per candidate.
    /// </summary>
    internal virtual bool AnyCandidateAt(ReadOnlySpan<BattleCharacter> characters, ReadOnlySpan<int> positions)
    {
        foreach (var position in positions)
        {
            if (CanTarget(characters[position]))
            {
                return true;
            }
        }

        return false;
    }

    protected virtual bool CheckHit(EffectArgument argument, BattleCharacter target) =>
        BattleCalculator.CheckProbability01(argument.Context.Random, BaseHitChance(argument));

    protected virtual bool CheckCritical(EffectArgument argument, int targetBattleId) =>
        UsualCritical(argument.Context.Random, argument.Context.GetCharacter(argument.OwnerBattleId)!);

    protected virtual bool CheckBlocking(EffectArgument argument, int targetBattleId) =>
        UsualBlocking(argument.Context.Random, argument.Context.GetCharacter(targetBattleId));

    private static bool UsualCritical(RandomSource random, BattleCharacter owner)
    {
        var rate = (float)((float)(owner.CurrentParameter.CriticalRate + owner.AddParameter.CriticalRateOffset)
            * owner.CorrectionParameter.CriticalRateMagnification);
        return BattleCalculator.CheckProbability01(random, rate);
    }

    private static bool UsualBlocking(RandomSource random, BattleCharacter? target) =>
        target != null && UsualBlockingOf(random, target);

    private static bool UsualBlockingOf(RandomSource random, BattleCharacter target)
    {
        var rate = (float)((float)(target.CurrentParameter.BlockingRate + target.AddParameter.BlockingRateOffset)
            * target.CorrectionParameter.BlockingRateMagnification);
        return BattleCalculator.CheckProbability01(random, rate);
    }

    // The roll for an outcome moved to another character, looked up by its id; kept out of line, as it is rare.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool UsualBlockingAt(RandomSource random, BattleContext context, int battleId) =>
        UsualBlocking(random, context.GetCharacter(battleId));

    protected virtual string NoTargetLog(EffectArgument argument) => string.Empty;

    /// <summary>(hit rate / 100 + owner's hit offset) × owner's hit magnification, in single precision.</summary>
    protected float BaseHitChance(EffectArgument argument) => BaseHitChance(argument.Context.GetCharacter(argument.OwnerBattleId)!);

    private float BaseHitChance(BattleCharacter owner) =>
        (float)((float)(HitRate01 + owner.AddParameter.HitRateOffset) * owner.CorrectionParameter.HitRateMagnification);

    /// <summary>
    /// Draws the targets of one hit: the count, then the shuffled candidates, then the order draw. The list is the
    /// context's scratch: it is read before the next draw and handed back by the caller.
    /// </summary>
    protected virtual List<int> GetTargetIds(EffectArgument argument) => UsualTargetIds(argument.Context, argument.Context.GetCharacter(argument.OwnerBattleId)!);

    private List<int> UsualTargetIds(BattleContext context, BattleCharacter owner)
    {
        if (TargetType is EffectTargetType.Friend or EffectTargetType.Opponent)
        {
            return PickUsualTargetIds(context, owner);
        }

        if (TargetType == EffectTargetType.Self)
        {
            return SelfTargetIds(context, owner);
        }

        return CandidateTargetIds(context, owner);
    }

    // The same for the other target types, through a list of the candidates. Kept out of line, as the other
    // selections are: the hit, which calls the selection, sits at the limits of the compiler's inlining and registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<int> CandidateTargetIds(BattleContext context, BattleCharacter owner)
    {
        Range = BattleRandom.RangeInclusive(context.Random, RangeMin, RangeMax);

        var candidates = CollectCandidates(context, owner, TargetType, shuffle: true);
        var draw = BattleRandom.Value01(context.Random);
        if (draw < owner.CurrentParameter.WeekTargetRate)
        {
            SortWeakFirst(context, candidates, owner.CurrentParameter.ElementType);
        }
        else
        {
            switch (owner.TargetOrderType)
            {
                case OrderType.Desc:
                    SortByHateDescending(context, candidates);
                    break;
                case OrderType.Asc:
                    SortByHateAscending(context, candidates);
                    break;
                default:
                    BattleLog.Error("Invalid TargetOrderType");
                    break;
            }
        }

        return TakeIds(context, candidates, Range);
    }

    // The same selection for a Self target. The owner is the one candidate, and no order moves one candidate: the
    // count's and the weak-point draws are still made (and an unknown order still logged), but no list is collected
    // or sorted; the two draws are made in one step, the source's state stored once. Kept out of line, as the other
    // selections are: the hit, which calls it, sits at the limits of the compiler's inlining and registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<int> SelfTargetIds(BattleContext context, BattleCharacter owner)
    {
        var draw = BattleRandom.Value01AfterRangeInclusive(context.Random, RangeMin, RangeMax, out var count);
        Range = count;
        if (!(draw < owner.CurrentParameter.WeekTargetRate)
            && owner.TargetOrderType is not (OrderType.Desc or OrderType.Asc))
        {
            BattleLog.Error("Invalid TargetOrderType");
        }

        return OwnerIds(context, owner, count);
    }

    // The same selection for a side's characters, worked on their positions in the character list: the same draws
    // and the same order as collecting, shuffling and sorting a list of them, with no list in between. A stable
    // sort by the order key after a stable shuffle is one sort by (order key, shuffle key, position), so each
    // candidate gets that triple as one number and the first targets are the smallest numbers: a single target
    // (the usual case) is a minimum, with no sort at all. The kinds with an order rule of their own (shuffled
    // only, or always the highest hate) share it through the rule's type, compiled apart for each rule. Kept out
    // of line: the hit, which calls it, sits at the limits of the compiler's inlining and registers.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<int> PickUsualTargetIds(BattleContext context, BattleCharacter owner)
    {
        ReadOnlySpan<BattleCharacter> from = CollectionsMarshal.AsSpan(context.CharacterList);
        if (_singleUsualTarget && TryGetUsualSide<ByOwnerOrder>(context, owner, usualRule: true, out var usual))
        {
            // The count's draw is still made (it can only give 1), in the same run as the others.
            Range = 1;
            return PickOne<ByOwnerOrder>(context, owner, from, usual, drawCount: true);
        }

        Range = BattleRandom.RangeInclusive(context.Random, RangeMin, RangeMax);
        return PickMany<ByOwnerOrder>(context, owner, from, Range);
    }

    // The same for the kinds with an order rule of their own, the count drawn by the caller.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private protected List<int> PickTargetIds<TOrder>(BattleContext context, BattleCharacter owner, int count)
        where TOrder : struct, ITargetOrder
    {
        ReadOnlySpan<BattleCharacter> from = CollectionsMarshal.AsSpan(context.CharacterList);
        if (count == 1 && TryGetUsualSide<TOrder>(context, owner, _usualTargetRule, out var usual))
        {
            return PickOne<TOrder>(context, owner, from, usual, drawCount: false);
        }

        return PickMany<TOrder>(context, owner, from, count);
    }

    // The positions of the side's usual targets, for a single target drawn in one pass: the usual rule (the caller's
    // answer, which the one-target flag already holds for the usual selection), an order
    // that draws, a known hate order and the states kept for all. The known orders are Desc (0) and Asc (1), asked
    // as one unsigned compare: the pattern's form left a flag made and tested again.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryGetUsualSide<TOrder>(BattleContext context, BattleCharacter owner, bool usualRule, out ReadOnlySpan<int> usual)
        where TOrder : struct, ITargetOrder
    {
        if (TOrder.Draws && usualRule && (TOrder.HighestHateFirst || (uint)owner.TargetOrderType <= (uint)OrderType.Asc))
        {
            return TargetType == EffectTargetType.Friend
                ? context.TryGetSideUsual(owner.BattleSide, out usual)
                : context.TryGetOpponentUsual(owner.BattleSide, out usual);
        }

        usual = default;
        return false;
    }

    // One target of a side under the usual rule (119 of about 150 selections a quest): the same draws and the same
    // smallest order number as the selection of several, in one pass with the random state in registers from the
    // count's draw to the weak-point draw, and nothing written to the scratch or read back. The weak-point draw
    // comes after the shuffle keys, so both smallest numbers (weak first, or by hate) are kept on the way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static List<int> PickOne<TOrder>(BattleContext context, BattleCharacter owner, ReadOnlySpan<BattleCharacter> from, ReadOnlySpan<int> usual, bool drawCount)
        where TOrder : struct, ITargetOrder
    {
        var run = context.Random.BeginRun();
        if (drawCount)
        {
            run.NextUInt();
        }

        // The owner's rate read with its element, so that nothing of its parameters is kept across the pass; as the
        // steps of the random value below it, so that the weak-point draw is compared with no division. The steps
        // are read first: the other order had the run-time build keep the flip in a register and the weak element
        // in the frame, a load more for each candidate.
        var current = owner.CurrentParameter;
        var weakSteps = current.WeekTargetSteps;
        var weakElement = BattleCalculator.WeakElementAgainst(current.ElementType);
        // The hate flipped (all ones) for the highest first. The owner's order is Desc (0) or Asc (1) here, as
        // TryGetUsualSide asked, so one subtraction gives all ones for Desc and none for Asc.
        var flip = TOrder.HighestHateFirst ? -1 : (int)owner.TargetOrderType - (int)OrderType.Asc;
        var byHate = long.MaxValue;
        // The weak-first numbers are never past 33 bits, so they are kept unsigned from all ones: the number's sign
        // then tells that no candidate passed, with no 64-bit constant to compare against.
        var byWeak = ulong.MaxValue;
        // The side's usual targets rise in list order, so when the last one is inside the list all of them are: that
        // one test stands for a bounds check of the list at every candidate. Each of them passes the usual rule, so
        // each is a candidate with no state to test.
        if (usual.Length != 0 && (uint)usual[^1] >= (uint)from.Length)
        {
            ThrowPositionOutsideList();
        }

        ref var characterAt = ref MemoryMarshal.GetReference(from);
        ref var next = ref MemoryMarshal.GetReference(usual);
        ref var end = ref Unsafe.Add(ref next, usual.Length);
        for (; Unsafe.IsAddressLessThan(ref next, ref end); next = ref Unsafe.Add(ref next, 1))
        {
            var position = (uint)next;
            var order = (long)(run.Below(100) << ShuffleShift) | position;
            var target = Unsafe.Add(ref characterAt, position).CurrentParameter;
            // The key widened with no sign extension: the shift puts its 32 bits at the top as they are either way.
            byHate = Math.Min(byHate, (long)((ulong)(uint)(target.Hate ^ flip) << OrderShift) | order);
            var weakKey = (BattleCalculator.NotTheWeakElement(weakElement, target.ElementType) << OrderShift) | (ulong)order;
            if (weakKey < byWeak)
            {
                byWeak = weakKey;
            }
        }

        var step = (float)run.NextValueStep();
        context.Random.EndRun(run);
        if ((long)byWeak < 0)
        {
            return context.RentIdList();
        }

        // A branch rather than a select: the weak-point draw's compare then waits off the way to the target. The
        // id is taken before the list is rented, so that nothing of the pass is kept across the rent's call. The
        // smallest number's position is one the pass read the states at, cut to the list's length, so it is read
        // from the list with no second bounds check.
        ref var first = ref MemoryMarshal.GetReference(from);
        int id;
        if (step < weakSteps)
        {
            id = Unsafe.Add(ref first, (nuint)(byWeak & PositionMask)).BattleId;
        }
        else
        {
            id = Unsafe.Add(ref first, (nuint)(byHate & PositionMask)).BattleId;
        }

        var ids = context.RentIdList();
        ids.Add(id);
        return ids;
    }

    [DoesNotReturn]
    private static void ThrowPositionOutsideList() =>
        throw new InvalidOperationException("A side's kept positions run past the character list.");

    // Several targets, or a side whose states are not kept for all, or a rule of the effect's own.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<int> PickMany<TOrder>(BattleContext context, BattleCharacter owner, ReadOnlySpan<BattleCharacter> from, int count)
        where TOrder : struct, ITargetOrder
    {
        // The passing positions written straight into the order scratch, each shuffle key then joined to its
        // position in place: no span of positions apart to fill, hand out and read back.
        var picked = context.OrderScratch(from.Length);
        var friend = TargetType == EffectTargetType.Friend;
        int passing;
        ReadOnlySpan<int> usual = default;
        var kept = _usualTargetRule && (friend
            ? context.TryGetSideUsual(owner.BattleSide, out usual)
            : context.TryGetOpponentUsual(owner.BattleSide, out usual));
        if (kept)
        {
            // The usual targets the context keeps for the side asked for: each passes, so each is a candidate. They
            // rise in list order, so the last one tested against the picked span (as long as the list) stands for
            // the list's bounds check when the numbers are read back, and a side no longer than the span needs none
            // for each write.
            if (usual.Length > picked.Length || (usual.Length != 0 && (uint)usual[^1] >= (uint)picked.Length))
            {
                ThrowPositionOutsideList();
            }

            passing = usual.Length;
        }
        else
        {
            passing = _usualTargetRule
                ? PickUsual(from, picked, owner.BattleSide, friend)
                : PickByRule(context, from, picked, owner.BattleSide, friend);
        }

        // Each candidate's shuffle key drawn straight into its order number, in a run of the random source: the
        // same draws in the same order as drawing the keys into a span of their own, with no span written and read.
        // The kept usual positions are joined to their keys as they are read, with no pass that copies them into
        // the numbers first; the other candidates were written by their pass and get their keys in place.
        var random = context.Random;
        // The numbers are walked by reference to their end, so the loop keeps no index and count apart.
        var orders = picked[..passing];
        var run = random.BeginRun();
        ref var next = ref MemoryMarshal.GetReference(orders);
        ref var end = ref Unsafe.Add(ref next, orders.Length);
        if (kept)
        {
            ref var position = ref MemoryMarshal.GetReference(usual);
            for (; Unsafe.IsAddressLessThan(ref next, ref end); next = ref Unsafe.Add(ref next, 1), position = ref Unsafe.Add(ref position, 1))
            {
                next = (long)(run.Below(100) << ShuffleShift) | (uint)position;
            }
        }
        else
        {
            for (; Unsafe.IsAddressLessThan(ref next, ref end); next = ref Unsafe.Add(ref next, 1))
            {
                next |= (long)(run.Below(100) << ShuffleShift);
            }
        }

        // The weak-point draw, which follows the keys, made in the same run: the state is stored once, not stored,
        // read back and stored again. Its step is compared with the owner's steps below the rate, with no division.
        var step = TOrder.Draws ? (float)run.NextValueStep() : 0f;
        random.EndRun(run);

        if (TOrder.Draws)
        {
            var current = owner.CurrentParameter;
            if (step < current.WeekTargetSteps)
            {
                AddWeakKeys(from, orders, current.ElementType);
            }
            else
            {
                switch (TOrder.HighestHateFirst ? OrderType.Desc : owner.TargetOrderType)
                {
                    case OrderType.Desc:
                        AddHateKeys(from, orders, descending: true);
                        break;
                    case OrderType.Asc:
                        AddHateKeys(from, orders, descending: false);
                        break;
                    default:
                        BattleLog.Error("Invalid TargetOrderType");
                        break;
                }
            }
        }

        var take = Math.Min(Math.Max(count, 0), passing);
        var ids = context.RentIdList();
        if (take == 1)
        {
            ids.Add(Candidate(from, Smallest(orders)).BattleId);
            return ids;
        }

        StableSort.Sort(orders);
        for (var i = 0; i < take; i++)
        {
            ids.Add(Candidate(from, orders[i]).BattleId);
        }

        return ids;
    }

    /// <summary>How the candidates of a side are ordered once shuffled.</summary>
    private protected interface ITargetOrder
    {
        /// <summary>Whether the weak-point draw follows the shuffle, and the order it picks with it.</summary>
        static abstract bool Draws { get; }

        /// <summary>Whether the hate order is always the highest first rather than the owner's.</summary>
        static abstract bool HighestHateFirst { get; }
    }

    /// <summary>The weak-point draw, then weak targets first or the owner's hate order.</summary>
    private protected struct ByOwnerOrder : ITargetOrder
    {
        public static bool Draws => true;

        public static bool HighestHateFirst => false;
    }

    /// <summary>The weak-point draw, then weak targets first or the highest hate first.</summary>
    private protected struct HighestHateOrder : ITargetOrder
    {
        public static bool Draws => true;

        public static bool HighestHateFirst => true;
    }

    /// <summary>No draw and no order: the shuffle alone.</summary>
    private protected struct ShuffledOrder : ITargetOrder
    {
        public static bool Draws => false;

        public static bool HighestHateFirst => false;
    }

    // The positions of the side's characters that pass the usual rule, each written as the low part of its order
    // number, without a branch per character: the outcome of each test is as unforeseeable as the battle.
    private static int PickUsual(ReadOnlySpan<BattleCharacter> from, Span<long> picked, BattleSide side, bool sameSide)
    {
        var passing = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var character = from[i];
            var passes = ((character.BattleSide == side) == sameSide) & (character.TargetStateBits == 0);
            picked[passing] = (uint)i;
            passing += passes ? 1 : 0;
        }

        return passing;
    }

    private int PickByRule(BattleContext context, ReadOnlySpan<BattleCharacter> from, Span<long> picked, BattleSide side, bool sameSide)
    {
        var passing = 0;
        if (sameSide ? context.TryGetSidePositions(side, out var positions) : context.TryGetOpponentPositions(side, out positions))
        {
            // Only the side asked for is tested, by its kept positions in list order. As in the usual pick, the
            // side's last position tested against the list and the side against the picked span stand for the
            // bounds checks of each read and write, and the positions are walked by reference to their end: the
            // loop keeps fewer values in the frame across each candidate's call.
            if (positions.Length > picked.Length || (positions.Length != 0 && (uint)positions[^1] >= (uint)from.Length))
            {
                ThrowPositionOutsideList();
            }

            ref var characterAt = ref MemoryMarshal.GetReference(from);
            ref var into = ref MemoryMarshal.GetReference(picked);
            ref var next = ref MemoryMarshal.GetReference(positions);
            ref var end = ref Unsafe.Add(ref next, positions.Length);
            for (; Unsafe.IsAddressLessThan(ref next, ref end); next = ref Unsafe.Add(ref next, 1))
            {
                var position = (uint)next;
                if (CanExecute(Unsafe.Add(ref characterAt, position)))
                {
                    Unsafe.Add(ref into, passing++) = position;
                }
            }

            return passing;
        }

        for (var i = 0; i < from.Length; i++)
        {
            var character = from[i];
            if ((character.BattleSide == side) == sameSide && CanExecute(character))
            {
                picked[passing++] = (uint)i;
            }
        }

        return passing;
    }

    // The not-weak bit of each candidate from the one element weak against the owner's, as the single target's pass
    // reads it: the same answer as the relation table for any element value, with no table, no range tests and no
    // branch per candidate.
    private static void AddWeakKeys(ReadOnlySpan<BattleCharacter> from, Span<long> orders, ElementType element)
    {
        var weakElement = BattleCalculator.WeakElementAgainst(element);
        for (var i = 0; i < orders.Length; i++)
        {
            var candidate = Candidate(from, orders[i]).CurrentParameter.ElementType;
            orders[i] |= (long)(BattleCalculator.NotTheWeakElement(weakElement, candidate) << OrderShift);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddHateKeys(ReadOnlySpan<BattleCharacter> from, Span<long> orders, bool descending)
    {
        for (var i = 0; i < orders.Length; i++)
        {
            var hate = Candidate(from, orders[i]).CurrentParameter.Hate;
            orders[i] |= (long)((ulong)(uint)(descending ? ~hate : hate) << OrderShift);
        }
    }

    // The candidate an order number of the selection of several stands for, read with no bounds check: each number's
    // position is one the pick read from the list or found inside it (a side's positions tested by their last one),
    // and the mask keeps a position below the list's length below it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static BattleCharacter Candidate(ReadOnlySpan<BattleCharacter> from, long order) =>
        Unsafe.Add(ref MemoryMarshal.GetReference(from), (nuint)(order & PositionMask));

    private static long Smallest(ReadOnlySpan<long> orders)
    {
        var first = orders[0];
        for (var i = 1; i < orders.Length; i++)
        {
            first = Math.Min(first, orders[i]);
        }

        return first;
    }

    // The parts of a candidate's order number: the order key (signed) above the shuffle key (0 to 99) above the
    // position in the character list.
    private const int OrderShift = 32;
    private const int ShuffleShift = 24;
    private const int PositionMask = (1 << ShuffleShift) - 1;

    public List<EffectTargetResult> Execute(EffectArgument argument)
    {
        var results = new List<EffectTargetResult>();
        ExecuteInto(argument, results);
        return results;
    }

    /// <summary>Runs the effect and adds its target results to <paramref name="results"/> (the skill's own list).</summary>
    internal void ExecuteInto(EffectArgument argument, List<EffectTargetResult> results)
    {
        if (HitCount <= 0)
        {
            return;
        }

        var context = argument.Context;
        var owner = context.GetCharacter(argument.OwnerBattleId)!;
        for (var hit = 1; hit <= HitCount; hit++)
        {
            var targetIds = _usualTargetIds ? UsualTargetIds(context, owner) : GetTargetIds(argument);
            for (var t = 0; t < targetIds.Count; t++)
            {
                // The loop's test has just held the position below the count, and a list's count never passes its
                // array: the id is read with no second test of either.
                var targetId = ShortLists.At(targetIds, t);
                var target = context.GetCharacter(targetId);
                if (target == null)
                {
                    continue;
                }

                // A target the usual rule passes has no state bit set, so it was not down: only the other rules
                // keep the down bit read before the hit.
                bool wasDead;
                if (_usualTargetRule)
                {
                    if (!IsUsualTarget(target))
                    {
                        continue;
                    }

                    wasDead = false;
                }
                else
                {
                    wasDead = (target.TargetStateBits & TargetState.Down) != 0;
                    if (!CanExecute(target))
                    {
                        continue;
                    }
                }

                var random = context.Random;
                bool hits;
                if (_hitRule != HitRule.Own)
                {
                    // The usual roll and the common attack's share one chance and one draw, the attack's chance
                    // scaled by the target's resistance first.
                    var chance = BaseHitChance(owner);
                    if (_hitRule == HitRule.Attack)
                    {
                        chance = Attack.DamageFormula.HitChance(chance, DamageType, target);
                    }

                    hits = BattleCalculator.CheckProbability01(random, chance);
                }
                else
                {
                    hits = CheckHit(argument, target);
                }

                if (!hits)
                {
                    var miss = context.Results.Target(targetId, EffectResultType.Miss, 0);
                    miss.MissText = MissText;
                    ShortLists.Add(results, miss);
                    continue;
                }

                // The common attack's outcome is never missing, and it is on the target at hand, whose id is the
                // one looked up; only the other kinds' outcome is tested for either. The outcome is mostly on the
                // target at hand; the rolls are drawn in the same order either way.
                EffectTargetResult result;
                bool onTarget;
                if (_commonAttackOutcome)
                {
                    result = Unsafe.As<Attack.EffectCommonAttack>(this).Damage(context, owner, target);
                    onTarget = true;
                }
                else
                {
                    var own = OnExecute(argument, target);
                    if (own == null)
                    {
                        continue;
                    }

                    result = own;
                    onTarget = result.TargetBattleId == targetId;
                }

                var critical = _usualCritical ? UsualCritical(random, owner) : CheckCritical(argument, result.TargetBattleId);
                // The target at hand was found by its id above, so its roll needs no test for a missing character.
                var blocking = _usualBlocking
                    ? onTarget ? UsualBlockingOf(random, target) : UsualBlockingAt(random, context, result.TargetBattleId)
                    : CheckBlocking(argument, result.TargetBattleId);
                // Either roll alone changes the value; both or neither leave it. The usual hit has neither, and one
                // compare of the two tells it so.
                if (critical != blocking)
                {
                    result.Value = critical
                        ? (int)MathF.Floor((float)(result.Value * CriticalMagnification))
                        : (int)MathF.Floor((float)(result.Value * BlockingMagnification));
                }

                // The skill's reused list mostly still holds this very result past its count, as the same step
                // before left it: then only the count moves, with no store and no write barrier.
                ShortLists.Add(results, result);
                if (onTarget)
                {
                    // The result is on the target just looked up by that id: no second look-up.
                    ApplyTargetResult(context, owner, target, result, results);
                }
                else
                {
                    ApplyTargetResult(context, owner, result, results);
                }
                // The target is mostly up after the hit: its down bit is tested first, so the usual hit makes one
                // test here, not the kept flag's as well.
                if ((target.TargetStateBits & TargetState.Down) != 0 && !wasDead)
                {
                    var die = context.Results.Target(targetId, EffectResultType.Die, 0);
                    die.MissText = MissText;
                    ShortLists.Add(results, die);
                }
            }

            context.ReturnIdList(targetIds);
        }
    }

    /// <summary>Lets the passive effects of both sides see and change the result, then applies it.</summary>
    public void ApplyTargetResult(BattleContext context, BattleCharacter owner, EffectTargetResult targetResult, List<EffectTargetResult> targetResults)
    {
        var target = context.GetCharacter(targetResult.TargetBattleId);
        if (target != null)
        {
            ApplyTargetResult(context, owner, target, targetResult, targetResults);
        }
    }

    // The same for the character the result's id names, already at hand. Most hits meet no hook on either side, and
    // then nothing can move the result: it is applied to that character at once. The hooks' loops are kept out of
    // line, so that the hit, where this goes inline, holds two tests and a call instead of them.
    private static void ApplyTargetResult(BattleContext context, BattleCharacter owner, BattleCharacter target, EffectTargetResult targetResult, List<EffectTargetResult> targetResults)
    {
        if (owner.HasHook(PassiveHooks.GiveEffect) || target.HasHook(PassiveHooks.TakeEffect))
        {
            ApplyTargetResultWithHooks(context, owner, target, targetResult, targetResults);
            return;
        }

        ApplyUsualEffectResult(context, target, targetResult);
    }

    // The same as the full rule below. Most results are damage that leaves a live target alive: its hit points are
    // written here, where the hit goes inline, with no call. A status, the next most common, changes nothing, so it
    // makes no call either; any other result takes the full rule.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void ApplyUsualEffectResult(BattleContext context, BattleCharacter target, EffectTargetResult targetResult)
    {
        var current = target.CurrentParameter;
        var hp = current.Hp;
        var left = hp - targetResult.Value;
        if (targetResult.ResultType == EffectResultType.Damage && hp > 0 && left > 0)
        {
            current.SetHpStillAlive(left);
            return;
        }

        if (targetResult.ResultType == EffectResultType.Status)
        {
            return;
        }

        ApplyEffectResult(context, target, targetResult);
    }

    // Without the foreign bit every effect a character carries is of the battle's own base, whose hook is reached
    // with one virtual call instead of an interface call; the bit is tested at each effect, as a foreign one taken
    // during the hooks sets it at once.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ApplyTargetResultWithHooks(BattleContext context, BattleCharacter owner, BattleCharacter target, EffectTargetResult targetResult, List<EffectTargetResult> targetResults)
    {
        if (owner.HasHook(PassiveHooks.GiveEffect))
        {
            var ownerEffects = owner.PassiveEffectList;
            for (var i = 0; i < ownerEffects.Count; i++)
            {
                var effect = ownerEffects[i];
                if (owner.HasHook(PassiveHooks.Foreign))
                {
                    effect.GiveEffect(targetResult, context, target, targetResults);
                }
                else
                {
                    Unsafe.As<PassiveEffectBase>(effect).GiveEffect(targetResult, context, target, targetResults);
                }
            }
        }

        if (target.HasHook(PassiveHooks.TakeEffect))
        {
            var targetEffects = target.PassiveEffectList;
            for (var i = 0; i < targetEffects.Count; i++)
            {
                var effect = targetEffects[i];
                if (target.HasHook(PassiveHooks.Foreign))
                {
                    effect.TakeEffect(targetResult, context, owner, targetResults);
                }
                else
                {
                    Unsafe.As<PassiveEffectBase>(effect).TakeEffect(targetResult, context, owner, targetResults);
                }
            }
        }

        // The hooks may have moved the result to another character.
        if (targetResult.TargetBattleId == target.BattleId)
        {
            ApplyEffectResult(context, target, targetResult);
        }
        else
        {
            ApplyEffectResult(context, targetResult);
        }
    }

    public static void ApplyEffectResult(BattleContext context, EffectTargetResult targetResult)
    {
        var target = context.GetCharacter(targetResult.TargetBattleId);
        if (target != null)
        {
            ApplyEffectResult(context, target, targetResult);
        }
    }

    private static void ApplyEffectResult(BattleContext context, BattleCharacter target, EffectTargetResult targetResult)
    {
        var current = target.CurrentParameter;
        switch (targetResult.ResultType)
        {
            case EffectResultType.Revive:
                current.Hp = targetResult.Value;
                break;
            case EffectResultType.Heal:
                current.Hp += targetResult.Value;
                break;
            case EffectResultType.Damage:
                var hp = current.Hp;
                if (hp > 0)
                {
                    hp -= targetResult.Value;
                    if (hp > 0)
                    {
                        current.SetHpStillAlive(hp);
                    }
                    else
                    {
                        ApplyFatalDamage(context, target, hp);
                    }
                }

                break;
        }
    }

    // Damage that takes the last hit points. Kept out of line, so that the usual hit, which leaves its target alive,
    // keeps nothing across a call: fewer registers saved, and a jump at the end.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ApplyFatalDamage(BattleContext context, BattleCharacter target, int hp)
    {
        target.CurrentParameter.Hp = hp;
        target.DeadRemovePassveEffect(context);
    }

    /// <summary>
    /// The candidates of a target type: the owner alone for Self (unfiltered, not shuffled); otherwise the owner's
    /// side (Friend) or the other side that pass <see cref="CanExecute"/>, shuffled once when asked. The list is the
    /// context's scratch, handed back by <see cref="TakeIds"/>.
    /// </summary>
    protected List<BattleCharacter> CollectCandidates(BattleContext context, BattleCharacter owner, EffectTargetType targetType, bool shuffle)
    {
        var candidates = context.RentCharacterList();
        switch (targetType)
        {
            case EffectTargetType.Self:
                candidates.Add(owner);
                return candidates;
            case EffectTargetType.Friend:
                AddPassing(context, candidates, owner.BattleSide, sameSide: true, shuffle);
                break;
            case EffectTargetType.Opponent:
                AddPassing(context, candidates, owner.BattleSide, sameSide: false, shuffle);
                break;
            default:
                BattleLog.Error($"Invalid EffectTargetType {(int)targetType}");
                return candidates;
        }

        return candidates;
    }

    // The passing characters are picked by position and, when asked, shuffled as positions (the same draws and the
    // same stable order as shuffling the list), then written into the candidate list once, in their final order.
    private void AddPassing(BattleContext context, List<BattleCharacter> candidates, BattleSide side, bool sameSide, bool shuffle)
    {
        var from = CollectionsMarshal.AsSpan(context.CharacterList);
        var picked = PickPassing(context, from, side, sameSide, shuffle);
        var count = picked.Length;
        var start = candidates.Count;
        CollectionsMarshal.SetCount(candidates, start + count);
        var into = CollectionsMarshal.AsSpan(candidates)[start..];
        for (var i = 0; i < count; i++)
        {
            into[i] = from[picked[i]];
        }
    }

    /// <summary>The positions of the characters of that side that pass <see cref="CanExecute"/>, shuffled once when asked; the context's scratch.</summary>
    private Span<int> PickPassing(BattleContext context, ReadOnlySpan<BattleCharacter> from, BattleSide side, bool sameSide, bool shuffle)
    {
        var picked = context.PickedScratch(from.Length);
        var count = 0;
        for (var i = 0; i < from.Length; i++)
        {
            var character = from[i];
            if ((character.BattleSide == side) == sameSide && CanTarget(character))
            {
                picked[count++] = i;
            }
        }

        picked = picked[..count];
        if (shuffle && count > 0)
        {
            BattleRandom.Shuffle(context.Random, picked, context.KeyScratch(count));
        }

        return picked;
    }

    /// <summary>
    /// Puts the candidates whose element is weak against the owner's first, keeping the shuffled order among equals:
    /// the weak-point draw exists to aim at them.
    /// </summary>
    protected static void SortWeakFirst(BattleContext context, List<BattleCharacter> candidates, ElementType ownerElement)
    {
        var keys = context.KeyScratch(candidates.Count);
        for (var i = 0; i < candidates.Count; i++)
        {
            keys[i] = IsWeakAgainst(candidates[i].CurrentParameter.ElementType, ownerElement) ? 0 : 1;
        }

        StableSort.SortBy(candidates, keys);
    }

    protected static void SortByHateDescending(BattleContext context, List<BattleCharacter> candidates)
    {
        var keys = context.KeyScratch(candidates.Count);
        for (var i = 0; i < candidates.Count; i++)
        {
            keys[i] = candidates[i].CurrentParameter.Hate;
        }

        StableSort.SortByDescending(candidates, keys);
    }

    protected static void SortByHateAscending(BattleContext context, List<BattleCharacter> candidates)
    {
        var keys = context.KeyScratch(candidates.Count);
        for (var i = 0; i < candidates.Count; i++)
        {
            keys[i] = candidates[i].CurrentParameter.Hate;
        }

        StableSort.SortBy(candidates, keys);
    }

    /// <summary>The ids of the first candidates, at most <paramref name="count"/>; the candidate list goes back to the context.</summary>
    protected static List<int> TakeIds(BattleContext context, List<BattleCharacter> candidates, int count)
    {
        var take = Math.Min(Math.Max(count, 0), candidates.Count);
        var ids = context.RentIdList();
        for (var i = 0; i < take; i++)
        {
            ids.Add(candidates[i].BattleId);
        }

        context.ReturnCharacterList(candidates);
        return ids;
    }

    /// <summary>
    /// The ids a Self target takes: the owner once when at least one target is asked for, as taking them from its
    /// one-candidate list gives, with no list in between.
    /// </summary>
    private protected static List<int> OwnerIds(BattleContext context, BattleCharacter owner, int count)
    {
        var ids = context.RentIdList();
        if (count > 0)
        {
            ids.Add(owner.BattleId);
        }

        return ids;
    }

    // The same relation the element multiplier uses: an element-less side (None) is weak against nothing, itself
    // included, so the weak-point draw never aims at targets the owner gets no bonus against.
    private static bool IsWeakAgainst(ElementType candidate, ElementType owner) => BattleCalculator.IsWeakAgainst(candidate, owner);
}
