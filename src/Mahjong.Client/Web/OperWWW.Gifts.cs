using System.Collections;
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

// Gifts: the gifts sent to the local player, receiving one, another player's received gifts, giving an item.
public partial class OperWWW
{
    public const int OperGiftsOf = 2, OperGiftList = 3, OperReceiveGift = 4, OperGiveGift = 5;

    /// <summary>The flower: giving one counts for the flower task.</summary>
    public const int FlowerItem = 5;

    public const int FlowerTask = 10;

    /// <summary>The gift ids a refused query of received gifts reports, each with count "0".</summary>
    public static readonly string[] DefaultGiftIds = ["5", "6", "7", "8", "11", "12"];

    public event MyGiftOper? event_mygiftoper;

    public event MyGetGiftOper? event_mygetgiftoper;

    /// <summary>Oper 3 fetches the gifts sent to the local player, oper 4 receives gift giftid.</summary>
    public void giftOper(int oper, string arr7, int giftid) => StartRoutine(giftoper(oper, arr7, giftid));

    /// <summary>Oper 2 fetches the gifts user uid received, oper 5 gives item t to user uid (nick is the receiver's).</summary>
    public void get_send_giftOper(int oper, ItemSrc t, string uid, string nick) => StartRoutine(get_send_giftoper(oper, t, uid, nick));

    /// <summary>The gift-list and receive request.</summary>
    public IEnumerator giftoper(int oper, string arr7, int giftid)
    {
        var form = oper == OperReceiveGift
            ? LocalForm.Of(oper, arr7, LocalForm.Text(giftid))
            : LocalForm.Of(oper);
        var request = HttpRequest.Post(GameConfig.URL_Lbs, form);
        yield return request;
        if (!request.IsOk)
        {
            MissConnection();
            yield break;
        }
        if (request.Text.Length > 0)
            ResolveJsongift(request.Text, oper, giftid);
    }

    /// <summary>Reads the gift list (oper 3) or the receive answer (oper 4).</summary>
    public void ResolveJsongift(string json, int oper, int giftid)
    {
        if (oper == OperReceiveGift)
        {
            var got = WebJson.TryMap<RecGiftJsonObj>(json);
            if (got == null)
                event_mygiftoper?.Invoke(oper, EventFailed, Texts.strMissConnaction, giftid);
            else if (got.result == "0")
                event_mygiftoper?.Invoke(oper, EventOk, got.arr8 ?? "", giftid);
            else
                event_mygiftoper?.Invoke(oper, EventFailed, got.msg ?? "", giftid);
            return;
        }
        if (oper != OperGiftList)
            return;
        GiftList.giftlist.Clear();
        var answer = WebJson.TryMap<gift>(json);
        if (answer == null)
        {
            event_mygiftoper?.Invoke(oper, EventFailed, Texts.strMissConnaction, 0);
            return;
        }
        if (!answer.Echoes(OperGiftList, LocalForm.Player.Uid))
            return;
        if (answer.result != "0" || answer.arr8 == null)
        {
            event_mygiftoper?.Invoke(oper, EventFailed, answer.msg ?? "", 0);
            return;
        }
        foreach (var g in answer.arr8)
        {
            if (SmsRecord.Fields(g.str) is not { } f)
                continue;
            for (var i = WebJson.IntOrZero(g.num); i > 0; i--)
            {
                _ = new GiftList(GiftList.ReceivedList)
                {
                    autoid = g.autoid ?? "",
                    sendt = g.sendt ?? "",
                    toolid = g.toolid ?? "",
                    nick = f[0],
                    Toux = f[1],
                    menlv = f[2],
                    t = f[3],
                    msg = f[4],
                    uid = f[5],
                    coin = f[6],
                    charm = f[7],
                    newhead = f[9],
                    isread = 0,
                };
            }
        }
        event_mygiftoper?.Invoke(oper, EventOk, answer.msg ?? "", answer.arr8.Count);
    }

