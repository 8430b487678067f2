/*
 * Sends the chest service's requests and takes in their answers, each request paired with a
 * callback that Send is given. Answers replace the shared state (box list, stage list, progress,
 * prizes), and the icon or the frame is then told to redraw. Requests other than refresh hold a
 * busy flag that drops repeated calls while one is open. Those about a particular chest also need
 * a box for the current room and send nothing without one. Unreadable JSON is logged and leaves
 * the stored state as it was.
 */
using System.Text.Json;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;

namespace Mahjong.Client.Lobby.Chests;

// The six calls of the chest service and their answers.
public sealed partial class BaoXiangManager
{
    public void getBoxInfo()
    {
        if (isReqBoxInfo) return;
        isReqBoxInfo = true;
        Send("getBoxInfo", null, null, getBoxInfoCallback);
    }

    public void getBoxInfoCallback(int status, string msg, object? arg, string text)
    {
        // Released before the status check, so a failed request can be sent again.
        isReqBoxInfo = false;
        if (status != 0 || text.Length == 0) return;
        try
        {
            // An answer without a list keeps the one already held.
            if (RewardJson.Read<BaoXiangBoxInfoRet>(text).data?.list is { } list) BoxInfoList = list;
        }
        catch (JsonException e)
        {
            LogUnreadable(nameof(getBoxInfoCallback), e);
        }
    }

    public void getJdConf()
    {
        if (isReqJdConf) return;
        isReqJdConf = true;
        Send("getJdConf", null, null, getJdConfCallback);
    }

    public void getJdConfCallback(int status, string msg, object? arg, string text)
    {
        isReqJdConf = false;
        if (status != 0 || text.Length == 0) return;
        try
        {
            if (RewardJson.Read<BaoXiangJdConfRet>(text).data?.list is { } list) JdConfList = list;
        }
        catch (JsonException e)
        {
            LogUnreadable(nameof(getJdConfCallback), e);
        }
    }

    /// <summary>Asks for the progress; the type (who asks) is not read.</summary>
    public void getUserJd(int type)
    {
        // The room is checked before the flag is set; otherwise leaving here would block later
        // requests with no callback to release it.
        if (isReqUserJd || getBoxInfoCurRoom() is not { } box) return;
        isReqUserJd = true;
        Send("getUserJd", BoxField(box), null, getUserJdCallback);
    }

    public void getUserJdCallback(int status, string msg, object? arg, string text)
    {
        isReqUserJd = false;
        if (status != 0 || text.Length == 0)
        {
            Log.Warning("BaoXiangManager.getUserJdCallback: " + msg);
            return;
        }

        try
        {
            if (RewardJson.Read<BaoXiangUserJdRet>(text).data?.jd is not { } jd) return;
            UserJd = jd;
            // The new progress is already stored at this point. If no stage fits it, the icon is
            // not redrawn.
            if (SetDoneNeed()) Icon?.Show();
            else Log.Warning("BaoXiangManager.getUserJdCallback: no stage " + jd.num1);
        }
        catch (JsonException e)
        {
            LogUnreadable(nameof(getUserJdCallback), e);
        }
    }

    public void getBoxPrize(bool isShow)
    {
        if (isReqBoxPrize || getBoxInfoCurRoom() is not { } box) return;
        isReqBoxPrize = true;
        // isShow travels through Send as the callback's arg, which decides whether the frame is
        // told once the prizes are stored.
        Send("getBoxPrize", BoxField(box), isShow, getBoxPrizeCallback);
    }

    public void getBoxPrizeCallback(int status, string msg, object? arg, string text)
    {
        isReqBoxPrize = false;
        if (status != 0 || text.Length == 0)
        {
            Log.Warning("BaoXiangManager.getBoxPrizeCallback: " + msg);
            return;
        }

        try
        {
            if (RewardJson.Read<BaoXiangBoxPrizeRet>(text).data is not { } data) return;
            BoxPrizeData = data;
            if (arg is true) Frm?.ShowCallback();
        }
        catch (JsonException e)
        {
            LogUnreadable(nameof(getBoxPrizeCallback), e);
        }
    }

    /// <summary>Opens the chest of a cell. The flag stays set after a success until the frame shows its cells again.</summary>
    public void getReward(int idx)
    {
        if (isReqGetReward || getBoxInfoCurRoom() is not { } box) return;
        isReqGetReward = true;
        Send("getReward", BoxField(box), idx, getRewardCallback);
    }

    public void getRewardCallback(int status, string msg, object? arg, string text)
    {
        // Unlike the other callbacks, this one releases the flag only on its failure paths, so a
        // second chest cannot be requested while the reward is on show.
        if (status != 0 || text.Length == 0)
        {
            isReqGetReward = false;
            Log.Warning("BaoXiangManager.getRewardCallback: " + msg);
            return;
        }

        try
        {
            // Both the prize list and the new progress are required; with either missing, nothing
            // is stored and the player may try again.
            if (RewardJson.Read<BaoXiangRewardRet>(text).data is not { list: { } prize, jd: { } jd })
            {
                isReqGetReward = false;
                return;
            }

            // Progress is updated and the icon redrawn before the reward appears, so both already
            // reflect the opened chest. The cell index comes back as arg: getReward(3) ends in
            // ShowReward(3, prize).
            UserJd = jd;
            SetDoneNeed();
            Icon?.Show();
            Frm?.ShowReward(arg is int idx ? idx : 0, prize);
        }
        catch (JsonException e)
        {
            isReqGetReward = false;
            LogUnreadable(nameof(getRewardCallback), e);
        }
    }

    public void refresh()
    {
        if (getBoxInfoCurRoom() is not { } box)
        {
            // Nothing to refresh: the frame's button must not stay busy.
            Frm?.RefreshCallback(1, RefreshFailed, null);
            return;
        }

        Send("refresh", BoxField(box), null, refreshCallback);
    }

    /// <summary>
    /// Each outcome handled here reports to the frame, since its button stays busy until
    /// RefreshCallback. Status 0 means new prizes are stored; a missing or unreadable body is
    /// reported as 1.
    /// </summary>
    public void refreshCallback(int status, string msg, object? arg, string text)
    {
        if (status != 0)
        {
            // The service's own message is preferred, with the fixed text used when it is empty.
            Frm?.RefreshCallback(status, msg.Length > 0 ? msg : RefreshFailed, arg);
            return;
        }

        try
        {
            if (text.Length == 0 || RewardJson.Read<BaoXiangRefreshRet>(text).data is not { } data)
            {
                Frm?.RefreshCallback(1, RefreshFailed, arg);
                return;
            }

            // Stored before the frame is called, so the new prizes are in place when it reacts.
            BoxPrizeData = data;
            Frm?.RefreshCallback(0, msg, arg);
        }
        catch (JsonException e)
        {
            LogUnreadable(nameof(refreshCallback), e);
            Frm?.RefreshCallback(1, RefreshFailed, arg);
        }
    }
}
