namespace Zuthrane.Battle.Results;

/// <summary>One entry of the battle's result queue, replayed in order by the presentation and the battle log.</summary>
public interface IResult
{
    ResultType Type { get; }
}
