/*
 * Checks how a bundle hash list is written to JSON and read back. The first test sends a list
 * through ToJson and FromJson, and the other two feed FromJson raw text to fix which oddities it
 * tolerates and which it must refuse.
 */
using System.Text.Json;
using Zuthrane.Game.App.Assets;

namespace Zuthrane.Game.Tests.App;

public class AssetBundleHashTests
{
    [Fact]
    public void A_written_list_reads_back_with_every_bundle_its_digest_and_size()
    {
        var hash = new AssetBundleHash();
        hash.Add("sounds/bgm/title", new string('A', 64), 350_000);
        // The name outside ASCII has to survive the UTF-8 round trip, and ulong.MaxValue shows
        // that sizes keep the full unsigned 64-bit range.
        hash.Add("pictures/日本語", new string('B', 64), ulong.MaxValue);
        var read = AssetBundleHash.FromJson(System.Text.Encoding.UTF8.GetBytes(hash.ToJson()));
        Assert.Equal(hash._datas.Select(d => (d.AssetBundleName, d.Hash, d.Size)), read._datas.Select(d => (d.AssetBundleName, d.Hash, d.Size)));
        Assert.True(read.Validate("pictures/日本語", new string('B', 64)));
        Assert.Equal(350_000UL, read.GetSize("sounds/bgm/title"));
    }

    /// <summary>
    /// An entry prints as name|hash|size. Wrongly cased members are ignored, giving "||0", while an
    /// explicit null name stays null. When "_datas" occurs twice, the later list replaces the
    /// earlier one.
    /// </summary>
    [Theory]
    [InlineData("""{"_datas":[{"AssetBundleName":"a","Hash":"H","Size":1,"Extra":[1,{"x":2}]},null],"other":{"y":1}}""", "a|H|1")]
    [InlineData("""{"_datas":null}""", "")]
    [InlineData("""{}""", "")]
    [InlineData("""{"_datas":[{"assetbundlename":"a","hash":"H"}]}""", "||0")]
    [InlineData("""{"_datas":[{"AssetBundleName":null,"Hash":"H"}]}""", "null|H|0")]
    [InlineData("""{"_datas":[{"AssetBundleName":"a"}],"_datas":[{"AssetBundleName":"b"}]}""", "b||0")]
    public void Members_match_by_their_exact_names_others_and_empty_entries_are_passed_over(string json, string expected)
    {
        var read = AssetBundleHash.FromJson(System.Text.Encoding.UTF8.GetBytes(json));
        Assert.Equal(expected, string.Join(",", read._datas.Select(d => $"{d.AssetBundleName ?? "null"}|{d.Hash}|{d.Size}")));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"_datas":{}}""")]
    [InlineData("""{"_datas":[1]}""")]
    [InlineData("""{"_datas":[{"Size":-1}]}""")]
    [InlineData("""{"_datas":[{"Size":1.5}]}""")]
    [InlineData("""{"_datas":[{"Size":"1"}]}""")]
    [InlineData("""{"_datas":[{"Hash":7}]}""")]
    [InlineData("""{"_datas":[]} {}""")]
    [InlineData("""{"_datas":[""")]
    [InlineData("")]
    public void Anything_but_a_hash_list_is_refused_as_bad_JSON(string json)
    {
        // ThrowsAny also accepts types derived from JsonException, which System.Text.Json throws
        // for malformed text.
        Assert.ThrowsAny<JsonException>(() => AssetBundleHash.FromJson(System.Text.Encoding.UTF8.GetBytes(json)));
    }
}
