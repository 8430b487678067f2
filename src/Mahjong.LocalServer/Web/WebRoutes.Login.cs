using System.Text.RegularExpressions;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web;

// The chat-app login and the channel login: a code from the device stands for one device's identity, which
// maps to one game account, made on first use.
internal sealed partial class WebRoutes
{
    // The chat login's answer codes: signed in, the code no longer names anyone, the request failed its check.
    private const int ChatLoginOk = 0, ChatLoginExpired = 1, ChatLoginBadCheck = 2;

    private static readonly Regex CodeForm = new("^(wx|qq|ch)\\.([0-9a-f]{4,32})$", RegexOptions.CultureInvariant);

    private async Task<IResult> ChatLogin(HttpRequest request)
    {
        Note(request);
        var form = request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : null;
        if (form is null) return JsonText(new { ret = ChatLoginBadCheck, str = BadCheck });
        var code = form["code"].ToString();
        var sp = form["sp"].ToString();
        if (!string.Equals(form["skey"].ToString(), options.Wire.Digest(code + sp), StringComparison.Ordinal))
            return JsonText(new { ret = ChatLoginBadCheck, str = BadCheck });
        var account = AccountForCode(code);
        if (account is null) return JsonText(new { ret = ChatLoginExpired, str = "授权已失效，请重新登录" });
        return JsonText(new { ret = ChatLoginOk, str = "", sex = 1, head = 1, uname = account.Value.Name, pwd = account.Value.Digest });
    }

    /// <summary>
    /// The account of a device code, made on first use. Its password is a digest derived from the code, so the
    /// client sends it as it stands and the store keeps only its salted hash.
    /// </summary>
    internal (string Name, string Digest)? AccountForCode(string code)
    {
        var match = CodeForm.Match(code ?? "");
        if (!match.Success) return null;
        var kind = match.Groups[1].Value;
        var id = match.Groups[2].Value;
        var name = kind + "_" + id[..Math.Min(12, id.Length)];
        var digest = options.Wire.Digest("device-account:" + code);
        if (options.Store.FindByName(name) is null)
        {
            var nick = (kind == "wx" ? "微信玩家" : "玩家") + id[..4];
            var made = options.Store.Register(name, digest, nick, options.StartCoins, out _);
            if (made is not RegisterResult.Created and not RegisterResult.NameTaken) return null;
        }
        return options.Store.Authenticate(name, digest) is null ? null : (name, digest);
    }
}
