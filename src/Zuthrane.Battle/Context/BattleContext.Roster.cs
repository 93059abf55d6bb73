using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zuthrane.Battle.Characters;

namespace Zuthrane.Battle.Context;

public sealed partial class BattleContext
{
    // What target selection, the skills' candidate checks and the alive count ask of each listed character, one
    // number per list position: 0 for a usual target, else the reasons it is not one (see TargetState). The
    // characters write their own entry whenever their hit points or carried effects change, so those loops read one
    // array instead of two objects per character.
    private int[] _targetStates = new int[16];

    // Whether every listed character writes its entry here at its own position. A character added to a second
    // context (or twice to this one) can write only one entry; then the loops read the characters themselves, until
    // the list is renewed.
    private bool _statesExact = true;

    // Every listed character's list position and id by (speed key descending, position), while no speed and no
    // list position changed since it was made (see CalcurateOrder).
    private (int Position, int Id)[] _speedSorted = new (int, int)[16];
    private int _speedSortedCount;
    private bool _speedOrderKept;

    // Whether the acting order made last from that list still holds: set as it is made, cleared whenever a speed, a
    // list position or a listed character's down state changes (or the order is made from the characters instead).
    private bool _orderKept;

    // How many characters of each side are down, kept with the states, so that the outcome tests of every action
    // need no walk over the sides.
    private int _playersDown;
    private int _enemiesDown;

    /// <summary>
    /// The list positions of that side's characters in list order and every listed character's target state by
    /// position, or false when either is not known for all of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetSideStates(BattleSide side, out ReadOnlySpan<int> positions, out ReadOnlySpan<int> states)
    {
        // The two kept flags tested once, the side's positions taken directly.
        states = StatesSpan();
        return TryTakeSide(_twoSided & _statesExact, side == BattleSide.Player, side == BattleSide.Enemy, out positions);
    }

    /// <summary>The same for the other side than <paramref name="side"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetOpponentStates(BattleSide side, out ReadOnlySpan<int> positions, out ReadOnlySpan<int> states)
    {
        states = StatesSpan();
        return TryTakeSide(_twoSided & _statesExact, side == BattleSide.Enemy, side == BattleSide.Player, out positions);
    }

    // Every listed character's target state, taken with no test for a missing array: the array is made with the
    // context and only ever replaced by a longer one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<int> StatesSpan()
    {
        var states = _targetStates;
        return MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(states), states.Length);
    }

    /// <summary>Whether each side has a character alive, by the kept states; false when they are not kept for all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetSidesAlive(out bool playerAlive, out bool enemyAlive)
    {
        playerAlive = _playersDown < _playerCount;
        enemyAlive = _enemiesDown < _enemyCount;
        return _twoSided & _statesExact;
    }

    /// <summary>Whether that side has a character down, by the kept down counts; false when they are not kept for all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetAnyDown(BattleSide side, out bool anyDown)
    {
        anyDown = false;
        if (!(_twoSided & _statesExact))
        {
            return false;
        }

        if (side == BattleSide.Player)
        {
            anyDown = _playersDown > 0;
            return true;
        }

        if (side == BattleSide.Enemy)
        {
            anyDown = _enemiesDown > 0;
            return true;
        }

        return false;
    }

    /// <summary>Whether both sides have a character alive, by the kept states; false when they are not kept for all.</summary>
    /// <remarks>
    /// A side has a character alive exactly when its down count less its count is negative (both are small, so the
    /// difference cannot overflow), and the two differences joined bit by bit are negative exactly when both are: one
    /// sign bit tells both, with no flag made of each side's answer.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetBothSidesAlive(out bool bothAlive)
    {
        bothAlive = BothSidesAliveByCounts;
        return SidesCounted;
    }

    /// <summary>Whether the kept states answer for both sides: what the two tests above return.</summary>
    internal bool SidesCounted
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _twoSided & _statesExact;
    }

    /// <summary>
    /// The kept counts' answer of <see cref="TryGetBothSidesAlive"/> alone, for a caller that has asked
    /// <see cref="SidesCounted"/> first: the sign is then tested only where it counts, and branched on as it is
    /// made, with no flag made of it beforehand.
    /// </summary>
    internal bool BothSidesAliveByCounts
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => ((_playersDown - _playerCount) & (_enemiesDown - _enemyCount)) < 0;
    }

    /// <summary>The entry of the character listed at that position changes; <paramref name="side"/> is its side.</summary>
    internal void WriteTargetState(int position, int state, BattleSide side)
    {
        ref var entry = ref _targetStates[position];
        if (((entry ^ state) & TargetState.Down) != 0)
        {
            CountDown(side, (state & TargetState.Down) != 0 ? 1 : -1);
            _orderKept = false;
        }

        entry = state;
    }

    private void CountDown(BattleSide side, int change)
    {
        if (side == BattleSide.Player)
        {
            _playersDown += change;
        }
        else if (side == BattleSide.Enemy)
        {
            _enemiesDown += change;
        }
    }

    private void ClearDownCounts()
    {
        _playersDown = 0;
        _enemiesDown = 0;
    }

    /// <summary>A listed character's speed or speed multiplier changed.</summary>
    internal void ForgetSpeedOrder()
    {
        _speedOrderKept = false;
        _orderKept = false;
    }

    // The character listed at that position writes its entry here from now on.
    private void Attach(BattleCharacter character, int position)
    {
        // Every change of the list attaches its characters anew.
        _speedOrderKept = false;
        _orderKept = false;
        if (position >= _targetStates.Length)
        {
            Array.Resize(ref _targetStates, Math.Max(position + 1, _targetStates.Length * 2));
        }

        var home = character.StateHome;
        if (home != null && home.Lists(character, character.StatePosition) && (home != this || character.StatePosition != position))
        {
            // Listed twice: the place it wrote before no longer follows it.
            home._statesExact = false;
        }

        var state = character.AttachState(this, position);
        _targetStates[position] = state;
        if ((state & TargetState.Down) != 0)
        {
            CountDown(character.BattleSide, 1);
        }
    }

    /// <summary>
    /// Whether the character is listed at that position. A character writes its entry only while it is: one that a
    /// restart or a wave change let go of writes nothing into the list that followed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool Lists(BattleCharacter character, int position) =>
        (uint)position < (uint)_battleCharacters.Count && ReferenceEquals(_battleCharacters[position], character);

    // A renewed list: each character writes at its new position.
    private void AttachAll()
    {
        _statesExact = true;
        _orderKept = false;
        ClearDownCounts();
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            Attach(_battleCharacters[i], i);
        }
    }
}
