using System.Collections;
using System.Text;
using Zuthrane.Engine;
using Zuthrane.Engine.Platform;
using Zuthrane.Game.Api;
using Zuthrane.Game.Framework;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

using Zuthrane.Game.App.Download;
namespace Zuthrane.Game.App.Text;

/// <summary>
/// The text table: every text the game shows, by key, in Japanese and English, downloaded at start-up as CSV.
/// A download that fails or holds no texts keeps the table that was loaded, and a key the table lacks answers with
/// the key itself, so a missing text is visible on screen and never ends the game.
/// </summary>
public class TextStringManager : Singleton<TextStringManager>, ITextLookup
{
    public const string NewLinePlaceholder = "<NewLine>";
    public const string MessagePlaceholder = "<Message>";
    public const string DefaultCsvFilePath = "languageText/languageText.csv";

    private Dictionary<string, TextData> _texts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public sealed class TextData
    {
        public int id;
        public string tag = "";
        public string ja = "";
        public string en = "";
    }

    public bool IsLoaded { get; private set; }

    /// <summary>The table's path below the asset host's base URL; start-up replaces it with the remote setting when that is not empty.</summary>
    public string csvFilePath { get; set; } = DefaultCsvFilePath;

    public IReadOnlyCollection<TextData> Datas => _texts.Values;

    public IEnumerator Load()
    {
        var url = NetworkManager.Instance.Asset + csvFilePath;
        yield return new FileDownloader().Download(url, (status, bytes) => Apply(status, bytes, url));
        IsLoaded = true;
    }

    /// <summary>Replaces the table with the parsed bytes, unless the download failed or gave no texts; a table replaced is loaded.</summary>
    public void Apply(StatusCode status, byte[] bytes, string source = "the text table")
    {
        if (status != StatusCode.Success)
        {
            Log.Error($"The text table could not be downloaded from {source} ({status}); the texts loaded before stay.");
            return;
        }
        var parsed = Parse(bytes, source);
        if (parsed.Count == 0)
        {
            Log.Error($"The text table from {source} holds no texts; the texts loaded before stay.");
            return;
        }
        _texts = parsed;
        _reportedMissing.Clear();
        IsLoaded = true;
    }

    public string GetText(string tag, string? message = null) => GetText(tag, CurrentLanguage(), message);

    public string GetText(string tag, LanguageType language, string? message = null)
    {
        if (!_texts.TryGetValue(tag, out var data))
        {
            if (_reportedMissing.Add(tag))
            {
                Log.Warning($"Text key not in the text table: {tag}");
            }
            return tag;
        }
        return ReplaceMessage(language == LanguageType.Ja ? data.ja : data.en, message);
    }

    string ITextLookup.GetText(string key) => GetText(key);

    public static string ReplaceMessage(string text, string? message) =>
        message is null ? text : text.Replace(MessagePlaceholder, message, StringComparison.Ordinal);

    public static string NewLineAdjustment(string text, string[] separator) =>
        string.Join("\n", text.Split(separator, StringSplitOptions.None));

    /// <summary>Works before and without the table, in the device's language rather than the player's.</summary>
    public static string GetTimeOutText() =>
        IsSystemJapanese() ? "通信がタイムアウトしました" : "Connect timed out";

    public static string GetCommonErrorText()
    {
        var japanese = IsSystemJapanese();
        if (World.Current.Platform.Device.Reachability == NetworkReachability.NotReachable)
        {
            return japanese ? "ネットワークが見つかりませんでした" : "Network is not connecting";
        }
        return japanese ? "エラーが発生しました" : "An error has occurred";
    }

    /// <summary>
    /// Lines end at a line feed alone; the first two are headers. A comma splits columns only where an even number
    /// of double quotes follows it on the line. Lines without four columns or with an id that is not a number are
    /// skipped with a warning; a key given twice keeps its last line.
    /// </summary>
    public static Dictionary<string, TextData> Parse(byte[] bytes, string source = "the text table")
    {
        var table = new Dictionary<string, TextData>(StringComparer.Ordinal);
        ReadOnlySpan<byte> rest = bytes;
        if (rest.StartsWith(Encoding.UTF8.Preamble))
        {
            rest = rest[3..];
        }
        // Each line is decoded on its own into one buffer, and only the texts kept become strings: the table is read
        // at every start, and the whole file as one string with its lines and columns would be garbage at once.
        var buffer = new char[256];
        Span<Range> columns = stackalloc Range[4];
        for (var i = 0; rest.Length > 0 || i == 0; i++)
        {
            var end = rest.IndexOf((byte)'\n');
            var lineBytes = end < 0 ? rest : rest[..end];
            rest = end < 0 ? default : rest[(end + 1)..];
            if (i < 2 || lineBytes.Length == 0 || lineBytes is [(byte)'\r'])
            {
                if (end < 0) break;
                continue;
            }
            var needed = Encoding.UTF8.GetMaxCharCount(lineBytes.Length);
            if (needed > buffer.Length)
            {
                buffer = new char[Math.Max(needed, buffer.Length * 2)];
            }
            ReadOnlySpan<char> line = buffer.AsSpan(0, Encoding.UTF8.GetChars(lineBytes, buffer));
            if (SplitColumns(line, columns) < 4)
            {
                Log.Warning($"{source} line {i + 1}: fewer than four columns; skipped.");
            }
            else if (!int.TryParse(line[columns[0]], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
            {
                Log.Warning($"{source} line {i + 1}: the id is not a number; skipped.");
            }
            else
            {
                var data = new TextData
                {
                    id = id,
                    tag = line[columns[1]].ToString(),
                    ja = line[columns[2]].ToString().Replace(NewLinePlaceholder, "\n", StringComparison.Ordinal),
                    en = Unquote(line[columns[3]]).ToString().Replace(NewLinePlaceholder, "\n", StringComparison.Ordinal),
                };
                if (table.ContainsKey(data.tag))
                {
                    Log.Warning($"{source} line {i + 1}: the key {data.tag} was given before; the later line counts.");
                }
                table[data.tag] = data;
            }
            if (end < 0) break;
        }
        return table;
    }

    /// <summary>
    /// Finds the line's first columns (as many as <paramref name="columns"/> holds) and returns how many columns the
    /// line has, up to that number.
    /// </summary>
    internal static int SplitColumns(ReadOnlySpan<char> line, Span<Range> columns)
    {
        // A comma splits where the quotes after it are even: all the line's quotes less those before it.
        var quotesAfter = line.Count('"');
        var count = 0;
        var start = 0;
        for (var i = 0; i < line.Length && count < columns.Length; i++)
        {
            if (line[i] == '"')
            {
                quotesAfter--;
            }
            else if (line[i] == ',' && quotesAfter % 2 == 0)
            {
                columns[count++] = start..i;
                start = i + 1;
            }
        }
        if (count < columns.Length)
        {
            columns[count++] = start..line.Length;
        }
        return count;
    }

    /// <summary>White space, a double quote, a text without quotes, a double quote and white space give that text; anything else stays.</summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> column)
    {
        var trimmed = column.Trim();
        return trimmed is ['"', .. var inner, '"'] && !inner.Contains('"') ? inner : column;
    }

    private static bool IsSystemJapanese() =>
        string.Equals(World.Current.Platform.Device.SystemLanguage, "ja", StringComparison.OrdinalIgnoreCase);

    private static LanguageType CurrentLanguage() => ApiDataCache.Instance.User.User.CastLangType;
}
