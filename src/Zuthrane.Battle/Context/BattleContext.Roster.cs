using System.Runtime.CompilerServices;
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

    /// <summary>
    /// The list positions of that side's characters in list order and every listed character's target state by
    /// position, or false when either is not known for all of them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetSideStates(BattleSide side, out ReadOnlySpan<int> positions, out ReadOnlySpan<int> states)
    {
        states = _targetStates;
        return TryGetSidePositions(side, out positions) & _statesExact;
    }

    /// <summary>The same for the other side than <paramref name="side"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool TryGetOpponentStates(BattleSide side, out ReadOnlySpan<int> positions, out ReadOnlySpan<int> states)
    {
        states = _targetStates;
        return TryGetOpponentPositions(side, out positions) & _statesExact;
    }

    /// <summary>Whether any character at those positions is alive, by the target states.</summary>
    internal static bool AnyAlive(ReadOnlySpan<int> positions, ReadOnlySpan<int> states)
    {
        for (var i = 0; i < positions.Length; i++)
        {
            if ((states[positions[i]] & TargetState.Down) == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The character's entry, written by the character from now on.</summary>
    internal void WriteTargetState(int position, int state) => _targetStates[position] = state;

    // The character listed at that position writes its entry here from now on.
    private void Attach(BattleCharacter character, int position)
    {
        if (position >= _targetStates.Length)
        {
            Array.Resize(ref _targetStates, Math.Max(position + 1, _targetStates.Length * 2));
        }

        var home = character.StateHome;
        if (home != null && (home != this || character.StatePosition != position))
        {
            // Listed twice: the place it wrote before no longer follows it.
            home._statesExact = false;
        }

        character.AttachState(this, position);
    }

    // The listed characters stop writing here (before the list is emptied or renewed).
    private void DetachAll()
    {
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            _battleCharacters[i].DetachState(this);
        }
    }

    // A renewed list: each character writes at its new position.
    private void AttachAll()
    {
        _statesExact = true;
        DetachAll();
        for (var i = 0; i < _battleCharacters.Count; i++)
        {
            Attach(_battleCharacters[i], i);
        }
    }
}
