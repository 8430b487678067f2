using System.Collections;
using Mahjong.Client.Config;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Web;

// Hidden-shop gifts, the sent-gift file and the list of items that may be given.
public partial class OperWWW
{
    public const int SentGiftAdd = 0, SentGiftRemove = 1, SentGiftClear = 2;

    /// <summary>Event id raised after the sent-gift file was written.</summary>
    public const int EventSentGiftsWritten = 100;

    public const int SentGiftKeepDays = 7, LongGiftKeepDays = 60;

    /// <summary>The sent-gift list as last written.</summary>
    public List<SendListItem> SendList_OnTime = [];

    /// <summary>Buys hidden-shop item t as a gift for user fuid.</summary>
    public void Send_HiddenGift(int oper, ShopItem t, string fuid, string nick) => StartRoutine(send_HiddenGift(oper, t, fuid, nick));

    /// <summary>The hidden-shop gift request.</summary>
    public IEnumerator send_HiddenGift(int oper, ShopItem t, string fuid, string nick)
    {
        var form = LocalForm.Of(oper, "1", LocalForm.Text(t.Itemid), fuid, GiftRecord(nick, t.ItemName));
        var request = HttpRequest.Post(GameConfig.URL_Hiddenshop, form);
        yield return request;
        if (!request.IsOk)
        {
            MissConnection();
            yield break;
        }
        if (request.Text.Length > 0 && oper == OperGiveGift)
            send_HiddenGiftjSON(request.Text, fuid, nick);
    }

    /// <summary>Reads the hidden-shop gift answer; the bag does not change.</summary>
    public void send_HiddenGiftjSON(string json, string fuid, string nick)
    {
        var answer = WebJson.TryMap<HiddenGiftJsonObj>(json);
        if (answer == null)
        {
            WebLink.ShowAllSuccesTips(Texts.strMissConnaction, 5);
            return;
        }
        if (answer.result != "0")
        {
            WebLink.ShowAllSuccesTips(answer.msg ?? "", 5);
            return;
        }
        WebLink.ShowAllSuccesTips(answer.msg ?? "", 3);
        if (fuid.Length > 0 && !string.IsNullOrEmpty(answer.arr10))
        {
            SendGiftLocal(new SendListItem
            {
                sendt = LocalForm.Text(NowStamp),
                toolid = answer.arr8 ?? "",
                msg = GiftText(answer.arr10),
                ToUid = fuid,
                ToNick = nick,
            }, SentGiftAdd);
        }
    }

    /// <summary>Updates the sent-gift file: 0 adds val, 1 removes an entry equal to val, 2 empties it.</summary>
    public void SendGiftLocal(SendListItem val, int isadd) => StartRoutine(iSendGiftLocal(val, isadd));

    /// <summary>
    /// One update of the sent-gift file a frame after it was asked for. Reading, changing and writing happen in one
    /// step, so updates asked for in the same frame each see the one before.
    /// </summary>
    public IEnumerator iSendGiftLocal(SendListItem val, int isadd)
    {
        var path = MessageFiles.SentGiftFile(LocalForm.Player.Uid);
        yield return Wait.Frame;
        var list = MessageFiles.Read<SendList>(path, s => s.sendlist != null)?.sendlist ?? [];
        list.RemoveAll(e => GetDel(e.sendt, e.toolid is "11" or "12" ? LongGiftKeepDays : SentGiftKeepDays));
        switch (isadd)
        {
            case SentGiftAdd:
                list.Add(val);
                break;
            case SentGiftRemove:
                var at = list.FindIndex(e => e.SameAs(val));
                if (at >= 0)
                    list.RemoveAt(at);
                break;
            case SentGiftClear:
                list.Clear();
                break;
        }
        SendList_OnTime = list;
        if (!MessageFiles.Write(path, new SendList { sendlist = list }))
            Log.Error("OperWWW.iSendGiftLocal: cannot write " + path);
        event_mygiftoper?.Invoke(EventSentGiftsWritten, EventOk, "", 0);
    }

    /// <summary>Fills the list of items that may be given, once a run.</summary>
    public static void PushGiftStore()
    {
        if (giftstore.mygiftstore.Count > 0)
            return;
        foreach (var item in GameConfig.SrcItemList?.ItemList ?? [])
        {
            if (item.ShowType is 1 or 2 or 3)
                _ = new giftstore(item);
        }
    }
}
