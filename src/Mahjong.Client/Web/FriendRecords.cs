#pragma warning disable CS8981 // the lower-case names are the service's own
namespace Mahjong.Client.Web;

/// <summary>The friend-list answer: the common head and the friends ("arr8").</summary>
public class jdUinfo : BaseJsonObj
{
    public string? arr7;
    public jsonarrUinfoType? arr8;
}

/// <summary>A counted list of users.</summary>
public class jsonarrUinfoType
{
    public string? count;
    public List<Uinfo>? jsonarr;
}

/// <summary>One user as the friend service lists him.</summary>
public class Uinfo
{
    public string? uid, uname, nick, sp, game, logind, sex, head, credit, coin1, coin2, money, dsk, jfen, dhk, telphone,
        referrer, impstate, caoshen, gm, fhao, headindx, uinfo, utiger, viplv;
}

/// <summary>A user lookup answer with a list of users; no operation reads it.</summary>
public class jdUidinfor : BaseJsonObj
{
    public string? arr7;
    public List<Uinfo>? arr8;
}

/// <summary>A user lookup answer with one user; no operation reads it.</summary>
public class jdUserUnit : BaseJsonObj
{
    public string? arr7;
    public Uinfo? arr8;
}

/// <summary>The message-list answer: the common head and the messages ("arr8").</summary>
public class jdMsginfo : BaseJsonObj
{
    public string? arr7;
    public jsonarrMsginfoType? arr8;
}

/// <summary>A counted list of messages.</summary>
public class jsonarrMsginfoType
{
    public string? count;
    public List<Msginfo>? jsonarr;
}

/// <summary>One listed message: the other user ("fuid"), the record ("sms"), its time and read flag.</summary>
public class Msginfo
{
    public string? tid, tcount, viplv, fuid, sms, stime, stype, otime, gm, fhao, read;
}

/// <summary>The message file of one correspondent ("sms detail").</summary>
public class Smsdetail
{
    public string? fuid;
    public List<smstotime>? msgs;
}

/// <summary>One message of a file: the record, "To" for one the local user sent, and its time.</summary>
public class smstotime
{
    public string? msg;
    /// <summary>"To" for a sent message, absent for a received one.</summary>
    public string? ToOrRecive;
    public string? stime;
}
