using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Characters;
using Zuthrane.Battle.Context;
using Zuthrane.Battle.Effects;
using Zuthrane.Battle.Effects.Attack;
using Zuthrane.Battle.Passive;
using Zuthrane.Battle.Results;

namespace Zuthrane.Battle.Skills;

/// <summary>
/// An ordered list of effects with a charge counter: a skill is usable once it has gathered <see cref="RecastTurn"/>
/// charges, and using it starts the count again.
/// </summary>
public sealed class Skill
{
    /// <summary>Text key of the log line for a skill that had no effect at all.</summary>
    public const string MissTextKey = "INGAME_LOG35";

    private readonly int _skillId;
    private int _turn;
    private int _recastTurn;
    private readonly IEffect[] _effects;

    // The effects as the battle's own kind, where they are (all of the master data's are): their target tests and
    // execution then need no interface call or type test per use.
    private readonly EffectBase?[] _made;

    // The first effect when it is of the battle's own kind and keeps the usual target rule, else none: the candidate
    // check asks it first, and the array it is read from is never written.
    private readonly EffectBase? _usualFirst;

    // The team turn the skill last charged in, by the clock of the context that charged it (none for a skill
    // charged by hand, whose turn is 1 until its flag is cleared); 0 when its flag is clear.
    private TurnClock? _clock;
    private int _advancedIn;
    private BattleMasterData? _performanceMaster;
    private int[]? _performances;

    public Skill(int skillId, int recastTurn, IEffect[] effects)
    {
        _skillId = skillId;
        _recastTurn = recastTurn;
        _effects = (IEffect[])effects.Clone();
        _made = Made(_effects);
        _usualFirst = UsualFirst(_made);
    }

    /// <summary>
    /// A skill that takes the factory's freshly made array of the battle's own effects as its own: the one array
    /// serves both views (an array of a class is an array of the interfaces it implements, and it is never written).
    /// </summary>
    internal Skill(int skillId, int recastTurn, EffectBase[] effects)
    {
        _skillId = skillId;
        _recastTurn = recastTurn;
        _effects = effects;
        _made = effects;
        _usualFirst = UsualFirst(effects);
    }

    private static EffectBase? UsualFirst(EffectBase?[] made) =>
        made.Length > 0 && made[0] is { KeepsUsualTargetRule: true } first ? first : null;

    private static EffectBase?[] Made(IEffect[] effects)
    {
        if (effects is EffectBase[] own)
        {
            return own;
        }

        var made = new EffectBase?[effects.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            made[i] = effects[i] as EffectBase;
        }

        return made;
    }

    public int SkillId => _skillId;

    /// <summary>The master record the factory made the skill from; none for a skill made by hand.</summary>
    internal Protocol.Models.SkillModel? Model { get; init; }

    public int Turn => _turn;

    /// <summary>Charge needed before the skill is usable; may be 0 or negative (usable from the start).</summary>
    public int RecastTurn => _recastTurn;

    public IReadOnlyList<IEffect> Effects => _effects;

    /// <summary>
    /// Whether the skill has charged since its flag was last cleared. A context's team turn clears the flag of
    /// every skill it has charged, whether or not its character is still listed.
    /// </summary>
    public bool IsAdvancedTurn => _advancedIn != 0 && _advancedIn == (_clock?.Now ?? 1);

    /// <summary>Adds one charge, at most once between two clearings of the flag (once per team turn).</summary>
    public void NextTurn()
    {
        var now = _clock?.Now ?? 1;
        if (_advancedIn == now)
        {
            return;
        }

        _turn++;
        _advancedIn = now;
    }

    /// <summary>The same for a turn of a context: the flag clears by itself when the context begins a team turn.</summary>
    internal void NextTurn(TurnClock clock)
    {
        if (!TryNextTurnOnClock(clock))
        {
            TakeClock(clock);
            TryNextTurnOnClock(clock);
        }
    }

    /// <summary>
    /// The same charge for a skill that already holds that clock, which is every charge but a skill's first in a
    /// context: false, charging nothing, for one that holds another clock or none.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryNextTurnOnClock(TurnClock clock)
    {
        if (!ReferenceEquals(_clock, clock))
        {
            return false;
        }

        var now = clock.Now;
        if (_advancedIn != now)
        {
            _turn++;
            _advancedIn = now;
        }

        return true;
    }

