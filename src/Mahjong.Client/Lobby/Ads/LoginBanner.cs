using System.Collections;
using System.Text.Json;
using System.Text.RegularExpressions;
using Mahjong.Client.Config;
using Mahjong.Client.Platform;
using Mahjong.Client.Session;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.Core;
using Mahjong.Engine.Services;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Ads;

/// <summary>The banner request after the login gift step, run on the UI root; keeps the last answer.</summary>
public static partial class LoginBanner
{
    /// <summary>The last decoded banner answer, whatever its status; null before one arrived.</summary>
    public static JsonAdsInfo? gameAdInfo;

    /// <summary>The redeem flag: "0" when the answer carries no banner record.</summary>
    public static string? DuijiangFlag => gameAdInfo is null ? null : gameAdInfo.data?.duijiang_flag ?? "0";

    public static void ShowLoginAds() => UIManage.Self?.StartRoutine(askAdsInfo());

    public static IEnumerator askAdsInfo()
    {
        var url = IndexedForm.PageQuery(GameConfig.Active_adsUrl, IndexedForm.LocalPlayer.Uid, MessageLogic.Time_Server, 0);
        Log.Info("UIManage.askAdsInfo request: url=" + url);
        var www = HttpRequest.Get(url);
        yield return www;
        Log.Info("UIManage.askAdsInfo response: text=" + www.Text + "err=" + www.Error);
        if (!www.IsOk) yield break;
        TakeAnswer(www.Text);
    }

    /// <summary>Stores the answer and asks for its picture; false when no picture is asked for.</summary>
    public static bool TakeAnswer(string text)
    {
        if (text.Length == 0) return false;
        try
        {
            gameAdInfo = JsonSerializer.Deserialize<JsonAdsInfo>(text);
        }
        catch (JsonException)
        {
            return false;
        }

        if (gameAdInfo is not { status: "0", data: { } ad } || PictureName(ad.img) is not { } name) return false;
        GameWWW.GetTexture(name, ad.img, ad.url, ads_downloadOK);
        return true;
    }

    /// <summary>
    /// The cache name of a picture address: "img/" and its last path segment, only when that is a plain file name;
    /// anything else (empty, dots only, odd characters) gets no name and the banner is not shown.
    /// </summary>
    public static string? PictureName(string img)
    {
        var path = img;
        int query = path.IndexOfAny(['?', '#']);
        if (query >= 0) path = path[..query];
        var last = path[(path.LastIndexOf('/') + 1)..];
        return PlainFile().IsMatch(last) && last.Trim('.').Length > 0 ? GameConfig.ImgDataPath + last : null;
    }

    [GeneratedRegex("^[A-Za-z0-9_][A-Za-z0-9_.-]{0,95}$")]
    private static partial Regex PlainFile();

    public static void ads_downloadOK(int ret, Picture? Tex, object? arg)
    {
        if (ret != 0) return;
        var frm = UIManage.Self?.GetFrm<UIFrmAds>();
        frm?.SetAds(Tex, arg as string ?? "");
        // Only over the hall: a player returning into a hand (or already in one) must see the table.
        if (UIManage.Self is { CurrScene: 0 } && Desk.Players[0] is not { IsReConnect: true } && !MessageLogic.IsInGameing) frm?.Show();
    }
}
