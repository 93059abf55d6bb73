/*
 * Checks how GetNotificationContents cuts a notification body into an ordered list of blocks, each
 * holding either rich text or a picture's URL.
 */
using Zuthrane.Game.App;

using Zuthrane.Game.App.Text;
namespace Zuthrane.Game.Tests.App;

public class NotificationContentsTests
{
    [Fact]
    public void A_body_is_cut_into_text_and_picture_blocks_with_headings_as_bold_rich_text()
    {
        // Only the picture line cuts: "Hello" and the heading share a block, and the heading's
        // line break ends up inside its tags. The "//" address gains "https:", and the line break
        // after the picture is dropped, so the last block starts at "Last line".
        var blocks = NotificationContentsManager.GetNotificationContents(
            "Hello\n## News\n![pic](//images.example/a.png)\nLast line");

        Assert.Equal(
            new[]
            {
                new NotificationBodyBlock("Hello\n<size=40><b>News\n</b></size>", null, false),
                new NotificationBodyBlock(null, "https://images.example/a.png", true),
                new NotificationBodyBlock("Last line", null, false),
            },
            blocks);
    }

    [Theory]
    [InlineData("# Big\n", "<size=48><b>Big\n</b></size>")]
    [InlineData("### Small", "<size=32><b>Small</b></size>")]
    [InlineData("one\n\n\ntwo", "one\n\n\ntwo")]
    [InlineData("![pic](http://elsewhere/a.png)", "![pic](http://elsewhere/a.png)")]
    public void Lines_that_are_not_pictures_stay_text(string body, string text) =>
        Assert.Equal(new[] { new NotificationBodyBlock(text, null, false) }, NotificationContentsManager.GetNotificationContents(body));

    [Fact]
    public void A_body_of_only_a_picture_gives_one_block_and_an_empty_body_none()
    {
        Assert.Equal(new[] { new NotificationBodyBlock(null, "https://images/x.png", true) }, NotificationContentsManager.GetNotificationContents("![x](//images/x.png)"));
        // An empty body gives an empty list, not one block with empty text.
        Assert.Empty(NotificationContentsManager.GetNotificationContents(""));
    }
}
