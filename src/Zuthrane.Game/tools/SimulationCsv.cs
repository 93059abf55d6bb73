using System.Globalization;
using System.Reflection;

namespace Zuthrane.Game.Tools;

/// <summary>
/// Turns a comma-separated text whose first row names a record's fields into records, one per further row, in file
/// order. Cells are plain numbers or texts without quoting; blank lines are skipped. A header that names no field,
/// a row with the wrong number of cells or a cell that does not parse is an error naming its line, so a broken
/// sheet never turns into a simulation of zeros.
/// </summary>
public static class SimulationCsv
{
    public static List<T> Parse<T>(string text)
        where T : new()
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n').Split('\n');
        var records = new List<T>();
        FieldInfo[]? columns = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Trim().Length == 0)
            {
                continue;
            }

            var cells = line.Split(',');
            if (columns == null)
            {
                columns = Header<T>(cells, i + 1);
                continue;
            }

            if (cells.Length != columns.Length)
            {
                throw new SimulationCsvException(i + 1, $"{cells.Length} cells, the header names {columns.Length}");
            }

            var record = new T();
            for (var c = 0; c < cells.Length; c++)
            {
                columns[c].SetValue(record, Cell(columns[c], cells[c].Trim(), i + 1));
            }

            records.Add(record);
        }

        if (columns == null)
        {
            throw new SimulationCsvException(1, "no header row");
        }

        return records;
    }

    private static FieldInfo[] Header<T>(string[] cells, int line)
    {
        var columns = new FieldInfo[cells.Length];
        for (var c = 0; c < cells.Length; c++)
        {
            var name = cells[c].Trim();
            var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null)
            {
                throw new SimulationCsvException(line, $"column \"{name}\" is no field of {typeof(T).Name}");
            }

            if (Array.IndexOf(columns, field) >= 0)
            {
                throw new SimulationCsvException(line, $"column \"{name}\" appears twice");
            }

            columns[c] = field;
        }

        return columns;
    }

    private static object? Cell(FieldInfo field, string cell, int line)
    {
        if (field.FieldType == typeof(int))
        {
            if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            {
                return whole;
            }
        }
        else if (field.FieldType == typeof(float))
        {
            if (float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            {
                return number;
            }
        }
        else if (field.FieldType == typeof(string))
        {
            return cell;
        }
        else
        {
            throw new SimulationCsvException(line, $"field {field.Name} has no cell form");
        }

        throw new SimulationCsvException(line, $"\"{cell}\" is not a number for {field.Name}");
    }
}
