/*
 * Shows the details of the player in a seat and lets the user send that player a gift. ShowPlayer
 * stores the player in currPlayer, fills the popup from the data at hand and then asks the server
 * for newer data, whose arrival runs the 3_7 handler again. Hide clears currPlayer, and the late
 * callbacks compare against it so that they do not write another player's data. The gift buttons
 * go through SendGift, which sends the gift from the user's own bag or opens the purchase window.
 * OnCreate and OnDestroy must stay paired, as they add and remove the event handlers.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>The player popup (user frm: user frame): the player's record, received gifts and the three gift buttons.</summary>
public class uiUserfrm : Component
{
    /// <summary>Gift kind of the item catalogue.</summary>
    public const int GiftSrcType = 2;

    /// <summary>
    /// The row has six slots, but only the first two are filled; the vehicle's frame is slightly
    /// larger than its picture.
    /// </summary>
    private const int GiftSlots = 6, ShownGiftKinds = 2, CarSize = 40, CarFrameSize = 43, NoticeSeconds = 3;

    public UITexture? headImg;
    public Sprite? vipLevel;
    public Label? txtID;
    public Label? txtNick;
    public Label? txtCoin;
    public Label? txtCharm;
    public Sprite? spCharm;
    public Sprite? imglv;
    public Sprite?[] starlv = new Sprite?[5];
    public Label? txtQianmin;
    public Label? txtShenlv;
    public Label? txtPanshu;
    public Node? carTrans;
    public Node? transShoudao;
    public UITexture?[] imgRecGift = new UITexture?[GiftSlots];
    public Label?[] txtRecGift = new Label?[GiftSlots];
    /// <summary>
    /// The player on display, null while the popup is closed.
    /// </summary>
    public Player? currPlayer;
    public Dictionary<int, Node> carArr = [];
    public Node? noCar;
    public Node? objSelf;
    public List<Node> btns = [];

    /// <summary>The popup of the table screen.</summary>
    public static uiUserfrm? Self { get; private set; }

    protected override void OnCreate()
    {
        Self ??= this;
        objSelf ??= Node;
        for (int i = 0; i < GiftSlots; i++)
        {
            // Slots are found by name, "g0" to "g5"; a missing one leaves null entries that later
            // code skips.
            var slot = transShoudao?.Find("g" + i.ToString(CultureInfo.InvariantCulture));
            imgRecGift[i] = slot?.GetComponent<UITexture>() ?? slot?.GetComponentInChildren<UITexture>();
            txtRecGift[i] = slot?.GetComponentInChildren<Label>();
            // Disabled also means not yet filled: the gift handler sets an icon only on an image
            // that is still disabled.
            if (imgRecGift[i] is { } t) t.Enabled = false;
        }

        MessageLogic.event_DecodeMsg_3_7 += MessageLogic_event_DecodeMsg_3_7;
        social = OperWWW.self;
        if (social is not null) social.event_mychatoper += Self_event_mychatoper;
        objSelf.SetActive(false);
    }

    /// <summary>
    /// The service instance subscribed to in OnCreate, kept so that OnDestroy unsubscribes from the
    /// same object even if OperWWW.self has changed since.
    /// </summary>
    private OperWWW? social;

    protected override void OnDestroy()
    {
        // The event is static and outlives the popup, so without this it would keep calling a
        // destroyed component.
        MessageLogic.event_DecodeMsg_3_7 -= MessageLogic_event_DecodeMsg_3_7;
        if (social is not null) social.event_mychatoper -= Self_event_mychatoper;
        if (Self == this) Self = null;
    }

    /// <summary>The win rate as shown: one decimal, percent sign, fixed culture.</summary>
    public static string WinRate(long wins, long losses)
    {
        // Three wins and one loss give 0.75, shown as "75.0 %"; with no hands played the rate is 0
        // and the division is skipped.
        long hands = wins + losses;
        float rate = hands > 0 ? (float)wins / hands : 0;
        return ((double)rate).ToString("P1", CultureInfo.InvariantCulture);
    }

    public void ShowPlayer(int seat)
    {
        if (seat is < 0 or > 3 || Desk.Players[seat] is not { } p) return;
        // Seat 0 is the user's own, and its popup offers no gift buttons.
        foreach (var b in btns) b?.SetActive(seat != 0);
        // Must be set before the head request and the 3_7 call below, since both handlers check
        // it.
        currPlayer = p;
        objSelf?.SetActive(true);
        if (txtID is not null) txtID.Text = p.Uid.ToString(CultureInfo.InvariantCulture);
        if (txtNick is not null) txtNick.Text = p.Nick;
        if (txtCoin is not null) txtCoin.Text = p.m_Coin[0].ToString(CultureInfo.InvariantCulture);
        if (headImg is not null && ResHelper.Self?.GetHeadImg(p.HeadImgName) is { } head) headImg.Picture = head;
        if (!string.IsNullOrEmpty(p.Newhead)) GameWWW.GetHeadImg(p.Newhead, p.m_Uid, cb_loadHead);
        // The badge shows the level of the player's VIP record; the player's own VIP figure is a paid amount.
        int level = p.VipInfo?.VipLevel ?? 0;
        bool vip = level > 0 && p.VipLevel > 0;
        if (vipLevel is not null)
        {
            vipLevel.Node.SetActive(vip);
            // Capped at 9, so level 12 still uses "tbl_num9".
            if (vip) vipLevel.SpriteName = "tbl_num" + Math.Min(9, level).ToString(CultureInfo.InvariantCulture);
        }

        if (txtShenlv is not null) txtShenlv.Text = WinRate(p.m_GameWinNum, p.m_GameLoseNum);
        if (txtPanshu is not null) txtPanshu.Text = (p.m_GameWinNum + p.m_GameLoseNum).ToString(CultureInfo.InvariantCulture);
        if (txtQianmin is not null) txtQianmin.Text = p.Autograph;
        // The level from the coin figure is raised by one and held within 1 to 9: a level of 3
        // shows "tbl_lv4".
        if (imglv is not null)
            imglv.SpriteName = "tbl_lv" + Math.Clamp(GameSDK.GetVipLevelByCoin6(p.m_Coin[6]) + 1, 1, 9).ToString(CultureInfo.InvariantCulture);
        // The remainder runs from 0 to 4 and the comparison includes it, so at least one star is
        // lit: level 7 leaves 2 and lights three stars.
        int stars = GameSDK.GetVIPLevel(p.m_Coin[6]) % 5;
        for (int i = 0; i < starlv.Length; i++)
            if (starlv[i] is { } s) s.Enabled = i <= stars;
        ShowCar(p.MotoringID);
        // Fills charm and gifts from the data already held, so the popup is not blank while the
        // request sent next is under way.
        MessageLogic_event_DecodeMsg_3_7(1, p);
        MessageLogic.SendMsg_3_7(1, p.m_Uid, p.m_Siteid);
    }

    private void ShowCar(int id)
    {
        foreach (var c in carArr.Values) c.SetActive(false);
        noCar?.SetActive(id <= 0);
        if (id <= 0) return;
        // A vehicle is built on first use and then kept by id; if it cannot be built, the lookup
        // below finds nothing and no vehicle shows.
        if (!carArr.ContainsKey(id) && carTrans is not null && ResHelper.Self?.GetCarObj(id) is { } car)
        {
            ResHelper.Self.AddCarToUI(id, car, carTrans, CarSize, CarSize, CarFrameSize, CarFrameSize);
            carArr[id] = car;
        }

        if (carArr.TryGetValue(id, out var shown)) shown.SetActive(true);
    }

    public void cb_loadHead(int result, Picture? picture, object? uid)
    {
        // Ignores a picture that arrives after the popup was closed or moved on to another player.
        if (result == 0 && picture is not null && uid is int id && currPlayer?.m_Uid == id && headImg is not null)
            headImg.Picture = picture;
    }

    public void MessageLogic_event_DecodeMsg_3_7(int result, Player player)
    {
        // An answer that arrives while the popup is closed has nothing to fill.
        if (currPlayer is not { } p) return;
        if (txtCharm is not null) txtCharm.Text = p.m_Coin[3].ToString(CultureInfo.InvariantCulture);
        if (spCharm is not null) spCharm.SpriteName = "tbl_num" + Math.Clamp(p.MeiliLevel, 1, 6).ToString(CultureInfo.InvariantCulture);
        if (txtCoin is not null) txtCoin.Text = p.m_Coin[0].ToString(CultureInfo.InvariantCulture);
        // The figures above come from the displayed player whoever the answer is about; the gifts
        // are rebuilt only when it concerns that player.
        if (player.m_Uid != p.m_Uid) return;
        // One entry per gift in catalogue order, with "0" for a kind the player has not received;
        // a missing catalogue gives an empty list.
        var gifts = (GameConfig.SrcItemList?.ItemList ?? [])
            .Where(i => i.SrcType == GiftSrcType)
            .Select(i => new giftrec
            {
                id = i.Srcid.ToString(CultureInfo.InvariantCulture),
                num = (p.Bag.GetRevItemCountByID(i.Srcid)?.Count ?? 0).ToString(CultureInfo.InvariantCulture),
            })
            .ToList();
        if (txtQianmin is not null) txtQianmin.Text = p.Autograph;
        Self_event_mygetgiftoper(OperWWW.EventOk, 0, "", gifts);
    }

    /// <summary>Fills the gift row; it shows the first two gift kinds of the catalogue.</summary>
    public void Self_event_mygetgiftoper(int eventid, int result, string text, List<giftrec>? list)
    {
        if (list is null) return;
        for (int i = 0; i < ShownGiftKinds && i < list.Count; i++)
        {
            // The icon is set only the first time, while the image is still disabled; later calls
            // renew just the count. An id that is not a number leaves the icon off, but its count
            // is still written.
            if (imgRecGift[i] is { Enabled: false } t && int.TryParse(list[i].id, CultureInfo.InvariantCulture, out int id))
            {
                // The gift icons are built in: the slot's own drawn icon, not a downloaded picture.
                t.Node.SetActive(true);
                t.Enabled = true;
                if (t.Node.Find("icon")?.GetComponent<Sprite>() is { } icon) icon.SpriteName = GiftIcon(id);
            }

            if (txtRecGift[i] is { } l) l.Text = list[i].num;
        }
    }

    /// <summary>
    /// The social service's answer to an add-friend request: a notice with its text, and on success the popup closes.
    /// Answers to other requests, and answers that cannot be read, are not the popup's.
    /// </summary>
    public void Self_event_mychatoper(string text, int oper, string fuid, string sms)
    {
        if (oper != OperWWW.OperAddFriend || WebJson.TryMap<BaseJsonObj>(text) is not { arr0: "2" } answer) return;
        ScreenHall.ShowNotice(answer.msg ?? "", NoticeSeconds);
        // The notice appears for refusals too; only result "0" closes the popup, and only if it is
        // open.
        if (answer.result == "0" && objSelf?.ActiveSelf == true) Hide();
    }

    /// <summary>The built-in icon of a table gift.</summary>
    public static string GiftIcon(int item) => item switch
    {
        uiUserEff.Mute => "tbl_gift_mute",
        uiUserEff.Egg => "tbl_gift_egg",
        _ => "tbl_gift_flower",
    };

    public void SendGift(int item)
    {
        var target = currPlayer;
        // Covers both no player on display and a player who is not enabled; the user gets a notice
        // and nothing is sent.
        if (target is not { Enable: true })
        {
            ScreenHall.ShowNotice(ConstString.Constring?.strNoPlayer ?? "", NoticeSeconds);
            return;
        }

        // Gifts come from the user's own bag, and one is sent to the player on display; without
        // stock the purchase window opens instead.
        if (Desk.Players[0]?.Bag.FindItem(item) is { Count: > 0 })
        {
            MessageLogic.SendMsg_2_74(item, 1, 0, target.m_Uid, target.m_Siteid, "");
            return;
        }

        ScreenHall.ShowBuyItem(item, 1);
    }

    public void sm_nospeak_click()
    {
        SendGift(uiUserEff.Mute);
        // Hide must come after SendGift, because it clears the player that SendGift reads as the
        // receiver.
        Hide();
    }

    public void sm_flower_click()
    {
        SendGift(uiUserEff.Flower);
        Hide();
    }

    public void sm_egg_click()
    {
        SendGift(uiUserEff.Egg);
        Hide();
    }

    public void sm_close_click() => Hide();

    public void Hide()
    {
        objSelf?.SetActive(false);
        // Pending head and 3_7 answers check this field, so clearing it makes them do nothing.
        currPlayer = null;
    }
}
