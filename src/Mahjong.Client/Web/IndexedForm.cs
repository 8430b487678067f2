using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

/// <summary>
/// The hall services' request layout: "arr0" the operation, "arr1" to "arr5" who asks, on which platform and when,
/// "arr6" their checksum, and the operation's own arguments from "arr7".
/// </summary>
public static class IndexedForm
{
    /// <summary>The client's own value for a failed or unreadable answer.</summary>
    public const string ClientFailure = "1000";

    private static string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The platform code sent as "arr4": 11 on Android, 8 on iPhone, else the running platform's number.</summary>
    public static int PlatformCode => GameConfig.PlatformId;

    /// <summary>Builds the form; the server clock is read once for "arr5" and the checksum.</summary>
    public static HttpForm Build(int op, int uid, int sp, string pwdMd5, IEnumerable<string> args)
    {
        int time = MessageLogic.Time_Server;
        string[] head = [Dec(op), Dec(uid), Dec(sp), pwdMd5 ?? string.Empty, Dec(PlatformCode), Dec(time)];
        var form = new HttpForm();
        for (int i = 0; i < head.Length; i++)
        {
            form.Add("arr" + Dec(i), head[i]);
        }

        form.Add("arr6", MessageData.PwdMd5(string.Concat(head)));
        int n = 7;
        foreach (string arg in args)
        {
            form.Add("arr" + Dec(n++), arg ?? string.Empty);
        }

        return form;
    }

    /// <summary>The signed page query appended to a page or banner address.</summary>
    public static string PageQuery(string url, int uid, int time, int pageKind)
    {
        string chk = MessageData.PwdMd5(Dec(uid) + Dec(GameConfig.GameId) + Dec(GameConfig.GameCurrSP) + Dec(time));
        string join = url.Length > 1 && url.IndexOf('?', 1) > 0 ? "&" : "?";
        return url + join + "arr0=" + Dec(uid) + "&arr1=" + Dec(GameConfig.GameId) + "&arr2=" + Dec(GameConfig.GameCurrSP) +
               "&arr3=" + Dec(time) + "&arr4=" + chk + "&arr5=" + Dec(pageKind) + "&arr6=" + Dec(PlatformCode);
    }
}
