namespace Zuthrane.Protocol.Models;

// A date in the server's own form: a date text, a time-zone kind and a time-zone name.
public class PhpDate
{
    public string? date;
    public int timezone_type;
    public string? timezone;

    public void Update(PhpDate other)
    {
        ArgumentNullException.ThrowIfNull(other);
        date = other.date;
        timezone_type = other.timezone_type;
        timezone = other.timezone;
    }
}
