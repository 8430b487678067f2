using System.Globalization;
using Mahjong.Client.Session;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

/// <summary>Indexed-field forms of the local player (slot 0 of the desk) and the echo check of their answers.</summary>
public static class LocalForm
{
    /// <summary>The local player; an empty one before the first login.</summary>
    public static Player Player => Desk.Players[0] ??= new Player();

    /// <summary>A form of the local player with the arguments from "arr7" on.</summary>
    public static HttpForm Of(int oper, params string[] args)
    {
        var me = Player;
        return IndexedForm.Build(oper, me.Uid, me.sp, me.pwdMd5, args);
    }

    /// <summary>
    /// A form of the local player whose "arr1" names another user; the checksum still covers the local id, as the
    /// receivable-gift query is sent.
    /// </summary>
    public static HttpForm Naming(string shownUid, int oper, params string[] args)
    {
        var signed = Of(oper, args);
        var form = new HttpForm();
        foreach (var (name, value) in signed.Fields)
            form.Add(name, name == "arr1" ? shownUid : value);
        return form;
    }

    /// <summary>True when the answer echoes this operation code and user id, both compared as texts.</summary>
    public static bool Echoes(this BaseJsonObj answer, int oper, int uid) => answer.arr0 == Text(oper) && answer.arr1 == Text(uid);

    /// <summary>A decimal text without padding.</summary>
    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
