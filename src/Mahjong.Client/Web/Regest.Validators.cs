/*
 * Checks registration input locally and answers with a code. Each public check turns null into an
 * empty string and gives Check its bounds, a measured length and a content rule. Null therefore
 * ends as BadLength, since no minimum is below 5.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Mahjong.Client.Web;

// Input checks for a registration screen: 0 valid, 1 length out of range, 2 content not allowed.
public static partial class Regest
{
    public const int Valid = 0, BadLength = 1, BadContent = 2;

    [GeneratedRegex(@"^(13([0-9])|14([0-9])|15([0-9])|18([0-9]))\d{8}$")]
    private static partial Regex PhonePattern();

    [GeneratedRegex(@"\w{1,}@\w{1,}\.\w{1,}")]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"\w{6,20}")]
    private static partial Regex PasswordPattern();

    /// <summary>
    /// The length is passed in because a nick is measured in bytes: two Chinese characters make 6
    /// and pass the minimum of 5, while "abcd" makes 4 and gives BadLength.
    /// </summary>
    private static int Check(string text, int min, int max, int length, Func<string, bool> allowed)
    {
        if (length < min || length > max)
        {
            return BadLength;
        }

        return text.Contains(' ', StringComparison.Ordinal) || !allowed(text) ? BadContent : Valid;
    }

    /// <summary>
    /// The bounds are wider than the pattern's eleven digits, so "1381234" passes the length test
    /// and gives BadContent.
    /// </summary>
    public static int check_userid_str_isphone(string userid) =>
        Check(userid ?? string.Empty, 5, 30, (userid ?? string.Empty).Length, t => PhonePattern().IsMatch(t));

    public static int check_userid_str_isemail(string userid) =>
        Check(userid ?? string.Empty, 5, 30, (userid ?? string.Empty).Length, t => EmailPattern().IsMatch(t));

    public static int check_is_pwd(string pwd) =>
        Check(pwd ?? string.Empty, 6, 20, (pwd ?? string.Empty).Length, t => PasswordPattern().IsMatch(t));

    /// <summary>A nick counts its UTF-8 bytes, and may not start with a digit.</summary>
    public static int check_nick_str(string nick) =>
        Check(nick ?? string.Empty, 5, 15, Encoding.UTF8.GetByteCount(nick ?? string.Empty), t => t.Length == 0 || t[0] is < '0' or > '9');
}
