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

    // Each side's usual targets (entry 0) by list position, rising as the side's positions do, while no list
    // position changed since they were noted (an entry turning to or from 0 moves its position in or out in place):
    // the single target's pass and the selection of several walk them with no entry to test, and a fallen character
    // costs the walk nothing.
    private int[] _playerUsual = new int[8];
    private int[] _enemyUsual = new int[8];
    private int _playerUsualCount;
    private int _enemyUsualCount;
    private bool _playerUsualKept;
    private bool _enemyUsualKept;

    // Every listed character's list position and id by (speed key descending, position), while no speed and no
    // list position changed since it was made (see CalcurateOrder).
    private (int Position, int Id)[] _speedSorted = new (int, int)[16];
    private int _speedSortedCount;
    private bool _speedOrderKept;

    // The numbers of that sort, (speed key descending, position) in one number each, in their sorted order, and the
    // positions marked since whose number may no longer hold: a character attached there (a list changed keeps the
    // positions before the change, and every one after it is attached anew) or a speed or a speed multiplier
    // changed. A list of the same count as at that sort holds each of its positions once among the numbers, and
    // only the marked ones are made again.
    private long[] _speedKeys = new long[16];
    private ulong _speedsChanged;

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

    /// <summary>
    /// The list positions of that side's usual targets (target state 0) in list order, or false when the states are
    /// not known for all of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetSideUsual(BattleSide side, out ReadOnlySpan<int> positions) =>
        TryTakeUsual(side == BattleSide.Player, side == BattleSide.Enemy, out positions);

    /// <summary>The same for the other side than <paramref name="side"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetOpponentUsual(BattleSide side, out ReadOnlySpan<int> positions) =>
        TryTakeUsual(side == BattleSide.Enemy, side == BattleSide.Player, out positions);

    // A side's usual targets noted again first when the list changed since; taken with no
    // null or range test, as the side's positions are: a count is only set by NoteUsual, which grows the array first.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryTakeUsual(bool players, bool enemies, out ReadOnlySpan<int> positions)
    {
        if (_twoSided & _statesExact)
        {
            if (players)
            {
                if (!_playerUsualKept)
                {
                    NoteUsual(BattleSide.Player);
                }

                positions = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(_playerUsual), _playerUsualCount);
                return true;
            }

            if (enemies)
            {
                if (!_enemyUsualKept)
                {
                    NoteUsual(BattleSide.Enemy);
                }

                positions = MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(_enemyUsual), _enemyUsualCount);
                return true;
            }
        }

        positions = default;
        return false;
    }

    // A side's usual targets from its positions and their entries, each position written and the count raised only
    // for an entry of 0, with no branch per character. Made only while the states are kept for all and every
    // character has a side.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void NoteUsual(BattleSide side)
    {
        var players = side == BattleSide.Player;
        TryTakeSide(known: true, players, !players, out var positions);
        ref var usual = ref players ? ref _playerUsual : ref _enemyUsual;
        if (usual.Length < positions.Length)
        {
            usual = new int[Math.Max(positions.Length, usual.Length * 2)];
        }

        // The count written at is never past the positions read, and the array holds as many as the side.
        var states = _targetStates;
        ref var into = ref MemoryMarshal.GetArrayDataReference(usual);
        var count = 0;
        foreach (var position in positions)
        {
            Unsafe.Add(ref into, count) = position;
            count += states[position] == 0 ? 1 : 0;
        }

        if (players)
        {
            _playerUsualCount = count;
            _playerUsualKept = true;
        }
        else
        {
            _enemyUsualCount = count;
            _enemyUsualKept = true;
        }
    }

    // Neither side's usual targets hold any longer: the list or the sides changed.
    private void ForgetUsual()
    {
        _playerUsualKept = false;
        _enemyUsualKept = false;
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

        if ((entry == 0) != (state == 0))
        {
            MoveUsual(position, side, state == 0);
        }

        entry = state;
    }

    // A character turned to or from a usual target: its position put into or taken out of its side's kept usual
    // targets in place, as the down counts trust the side it writes with. A side not kept is noted anew when asked.
    private void MoveUsual(int position, BattleSide side, bool usual)
    {
        if (side == BattleSide.Player)
        {
            if (_playerUsualKept)
            {
                _playerUsualKept = MovedUsual(_playerUsual, ref _playerUsualCount, position, usual);
            }
        }
        else if (side == BattleSide.Enemy && _enemyUsualKept)
        {
            _enemyUsualKept = MovedUsual(_enemyUsual, ref _enemyUsualCount, position, usual);
        }
    }

    // The position inserted where it keeps the kept ones rising, or taken out; false (noted anew when asked) when it
    // is not where the kept ones say, or there is no room.
    private static bool MovedUsual(int[] kept, ref int count, int position, bool usual)
    {
        var at = 0;
        while (at < count && kept[at] < position)
        {
            at++;
        }

        if (usual)
        {
            if (count == kept.Length || (at < count && kept[at] == position))
            {
                return false;
            }

            for (var i = count; i > at; i--)
            {
                kept[i] = kept[i - 1];
            }

            kept[at] = position;
            count++;
            return true;
        }

        if (at == count || kept[at] != position)
        {
            return false;
        }

        count--;
        for (var i = at; i < count; i++)
        {
            kept[i] = kept[i + 1];
        }

        return true;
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

    /// <summary>The speed or speed multiplier of the character listed at that position changed.</summary>
    internal void ForgetSpeedOrder(int position)
    {
        _speedOrderKept = false;
        _orderKept = false;

        // A shift takes its count modulo 64, so a position past the mask's bits marks another one: no harm, as only
        // lists of at most 64 characters keep their numbers, and a number made anew for a speed that did not change
        // is the same number.
        _speedsChanged |= 1ul << position;
    }

    // The character listed at that position writes its entry here from now on.
    private void Attach(BattleCharacter character, int position)
    {
        // Every change of the list attaches its characters anew, each position's speed number then made again.
        ForgetSpeedOrder(position);
        ForgetUsual();
        if (position >= _targetStates.Length)
        {
            Array.Resize(ref _targetStates, Math.Max(position + 1, _targetStates.Length * 2));
        }

        // A restarted context lists its own characters again where they stood: the cheap test settles that first.
        var home = character.StateHome;
        var before = character.StatePosition;
        if (home != null && (home != this || before != position) && home.Lists(character, before))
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
