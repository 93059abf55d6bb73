using System.Runtime.CompilerServices;
using Zuthrane.Battle.Calculators;
using Zuthrane.Engine;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Battle.Characters;

/// <summary>A character's battle parameters. Rates are fractions (0 to 1), not percentages.</summary>
public sealed class CharacterParameter
{
    public CharacterParameter()
    {
    }

    public CharacterParameter(CharacterParameter other)
    {
        CopyFrom(other);
    }

    /// <summary>Takes every value of <paramref name="other"/>.</summary>
    /// <remarks>
    /// The speed is written with no note to the owner: a copy is made either new, with no owner, or for a character
    /// being set up, which its context's add marks as of a changed speed right after. The hit points note their down
    /// bit as ever.
    /// </remarks>
    internal void CopyFrom(CharacterParameter other)
    {
        Hp = other.Hp;
        Attack = other.Attack;
        Defense = other.Defense;
        MagicAttack = other.MagicAttack;
        MagicDefense = other.MagicDefense;
        _speed = other.Speed;
        Hate = other.Hate;
        CriticalRate = other.CriticalRate;
        BlockingRate = other.BlockingRate;
        _weekTargetRate = other._weekTargetRate;
        WeekTargetSteps = other.WeekTargetSteps;
        ElementType = other.ElementType;
    }

    /// <summary>Every value back to a newly made one's.</summary>
    internal void Clear()
    {
        Hp = 0;
        Attack = 0;
        Defense = 0;
        MagicAttack = 0;
        MagicDefense = 0;
        Speed = 0;
        Hate = 0;
        CriticalRate = 0;
        BlockingRate = 0;
        _weekTargetRate = 0;
        WeekTargetSteps = 0;
        ElementType = default;
    }

    private int _hp;

    // The character whose current values these are: it keeps its target state with its hit points.
    private BattleCharacter? _owner;

    /// <summary>Hit points; never clamped by damage, so they may fall below 0.</summary>
    public int Hp
    {
        get => _hp;
        set
        {
            _hp = value;
            _owner?.NoteHp(value);
        }
    }

    /// <summary>
    /// Hit points lowered from above 0 to a value still above 0. The owner's target state keeps its down bit with
    /// the hit points, and it stays clear: the value is written with no note to the owner.
    /// </summary>
    internal void SetHpStillAlive(int hp) => _hp = hp;

    /// <summary>Makes these the current values of <paramref name="owner"/>.</summary>
    internal void OwnAsCurrent(BattleCharacter owner) => _owner = owner;

    public int Attack { get; set; }

    public int Defense { get; set; }

    public int MagicAttack { get; set; }

    public int MagicDefense { get; set; }

    private int _speed;

    /// <summary>Speed; a change reaches the owner, whose context keeps the acting order sorted by it.</summary>
    public int Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            _owner?.NoteSpeed();
        }
    }

    public int Hate { get; set; }

    public float CriticalRate { get; set; }

    public float BlockingRate { get; set; }

    private float _weekTargetRate;

    /// <summary>Chance of aiming at targets by element instead of by hate.</summary>
    public float WeekTargetRate
    {
        get => _weekTargetRate;
        // Inlined, as the plain store it stands for was: the set-up writes every character's rate.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set
        {
            // A character set up again as the same monster gets the same rate: its steps are kept as they were.
            if (value != _weekTargetRate)
            {
                _weekTargetRate = value;
                WeekTargetSteps = RandomSource.ValueStepsBelow(value);
            }
        }
    }

    // The random value's steps below the weak-point rate, kept with the rate: the selection's weak-point draw is
    // below the rate when its step is below this, which it compares with no division. A float, exact as the steps
    // are below 2^24, so that the selection keeps it where it kept the rate. Set only with the rate.
    internal float WeekTargetSteps { get; private set; }

    public ElementType ElementType { get; set; }

    public bool IsDead => Hp <= 0;

    public int Bp => ParameterCalculator.CalculateBp(Hp, Attack, Defense, MagicAttack, MagicDefense, Speed);
}
