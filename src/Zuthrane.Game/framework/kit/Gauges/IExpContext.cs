namespace Zuthrane.Game.Framework.Kit.Gauges;

/// <summary>What an experience gauge animates: the level, the bar's fill and the experience shown inside the level.</summary>
public interface IExpContext
{
    int Level { get; set; }

    /// <summary>Fill of the bar, 0 to 1.</summary>
    float ExpRate { get; set; }

    int Exp { get; set; }

    /// <summary>Experience the current level needs; 0 at the last level.</summary>
    int NextExp { get; set; }
}

/// <summary>A monster's experience: levels are looked up by its grow type.</summary>
public interface IMonsterExpContext : IExpContext
{
    int GrowType { get; }
}

/// <summary>The player's experience, whose rank-ups also refill stamina.</summary>
public interface IUserExpContext : IExpContext
{
    int MaxStamina { get; set; }

    int CurrentStamina { get; set; }

    float StaminaGauge { get; set; }
}
