/*
 * Checks that ModelPresence can tell a nested record the JSON supplied from one that was filled in
 * because the key was missing or null. ProtocolJson does the filling while reading, so callers get
 * an object either way and ask IsPresent which case they have. Presence depends on where the
 * object came from and not on its contents.
 */
using Zuthrane.Protocol.Json;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Protocol.Tests.Models;

public class ModelPresenceTests
{
    [Theory]
    [InlineData("""{}""", false, 0)]
    [InlineData("""{"monster":null}""", false, 0)]
    [InlineData("""{"monster":{}}""", true, 0)]
    [InlineData("""{"monster":{"id":12}}""", true, 12)]
    public void NestedRecordsAreAlwaysThereButPresentOnlyWhenSent(string json, bool present, int id)
    {
        var result = ProtocolJson.Deserialize<EggHatchResultModel>(json)!;

        Assert.NotNull(result.monster);
        Assert.Equal(present, ModelPresence.IsPresent(result.monster));
        Assert.Equal(id, result.monster!.id);
        Assert.False(ModelPresence.IsPresent(result.rewardItem));
    }

    [Theory]
    [InlineData("""{}""", false)]
    [InlineData("""{"gem":{"freeGemCount":2}}""", true)]
    public void ARecordsOwnInitialNestedValueIsAStandInUntilTheJsonReplacesIt(string json, bool present)
    {
        var holder = ProtocolJson.Deserialize<HolderWithInitialValue>(json)!;

        Assert.Equal(present, ModelPresence.IsPresent(holder.gem));
    }

    [Fact]
    public void RecordsBuiltInCodeArePresentAndNullIsNot()
    {
        // No reading took place here, so an empty record made by hand counts as present.
        Assert.True(ModelPresence.IsPresent(new GemModel()));
        Assert.False(ModelPresence.IsPresent(null));
    }

    [Fact]
    public void NestedRecordsInsideArraysGetStandInsToo()
    {
        var results = ProtocolJson.Deserialize<EggHatchResultModel[]>("""[{"eggId":1,"monster":{"id":4}},{"eggId":2}]""")!;

        Assert.True(ModelPresence.IsPresent(results[0].monster));
        Assert.False(ModelPresence.IsPresent(results[1].monster));
        Assert.Equal(0, results[1].monster!.id);
    }

    /// <summary>
    /// The initializer runs while the JSON is being read, so its object counts as not present until
    /// a "gem" key replaces it, unlike the GemModel that a test creates directly.
    /// </summary>
    public sealed class HolderWithInitialValue
    {
        public GemModel gem = new();
    }
}
