namespace Zuthrane.Game.Battle;

public enum ResultType
{
    Skill = 0,
    Passive = 1,
}

/// <summary>One entry of the battle's result queue, replayed in order by the presentation and the battle log.</summary>
public interface IResult
{
    ResultType Type { get; }
}
