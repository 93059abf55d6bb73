namespace Zuthrane.Battle.Characters;

/// <summary>How a character orders its candidate targets by hate.</summary>
public enum OrderType
{
    /// <summary>Highest hate first.</summary>
    Desc = 0,

    /// <summary>Lowest hate first (backward attack).</summary>
    Asc = 1,
}
