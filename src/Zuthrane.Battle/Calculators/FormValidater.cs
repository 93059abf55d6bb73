using System.Text.RegularExpressions;
using Zuthrane.Protocol.Text;

namespace Zuthrane.Battle.Calculators;

/// <summary>Checks text typed into forms; the empty string means valid, anything else is the messages to show.</summary>
public static partial class FormValidater
{
    public const int UserNameMaxLength = UserNameRule.MaxLength;
    public const string EmptyMessage = "未入力です。\n";
    public const string TooLongMessage = "ユーザー名が長過ぎます。\n";
    public const string InvalidEmailMessage = "メールアドレスの形式が不正です。";

    /// <summary>
    /// Empty, or nothing visible (white space, the ideographic space included, and invisible format characters such
    /// as zero-width spaces, direction overrides and byte-order marks), then longer than 10 UTF-16 code units untrimmed.
    /// </summary>
    public static string DetectUserName(string? name)
    {
        var message = string.Empty;
        if (UserNameRule.IsBlank(name))
        {
            message += EmptyMessage;
        }

        if (UserNameRule.IsTooLong(name))
        {
            message += TooLongMessage;
        }

        return message;
    }

    public static string DetectEmail(string? email) =>
        email != null && EmailPattern().IsMatch(email) ? string.Empty : InvalidEmailMessage;

    [GeneratedRegex("^[a-zA-Z0-9.!#$%&'*+/=?^_`{|}~-]+(?!\\.).@[a-zA-Z0-9-]+(?:\\.[a-zA-Z0-9-]+)*$", RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
