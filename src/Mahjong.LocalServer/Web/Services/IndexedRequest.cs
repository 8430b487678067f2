using System.Globalization;
using Mahjong.LocalServer.Store;
using Microsoft.AspNetCore.Http;

namespace Mahjong.LocalServer.Web.Services;

/// <summary>
/// One indexed-field request: "arr0" operation, "arr1" user, "arr2" channel, "arr3" password digest, "arr4"
/// platform, "arr5" clock, "arr6" the digest of the six, then arguments from "arr7".
/// </summary>
internal sealed class IndexedRequest
{
    private readonly IFormCollection form;

    private IndexedRequest(IFormCollection form, AccountRecord? account)
    {
        this.form = form;
        Account = account;
    }

    /// <summary>The signed-in account; null when the checksum or the credentials fail.</summary>
    public AccountRecord? Account { get; }

    public string Oper => this["arr0"];

    public string User => this["arr1"];

    public string this[string name] => form[name].ToString();

    /// <summary>Argument k counted from "arr7" (0 is "arr7").</summary>
    public string Arg(int k) => this["arr" + (7 + k).ToString(CultureInfo.InvariantCulture)];

    /// <summary>Argument k as a number, or null when it is none.</summary>
    public long? Number(int k) =>
        long.TryParse(Arg(k), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null;

    public static async Task<IndexedRequest> ReadAsync(HttpRequest request, AccountServiceOptions options)
    {
        var form = request.HasFormContentType ? await request.ReadFormAsync().ConfigureAwait(false) : FormCollection.Empty;
        string F(string n) => form[n].ToString();
        var signed = F("arr0") + F("arr1") + F("arr2") + F("arr3") + F("arr4") + F("arr5");
        AccountRecord? account = null;
        if (string.Equals(F("arr6"), options.Wire.Digest(signed), StringComparison.Ordinal)
            && int.TryParse(F("arr1"), NumberStyles.None, CultureInfo.InvariantCulture, out var uid)
            && options.Store.Get(uid) is { } found
            && PasswordHasher.Verify(F("arr3"), found.Salt, found.PasswordHash))
        {
            account = found;
        }
        return new IndexedRequest(form, account);
    }

    /// <summary>An answer that echoes "arr0" and "arr1", every scalar a text.</summary>
    public Dictionary<string, object?> Answer(int result, string msg) => new()
    {
        ["arr0"] = Oper,
        ["arr1"] = User,
        ["result"] = result.ToString(CultureInfo.InvariantCulture),
        ["msg"] = msg,
    };
}
