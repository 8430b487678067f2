using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

// Profile edits and nick suggestions. An edit answers the stored value in "arr8", on refusal the old one.
public sealed partial class LobbyWebRoutes
{
    public const int EditUserName = 1, EditNick = 2, EditHead = 3, EditSignature = 6, EditPassword = 7, EditSex = 8;

    /// <summary>Longest nick and signature in bytes, as the login replies carry them.</summary>
    public const int NickBytes = 32, SignatureBytes = 120;

    public const int HeadCount = 36;

    private async Task<IResult> Edit(HttpRequest request)
    {
        Note(request);
        var (req, refusal) = IndexedRequest.Check(await FormOf(request).ConfigureAwait(false), options.Store, options.Wire);
        if (req is null)
        {
            return Indexed(request, "1", refusal);
        }

        string typeText = req.Arg(7), value = req.Arg(8);
        int type = int.TryParse(typeText, NumberStyles.None, CultureInfo.InvariantCulture, out int t) ? t : 0;
        string? why = ApplyEdit(req.Uid, type, value);
        var account = options.Store.Get(req.Uid)!;
        string stored = type switch
        {
            EditUserName => account.Name,
            EditNick => account.Nick,
            EditHead => Dec(account.Head),
            EditSignature => account.Signature,
            EditSex => Dec(account.Sex),
            // The password is echoed only as the digest that was sent, and only when it was taken.
            EditPassword => why is null ? value : "",
            _ => "",
        };
        return JsonText(new
        {
            arr0 = req.Oper, arr1 = Dec(req.Uid), result = why is null ? "0" : "1", msg = why ?? "", arr7 = typeText, arr8 = stored,
        });
    }

    /// <summary>Applies one edit; the refusal text, or null when it was stored.</summary>
    private string? ApplyEdit(int uid, int type, string value)
    {
        var store = options.Store;
        switch (type)
        {
            case EditUserName:
                return value.Trim().Length == 0 ? "用户名不能为空"
                    : store.TryRename(uid, value) ? null : "该用户名已被使用";
            case EditNick:
                string nick = value.Trim();
                if (nick.Length == 0 || Encoding.UTF8.GetByteCount(nick) > NickBytes || nick.Any(char.IsControl))
                {
                    return "昵称长度不合适";
                }

                store.SetNick(uid, nick);
                return null;
            case EditHead:
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int head) || head is < 1 or > HeadCount)
                {
                    return "头像不存在";
                }

                store.SetHead(uid, head);
                return null;
            case EditSignature:
                if (Encoding.UTF8.GetByteCount(value) > SignatureBytes)
                {
                    return "个性签名太长了";
                }

                store.SetSignature(uid, value.Replace("\0", "", StringComparison.Ordinal));
                return null;
            case EditPassword:
                // Only a digest is taken: 32 lower-case hexadecimal characters, never a typed password.
                if (value.Length != 32 || !value.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f'))
                {
                    return "密码格式不正确";
                }

                store.SetPassword(uid, value);
                return null;
            case EditSex:
                if (value is not ("1" or "2"))
                {
                    return "性别不正确";
                }

                store.SetSex(uid, value[0] - '0');
                return null;
            default:
                return "不支持的修改";
        }
    }

    private async Task<IResult> RandomNick(HttpRequest request)
    {
        Note(request);
        var (req, _) = IndexedRequest.Check(await FormOf(request).ConfigureAwait(false), options.Store, options.Wire);
        if (req is null)
        {
            return JsonText(new { ret = Array.Empty<string>() });
        }

        int sex = req.Arg(7) == "2" ? 2 : 1;
        var taken = options.Store.Snapshot().Select(a => a.Nick).ToHashSet(StringComparer.Ordinal);
        IReadOnlyList<string> suggested;
        lock (nickGate)
        {
            suggested = nicks.Suggest(sex, taken.Contains);
        }

        return JsonText(new { ret = suggested });
    }

    private IResult Indexed(HttpRequest request, string result, string msg) => JsonText(new
    {
        arr0 = request.HasFormContentType ? request.Form["arr0"].ToString() : "",
        arr1 = request.HasFormContentType ? request.Form["arr1"].ToString() : "",
        result, msg,
        arr7 = request.HasFormContentType ? request.Form["arr7"].ToString() : "",
        arr8 = "",
    });

    private static string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);
}
