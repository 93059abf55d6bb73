using Zuthrane.Game.Api;
using Zuthrane.Protocol.Models;

namespace Zuthrane.Game.Tests.Caches;

public class KeyedRecordListTests
{
    // Thousands of rows with repeated keys and holes, as a first answer and then a later one that updates most of them
    // and brings some new: merging the array at once leaves the same rows, objects and values as merging row by row.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3000)]
    public void AnArrayMergesAsItsRowsOneByOne(int rows)
    {
        var bulk = NewList();
        var single = NewList();
        foreach (var batch in new[] { Batch(rows, seed: 1), Batch(rows, seed: 2), null })
        {
            bulk.Merge(batch);
            foreach (var row in batch ?? [])
            {
                single.Merge(Copy(row));
            }
        }

        Assert.Equal(single.Records.Select(Shape), bulk.Records.Select(Shape));
        for (var key = 0; key <= rows + rows / 4 + 1; key++)
        {
            Assert.Equal(single.Get(key) is { } s ? Shape(s) : null, bulk.Get(key) is { } b ? Shape(b) : null);
            if (bulk.Get(key) is { } first)
            {
                Assert.Same(bulk.Records.First(r => r.id == key), first);
            }
        }
    }

    private static KeyedRecordList<int, EffectModel> NewList() => new(r => r.id, (c, r) => c.Update(r));

    private static EffectModel?[] Batch(int rows, int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, rows)
            .Select(i => i % 97 == 13 ? null : new EffectModel
            {
                id = random.Next(0, rows + rows / 4 + 1),
                type = random.Next(1, 30),
                maxRange = random.Next(1, 6),
                option = $"{seed}_{i}",
            })
            .ToArray();
    }

    private static EffectModel? Copy(EffectModel? row)
    {
        if (row is null)
        {
            return null;
        }
        var copy = new EffectModel();
        copy.Update(row);
        return copy;
    }

    private static string Shape(EffectModel r) => $"{r.id}/{r.type}/{r.maxRange}/{r.option}";
}
