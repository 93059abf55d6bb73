using System.Text;

namespace Zuthrane.Server;

/// <summary>
/// How the server talks to the game that started it as a process of its own (the server's "--parent" option).
/// The game writes the stand-in store's public key to the server's standard input, ended by an empty line, and then
/// holds that input open for as long as it runs: its end stops the server, whether the game closed it or died, so the
/// server never outlives the game. The server answers on its standard error, which its log (on the standard output)
/// never shares, one line each: a step of the start, the address once it accepts calls, or why it could not start.
/// </summary>
public static class ParentLink
{
    /// <summary>The server's option that makes it a game's server.</summary>
    public const string Option = "--parent";

    public const string StatusPrefix = "@status ";

    public const string ListeningPrefix = "@listening ";

    public const string FailedPrefix = "@failed ";

    /// <summary>Where the game's calls go under the address the server tells: its application host.</summary>
    public const string ApplicationHostPath = Http.ApiRoutes.Prefix;

    /// <summary>The key's text given on the input, up to its empty line; null when the input ended before it.</summary>
    public static string? ReadStoreKey(TextReader input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var key = new StringBuilder();
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0)
            {
                return key.ToString();
            }

            // A public key in PEM is a few hundred bytes; anything far beyond is not one.
            if (key.Length > 16 * 1024)
            {
                throw new ArgumentException("The store key given to the server is too long to be a public key.");
            }

            key.Append(line).Append('\n');
        }

        return null;
    }

    /// <summary>Fires <paramref name="stop"/> when the input ends (the game closed it, or the game is gone).</summary>
    public static void StopWhenInputEnds(TextReader input, CancellationTokenSource stop)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(stop);
        var watch = new Thread(() =>
        {
            try
            {
                while (input.ReadLine() is not null)
                {
                }
            }
            catch (IOException)
            {
            }

            try
            {
                stop.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // the server already ended on its own
            }
        })
        {
            IsBackground = true,
            Name = "parent input",
        };
        watch.Start();
    }

    /// <summary>One line to the game: a prefix and its text, the text kept to one line.</summary>
    public static void Tell(TextWriter output, string prefix, string text)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine(prefix + text.ReplaceLineEndings(" "));
        output.Flush();
    }
}
