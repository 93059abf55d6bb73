/*
 * Checks how the text table is parsed from UTF-8 CSV bytes, how texts are looked up by key and
 * language, and how a download replaces the table. Most tests feed bytes straight to the parser or
 * to Apply, which needs no host. Those that depend on the player's language, the device or the
 * asset host use a test bed. Line-break markers are resolved while parsing, but message
 * placeholders stay in the stored text until a lookup supplies a message. Fallbacks are covered
 * too: unknown keys, failed downloads and built-in texts.
 */
using System.Text;
using Zuthrane.Game.App;
using Zuthrane.Protocol.Api;
using Zuthrane.Protocol.Models;
using Zuthrane.Protocol.Text;

using Zuthrane.Game.App.Text;
namespace Zuthrane.Game.Tests.App;

public class TextTableTests
{
    /// <summary>
    /// The parser skips two lines before the data, so each body needs both of these in front or it
    /// would lose its own first rows.
    /// </summary>
    private const string Header = "id,tag,ja,en\n# comment line,,,\n";

    private static Dictionary<string, TextStringManager.TextData> Parse(string body) =>
        TextStringManager.Parse(Encoding.UTF8.GetBytes(Header + body));

    /// <summary>
    /// The two text columns are treated differently: Japanese keeps its surrounding quotes, while
    /// English loses them along with outer blanks. English stays as written when quotes also occur
    /// inside it, as in the doubled-quote and two-part rows. A carriage return survives after
    /// unquoted English but goes when the column is quoted. Commas inside quotes do not split, and
    /// columns after the fourth are ignored.
    /// </summary>
    [Theory]
    [InlineData("1,A,あ,plain\r\n", "あ", "plain\r")]
    [InlineData("1,A,あ,  \"quoted\"  \r\n", "あ", "quoted")]
    [InlineData("1,A,\"引用\",\"quoted\"\n", "\"引用\"", "quoted")]
    [InlineData("1,A,あ,\"say \"\"hi\"\"\"\n", "あ", "\"say \"\"hi\"\"\"")]
    [InlineData("1,A,\"a, b\",\"c, d\"\n", "\"a, b\"", "c, d")]
    [InlineData("1,A,一<NewLine>二,one<NewLine>two\n", "一\n二", "one\ntwo")]
    [InlineData("1,A,あ,en,extra,columns\n", "あ", "en")]
    [InlineData("1,A,あ,\"x\",\"y, z\"\n", "あ", "x")]
    [InlineData("1,A,あ,\"not\" \"quoted\"\n", "あ", "\"not\" \"quoted\"")]
    [InlineData("1,A,あ,last line without a line feed", "あ", "last line without a line feed")]
    public void Columns_are_split_and_unquoted_as_the_table_is_written(string line, string ja, string en)
    {
        var data = Parse(line)["A"];
        Assert.Equal(1, data.id);
        Assert.Equal(ja, data.ja);
        Assert.Equal(en, data.en);
    }

    [Fact]
    public void A_byte_order_mark_and_long_lines_of_several_scripts_are_read_whole()
    {
        var longJa = string.Concat(Enumerable.Repeat("長い文章、", 300));
        var longEn = string.Concat(Enumerable.Repeat("a long text ", 300));
        // The preamble puts a byte order mark before the header. The Japanese text alone is 1500
        // characters of three bytes each, 4500 bytes, so the row is long in bytes as well as
        // characters.
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(Header + $"1,LONG,\"{longJa}\",\"{longEn}\"\n2,SHORT,短,short")).ToArray();

        var table = TextStringManager.Parse(bytes);

