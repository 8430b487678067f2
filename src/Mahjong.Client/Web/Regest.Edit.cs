using System.Collections;
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

// The user-info edits of the profile screens.
public static partial class Regest
{
    /// <summary>The profile service's operation for an edit.</summary>
    public const int OperEditUinfo = 1;

    public const int EditUserName = 1, EditNick = 2, EditHead = 3, EditSignature = 6, EditPassword = 7, EditSex = 8;

    private static string Digest(string text) => text.Length == 32 ? text : MessageData.PwdMd5(text);

    public static IEnumerator EditUinfo(int edittype, int uid, int sp, string pwd, string editval, RegistEditUinfoCallback? callBack)
    {
        string value = edittype == EditPassword ? Digest(editval ?? string.Empty) : editval ?? string.Empty;
        Log.Info("Regest.EditUinfo: edittype=" + Dec(edittype) + " uid=" + Dec(uid));
        var form = IndexedForm.Build(OperEditUinfo, uid, sp, Digest(pwd ?? string.Empty), [Dec(edittype), value]);
        var www = HttpRequest.Post(GameConfig.REG_UPDATE_URL, form);
        yield return www;
        var rec = www.IsOk ? LooseText.Map<Json_EditUserinfo_Type>(www.Text) : null;
        int result;
        try
        {
            result = rec?.retint ?? throw new FormatException("no record");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Error("Regest.EditUinfo: " + (www.IsOk ? e.Message : www.Error));
            rec = new Json_EditUserinfo_Type
            {
                arr0 = Dec(OperEditUinfo),
                arr1 = Dec(uid),
                arr7 = Dec(edittype),
                arr8 = value,
                result = IndexedForm.ClientFailure,
                msg = RegTip19,
            };
            result = ClientFailure;
        }

        string stored = rec.arr8 ?? value;
        if (result == Accepted)
        {
            Apply(edittype, uid, stored, value);
        }

        int answeredUid = int.TryParse(rec.arr1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int u) ? u : uid;
        callBack?.Invoke(result, answeredUid, edittype, stored, rec.msg ?? string.Empty);
    }

    private static void Apply(int edittype, int uid, string v, string sentValue)
    {
        var me = Desk.Players[0];
        var info = MessageLogic.MyGameInfo;
        var saved = MessageLogic.AccountList.GetAccountInfoByUid(uid);
        switch (edittype)
        {
            case EditUserName:
                info.userid = v;
                me.Userid = v;
                saved?.userid = v;
                break;
            case EditNick:
                info.nick = v;
                saved?.nick = v;
                me.Nick = v;
                break;
            case EditHead:
                info.head = v;
                saved?.head = v;
                if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int head))
                {
                    me.TouX = head;
                }

                break;
            case EditSignature:
                me.autograph = v;
                break;
            case EditPassword:
                info.pwd = sentValue;
                saved?.pwd = sentValue;
                me.pwdMd5 = v;
                break;
            case EditSex:
                if (byte.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out byte sex))
                {
                    me.Usex = sex;
                }

                break;
            default:
                return;
        }

        if (edittype is EditUserName or EditNick or EditHead or EditPassword && saved is not null)
        {
            Account.SaveAccountList(GameConfig.AccountDataPath, MessageLogic.AccountList, MessageLogic.MyGameInfo);
        }

        // The credential store must not keep the old name or digest until the next login.
        if (edittype is EditUserName or EditPassword && Prefs.HasKey(Platform.Plugins.PLAYER_PWD_ + Dec(GameConfig.GameId)))
        {
            Platform.GameSDK.SavePlayerInfo(GameConfig.GameId, info.userid, info.pwd, info.sp);
        }
    }
}