    // The first charge in a context (or in another one than before): a flag set under no clock or another one
    // belongs to no team turn of this context, which cleared every listed skill's flag as its team turn began.
    private void TakeClock(TurnClock clock)
    {
        if (_clock != null)
        {
            _clock.Shared = true;
        }

        _clock = clock;
        _advancedIn = 0;
    }

    public void ResetAdvancedFlag() => _advancedIn = 0;

    /// <summary>Makes the skill as a new one with that charge, for another character of a later battle.</summary>
    internal void Restart(int recastTurn)
    {
        _recastTurn = recastTurn;
        _turn = 0;
        _advancedIn = 0;
    }

    public bool CanUsable() => _turn >= _recastTurn;

    /// <summary>Makes the skill usable at once.</summary>
    public void FullCastTurn() => _turn = _recastTurn;

    /// <summary>True when some effect has at least one acceptable candidate now.</summary>
    public bool CanExecute(BattleContext context, int ownerBattleId)
    {
        var owner = context.GetCharacter(ownerBattleId);
        return owner != null && CanExecute(context, owner);
    }

    /// <summary>The same test for the owner at hand.</summary>
    internal bool CanExecute(BattleContext context, BattleCharacter owner)
    {
        // Most checks are settled by the first effect under the usual rule, from the kept target states alone: that
        // test stays small, and the other effects and rules are looked at out of line.
        // A skill with no effects has no usual first one, and the check from the first finds nothing.
        var first = _usualFirst;
        if (first != null && context.TryGetSideStates(SideAsked(owner.BattleSide, first.TargetType), out var positions, out var states))
        {
            for (var i = 0; i < positions.Length; i++)
            {
                if (states[positions[i]] == 0)
                {
                    return true;
                }
            }

            return _made.Length > 1 && CanExecuteFrom(context, owner, 1);
        }

        return CanExecuteFrom(context, owner, 0);
    }

    // The side an effect of that target type takes its candidates from: the owner's own for Friend, else the other
    // one, whose number is the owner's with its low bit turned (a number of neither side stays of neither), so one
    // taking of a side's positions serves both with no branch.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static BattleSide SideAsked(BattleSide side, EffectTargetType targetType) =>
        (BattleSide)((int)side ^ (targetType == EffectTargetType.Friend ? 0 : 1));

