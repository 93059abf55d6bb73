using Zuthrane.Battle.Calculators;

namespace Zuthrane.Battle.Tests;

public class FormValidaterTests
{
    private const string Empty = FormValidater.EmptyMessage;
    private const string TooLong = FormValidater.TooLongMessage;

    [Theory]
    [InlineData("abcdefghij", "")]
    [InlineData("abcdefghijk", TooLong)]
    [InlineData("   ", Empty)]
    [InlineData("           ", Empty + TooLong)]  // eleven spaces
    [InlineData("", Empty)]
    [InlineData(null, Empty)]
    [InlineData("\u3000\u3000", Empty)]            // the ideographic space is white space too
    [InlineData(" abcdefghij", TooLong)]           // counted untrimmed
    [InlineData("ゆうしゃ", "")]
    [InlineData("\u200B\u200B", Empty)]            // zero-width spaces show nothing
    [InlineData("\u202E\u202D\uFEFF", Empty)]     // direction overrides and a byte-order mark
    [InlineData("\u3164 \u2800", Empty)]           // a Hangul filler and a blank braille pattern
    [InlineData("\u200Bhero\u200B", "")]          // invisible characters around a visible name are allowed
    [InlineData("\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600", TooLong)] // 12 UTF-16 code units
    public void User_name(string? name, string expected)
    {
        Assert.Equal(expected, FormValidater.DetectUserName(name));
    }

    [Theory]
    [InlineData("ab@example.com", true)]
    [InlineData("a@example.com", false)]        // one character before the at sign
    [InlineData("ab@example", true)]
    [InlineData("a.@example.com", false)]       // the character before the at sign is no full stop
    [InlineData("ab@exa_mple.com", false)]
    [InlineData("ab@example.com\n", true)]      // the end anchor matches before a final line feed
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Email(string? email, bool valid)
    {
        Assert.Equal(valid ? string.Empty : FormValidater.InvalidEmailMessage, FormValidater.DetectEmail(email));
    }
}
