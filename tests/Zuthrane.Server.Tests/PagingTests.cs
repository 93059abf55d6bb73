using Zuthrane.Server.Rules;

namespace Zuthrane.Server.Tests;

/// <summary>The page arithmetic every listing call shares: at least one page, a page out of range gives the nearest.</summary>
public class PagingTests
{
    [Theory]
    [InlineData(0, 1, 20, 1, 1, 0)]
    [InlineData(20, 1, 20, 1, 1, 20)]
    [InlineData(21, 2, 20, 2, 2, 1)]
    [InlineData(45, 0, 20, 1, 3, 20)]
    [InlineData(45, 9, 20, 3, 3, 5)]
    [InlineData(45, -4, 20, 1, 3, 20)]
    public void A_page_is_clamped_to_the_pages_there_are_and_holds_its_share_of_the_rows(int count, int asked, int size, int page, int max, int rows)
    {
        var all = Enumerable.Range(1, count).ToList();
        var paging = Paging.Of(count, asked, size);

        Assert.Equal((page, max), (paging.Current, paging.Max));
        var shown = paging.Rows(all);
        Assert.Equal(rows, shown.Length);
        Assert.Equal(Enumerable.Range(((page - 1) * size) + 1, rows), shown);
    }
}