    // The check from effect <paramref name="start"/> on.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool CanExecuteFrom(BattleContext context, BattleCharacter owner, int start)
    {
        var characters = CollectionsMarshal.AsSpan(context.CharacterList);
        var side = owner.BattleSide;
        var madeEffects = _made;
        for (var e = start; e < madeEffects.Length; e++)
        {
            var made = madeEffects[e];
            if (made == null)
            {
                if (CanExecuteOn(characters, side, _effects[e]))
                {
                    return true;
                }

                continue;
            }

            var asked = SideAsked(side, made.TargetType);
            if (made is EffectCommonRevive)
            {
                // A revive's candidates are the side's characters at or below 0 hit points, which is the down state
                // the context counts per side: the count answers with no walk and no call per character.
                if (context.TryGetAnyDown(asked, out var anyDown))
                {
                    if (anyDown)
                    {
                        return true;
                    }

                    continue;
                }
            }
            else if (made.KeepsUsualTargetRule && context.TryGetSideStates(asked, out var sidePositions, out var states))
            {
                // The usual rule is the target state alone.
                for (var i = 0; i < sidePositions.Length; i++)
                {
                    if (states[sidePositions[i]] == 0)
                    {
                        return true;
                    }
                }

                continue;
            }

            if (context.TryGetSidePositions(asked, out var positions))
            {
                // Only that side's characters, in list order, asked of the effect in one call.
                if (made.AnyCandidateAt(characters, positions))
                {
                    return true;
                }

                continue;
            }

            var friend = made.TargetType == EffectTargetType.Friend;
            for (var i = 0; i < characters.Length; i++)
            {
                var candidate = characters[i];
                if ((candidate.BattleSide == side) == friend && made.CanTarget(candidate))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool CanExecuteOn(ReadOnlySpan<BattleCharacter> characters, BattleSide side, IEffect effect)
    {
        var friend = effect.TargetType == EffectTargetType.Friend;
        for (var i = 0; i < characters.Length; i++)
        {
            var candidate = characters[i];
            if ((candidate.BattleSide == side) == friend && effect.CanExecute(candidate))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Runs the effects strictly in order (damage of an earlier effect is applied before a later one draws its
    /// targets) and gathers their results. The result is the context's own (see <see cref="BattleContext"/>).
    /// </summary>
    public SkillResult Execute(EffectArgument argument)
    {
        var context = argument.Context;
        var result = context.Results.Skill(this, argument.OwnerBattleId);
        // The pool, the visual effects and the result's list are read from their fields in the loop, which keeps
        // fewer values across its calls.
        ReadyPerformanceIds(context.MasterData);

        // Whether some target result is not a miss, looked for in each effect's results as they are complete (no
        // later effect changes an earlier one's results) until one is found. The effects after that one run in a
        // loop of their own with no more looking, so neither loop keeps a flag across its calls.
        for (var i = 0; i < _effects.Length; i++)
        {
            if (AnyHit(ExecuteEffect(argument, result, i)))
            {
                for (i++; i < _effects.Length; i++)
                {
                    ExecuteEffect(argument, result, i);
                }

                _turn = 0;
                return result;
            }
        }

        // The context is read from the argument again here, so the loop above does not keep it.
        if (_effects.Length == 0 || !HasEnterReserve(argument.Context))
        {
            AddMiss(argument.Context, result.EffectResults);
        }

        _turn = 0;
        return result;
    }

    // One effect of the skill run into its own reused result, added to the skill's; the target results come back.
    // The position is below the effects' count, and the visual effects (readied at least as many) and the effects
    // as the battle's own kind (one per effect) are read there with no range test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private List<EffectTargetResult> ExecuteEffect(EffectArgument argument, SkillResult result, int i)
    {
        var effectResult = argument.Context.Results.Effect(Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_performances!), i));

        argument.EffectOrder = i;
        var effect = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(_made), i);
        if (effect != null)
        {
            effect.ExecuteInto(argument, effectResult.TargetResults);
        }
        else
        {
            effectResult.TargetResults = _effects[i].Execute(argument);
        }

        ShortLists.Add(result.EffectResults, effectResult);
        return effectResult.TargetResults;
    }

    // The final miss entry of a skill that had no effect at all.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddMiss(BattleContext context, List<EffectResult> effectResults)
    {
        var pool = context.Results;
        var miss = pool.Target(0, EffectResultType.Miss, 0);
        miss.MissText = context.GetText(MissTextKey);
        miss.NeedTakeTargetEffect = false;
        var missResult = pool.Effect();
        missResult.TargetResults.Add(miss);
        effectResults.Add(missResult);
    }

    // The visual effect of each of this skill's effects as its position in the master data's list (the default one,
    // 0, where the master data names none), looked up once per master data into the field.
    private void ReadyPerformanceIds(BattleMasterData masterData)
    {
        if (!ReferenceEquals(_performanceMaster, masterData))
        {
            var named = masterData.GetPerformancesOrDefault(_skillId);
            if (named == null || named.Length < _effects.Length)
            {
                // A skill made by hand with more effects than its record lists.
                var performances = new int[_effects.Length];
                for (var i = 0; i < performances.Length; i++)
                {
                    performances[i] = named != null && i < named.Length ? named[i] : 0;
                }

                named = performances;
            }

            _performances = named;
            _performanceMaster = masterData;
        }
    }

    // The results are read as the list's entries, so each is read with no range test of its own.
    private static bool AnyHit(List<EffectTargetResult> targets)
    {
        foreach (var target in ShortLists.Entries(targets))
        {
            if (target.ResultType != EffectResultType.Miss)
            {
                return true;
            }
        }

        return false;
    }

    // The reservation queue is empty when a command starts, so an Enter reservation found here was queued by this
    // skill: a skill whose only effects were registers (which return no result) still had an effect.
    private static bool HasEnterReserve(BattleContext context)
    {
        foreach (var reserve in context.PassiveEffectReserveQueue)
        {
            if (reserve.Type == PassiveEffectReserve.ReserveType.Enter)
            {
                return true;
            }
        }

        return false;
    }
}
