using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;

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

    public void Show(Player p, int idx, RoomType? room)
    {
        showidx = idx;
        myplayer = p;
        curroom = room;
        adTips?.SetActive(GameConfig.RemoveAdEnable != 0 && UiFrmPay.Me.VipValue <= 0);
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
