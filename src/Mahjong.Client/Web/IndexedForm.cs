using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

/// <summary>
/// The request layout of the hall web services: "arr0" operation, "arr1" user id, "arr2" channel, "arr3" password
/// digest, "arr4" platform, "arr5" server clock, "arr6" checksum over the six, then the operation's arguments.
/// </summary>
public static class IndexedForm
{
    /// <summary>The client's own value for a failed or unreadable answer.</summary>
    public const string ClientFailure = "1000";

    /// <summary>The platform code sent as "arr4": the running platform's number.</summary>
    public static int PlatformCode => GameConfig.PlatformId;

    /// <summary>Builds the form with the arguments from "arr7" on.</summary>
    public static HttpForm Build(int op, int uid, int sp, string pwdMd5, IEnumerable<string> args) =>
        Create(op, uid, uid, sp, pwdMd5 ?? string.Empty, args.Select(a => a ?? string.Empty));

    /// <summary>The signed page query appended to a page or banner address.</summary>
    public static string PageQuery(string url, int uid, int time, int pageKind)
    {
        string chk = MessageData.PwdMd5(Text(uid) + Text(GameConfig.GameId) + Text(GameConfig.GameCurrSP) + Text(time));
        string join = url.Length > 1 && url.IndexOf('?', 1) > 0 ? "&" : "?";
        return url + join + "arr0=" + Text(uid) + "&arr1=" + Text(GameConfig.GameId) + "&arr2=" + Text(GameConfig.GameCurrSP) +
               "&arr3=" + Text(time) + "&arr4=" + chk + "&arr5=" + Text(pageKind) + "&arr6=" + Text(PlatformCode);
    }

    /// <summary>A form for the given user with the arguments from "arr7" on.</summary>
    public static HttpForm Create(int oper, int uid, int sp, string pwdmd5, params string[] args) =>
        Create(oper, uid, uid, sp, pwdmd5, args);

    /// <summary>
    /// A form whose "arr1" shows one user while the checksum covers another; the receivable-gift query names the
    /// user it asks about and still signs with the local id.
    /// </summary>
    public static HttpForm Create(int oper, int shownUid, int signedUid, int sp, string pwdmd5, IEnumerable<string> args)
    {
        // One reading of the clock: the sent field and the checked text must agree even if a second ticks meanwhile.
        var clock = Text(MessageLogic.Time_Server);
        var op = Text(oper);
        var spText = Text(sp);
        var platform = Text(GameConfig.PlatformId);
        var form = new HttpForm()
            .Add("arr0", op)
            .Add("arr1", Text(shownUid))
            .Add("arr2", spText)
            .Add("arr3", pwdmd5)
            .Add("arr4", platform)
            .Add("arr5", clock)
            .Add("arr6", MessageData.PwdMd5(op + Text(signedUid) + spText + pwdmd5 + platform + clock));
        var index = 7;
        foreach (var arg in args)
            form.Add("arr" + Text(index++), arg);
        return form;
    }

    /// <summary>A form of the local player (slot 0 of the desk).</summary>
    public static HttpForm ForLocalPlayer(int oper, params string[] args)
    {
        var me = LocalPlayer;
        return Create(oper, me.Uid, me.sp, me.pwdMd5, args);
    }

    /// <summary>The local player; an empty one before the first login.</summary>
    public static Player LocalPlayer => Desk.Players[0] ??= new Player();

    /// <summary>A decimal text without padding.</summary>
    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
