/*
 * Sends registration and name-check requests as coroutines and hands the outcome to a RegistResult
 * callback. Each routine builds a signed form, posts it, yields the request and reads the answer
 * once resumed, so it has to be driven by a coroutine runner. A failed request or an answer
 * without a usable number is logged and reported as ClientFailure with the RegTip19 text.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

/// <summary>The registration service: registration, name checks, phone code and profile updates ("register").</summary>
public static partial class Regest
{
    /// <summary>Results passed to the callbacks: the service accepted, or the client got no usable answer.</summary>
    public const int Accepted = 0, ClientFailure = 1000;

    /// <summary>
    /// Invariant formatting keeps the digits and sign in the signed text independent of the
    /// player's locale.
    /// </summary>
    private static string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Looked up on each use, so a ConstString.Constring set later is picked up; until then the
    /// text is empty.
    /// </summary>
    private static string RegTip19 => ConstString.Constring?.RegTip19 ?? string.Empty;

    /// <summary>The text after a round trip through UTF-8.</summary>
    public static string str2utf8(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text ?? string.Empty));

    private static string DeviceId => Plugins.Hooks.DeviceId?.Invoke() ?? string.Empty;

    /// <summary>The registration request itself; reports the final result.</summary>
    public static IEnumerator IERegistUser(Reg_Type reg_type, string userid, string pwd, string nick, int sp, int sex, int headid,
        string? Yzm, RegistResult? callBack)
    {
        // The login that follows sends a 32-character password as it stands, so it is registered by the same rule.
        string digest = Session.Account.Digest(pwd ?? string.Empty);
        string name = userid ?? string.Empty;
        // The skey joins name, sp, digest, sex and head in this order with no separator: "bob", 1,
        // digest D, 0 and 12 give "bob1D012" before hashing. The same values must go into the form
        // fields.
        var form = new HttpForm()
            .Add("uname", name)
            .Add("nick", str2utf8(nick))
            .Add("sp", sp)
            .Add("pwd", digest)
            .Add("sex", sex)
            .Add("head", headid)
            .Add("gameid", GameConfig.GameId)
            .Add("type", IndexedForm.PlatformCode)
            .Add("channel", GameConfig.GameChannel)
            .Add("imei", DeviceId)
            .Add("ver", GameConfig.VersionId)
            .Add("skey", MessageData.PwdMd5(name + Dec(sp) + digest + Dec(sex) + Dec(headid)));
        var www = HttpRequest.Post(GameConfig.REG_URL, form);
        yield return www;
        Log.Info("Regest.IERegistUser: www =" + (www.IsOk ? www.Text : string.Empty) + " " + Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        // These start as the failure outcome, so a failed request reaches the callback with the
        // name and sp that were sent.
        int result = ClientFailure, answerSp = sp;
        string desc = RegTip19;
        if (!www.IsOk)
        {
            Log.Error("Regest.IERegistUser: " + www.Error);
        }
        else
        {
            try
            {
                // A null record is thrown as a FormatException so that it shares the handling of a
                // malformed number below.
                var rec = LooseText.Map<Json_RegiestReg_Type>(www.Text) ?? throw new FormatException("no record");
                // Both numbers are read before the tuple assignment; if either throws, result,
                // name and desc still hold their failure values.
                int ret = rec.Retint;
                string uname = rec.uname ?? name;
                answerSp = rec.Spint;
                (result, name, desc) = (ret, uname, rec.str ?? string.Empty);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                Log.Error("Regest.IERegistUser: Message=" + e.Message);
                answerSp = sp;
            }
        }

        // The callback receives the password as entered, not the digest that was posted.
        callBack?.Invoke(reg_type, result, name, pwd ?? string.Empty, answerSp, desc);
    }

    public static IEnumerator IEcheck_user_is_Exist(Reg_Type reg_type, string userid, int sp, RegistResult? callBack) =>
        CheckName(reg_type, GameConfig.REG_CHECK_USERID_URL, "1", userid ?? string.Empty, sp, callBack);

    /// <summary>
    /// str2utf8 makes null an empty string and replaces a lone surrogate, so the nick checked can
    /// differ from the one typed.
    /// </summary>
    public static IEnumerator IEcheck_nick_is_Exist(Reg_Type regType, string nick, int sp, RegistResult? callBack) =>
        CheckName(regType, GameConfig.REG_CHECK_NICK_URL, "2", str2utf8(nick), sp, callBack);

    private static IEnumerator CheckName(Reg_Type kind, string url, string type, string strval, int sp, RegistResult? callBack)
    {
        var form = new HttpForm().Add("strval", strval).Add("type", type).Add("sp", sp).Add("skey", MessageData.PwdMd5(type));
        var www = HttpRequest.Post(url, form);
        yield return www;
        // The stand-by record carries "1000" and the tip, letting a missing answer follow the same
        // path as a real one.
        var failed = new Json_CheckReg_Type { type = type, strval = strval, ret = Dec(ClientFailure), str = RegTip19 };
        Json_CheckReg_Type rec = failed;
        if (!www.IsOk || string.IsNullOrWhiteSpace(www.Text))
        {
            Log.Error("Regest.CheckName: " + (www.Error ?? "empty answer"));
        }
        else
        {
            rec = LooseText.Map<Json_CheckReg_Type>(www.Text) ?? failed;
        }

        int ret;
        // On an unreadable code the record is replaced along with ret, so the callback never pairs
        // ClientFailure with the server's own text.
        try
        {
            ret = rec.Regint;
        }
        catch (FormatException e)
        {
            Log.Error("Regest.CheckName: Message=" + e.Message);
            (rec, ret) = (failed, ClientFailure);
        }

        // A name check has no password, so that argument is empty; sp is the value sent, and the
        // name falls back to strval when the answer lacks it.
        callBack?.Invoke(kind, ret, rec.strval ?? strval, string.Empty, sp, rec.str ?? string.Empty);
    }
}
