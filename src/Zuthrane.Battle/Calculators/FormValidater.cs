using System.Text.RegularExpressions;

namespace Zuthrane.Battle.Calculators;

/// <summary>Checks text typed into forms; the empty string means valid, anything else is the messages to show.</summary>
public static partial class FormValidater
{
    public const int UserNameMaxLength = 10;
    public const string EmptyMessage = "未入力です。\n";
    public const string TooLongMessage = "ユーザー名が長過ぎます。\n";
    public const string InvalidEmailMessage = "メールアドレスの形式が不正です。";

    /// <summary>Empty or white space only (the ideographic space included), then longer than 10 UTF-16 code units untrimmed.</summary>
    public static string DetectUserName(string? name)
    {
        var message = string.Empty;
        if (string.IsNullOrEmpty(name) || name.Trim().Length == 0)
        {
            message += EmptyMessage;
        }

        if (name != null && name.Length > UserNameMaxLength)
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
