/*
 * Sends prize claims to the web service and turns reward messages into popups, tips and task
 * reports. AskPrize chooses the figure that goes with the claim, and the result comes back through
 * ap_callBack. The static handlers are subscribed to MessageLogic by LobbyHookup.Install and work
 * on shared state or on the current UI root. Achievement prizes take two steps: the 2_50 handler
 * collects them in m_PrizeList, and the game-state handler passes them to UIPrizeItem once the
 * scoring panel is closed.
 */
using System.Globalization;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Prizes;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.Web;

namespace Mahjong.Client.UI;

// Prize claims and the UI root's handlers of the reward messages.
public partial class UIManage
{
    public const int PrizeVip = 1, PrizeKingHu = 2, PrizeLogin = 3;

    /// <summary>Game state of a closed scoring panel.</summary>
    public const int StateScoringClosed = 4;

    /// <summary>Achievement prizes collected during a hand.</summary>
    public static readonly List<PrizeItemStuct> m_PrizeList = [];

    /// <summary>The offer on screen.</summary>
    public static Login_InputInfo? Curr_libao { get => WebLink.Curr_libao; set => WebLink.Curr_libao = value; }

    /// <summary>The last gift-pack answer ("libao value").</summary>
    public static Json_GetPrize_LoginPrize? LibaoVal { get => WebLink.LibaoVal; set => WebLink.LibaoVal = value; }

    public void AskPrize(int type, object? tag)
    {
        // An empty seat 0 is filled with a new Player, which stays on the desk for later readers.
        var me = Desk.Players[0] ??= new Player();
        int daynum;
        // daynum carries a different figure for each type: login days, KingHuKG or the VIP level.
        // The login claim opens no wait box, in keeping with ap_callBack, which reports no refusal
        // for it. An unknown type sends nothing.
        switch (type)
        {
            case PrizeLogin:
                daynum = me.LoginDay;
                break;
            case PrizeKingHu:
                GetFrm<UIFrmTips>()?.Show(Texts.strAskPrize, -1, true);
                daynum = me.KingHuKG;
                break;
            case PrizeVip:
                GetFrm<UIFrmTips>()?.Show(Texts.strAskPrize, -1, true);
                // A value for which no VIP entry is found is sent as level 0.
                daynum = VipConfig.GetVip(me.VipValue)?.VipLevel ?? 0;
                break;
            default:
                return;
        }

        GameWWW.GetPrize(me.Uid, me.pwdMd5, me.sp, type, daynum, tag, ap_callBack);
    }

    public void ap_callBack(int result, string resultdesc, int prizetype, int daynum)
    {
        // Every outcome takes the wait box down; only the player's own claims report a refusal.
        GetFrm<UIFrmTips>()?.Hide();
        if (result != 0)
        {
            if (prizetype is PrizeVip or PrizeKingHu)
            {
                GetFrm<UIFrmGirlTips>()?.Show(2, resultdesc, 1);
            }

            return;
        }

        // Only a VIP claim has a result to show here; the other types end silently on success.
        if (prizetype == PrizeVip)
        {
            ShowVIP();
            GetFrm<Lobby.VipPrize.UIFrmVipPrize>()?.ShowResult();
        }
    }

    public static void MessageLogic_event_DecodeMsg_3_8(int type, int id, int num)
    {
        if (LibaoVal is not { } held)
        {
            return;
        }

        // Offer ids are strings, so the number is converted once, independent of culture, before
        // it is compared.
        string key = id.ToString(CultureInfo.InvariantCulture);
        if (held.arr11?.id == key)
        {
            // With arr11 gone, UIFrmLibaoDl.Show refuses a login offer, so the same pack is not
            // put up again from this answer.
            held.arr11 = null;
        }
        else if (held.arr12?.id == key)
        {
            held.arr12 = null;
        }
        else if (held.arr13?.Any(o => o.id == key) == true)
        {
            held.arr12 = null;
        }
    }

    public static void MessageLogic_event_GameState(int state)
    {
        if (state != StateScoringClosed)
        {
            return;
        }

        if (m_PrizeList.Count > 0)
        {
            // Passes a new list, so the Clear below cannot empty what the popup received.
            UIPrizeItem.AddPrizeItem([.. m_PrizeList]);
        }

        m_PrizeList.Clear();
    }

    public static void MessageLogic_event_DecodeMsg_2_50(int type, List<MatchCoin> list)
    {
        // Ignores types below 3, and lists that are null or hold no entry with a positive coinNum.
        if (type < 3 || list?.FirstOrDefault(c => c.coinNum > 0) is null)
        {
            return;
        }

        var me = Desk.Players[0] ??= new Player();
        // The level is looked up by the player's own progress in this achievement, or 0 when there
        // is no record of it. If no level matches, nothing is queued.
        var level = AchieveConfig.GetAchieveType(new Config.achieve { id = type, val = me.GetAchieveByID(type)?.val ?? 0 });
        if (level is null)
        {
            return;
        }

        // A missing name table, or a PrizeType past its end, leaves the bare amount: 500 is then
        // shown as "500" with no coin name.
        var names = ConstString.CoinName ?? [];
        m_PrizeList.Add(new PrizeItemStuct
        {
            title = level.strName,
            desc = level.PrizeVal.ToString(CultureInfo.InvariantCulture) + (level.PrizeType < names.Length ? names[level.PrizeType] : ""),
            Txt = GameWWW.GetCoinTexture(level.PrizeType),
        });
    }

    public static void MessageLogic_event_DecodeMsg_2_30(int oper, int state, long val)
    {
        if (oper != 1 || Self is not { } ui)
        {
            return;
        }

        // State 0 reports the amount received and state 2 shows the fixed strGetDiBaoOver text;
        // other states show nothing.
        if (state == 0)
        {
            ui.GetFrm<UIFrmGirlTips>()?.Show(2, string.Format(CultureInfo.InvariantCulture, Texts.strGetDiBao,
                val.ToString(CultureInfo.InvariantCulture)), 1);
        }
        else if (state == 2)
        {
            ui.GetFrm<UIFrmGirlTips>()?.Show(2, Texts.strGetDiBaoOver, 1);
        }
    }

    public static void MessageLogic_event_DecodeMsg_2_74(int ret, int itemid, int num, int usetype, int usetarget, string desc)
    {
        if (Self is not { } ui)
        {
            return;
        }

        if (ret == 2)
        {
            ui.ShowAllSuccesTips(desc, 5);
        }
        else if (ret == 1 && itemid is 1 or 5)
        {
            // Item 1 is reported as task 11 and item 5 as TaskGift, both with state 1; other items
            // report nothing.
            ui.DoTask2Server(itemid == 1 ? 11 : TaskGift, 1);
        }
    }

    /// <summary>Voice messages change nothing in the hall.</summary>
    public static void MessageLogic_event_DecodeMsg_3_11(int type, int uid, int site, int autoplay, string nick, string filename)
    {
    }
}
