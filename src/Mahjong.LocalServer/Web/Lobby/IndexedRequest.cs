using System.Globalization;
using Mahjong.LocalServer.Store;
using Mahjong.LocalServer.Wire;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Lobby;

/// <summary>
/// A checked indexed-field request: "arr6" is the digest of "arr0" to "arr5", and "arr3" must be the password
/// digest of the account in "arr1".
/// </summary>
public sealed record IndexedRequest(string Oper, int Uid, IFormCollection Form)
{
    public const string BadCheck = "校验失败";
    public const string BadAccount = "账号或密码错误";

    /// <summary>The argument at index n (7 is the first), empty when absent.</summary>
    public string Arg(int n) => Form["arr" + n.ToString(CultureInfo.InvariantCulture)].ToString();

    /// <summary>The request, or the refusal text.</summary>
    public static (IndexedRequest? Request, string Refusal) Check(IFormCollection? form, AccountStore store, WireSettings wire)
    {
        if (form is null)
        {
            return (null, BadCheck);
        }

        string F(int i) => form["arr" + i.ToString(CultureInfo.InvariantCulture)].ToString();
        string signed = F(0) + F(1) + F(2) + F(3) + F(4) + F(5);
        if (!string.Equals(F(6), wire.Digest(signed), StringComparison.Ordinal))
        {
            return (null, BadCheck);
        }

        if (!int.TryParse(F(1), NumberStyles.None, CultureInfo.InvariantCulture, out int uid)
            || store.Get(uid) is not { } account
            || store.Authenticate(account.Name, F(3)) is null)
        {
            return (null, BadAccount);
        }

        return (new IndexedRequest(F(0), uid, form), "");
    }
}
