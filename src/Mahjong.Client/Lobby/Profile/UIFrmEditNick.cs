/*
 * Lets the player type a nick or draw one from a queue of server suggestions. The random button
 * fills the text box from the queue, and only an empty queue starts the GetRandomNick routine,
 * whose answer goes through getnicks to refill it. OK trims the text and hands it to
 * UIManage.ChangeUserInfo, which sends the edit and reports the result after this frame has
 * closed.
 */
using System.Collections;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>The nick editor, with nicks suggested by the random-nick service.</summary>
public class UIFrmEditNick : UIFrmBase
{
    /// <summary>Operation code of the random-nick service.</summary>
    public const int OperRandomNick = 1;

    public TextInput? txtNick;
    public Node? btnRdmNick;

    /// <summary>Suggested nicks not used yet, kept for the frame's life.</summary>
    public readonly List<string> nicks = [];

    /// <summary>Requests sent so far (for tests).</summary>
    public int RequestCount { get; private set; }

    /// <summary>The random-nick answer.</summary>
#pragma warning disable CS8981 // the service's record keeps its lower-case name
    public sealed class nickitems
#pragma warning restore CS8981
    {
        public List<string>? ret { get; set; }
    }

    public override void Show()
    {
        if (txtNick is not null)
        {
            txtNick.Value = "";
        }

        base.Show();
    }

    public void sm_Rdm_click()
    {
        if (nicks.Count == 0)
        {
            StartRoutine(GetRandomNick());
        }
        else
        {
            TakeSuggestion();
        }
    }

    /// <summary>
    /// Runs as a routine: it yields the request and carries on once that has finished. The wait
    /// message shown first must come down on each way out; the two early exits hide it here, and
    /// getnicks does so for an answer with text.
    /// </summary>
    public IEnumerator GetRandomNick()
    {
        var tips = UIManage.Self?.GetFrm<UIFrmTips>();
        tips?.Show(UIManage.Texts.strWait, -1, false);
        RequestCount++;
        var me = Desk.Players[0] ??= new Player();
        var www = HttpRequest.Post(GameConfig.URL_Randomnick,
            IndexedForm.Create(OperRandomNick, me.Uid, me.sp, me.pwdMd5, IndexedForm.Text(me.m_sex)));
        yield return www;
        if (!www.IsOk)
        {
            Log.Error("UIFrmEditNick.GetRandomNick: " + www.Error);
            tips?.Hide();
            yield break;
        }

        if (www.Text.Length == 0)
        {
            tips?.Hide();
            yield break;
        }

        getnicks(www.Text);
    }

    public void getnicks(string json)
    {
        // Hidden before parsing, so malformed JSON cannot leave the wait message up.
        UIManage.Self?.GetFrm<UIFrmTips>()?.Hide();
        nickitems? answer;
        try
        {
            answer = JsonSerializer.Deserialize<nickitems>(json);
        }
        catch (JsonException e)
        {
            Log.Warning("UIFrmEditNick.getnicks: " + e.Message);
            return;
        }

        // A null answer or list counts as empty, and null entries are dropped: ["A", null, "B"]
        // queues A and B, shows A and keeps B for the next click.
        nicks.AddRange((answer?.ret ?? []).Where(n => n is not null));
        if (nicks.Count > 0)
        {
            TakeSuggestion();
        }
    }

    /// <summary>
    /// Needs a non-empty queue, which both callers check; RemoveAt would throw otherwise.
    /// </summary>
    private void TakeSuggestion()
    {
        if (txtNick is not null)
        {
            txtNick.Value = nicks[0];
        }

        nicks.RemoveAt(0);
    }

    public void sm_OK_click()
    {
        string nick = (txtNick?.Value ?? "").Trim();
        if (nick.Length == 0)
        {
            return;
        }

        UIManage.Self?.ChangeUserInfo(Regest.EditNick, nick);
        Hide();
    }

    public void sm_close_click() => Hide();
}
