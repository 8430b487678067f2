using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Session;
using Mahjong.Client.Web;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Web.Services;

/// <summary>
/// A scripted web peer with every hall address pointing at it, a signed-in local player and recording UI hooks.
/// Runs inside a scenario, whose statics are fresh.
/// </summary>
internal sealed class WebScope : IDisposable
{
    public const string Key = "LocalStandInKey0000000000000000A";
    public const string Pwd = "0123456789abcdef0123456789abcdef";
    public const int Uid = 100001, Sp = 1001, Clock = 1767000000;

    public WebScope(GameDriver game)
    {
        Game = game;
        MessageData.pwdKey = Key;
        MessageLogic.Time_Server = Clock;
        MessageLogic.MyGameInfo.uid = Uid;
        MessageLogic.MyGameInfo.sp = Sp;
        GameConfig.configxml = new GameConfigXML { GameId = 7, GameCurrSP = 1001, VersionId = 258 };
        GameConfig.PlatformId = GameConfig.PlatformAndroid;
        GameConfig.GameChannel = "1001";
        GameConfig.hallURL = new HallURL
        {
            URL_TaskInfo = Peer.Url("/task"),
            URL_PrizeInfo = Peer.Url("/prize"),
            URL_BuyItem = Peer.Url("/item"),
            URL_UplpadHead = Peer.Url("/head/upload"),
            URL_Friend = Peer.Url("/friend"),
            URL_Lbs = Peer.Url("/gift"),
            URL_Hiddenshop = Peer.Url("/hidden"),
            URL_GameXml = Peer.Url("/games"),
            URL_GameIco = Peer.Url("/ico/"),
            URL_USERHEAD = [Peer.Url("/head/")],
            UrlGetPrizeInfo = [Peer.Url("/m0/"), Peer.Url("/m1/"), Peer.Url("/m2/")],
            UrlGetPrizeConvert = [Peer.Url("/convert")],
            UrlGetUserInfo = [Peer.Url("/user")],
        };
        ConstString.Constring = new ConstChinese
        {
            strMissConnaction = "网络连接失败",
            strNoFriend = "暂无好友",
            strZuoTian = "昨天",
            strQianTian = "前天",
            strWait = "请稍候",
            strSendGiftMsg = "{0}送给{1}一个{2}",
            strMianFei = "免费",
        };
        ConstString.CoinName = ["金币", "钻石", "保险箱", "魅力", "奖券", "兑换券", "积分", "其他"];
        Me = new Player { m_Uid = Uid, sp = Sp, pwdMd5 = Pwd, m_Nick = "阿华", m_TouX = 3 };
        Desk.Players[0] = Me;
        WebLink.ShowLibao = (mode, record, answer) => Dialogs.Add((mode, record, answer));
        WebLink.ShowLoginAds = () => Calls.Add("banner");
        WebLink.PayBuyItem = offer => Calls.Add("buy " + offer.id);
        WebLink.ShowGirlTips = (text, _) => Calls.Add("girl " + text);
        WebLink.ShowWait = text => Calls.Add("wait " + text);
        WebLink.HideWait = () => Calls.Add("hide");
        WebLink.ShowAllSuccesTips = (text, seconds) => Calls.Add("notice " + text + " " + seconds);
        WebLink.DoTask2Server = (task, state) => Calls.Add("task " + task + " " + state);
    }

    public GameDriver Game { get; }

    public ScriptedHttpPeer Peer { get; } = new();

    public Player Me { get; }

    /// <summary>The gift dialogs shown: mode, record and their answer.</summary>
    public List<(int Mode, Json_GetPrize_LoginPrize Record, Action<int> Answer)> Dialogs { get; } = [];

    /// <summary>The other UI calls, as short lines.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Answers every request of a path with this body.</summary>
    public void Serve(string path, string body, int status = 200) => Peer.Routes[path] = (status, body);

    /// <summary>Steps frames until the condition holds.</summary>
    public void Until(Func<bool> condition, string what) => Game.WaitUntil(condition, 10, what);

    /// <summary>The last request to a path.</summary>
    public PeerRequest Last(string path) => Peer.Requests.Last(r => r.Path == path);

    /// <summary>The fields of the last request to a path as "name=value" lines, in order.</summary>
    public string[] Form(string path) => Last(path).Fields.Select(f => f.Key + "=" + f.Value).ToArray();

    public void Dispose() => Peer.Dispose();
}
