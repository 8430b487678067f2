/*
 * Runs the lucky draw from the bow to the shown outcome. btnBai starts the spin, bai waits,
 * AfterSpin checks the coins, and RequestCaishen posts the draw and hands the answer to
 * ResponseCaishen. That method is static and reports through a static event, which the window
 * joins on its first Init and leaves in OnDestroy. CaishenCallback then turns the result code into
 * a state for ShowIdx or closes the window. isbai blocks another bow until StopFigure clears it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Prizes;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.LuckyDraw;

/// <summary>
/// The lucky draw ("cai shen": the god of wealth): the player bows, the figure spins, and after a second the cost is
/// checked and the draw service asked for the outcome.
/// </summary>
public class Caishen : UIFrmBase
{
    public const int Win = 1, NoWin = 2, Refused = 3, Unreadable = 4;
    public const int DrawOperation = 6;

    /// <summary>
    /// Carries a result code and a text: for Win an amount and coin kind such as "500_0", for the
    /// other codes a message to show.
    /// </summary>
    public static event EventCaishenCallback? event_CaishenCallback;

    public Node? caishentips, nomoney, btn0, btn1, help, figure;
    public Label? lbcost, lbtimes, lbnomoeny, helpContent;
    public readonly List<Node> Tipsobj = [];
    public Panel? helpPanel;

    /// <summary>The figure's spin; made when the bow starts.</summary>
    public Tween? CaishenAni;

    public Vector3 ScorPos, ScorTextPos;
    public Vector2 ScorClipOffset;
    public string[] caishencost = [];
    public bool isbai;
    public string lbtimesTxt = "";

    /// <summary>Posts the draw; tests replace it.</summary>
    public Func<HttpForm, HttpRequest?> Post { get; set; } =
        static form => GameConfig.URL_MoneyCost.Length == 0 ? null : HttpRequest.Post(GameConfig.URL_MoneyCost, form);

    public Caishen() => Chests.RewardArt.Register();

    private static ConstChinese Texts => UIManage.Texts;

    protected override void OnCreate()
    {
        // Remembers where the help panel and its text start, so that sm_help can return to it
        // after scrolling.
        if (helpPanel is not null)
        {
            ScorPos = helpPanel.Node.LocalPosition;
            ScorClipOffset = helpPanel.ClipOffset;
        }

        if (helpContent is not null) ScorTextPos = helpContent.Node.LocalPosition;
    }

    protected override void Init()
    {
        // Read before base.Init, which may change it. Subscribing again on a later Init would
        // handle each result twice.
        bool first = !haveInit;
        base.Init();
        if (!first) return;
        lbtimesTxt = lbtimes?.Text ?? "";
        event_CaishenCallback += CaishenCallback;
    }

    /// <summary>
    /// The static event outlives the window; without this it would keep the destroyed window in
    /// memory and go on calling it.
    /// </summary>
    protected override void OnDestroy() => event_CaishenCallback -= CaishenCallback;

    /// <summary>Amount and coin kind of the configured cost ("500_0").</summary>
    public static (long Amount, int Kind) Cost()
    {
        // "500_0" gives (500, 0) and "500" alone also gives kind 0; a part that does not parse
        // counts as 0.
        var parts = GameConfig.LbsCaiShenCost.Split('_');
        long amount = parts.Length > 0 && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long a) ? a : 0;
        int kind = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) ? k : 0;
        return (amount, kind);
    }

    /// <summary>
    /// A kind outside the name table gives empty text, so callers show the amount alone.
    /// </summary>
    private static string CoinName(int kind) =>
        ConstString.CoinName is { } names && kind >= 0 && kind < names.Length ? names[kind] : "";

    /// <summary>
    /// The index picks the state: 0 before the draw, 1 a win with ret as the prize text, 2 no win
    /// with ret as the message, 3 the shortage box.
    /// </summary>
    public void ShowIdx(int idx, string ret)
    {
        base.Show();
        // Hidden first, so a shortage box from an earlier state does not remain; case 3 shows it
        // again.
        nomoney?.SetActive(false);
        caishencost = GameConfig.LbsCaiShenCost.Split('_');
        var (amount, kind) = Cost();
        if (lbcost is not null) lbcost.Text = amount.ToString(CultureInfo.InvariantCulture) + CoinName(kind);
        lbtimes?.Node.SetActive(false);
        StopFigure();
        bool before = idx == 0;
        if (Tipsobj.Count > 0) Tipsobj[0].SetActive(before);
        // Index 3 leaves both of these nodes hidden, as it is neither before the draw nor a
        // result.
        if (Tipsobj.Count > 1) Tipsobj[1].SetActive(!before && idx is 1 or 2);
        switch (idx)
        {
            case 1:
                UIManage.Self?.GetFrm<UIFrmGetCoin>()?.Show(ret);
                break;
            case 2:
                UIManage.Self?.ShowAllSuccesTips(ret, 5);
                break;
            case 3:
                nomoney?.SetActive(true);
                btn0?.SetActive(false);
                btn1?.SetActive(true);
                if (lbnomoeny is not null) lbnomoeny.Text = string.Format(CultureInfo.InvariantCulture, Texts.strCTip2, "\n");
                break;
        }

        caishentips?.SetActive(true);
        help?.SetActive(false);
    }

    private void StopFigure()
    {
        isbai = false;
        CaishenAni?.Stop();
        // Returns the figure to its resting angle, wherever the spin had taken it.
        if (figure is not null) figure.LocalEuler = Vector3.Zero;
    }

    public void btnBai()
    {
        // Clicks during the spin and the request are ignored; each would otherwise start a draw of
        // its own.
        if (isbai) return;
        isbai = true;
        if (figure is not null)
        {
            CaishenAni = Tween.Rotation(figure, new Vector3(0, 360, 0), 0.6f);
            // The turn repeats until StopFigure, so the figure keeps spinning while the request is
            // under way.
            CaishenAni.Loop = TweenLoop.Restart;
        }

        StartRoutine(bai());
    }

    private IEnumerator bai()
    {
        yield return Wait.Seconds(1);
        AfterSpin();
    }

    /// <summary>The cost test after the spin: short of coins shows the shortage box, else the draw is asked for.</summary>
    public void AfterSpin()
    {
        var (amount, kind) = Cost();
        var me = IndexedForm.LocalPlayer;
        // Having exactly the cost is enough: 500 coins pass a cost of 500.
        if (me.GetCoin(kind) < amount)
        {
            StopFigure();
            nomoney?.SetActive(true);
            btn0?.SetActive(true);
            btn1?.SetActive(false);
            if (lbnomoeny is not null) lbnomoeny.Text = CoinName(kind) + Texts.strBuZu;
            return;
        }

        StartRoutine(RequestCaishen());
    }

    public IEnumerator RequestCaishen()
    {
        var www = Post(IndexedForm.ForLocalPlayer(DrawOperation));
        if (www is null)
        {
            // Post gives null when no address is configured. Refused makes CaishenCallback close
            // the window and show this text.
            event_CaishenCallback?.Invoke(Refused, Texts.strMissConnaction);
            yield break;
        }

        // The routine goes on once the request has finished, so the result is read only after
        // this.
        yield return www;
        if (!www.IsOk)
        {
            // The bow is ready again after a failed request.
            StopFigure();
            // Unlike the case without a request, the window stays open and the player can bow
            // again.
            UIManage.Self?.GetFrm<UIFrmGirlTips>()?.Show(1, Texts.strMissConnaction, 1);
            yield break;
        }

        if (www.Text.Length == 0)
        {
            // An empty answer raises no event, so the figure has to be stopped here.
            StopFigure();
            yield break;
        }

        ResponseCaishen(www.Text);
    }

    public static void ResponseCaishen(string json)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Caishen.ResponseCaishen: {0}", json));
        CaishenJsonObj? obj;
        try
        {
            obj = JsonSerializer.Deserialize<CaishenJsonObj>(json, LooseNumbers);
        }
        catch (JsonException)
        {
            // A null object takes the default branch below, the same as an unknown ret.
            obj = null;
        }

        switch (obj?.ret)
        {
            case 0:
                // Joined as amount and kind, for example "500_0", the form that BaicaishenRet
                // splits again.
                event_CaishenCallback?.Invoke(Win, obj.value.ToString(CultureInfo.InvariantCulture) + "_" + obj.type);
                break;
            case 1:
                event_CaishenCallback?.Invoke(NoWin, obj.msg);
                break;
            case 2:
                event_CaishenCallback?.Invoke(Refused, obj.msg);
                break;
            default:
                event_CaishenCallback?.Invoke(Unreadable, Texts.strMissConnaction);
                break;
        }
    }

    /// <summary>
    /// Lets numeric fields arrive quoted, so "500" in quotes reads as 500.
    /// </summary>
    private static readonly JsonSerializerOptions LooseNumbers = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    public void CaishenCallback(int ret, string desc)
    {
        switch (ret)
        {
            case NoWin:
                BaicaishenRet(0, desc);
                break;
            case Win:
                BaicaishenRet(1, desc);
                break;
            default:
                // Refused and Unreadable both come here: the window closes and the room is shown
                // before the tip appears.
                close();
                UIManage.Self?.ShowAllSuccesTips(desc, 5);
                break;
        }
    }

    public void BaicaishenRet(int isBingo, string ret)
    {
        if (isBingo == 0)
        {
            ShowIdx(2, ret);
            return;
        }

        // For "500_0" the shown prize is 500 followed by the name of coin kind 0; a missing or
        // unreadable kind also counts as 0.
        var parts = ret.Split('_');
        int kind = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) ? k : 0;
        ShowIdx(1, parts[0] + CoinName(kind));
    }

    public void close()
    {
        Hide();
        UIManage.Self?.ShowRoom();
    }

    public void sm_chongzhi() => UIManage.Self?.ShowChongzhi();

    public void sm_moneyclose() => nomoney?.SetActive(false);

    public void sm_upgrade()
    {
    }

    public void sm_help()
    {
        help?.SetActive(true);
        if (helpContent is not null) helpContent.Text = GameConfig.GameFAQAndTitleConfig?.CaishenTips ?? "";
        if (helpPanel is not null)
        {
            // Brings the help back to its start; the panel's position and clip offset are restored
            // as a pair, then the text's own position.
            helpPanel.Node.LocalPosition = ScorPos;
            helpPanel.ClipOffset = ScorClipOffset;
        }

        if (helpContent is not null) helpContent.Node.LocalPosition = ScorTextPos;
    }

    public void sm_help_close() => help?.SetActive(false);
}
