using System.Collections;
using System.Globalization;
using System.Xml;
using Mahjong.Client.Config;
using Mahjong.Client.Net;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Web;

/// <summary>Result of an exchange order: the state the service answered, 0 when none was read.</summary>
public delegate void AwardCallBack(int result);

/// <summary>A prize picture has arrived.</summary>
public delegate void LoadImgFinish(GameAwards award);

/// <summary>
/// The prize exchange: the channel's prize list from mirror servers, prize pictures, the player's delivery data and
/// exchange orders. No screen starts it; the hall opens the exchange web page instead.
/// </summary>
public static class Award
{
    /// <summary>Exchange state of a completed order; the answer carries the new balance of coin kind 5.</summary>
    public const int StateExchanged = 9;

    /// <summary>A picture body of exactly this size is the service's placeholder, not a picture.</summary>
    public const int PlaceholderBytes = 2847;

    public const int Categories = 4;

    /// <summary>The host of the module's routines; without one they run on the download host.</summary>
    public static Component? mon;

    /// <summary>List 0 the featured prizes and category 0, lists 1 to 3 the other categories.</summary>
    public static List<GameAwards>[] awardCurrAwardArr = NewLists();

    /// <summary>True once a prize list was read completely.</summary>
    public static bool IsLoadXml;

    public static dh_userInfo dh_myinfo = new();

    /// <summary>The random draw behind mirror order and choice: a number 0 to 99.</summary>
    public static Func<int> Roll = static () => Random.Shared.Next(100);

    public static event LoadImgFinish? eventLoadImgFinish;

    private static Component Host => mon is { IsDestroyed: false } ? mon : GameWWW.Host;

    /// <summary>The prize-list routine; the caller starts it.</summary>
    public static IEnumerator askAwardXml()
    {
        awardCurrAwardArr = NewLists();
        var mirrors = GameConfig.UrlGetPrizeInfo.ToArray();
        for (var i = 0; i < mirrors.Length; i++)
        {
            int a = Roll() % mirrors.Length, b = Roll() % mirrors.Length;
            (mirrors[a], mirrors[b]) = (mirrors[b], mirrors[a]);
        }
        string? text = null;
        foreach (var mirror in mirrors)
        {
            var request = HttpRequest.Get(mirror + LocalForm.Text(MessageLogic.MyGameInfo.sp) + ".xml");
            yield return request;
            if (request.IsOk)
            {
                text = request.Text;
                break;
            }
        }
        if (text != null)
            ReadPrizes(text);
        awardCurrAwardArr[0] = awardCurrAwardArr[0].OrderByDescending(a => a.hot).ToList();
        for (var k = 1; k < Categories; k++)
            awardCurrAwardArr[k] = awardCurrAwardArr[k].OrderByDescending(a => a.sort).ToList();
    }

    // Reads as far as it can; the list is complete only when every prize was read.
    private static void ReadPrizes(string text)
    {
        try
        {
            var doc = SafeXml.Load(text);
            var urls = doc.SelectSingleNode("//urls") ?? throw new FormatException("no urls");
            var k = Roll() % Number(Attribute(urls, "num")) + 1;
            var url = urls.SelectSingleNode("u[@id=" + LocalForm.Text(k) + "]") ?? throw new FormatException("no url " + k);
            GameAwards.UrlPath = Attribute(url, "ad");
            var prizes = doc.SelectSingleNode("//prize") ?? throw new FormatException("no prizes");
            var count = Number(Attribute(prizes, "num"));
            for (var i = 1; i <= count; i++)
            {
                var p = prizes.SelectSingleNode("p[@id=" + LocalForm.Text(i) + "]") ?? throw new FormatException("no prize " + i);
                var award = new GameAwards
                {
                    awardID = Number(Attribute(p, "pid")),
                    strName = Attribute(p, "name"),
                    strUrlimg = Attribute(p, "ad"),
                    coinType = Number(Attribute(p, "coint")),
                    coinVal = Number(Attribute(p, "val")),
                    des = Attribute(p, "str"),
                    awardType = Number(Attribute(p, "addrtype")),
                    ptype = Number(Attribute(p, "ptype")),
                    hot = EmptyOrNumber(Attribute(p, "hot")),
                    sort = EmptyOrNumber(Attribute(p, "sort")),
                };
                if (award.ptype is < 0 or >= Categories)
                    throw new FormatException("category " + award.ptype);
                if (award.hot > 0)
                    awardCurrAwardArr[0].Add(award);
                awardCurrAwardArr[award.ptype].Add(award);
            }
            IsLoadXml = true;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or DivideByZeroException or System.Xml.XPath.XPathException)
        {
            Log.Error("Award.askAwardXml: " + e.Message);
        }
    }

