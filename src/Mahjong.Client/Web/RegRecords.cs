using System.Globalization;

namespace Mahjong.Client.Web;

/// <summary>The kind of account being registered.</summary>
public enum Reg_Type
{
    REG_PHONE = 1,
    REG_EMAIL = 2,
}

/// <summary>Result of a registration or availability check: kind, result, user id, password, channel, text.</summary>
public delegate void RegistResult(Reg_Type regtype, int result, string userid, string pwd, int sp, string desc);

/// <summary>Result of a phone-code request: kind, result, phone number, code.</summary>
public delegate void RegistPhoneCodeResult(Reg_Type regtype, int result, string userid, string phoneCode);

/// <summary>Result of a user-info edit: result, user id, edit type, stored value, text.</summary>
public delegate void RegistEditUinfoCallback(int result, int uid, int edittype, string editval, string resultdesc);

internal static class Num
{
    /// <summary>A decimal text as a 32-bit integer; throws on anything else, as an unreadable answer.</summary>
    public static int Int(string? text) => int.Parse(text ?? throw new FormatException("absent"), NumberStyles.Integer, CultureInfo.InvariantCulture);
}

/// <summary>The registration answer ("JSON register reg type").</summary>
public sealed class Json_RegiestReg_Type
{
    public string? ret, str, uname, sp, nick, sex, head;

    public int Retint => Num.Int(ret);
    public int Spint => Num.Int(sp);
    public int Sexint => Num.Int(sex);
    public int Headint => Num.Int(head);
}

/// <summary>The availability answer of a name check ("JSON check reg type").</summary>
public sealed class Json_CheckReg_Type
{
    public string? ret, str, type, strval;

    public int Regint => Num.Int(ret);
    public int typeint => Num.Int(type);
}

/// <summary>The defaults of a new account ("JSON auto-registration result type").</summary>
public sealed class Json_AutoRet_Type
{
    public string? uid, nick, sex, head, pwd, sp;

    public int Sexint => Num.Int(sex);
    public int Headint => Num.Int(head);
    public int Spint => Num.Int(sp);
}

/// <summary>The user-info edit answer ("JSON edit user info type").</summary>
public sealed class Json_EditUserinfo_Type : BaseJsonObj
{
    /// <summary>The edit type echoed.</summary>
    public string? arr7;

    /// <summary>The value as stored.</summary>
    public string? arr8;

    public int retint => Num.Int(result);
}

/// <summary>The chat-app login answer ("JSON login WeChat result type").</summary>
public sealed class Json_LoginWxRet_Type
{
    public int ret;
    public string? str;
    public int sex, head;
    public string? uname, pwd;
}
