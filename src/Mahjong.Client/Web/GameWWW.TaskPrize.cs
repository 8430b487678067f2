using System.Collections;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;

namespace Mahjong.Client.Platform;

// Task-state reports and prize claims over the indexed-field form, and the dialogs that follow a login prize.
public static partial class GameWWW
{
    /// <summary>Operation code of the task service: set a task's state.</summary>
    public const int OperSetTask = 2;

    /// <summary>Operation code of the prize service: claim a prize.</summary>
    public const int OperGetPrize = 3;

    public const int PrizeVip = 1, PrizeKingHu = 2, PrizeLogin = 3;

    /// <summary>Task state taken: its prize has been given.</summary>
    public const int TaskPrizeTaken = 2;

    /// <summary>Reports a task's new state; an accepted answer writes it into the local player's tasks.</summary>
    public static void SetTaskInfo(int uid, string pwdmd5, int sp, int taskid, int taskstate, object? arg, TaskCallback? callback)
    {
        var form = IndexedForm.Create(OperSetTask, uid, sp, pwdmd5, IndexedForm.Text(taskid), IndexedForm.Text(taskstate));
        DownLoad(GameConfig.URL_TaskInfo, form, new AccountCalls.Carried(arg, callback), SetTaskInfoCallback);
    }

    /// <summary>Claims a prize: 1 VIP (day = VIP level), 2 king-hu (day = king-hu value), 3 daily login (day = login day).</summary>
    public static void GetPrize(int uid, string pwdmd5, int sp, int prizetype, int daynum, object? arg, GetPrizeCallback? callback)
    {
        var me = IndexedForm.LocalPlayer;
        var form = IndexedForm.Create(OperGetPrize, uid, sp, pwdmd5,
            IndexedForm.Text(prizetype), IndexedForm.Text(daynum), "1", IndexedForm.Text(me.VipValue),
            IndexedForm.Text(me.GetCoin(0)), IndexedForm.Text(me.GetCoin(1)), IndexedForm.Text(me.GetCoin(3)),
            IndexedForm.Text(GameConfig.GameId), GameConfig.GameChannel);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "GameWWW.GetPrize: prizetype={0}, daynum={1}", prizetype, daynum));
        DownLoad(GameConfig.URL_PrizeInfo, form, new AccountCalls.Carried(arg, callback), VipCallback);
    }

    /// <summary>The task-state answer handler; every outcome reaches the callback.</summary>
    public static void SetTaskInfoCallback(HttpRequest? www, object? callbackArg)
    {
        var answer = new Json_SetTaskInfo_Type();
        var text = AnswerText(www);
        if (text.Length > 0)
        {
            try
            {
                answer = WebJson.Map<Json_SetTaskInfo_Type>(text);
                if (answer.retint == 0)
                {
                    var me = IndexedForm.LocalPlayer;
                    int id = WebJson.Int(answer.arr7), state = WebJson.Int(answer.arr8);
                    me.Task.SetTaskState(id, state);
                    if (state == TaskPrizeTaken)
                        me.Task.GiveTaskPrize(me, id);
                }
            }
            catch (Exception e) when (e is JsonException or FormatException or OverflowException)
            {
                Log.Error("GameWWW.SetTaskInfoCallback: " + e.Message);
                answer = new Json_SetTaskInfo_Type();
            }
        }
        if ((callbackArg as AccountCalls.Carried)?.Callback is TaskCallback callback)
            callback(ResultOf(answer.result), answer.msg ?? "", WebJson.IntOrZero(answer.arr7), WebJson.IntOrZero(answer.arr8));
    }

    /// <summary>The prize answer handler. A refused claim reaches its callback too, with unreadable numbers as 0.</summary>
    public static void VipCallback(HttpRequest? www, object? callbackArg)
    {
        var answer = new Json_GetPrize_Type();
        var text = AnswerText(www);
        if (text.Length > 0)
        {
            try
            {
                Log.Info("GameWWW.VipCallback: result=" + text);
                answer = WebJson.Map<Json_GetPrize_Type>(text);
                if (answer.retint == 0)
                    ApplyPrize(answer, text);
            }
            catch (Exception e) when (e is JsonException or FormatException or OverflowException)
            {
                Log.Error("GameWWW.VipCallback: " + e.StackTrace + e.Message);
                answer = new Json_GetPrize_Type();
            }
        }
        if ((callbackArg as AccountCalls.Carried)?.Callback is GetPrizeCallback callback)
            callback(ResultOf(answer.result), answer.msg ?? "", WebJson.IntOrZero(answer.arr7), WebJson.IntOrZero(answer.arr8));
    }

    private static void ApplyPrize(Json_GetPrize_Type answer, string text)
    {
        int type = WebJson.Int(answer.arr7), value = WebJson.Int(answer.arr8);
        var me = IndexedForm.LocalPlayer;
        switch (type)
        {
            case PrizeVip:
                if (me.VipPrizeCount > 0)
                    me.VipPrizeCount--;
                break;
            case PrizeKingHu:
                me.KingHuKG = value;
                if (me.Kinghucount > 0)
                    me.Kinghucount--;
                break;
            case PrizeLogin:
                OpenLoginPrize(WebJson.Map<Json_GetPrize_LoginPrize>(text));
                break;
        }
    }

    // The daily prize first, then the login offer, then the banner; each step only when its part is in the answer.
    private static void OpenLoginPrize(Json_GetPrize_LoginPrize prize)
    {
        if (prize.result != "0")
        {
            WebLink.ShowLoginAds();
            return;
        }
        WebLink.LibaoVal = prize;
        if (prize.arr10 != null)
        {
            WebLink.Curr_libao = null;
            WebLink.ShowLibao(0, prize, frm_OnOperRet);
        }
        else if (prize.arr11 != null)
        {
            WebLink.Curr_libao = prize.arr11;
            WebLink.ShowLibao(1, prize, frm_OnOperRet);
        }
        else
        {
            WebLink.ShowLoginAds();
        }
    }

    /// <summary>The gift dialog's answer: 1 its OK button, 0 its close button.</summary>
    public static void frm_OnOperRet(int val)
    {
        if (WebLink.Curr_libao == null && WebLink.LibaoVal?.arr11 != null)
        {
            WebLink.UIRootHost().StartRoutine(laterShowLibao());
            return;
        }
        if (val == 1)
        {
            if (WebLink.Curr_libao is { } offer)
            {
                WebLink.PayBuyItem(offer);
                WebLink.Curr_libao = null;
            }
            WebLink.ShowLoginAds();
        }
        else if (val == 0)
        {
            WebLink.ShowLoginAds();
        }
    }

    /// <summary>Half a second after the daily prize, the login offer.</summary>
    public static IEnumerator laterShowLibao()
    {
        yield return Wait.Seconds(0.5);
        if (WebLink.LibaoVal is not { } prize)
            yield break;
        WebLink.Curr_libao = prize.arr11;
        WebLink.ShowLibao(1, prize, frm_OnOperRet);
    }

    // The trimmed answer text, or empty after a transport error (logged).
    private static string AnswerText(HttpRequest? www)
    {
        if (www is not { IsOk: true })
        {
            Log.Error("GameWWW: " + (www?.Error ?? "timed out"));
            return "";
        }
        return www.Text.Trim();
    }

    // A result code that does not read as a number is a failure of the client's own kind.
    private static int ResultOf(string? result) =>
        int.TryParse(result, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var r)
            ? r : AccountCalls.Failed;
}