    /// <summary>Starts loading the prize's picture when it has none.</summary>
    public static void DownLoadAwardImg(GameAwards award)
    {
        if (award.image == null)
            Host.StartRoutine(loadImage(award, GameAwards.UrlPath + award.strUrlimg));
    }

    /// <summary>The picture routine; the placeholder body and failures leave the prize without a picture.</summary>
    public static IEnumerator loadImage(GameAwards award, string url)
    {
        var request = HttpRequest.Get(url);
        yield return request;
        if (request.IsOk && request.Bytes.Length != PlaceholderBytes)
            award.image = Picture.Decode(request.Bytes);
        if (award.image != null)
            eventLoadImgFinish?.Invoke(award);
    }

    /// <summary>Sends an exchange order for the prize with the stored delivery data.</summary>
    public static void askGetPrize(GameAwards aw, AwardCallBack callback) => Host.StartRoutine(IEaskGetPrize(aw, callback));

    /// <summary>The exchange-order form: the checksum covers uid, prize, QQ, phone-credit number, postal code, phone and time.</summary>
    public static HttpForm PrizeForm(GameAwards aw)
    {
        var info = dh_myinfo;
        var uid = LocalForm.Text(MessageLogic.MyGameInfo.uid);
        var pid = LocalForm.Text(aw.awardID);
        var time = LocalForm.Text(MessageLogic.Time_Server);
        return new HttpForm().Add("uid", uid).Add("pid", pid).Add("qq", info.QQ).Add("telmoney", info.TelMoney)
            .Add("uname", info.Name).Add("bianma", info.Bianma).Add("addr", info.Addr).Add("tel", info.Tel).Add("time", time)
            .Add("ckey", MessageData.PwdMd5(uid + pid + info.QQ + info.TelMoney + info.Bianma + info.Tel + time));
    }

    /// <summary>The exchange-order routine.</summary>
    public static IEnumerator IEaskGetPrize(GameAwards aw, AwardCallBack callback)
    {
        var request = HttpRequest.Post(Pick(GameConfig.UrlGetPrizeConvert), PrizeForm(aw));
        yield return request;
        var state = 0;
        if (request.IsOk)
        {
            try
            {
                var user = SafeXml.Load(request.Text).SelectSingleNode("//user") ?? throw new FormatException("no user");
                state = Number(Attribute(user, "state"));
                if (state == StateExchanged)
                    LocalForm.Player.m_Coin5 = long.Parse(Attribute(user, "dhk"), NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is XmlException or FormatException or OverflowException)
            {
                Log.Error("Award.IEaskGetPrize: " + e.Message);
            }
        }
        callback(state);
    }

    /// <summary>Asks for the player's stored delivery data.</summary>
    public static void askGetUserInfo() => Host.StartRoutine(IEaskGetUserInfo());

    /// <summary>The delivery-data routine; it waits until a login has set the server clock.</summary>
    public static IEnumerator IEaskGetUserInfo()
    {
        while (MessageLogic.Time_Server < 100)
            yield return Wait.Frame;
        var uid = LocalForm.Text(MessageLogic.MyGameInfo.uid);
        var time = LocalForm.Text(MessageLogic.Time_Server);
        var form = new HttpForm().Add("uid", uid).Add("time", time).Add("ckey", MessageData.PwdMd5(uid + time));
        var request = HttpRequest.Post(Pick(GameConfig.UrlGetUserInfo), form);
        yield return request;
        if (!request.IsOk)
            yield break;
        try
        {
            var node = SafeXml.Load(request.Text).SelectSingleNode("//userAddr");
            if (node == null || node.Attributes?["state"]?.Value != "1")
                yield break;
            dh_myinfo = new dh_userInfo
            {
                QQ = Attribute(node, "qq"),
                TelMoney = Attribute(node, "telmoney"),
                Name = Attribute(node, "uname"),
                Bianma = Attribute(node, "bianma"),
                Addr = Attribute(node, "addr"),
                Tel = Attribute(node, "tel"),
            };
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            Log.Error("Award.IEaskGetUserInfo: " + e.Message);
        }
    }

    /// <summary>Nothing to release.</summary>
    public static void Clear()
    {
    }

    private static List<GameAwards>[] NewLists() => [[], [], [], []];

    // One mirror by a draw 0 to 99 modulo their count; an empty list gives no address, which fails as a transport error.
    private static string Pick(string[] urls) => urls.Length == 0 ? "" : urls[Roll() % urls.Length];

    private static string Attribute(XmlNode node, string name) =>
        node.Attributes?[name]?.Value ?? throw new FormatException("no attribute " + name);

    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static int EmptyOrNumber(string text) => text.Length == 0 ? 0 : Number(text);
}
