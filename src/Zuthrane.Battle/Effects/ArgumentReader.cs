using System.Globalization;

namespace Zuthrane.Battle.Effects;

/// <summary>
/// Reads the option strings of master data item by item ("10_20" gives 10, then 20). Numbers are read with the
/// invariant culture: the strings come from the server, and a player's locale must not change what a skill does.
/// </summary>
public sealed class ArgumentReader
{
    private readonly string[] _arguments;
    private int _index;

    /// <summary>Empty items are kept: two separators in a row give an empty item, an empty text one empty item.</summary>
    public ArgumentReader(string argument, char separator)
    {
        _arguments = argument.Split(separator);
    }

    public IReadOnlyList<string> Arguments => _arguments;

    public bool IsEnd => _index >= _arguments.Length;

    /// <summary>The next item; at the end the last item again, without moving.</summary>
    public string Next()
    {
        if (_index >= _arguments.Length)
        {
            return _arguments[^1];
        }
        return _arguments[_index++];
    }

    /// <summary>A decimal integer with optional sign and surrounding white space; format or overflow failures propagate.</summary>
    public int ReadInt32() => int.Parse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A number with "." as decimal point, "," as thousands separator and an optional exponent.</summary>
    public float ReadSingle() =>
        float.Parse(Next(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
