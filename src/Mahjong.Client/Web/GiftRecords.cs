#pragma warning disable CS8981 // the lower-case names are the service's own
using Mahjong.Client.Config;

namespace Mahjong.Client.Web;

/// <summary>The gift-list answer: the common head and the gifts sent to the local player ("arr8").</summary>
public class gift : BaseJsonObj
{
    public string? arr7;
    public List<giftinfo>? arr8;
}

/// <summary>One received gift: id, sender, item, count, time and the sender's ten-field record ("str").</summary>
public class giftinfo
{
    public string? autoid, senduserid, toolid, num, sendt, str;
}

/// <summary>The answer of receiving a gift; "arr8" is reported on success.</summary>
public class RecGiftJsonObj : BaseJsonObj
{
    public string? arr7;
    public string? arr8;
}

/// <summary>The gifts another player has received.</summary>
public class RecGiftListJsonObj : BaseJsonObj
{
    public string? arr7;
    public List<rec_giftitem>? arr8;
}

/// <summary>One received-gift count of another player ("receive gift item").</summary>
public class rec_giftitem
{
    public string? toolid, num, type;
}

/// <summary>The answer of giving an item.</summary>
public class SendGiftJsonObj : BaseJsonObj
{
    public string? arr7;
    public SendGiftArr8? arr8;
}

/// <summary>The given item as stored: item id, gift record and time stamp.</summary>
public class SendGiftArr8
{
    public string? tid, sms, stime;
}

/// <summary>The answer of buying a hidden-shop item as a gift: "arr8" the item, "arr10" the gift record.</summary>
public class HiddenGiftJsonObj : BaseJsonObj
{
    public string? arr7, arr8, arr9, arr10;
}

/// <summary>One item id with a count ("gift record"), both texts.</summary>
public class giftrec
{
    public string id = "";
    public string num = "";
}

/// <summary>An item that may be given ("gift store"); made once it joins <see cref="mygiftstore"/>.</summary>
public class giftstore
{
    public static List<giftstore> mygiftstore = [];

    public ItemSrc itemsrc;

    public giftstore(ItemSrc item)
    {
        itemsrc = item;
        mygiftstore.Add(this);
    }
}

/// <summary>One received gift as the client lists it; made with 1 it joins <see cref="giftlist"/>, else <see cref="sendlist"/>.</summary>
public class GiftList
{
    public static List<GiftList> giftlist = [];
    public static List<GiftList> sendlist = [];

    public string autoid = "", sendt = "", toolid = "", nick = "";
    /// <summary>Sender's head index ("tou xiang").</summary>
    public string Toux = "";
    public string newhead = "";
    /// <summary>Sender's VIP level ("member level").</summary>
    public string menlv = "";
    public string t = "", msg = "", uid = "", coin = "", charm = "";
    public int isread;
    public string ToUid = "", ToNick = "";

    /// <summary>The list a new record joins when built with this; any other value joins the sent list.</summary>
    public const int ReceivedList = 1;

    public GiftList(int which) => (which == ReceivedList ? giftlist : sendlist).Add(this);
}

/// <summary>The sent-gift file: every gift the local player gave within the keeping time.</summary>
public class SendList
{
    public List<SendListItem>? sendlist;
}

/// <summary>One given gift: time, item, gift text and receiver.</summary>
public class SendListItem
{
    public string sendt = "";
    public string toolid = "";
    public string msg = "";
    public string ToUid = "";
    public string ToNick = "";

    /// <summary>True when every field equals the other entry's.</summary>
    public bool SameAs(SendListItem other) =>
        sendt == other.sendt && toolid == other.toolid && msg == other.msg && ToUid == other.ToUid && ToNick == other.ToNick;
}
