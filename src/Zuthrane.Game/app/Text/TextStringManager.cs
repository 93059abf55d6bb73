using System.Collections;
using System.Text;
using System.Text.RegularExpressions;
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
public partial class TextStringManager : Singleton<TextStringManager>, ITextLookup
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
        var text = Encoding.UTF8.GetString(bytes);
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }
        var lines = text.Split('\n');
        for (var i = 2; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line == "\r")
            {
                continue;
            }
            var columns = SplitColumns(line);
            if (columns.Count < 4)
            {
                Log.Warning($"{source} line {i + 1}: fewer than four columns; skipped.");
                continue;
            }
            if (!int.TryParse(columns[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
            {
                Log.Warning($"{source} line {i + 1}: the id is not a number; skipped.");
                continue;
            }
            var data = new TextData
            {
                id = id,
                tag = columns[1],
                ja = columns[2].Replace(NewLinePlaceholder, "\n", StringComparison.Ordinal),
                en = Unquote(columns[3]).Replace(NewLinePlaceholder, "\n", StringComparison.Ordinal),
            };
            if (table.ContainsKey(data.tag))
            {
                Log.Warning($"{source} line {i + 1}: the key {data.tag} was given before; the later line counts.");
            }
            table[data.tag] = data;
        }
        return table;
    }

    internal static List<string> SplitColumns(string line)
    {
        // quotesAfter[i]: double quotes at positions i.. to the end of the line.
        var quotesAfter = new int[line.Length + 1];
        for (var i = line.Length - 1; i >= 0; i--)
        {
            quotesAfter[i] = quotesAfter[i + 1] + (line[i] == '"' ? 1 : 0);
        }
        var columns = new List<string>();
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == ',' && quotesAfter[i] % 2 == 0)
            {
                columns.Add(line[start..i]);
                start = i + 1;
            }
        }
        columns.Add(line[start..]);
        return columns;
    }

    private static string Unquote(string column)
    {
        var match = QuotedText().Match(column);
        return match.Success ? match.Groups[1].Value : column;
    }

    [GeneratedRegex("^\\s*\"([^\"]*)\"\\s*$")]
    private static partial Regex QuotedText();

    private static bool IsSystemJapanese() =>
        string.Equals(World.Current.Platform.Device.SystemLanguage, "ja", StringComparison.OrdinalIgnoreCase);

    private static LanguageType CurrentLanguage() => ApiDataCache.Instance.User.User.CastLangType;
}