    /// <summary>The received-gifts query and the give request, behind the wait box.</summary>
    public IEnumerator get_send_giftoper(int oper, ItemSrc t, string uid, string nick)
    {
        var form = oper switch
        {
            OperGiftsOf => LocalForm.Naming(uid, oper),
            OperGiveGift => LocalForm.Of(oper, uid, GiftRecord(nick, t.SrcName), LocalForm.Text(t.Srcid), "1", "1"),
            _ => LocalForm.Of(oper),
        };
        WebLink.ShowWait(Texts.strWait);
        var request = HttpRequest.Post(GameConfig.URL_Lbs, form);
        yield return request;
        WebLink.HideWait();
        if (!request.IsOk)
        {
            MissConnection();
            yield break;
        }
        if (request.Text.Length > 0 && oper is OperGiftsOf or OperGiveGift)
            ResolovegiftJson(request.Text, oper, t, uid, nick);
    }

    /// <summary>Reads the received-gifts answer (oper 2) or the give answer (oper 5).</summary>
    public void ResolovegiftJson(string json, int oper, ItemSrc t, string uid, string nick)
    {
        if (oper == OperGiftsOf)
        {
            var answer = WebJson.TryMap<RecGiftListJsonObj>(json);
            if (answer == null)
                event_mygetgiftoper?.Invoke(oper, EventFailed, Texts.strMissConnaction, null);
            else if (answer.result == "0")
                event_mygetgiftoper?.Invoke(oper, EventOk, answer.msg ?? "", (answer.arr8 ?? []).Where(r => r.type == "2")
                    .Select(r => new giftrec { id = r.toolid ?? "", num = r.num ?? "" }).ToList());
            else
                event_mygetgiftoper?.Invoke(oper, EventFailed, answer.msg ?? "",
                    DefaultGiftIds.Select(id => new giftrec { id = id, num = "0" }).ToList());
            return;
        }
        var given = WebJson.TryMap<SendGiftJsonObj>(json);
        if (given == null)
        {
            WebLink.ShowAllSuccesTips(Texts.strMissConnaction, 5);
            return;
        }
        if (given.result != "0")
        {
            WebLink.ShowAllSuccesTips(given.msg ?? "", 5);
            return;
        }
        if (t.Srcid == FlowerItem)
            WebLink.DoTask2Server(FlowerTask, 1);
        if (uid.Length > 0 && !string.IsNullOrEmpty(given.arr8?.sms))
        {
            SendGiftLocal(new SendListItem
            {
                sendt = given.arr8.stime ?? "",
                toolid = given.arr8.tid ?? "",
                msg = GiftText(given.arr8.sms),
                ToUid = uid,
                ToNick = nick,
            }, SentGiftAdd);
        }
        LocalForm.Player.Bag.AddItem(t.Srcid, -1);
        WebLink.ShowAllSuccesTips(given.msg ?? "", 3);
    }

    /// <summary>The ten-field record of a gift from the local player to the named receiver.</summary>
    public static string GiftRecord(string receiverNick, string itemName)
    {
        var me = LocalForm.Player;
        var text = string.Format(CultureInfo.InvariantCulture, Texts.strSendGiftMsg, me.Nick, receiverNick, itemName);
        return SmsRecord.Join([
            me.Nick, LocalForm.Text(me.m_TouX), LocalForm.Text(me.VipInfo?.VipLevel ?? 0), LocalForm.Text(NowStamp), text,
            LocalForm.Text(me.Uid), LocalForm.Text(me.m_Coin0), LocalForm.Text(me.m_Coin3), SmsRecord.GiftType,
            me.Newhead.Length > 0 ? me.Newhead : "null",
        ]);
    }

    // Field 4 of a gift record, or empty when the record is short.
    private static string GiftText(string? record) => SmsRecord.Split(record) is { Length: > 4 } f ? f[4] : "";
}
