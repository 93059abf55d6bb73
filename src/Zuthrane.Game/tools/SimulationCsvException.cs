using System.Globalization;
using System.Reflection;

namespace Zuthrane.Game.Tools;

/// <summary>A CSV text that does not fit the record it is read into; the line is 1-based.</summary>
public sealed class SimulationCsvException : Exception
{
    public SimulationCsvException(int line, string message)
        : base($"line {line}: {message}")
    {
        Line = line;
    }

    public int Line { get; }
}