        Assert.Equal("\"" + longJa + "\"", table["LONG"].ja);
        Assert.Equal(longEn, table["LONG"].en);
        Assert.Equal("short", table["SHORT"].en);
    }

    [Fact]
    public void The_two_header_lines_are_skipped_and_bad_lines_are_dropped_without_losing_the_good_ones()
    {
        // Three lines are dropped: the empty one, the one whose id is not a number, and the one
        // with only three columns. The repeated LAST key is no error; its later row wins.
        var table = Parse("1,FIRST,一,one\n\nnot-a-number,BAD,x,y\n2,SHORT,only\n3,LAST,三,three\n3,LAST,三,again\n");
        Assert.Equal(new[] { "FIRST", "LAST" }, table.Keys.Order());
        Assert.Equal("again", table["LAST"].en);
        Assert.DoesNotContain("tag", table.Keys);
    }

    [Fact]
    public void Texts_are_looked_up_by_language_and_every_message_placeholder_is_replaced()
    {
        var texts = new TextStringManager();
        texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes(Header + "1,GREET,<Message>さん、<Message>,Hi <Message> and <Message>\n"));

        Assert.Equal("Hi Ann and Ann", texts.GetText("GREET", LanguageType.En, "Ann"));
        Assert.Equal("Annさん、Ann", texts.GetText("GREET", LanguageType.Ja, "Ann"));
        // A language value outside the enum falls back to English.
        Assert.Equal("Hi Ann and Ann", texts.GetText("GREET", (LanguageType)7, "Ann"));
        // Without a message the placeholders stay visible rather than being blanked.
        Assert.Equal("Hi <Message> and <Message>", texts.GetText("GREET", LanguageType.En));
    }

    [Fact]
    public void Without_a_language_the_cached_players_language_decides_and_the_record_lookup_goes_through_the_same_table()
    {
        using var bed = new ShellTestBed();
        bed.Texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes(Header + "1,OK,はい,Yes\n"));

        bed.Cache.User.UpdateUserLangType(LanguageType.Ja);
        Assert.Equal("はい", bed.Texts.GetText("OK"));
        bed.Cache.User.UpdateUserLangType(LanguageType.En);
        // The cast calls the lookup through the interface, which must see the same table and the
        // same cached language.
        Assert.Equal("Yes", ((ITextLookup)bed.Texts).GetText("OK"));
    }

    [Fact]
    public void A_missing_key_answers_with_the_key_itself()
    {
        var texts = new TextStringManager();
        Assert.Equal("NOT_THERE", texts.GetText("NOT_THERE", LanguageType.En, "x"));
    }

    /// <summary>
    /// The cases are a failed status with a usable body, a successful download of zero bytes, and a
    /// successful one with headers but no rows. None may replace the loaded table.
    /// </summary>
    [Theory]
    [InlineData(StatusCode.Unknown, "1,NEW,新,new\n")]
    [InlineData(StatusCode.Success, "")]
    [InlineData(StatusCode.Success, "\n\n")]
    public void A_failed_or_empty_download_keeps_the_table_that_was_loaded(StatusCode status, string body)
    {
        var texts = new TextStringManager();
        texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes(Header + "1,OLD,古,old\n"));

        texts.Apply(status, Encoding.UTF8.GetBytes(body.Length == 0 ? "" : Header + body));

        Assert.Equal("old", texts.GetText("OLD", LanguageType.En));
        // A single entry also proves that the failed download's NEW row was not merged in.
        Assert.Single(texts.Datas);
    }

    /// <summary>
    /// The time-out text depends on the language alone, while the common error also changes when
    /// there is no network. A language other than Japanese, such as "fr", gets English. No table is
    /// applied here, so these texts cannot come from one.
    /// </summary>
    [Theory]
    [InlineData("ja", NetworkReachabilityCase.Reachable, "通信がタイムアウトしました", "エラーが発生しました")]
    [InlineData("en", NetworkReachabilityCase.Reachable, "Connect timed out", "An error has occurred")]
    [InlineData("ja", NetworkReachabilityCase.None, "通信がタイムアウトしました", "ネットワークが見つかりませんでした")]
    [InlineData("fr", NetworkReachabilityCase.None, "Connect timed out", "Network is not connecting")]
    public void The_built_in_texts_follow_the_devices_language_and_network(string language, NetworkReachabilityCase network, string timeOut, string common)
    {
        using var bed = new ShellTestBed();
        bed.Host.Device.SystemLanguage = language;
        bed.Host.Device.Reachability = network == NetworkReachabilityCase.None
            ? Engine.Platform.NetworkReachability.NotReachable
            : Engine.Platform.NetworkReachability.ReachableViaLocalArea;

        Assert.Equal(timeOut, TextStringManager.GetTimeOutText());
        Assert.Equal(common, TextStringManager.GetCommonErrorText());
    }

    public enum NetworkReachabilityCase
    {
        Reachable,
        None,
    }

    /// <summary>
    /// The last case shows that an unmapped code gives null, not a default key, so callers have to
    /// handle it.
    /// </summary>
    [Theory]
    [InlineData(10000, "SYSTEM_MESSAGE35")]
    [InlineData(12006, "SYSTEM_MESSAGE9")]
    [InlineData(13002, "SYSTEM_MESSAGE10")]
    [InlineData(21006, "SYSTEM_MESSAGE49")]
    [InlineData(91001, "SYSTEM_MESSAGE46")]
    [InlineData(13003, null)]
    public void Error_codes_map_to_their_text_keys(int code, string? tag) =>
        Assert.Equal(tag, ErrorMessageManager.Instance.getErrorMessageTag(code));

    [Fact]
    public void Helpers_replace_and_join_as_documented()
    {
        // Each listed separator becomes one line feed, including the two-character one.
        Assert.Equal("a\nb\nc", TextStringManager.NewLineAdjustment("a|b//c", ["|", "//"]));
        Assert.Equal("no message", TextStringManager.ReplaceMessage("no message", null));
    }

    [Fact]
    public void The_table_is_downloaded_from_the_asset_host_and_parsed_with_its_placeholders()
    {
        using var bed = new ShellTestBed();
        // The table has to be in the served folder before the load runs.
        bed.Folder.WriteTextTable(Header + "1,SYSTEM_MESSAGE4,一行目<NewLine>二行目,\"Line one<NewLine>Line two\"\n2,WELCOME,ようこそ<Message>,Welcome <Message>\n");

        bed.Run(bed.Texts.Load());

        Assert.True(bed.Texts.IsLoaded);
        Assert.Equal("Line one\nLine two", bed.Texts.GetText("SYSTEM_MESSAGE4", LanguageType.En));
        Assert.Equal("一行目\n二行目", bed.Texts.GetText("SYSTEM_MESSAGE4", LanguageType.Ja));
        Assert.Equal("Welcome Mia", bed.Texts.GetText("WELCOME", LanguageType.En, "Mia"));
    }

    [Fact]
    public void A_missing_table_on_the_host_keeps_the_loaded_one_and_still_ends_the_load()
    {
        using var bed = new ShellTestBed();
        bed.Texts.Apply(StatusCode.Success, Encoding.UTF8.GetBytes(Header + "1,KEPT,残,kept\n"));
        // Points the load at a file the host does not have, after a good table has been applied.
        bed.Texts.csvFilePath = "languageText/missing.csv";

        bed.Run(bed.Texts.Load());

        Assert.True(bed.Texts.IsLoaded);
        Assert.Equal("kept", bed.Texts.GetText("KEPT", LanguageType.En));
        // Neither counter can go below zero, so a zero sum means that no dialog of either kind was
        // opened.
        Assert.Equal(0, bed.Services.ErrorDialogOpened + bed.Services.CommonDialogOpened);
    }
}
