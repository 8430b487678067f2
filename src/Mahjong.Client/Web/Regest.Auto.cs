using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

// Registration through the service's defaults for a new account, the phone code and the two direct updates.
public static partial class Regest
{
    /// <summary>Registers the chosen name and password, with the service's defaults for the rest.</summary>
    public static void Reg(Component host, string uname, string pwd, RegistResult RegCallBack) =>
        host.StartRoutine(_Reg(host, uname, pwd, RegCallBack, keepGenerated: false));

    /// <summary>Registers the account that the service generates.</summary>
    public static void Auto_Regest(Component host, RegistResult RegCallBack) =>
        host.StartRoutine(IEAuto_Regest(host, RegCallBack));

    public static IEnumerator IEAuto_Regest(Component host, RegistResult RegCallBack) =>
        _Reg(host, string.Empty, string.Empty, RegCallBack, keepGenerated: true);

    private static HttpForm AutoInfoForm() => new HttpForm()
        .Add("type", IndexedForm.PlatformCode)
        .Add("sp", GameConfig.GameCurrSP)
        .Add("gameid", GameConfig.GameId)
        .Add("channel", GameConfig.GameChannel)
        .Add("ver", GameConfig.VersionId);

    private static IEnumerator _Reg(Component host, string uname, string pwd, RegistResult callBack, bool keepGenerated)
    {
        var www = HttpRequest.Post(GameConfig.URL_AUTOREGEST_INFO, AutoInfoForm());
        yield return www;
        Json_AutoRet_Type? rec = www.IsOk ? LooseText.Map<Json_AutoRet_Type>(www.Text) : null;
        int sp = 0, sex = 0, head = 0;
        bool readable = rec is not null;
        if (rec is not null)
        {
            try
            {
                (sp, sex, head) = (rec.Spint, rec.Sexint, rec.Headint);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                readable = false;
            }
        }

        if (rec is null || !readable)
        {
            Log.Error("Regest._Reg: " + (www.IsOk ? "unreadable answer" : www.Error));
            callBack(Reg_Type.REG_EMAIL, ClientFailure, string.Empty, string.Empty, 0, string.Empty);
            yield break;
        }

        string name = keepGenerated ? rec.uid ?? string.Empty : uname;
        string password = keepGenerated ? rec.pwd ?? string.Empty : pwd;
        host.StartRoutine(IERegistUser(Reg_Type.REG_EMAIL, name, password, rec.nick ?? string.Empty, sp, sex, head, null, callBack));
    }

    /// <summary>Asks for a verification code sent to a phone number.</summary>
    public static void GetPhoneYZM(Component host, string userid, int type, RegistPhoneCodeResult? callBack) =>
        host.StartRoutine(IeSetPhoneYZM(userid ?? string.Empty, type, callBack));

    public static IEnumerator IeSetPhoneYZM(string tel, int opt, RegistPhoneCodeResult? callBack)
    {
        string sp = Dec(GameConfig.GameCurrSP);
        var form = new HttpForm().Add("tel", tel).Add("sp", sp).Add("opt", opt).Add("skey", MessageData.PwdMd5(tel + sp + Dec(opt)));
        var www = HttpRequest.Post(GameConfig.REG_GET_PHONE_URL, form);
        yield return www;
        string text = www.IsOk ? www.Text.Trim() : string.Empty;
        // The answer is the six-digit code, a separator and the phone number it was sent to.
        if (text.Length == 18 && text[7..] == tel)
        {
            callBack?.Invoke(Reg_Type.REG_PHONE, 0, tel, text[..6]);
        }
        else
        {
            callBack?.Invoke(Reg_Type.REG_PHONE, -1, string.Empty, string.Empty);
        }
    }

    public static IEnumerator IESetSexAndHead(string userid, int sp, int sex, int head, string nick, string pwd, RegistResult callBack)
    {
        var form = new HttpForm().Add("uname", userid).Add("sp", sp).Add("sex", sex).Add("head", head)
            .Add("skey", MessageData.PwdMd5(userid + Dec(sp) + Dec(sex) + Dec(head)));
        return DirectUpdate(form, userid, pwd, sp, callBack);
    }

    public static IEnumerator IESetPlayerInfo(int uid, string Newuserid, int sp, int sex, int head, string nick, string pwd, RegistResult callBack)
    {
        var form = new HttpForm().Add("uid", uid).Add("newuname", Newuserid).Add("sex", sex).Add("head", head)
            .Add("skey", MessageData.PwdMd5(Dec(uid) + Newuserid + Dec(sex) + Dec(head)));
        return DirectUpdate(form, Newuserid, pwd, sp, callBack);
    }

    // The answer is not read; only a failed transport counts as a failure.
    private static IEnumerator DirectUpdate(HttpForm form, string name, string pwd, int sp, RegistResult callBack)
    {
        var www = HttpRequest.Post(GameConfig.REG_UPDATE_URL, form);
        yield return www;
        if (www.IsOk)
        {
            callBack(Reg_Type.REG_EMAIL, 0, name, pwd, sp, string.Empty);
        }
        else
        {
            callBack(Reg_Type.REG_EMAIL, ClientFailure, name, pwd, sp, RegTip19);
        }
    }
}
