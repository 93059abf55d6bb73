/*
 * Phase of a passive event; PassiveResult's constructor takes Execute when given none.
 */
namespace Zuthrane.Battle.Results;

public enum PassiveResultTiming
{
    Enter = 0,
    Execute = 1,
    Exit = 2,
}
