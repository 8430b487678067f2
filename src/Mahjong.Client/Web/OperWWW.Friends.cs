/*
 * Turns two answers of the social service, the friend list and the message list, into the shared
 * static lists of MyFriendStore, and reports each outcome through RaiseFriend. ResolveJson picks
 * the reader by operation code, and both readers drop an answer that doesn't echo their operation
 * and the local user id, raising no event. The friends should be loaded before the messages: a
 * sender found among them gets its own entry updated, while an unknown sender may get a new entry
 * in the message list.
 */
namespace Mahjong.Client.Web;

// Reading the friend list and the message list.
public partial class OperWWW
{
    /// <summary>Reads the friend list (oper 1) or the message list (oper 4).</summary>
    public void ResolveJson(string json, int oper)
    {
        if (oper == OperFriendList)
            ResolveFriends(json);
        else if (oper == OperMessageList)
            ResolveMessages(json);
    }

    private void ResolveFriends(string json)
    {
        // Emptied before parsing, so each early return below leaves no friends listed.
        MyFriendStore.myfriendlist.Clear();
        var answer = WebJson.TryMap<jdUinfo>(json);
        if (answer == null)
        {
            RaiseFriend(OperFriendList, EventOk, Texts.strNoFriend, 0);
            return;
        }
        if (!answer.Echoes(OperFriendList, LocalForm.Player.Uid))
            return;
        if (answer.result != "0")
        {
            RaiseFriend(OperFriendList, EventFailed, answer.msg ?? "", 0);
            return;
        }
        var list = answer.arr8?.jsonarr ?? [];
        // The smaller of the stated count and the real length: "5" with three entries reads three.
        var count = Math.Min(WebJson.IntOrZero(answer.arr8?.count), list.Count);
        foreach (var u in list.Take(Math.Max(0, count)))
        {
            // An entry lacking nick or credit is skipped, so fewer friends than the count may be
            // listed.
            if (u.nick == null || u.credit == null)
                continue;
            // The constructor itself adds the entry to the friends, so no Add follows. The newhead
            // name joins user id and head index: "123" with "4" gives "123_4", and an index of 0
            // or less gives an empty name.
            myfriendstore = new MyFriendStore(MyFriendStore.FriendList)
            {
                nick = u.nick,
                uid = u.uid ?? "",
                head = u.head ?? "",
                game = u.game ?? "",
                MemLv = WebJson.LongOrZero(u.credit),
                time = u.logind ?? "",
                uinfo = u.uinfo ?? "",
                level = u.viplv ?? "",
                charm = WebJson.LongOrZero(u.jfen),
                coin = WebJson.LongOrZero(u.coin1),
                sex = WebJson.IntOrZero(u.sex),
                sign = u.uinfo ?? "",
                newhead = WebJson.IntOrZero(u.headindx) > 0 ? (u.uid ?? "") + "_" + u.headindx : "",
                isFriend = 1,
            };
        }
        RaiseFriend(OperFriendList, EventOk, "", 0);
    }

    private void ResolveMessages(string json)
    {
        var answer = WebJson.TryMap<jdMsginfo>(json);
        if (answer == null)
        {
            RaiseFriend(OperMessageList, EventFailed, Texts.strMissConnaction, 0);
            return;
        }
        if (!answer.Echoes(OperMessageList, LocalForm.Player.Uid))
            return;
        if (answer.result != "0")
        {
            RaiseFriend(OperMessageList, EventFailed, answer.msg ?? "", 0);
            return;
        }
        // Cleared only after the checks, so a failed or foreign answer keeps the earlier messages.
        MyFriendStore.myMsgList.Clear();
        var unread = 0;
        if (answer.arr8 != null)
        {
            StartRoutine(localjsons(answer));
            var list = answer.arr8.jsonarr ?? [];
            var count = Math.Min(WebJson.IntOrZero(answer.arr8.count), list.Count);
            foreach (var item in list.Take(Math.Max(0, count)))
            {
                // A record that yields no fields is skipped and not counted as unread.
                if (SmsRecord.Fields(item.sms) is not { } f)
                    continue;
                if (MyFriendStore.FindFriend(item.fuid ?? "") is { } friend)
                {
                    // With several unread messages from one friend, the last in the answer's order
                    // stays. Friends' messages never reach the unread counter.
                    if (item.read == "0")
                    {
                        friend.time = showTimestr(item.stime ?? "0", 0);
                        friend.stime = item.stime ?? "0";
                        friend.msg = f[4];
                        friend.isFriend = 1;
                    }
                    continue;
                }
                // Gifts and read messages get no entry here.
                if (f[8] != SmsRecord.GiftType && item.read != "1")
                {
                    myfriendstore = new MyFriendStore(MyFriendStore.MessageList)
                    {
                        uid = item.fuid ?? "",
                        nick = f[0],
                        head = f[1],
                        level = f[2],
                        isFriend = 0,
                        game = "",
                        time = showTimestr(item.stime ?? "0", 0),
                        stime = item.stime ?? "0",
                        ismsgread = WebJson.IntOrZero(item.read),
                        msg = f[4],
                        coin = WebJson.LongOrZero(f[6]),
                        charm = WebJson.LongOrZero(f[7]),
                        MsgType = WebJson.IntOrZero(f[8]),
                        newhead = f[9],
                    };
                }
                // Outside the condition above, so an unread gift from a non-friend counts though
                // it isn't listed.
                if (item.read == "0")
                    unread++;
            }
            // Newest first; a stable sort keeps the answer's order among equal stamps.
            var sorted = MyFriendStore.myMsgList.OrderByDescending(m => WebJson.LongOrZero(m.stime)).ToList();
            // The sorted copy is already complete through ToList, so clearing its source loses
            // nothing.
            MyFriendStore.myMsgList.Clear();
            MyFriendStore.myMsgList.AddRange(sorted);
        }
        RaiseFriend(OperMessageList, EventOk, answer.msg ?? "", unread);
    }
}
