using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>The quick recharge prompt for a player short of coins; it leads to the recharge frame.</summary>
public class UIFrmPayOne : UIFrmBase
{
    /// <summary>Caller codes: room entry or table, buy dialog, quick-charge buttons.</summary>
    public const int FromRoom = 0, FromShop = 2, FromQuickCharge = 3;

    private static UIFrmPayOne? self;

    public Player? myplayer;
    public RoomType? curroom;
    public int showidx;
    public int lastUid;
    public Node? adTips;

    public static UIFrmPayOne? Self => self is { IsDestroyed: false } ? self : null;

    protected override void OnCreate()
    {
        self ??= this;
    }

    protected override void Init()
    {
        base.Init();
        Node.LocalScale = new Vector3(1.1f);
    }

    /// <summary>Who opened the prompt: the quick-charge buttons of the home bar and the table.</summary>
    public const int ShowQuickCharge = 3;

    public const string TitleQuickCharge = "快速充值", TitleTooPoor = "余额不足";

    public const string TextQuickCharge = "充值钻石，既能购买道具，也能兑换大量金币。", TextTooPoor = "余额不足啦！" + TextQuickCharge;

    public void Show(Player p, int idx, RoomType? room)
    {
        showidx = idx;
        myplayer = p;
        curroom = room;
        adTips?.SetActive(GameConfig.RemoveAdEnable != 0 && UiFrmPay.Me.VipValue <= 0);
        // Only the quick-charge buttons open it for a player who is not short of anything.
        bool quick = idx == ShowQuickCharge;
        if (Node.FindInSubtree("TitlePlaque")?.Find("Label")?.GetComponent<Label>() is { } title)
        {
            title.Text = quick ? TitleQuickCharge : TitleTooPoor;
        }

        if (Node.FindInSubtree("msg")?.GetComponent<Label>() is { } msg)
        {
            msg.Text = quick ? TextQuickCharge : TextTooPoor;
        }

        base.Show();
    }

    /// <summary>Opens the recharge frame; the prompt steps aside without its closing moves.</summary>
    public void buyld()
    {
        Hide();
        UIManage.Self?.GetFrm<UiFrmPay>()?.Show();
    }

    public void sm_close()
    {
        Hide();
        if (showidx is not (0 or 1))
        {
            return;
        }

        try
        {
            MessageLogic.SendMsg_2_30();
            UIManage.Self?.LeaveGame();
        }
        catch (Exception e)
        {
            Log.Warning("UIFrmPayOne.sm_close: " + e.Message);
        }
    }

    public void payResult(string ignored) => sm_close();
}
