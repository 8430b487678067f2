using System.Collections;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Web;

// The message files: listed messages merge into their correspondent's file, sent ones are added with "To".
public partial class OperWWW
{
    public const string SentMark = "To";

    /// <summary>Days a sent message stays in its file.</summary>
    public const int MessageKeepDays = 7;

    /// <summary>Merges every listed message into its correspondent's file, one a frame.</summary>
    public IEnumerator localjsons(jdMsginfo jd)
    {
        var own = LocalForm.Player.Uid;
        foreach (var item in jd.arr8?.jsonarr ?? [])
        {
            var path = MessageFiles.MessageFile(own, item.fuid);
            if (path == null)
            {
                Log.Warning("OperWWW.localjsons: no file for user " + item.fuid);
                continue;
            }
            yield return Wait.Frame;
            var old = MessageFiles.Read<Smsdetail>(path, d => d.fuid == item.fuid && d.msgs != null);
            MessageFiles.Write(path, Merge(item, old));
        }
    }

    /// <summary>The new file text of a listed message merged into the old content.</summary>
    public static string MergerJson(Msginfo item, Smsdetail? old) => WebJson.Write(Merge(item, old));

    // A stamp already in the file means the message is there; the file holds each message once.
    private static Smsdetail Merge(Msginfo item, Smsdetail? old)
    {
        var entry = new smstotime { msg = item.sms, stime = item.stime };
        if (old == null || old.fuid != item.fuid || old.msgs == null)
            return new Smsdetail { fuid = item.fuid, msgs = [entry] };
        if (old.msgs.Any(m => m.stime == item.stime))
            return old;
        old.msgs.Add(entry);
        return old;
    }

    /// <summary>Records a message the local user sent to uid at the given stamp.</summary>
    public void addlocalsms(string time, string sms, string uid) => StartRoutine(iaddlocalsms(time, sms, uid));

    /// <summary>Adds one sent message to its file, dropping sent entries older than a week.</summary>
    public IEnumerator iaddlocalsms(string time, string sms, string uid)
    {
        var path = MessageFiles.MessageFile(LocalForm.Player.Uid, uid);
        if (path == null)
        {
            Log.Warning("OperWWW.iaddlocalsms: no file for user " + uid);
            yield break;
        }
        smstotime? entry = SmsRecord.Fields(sms) != null ? new smstotime { msg = sms, stime = time, ToOrRecive = SentMark } : null;
        yield return Wait.Frame;
        var content = MessageFiles.Read<Smsdetail>(path, d => d.fuid == uid && d.msgs != null);
        if (content == null)
        {
            // Without a good record and without a file there is nothing to keep.
            if (entry == null)
                yield break;
            content = new Smsdetail { fuid = uid, msgs = [] };
        }
        var msgs = content.msgs!;
        if (entry != null)
            msgs.Add(entry);
        content.msgs = msgs.Where(m => !GetDel(m.stime ?? "0", MessageKeepDays))
            .OrderByDescending(m => WebJson.LongOrZero(m.stime)).ToList();
        MessageFiles.Write(path, content);
    }
}
