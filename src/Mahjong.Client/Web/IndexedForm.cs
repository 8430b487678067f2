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
