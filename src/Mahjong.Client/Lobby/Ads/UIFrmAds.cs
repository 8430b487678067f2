/*
 * Holds the last banner picture and its page address until the player taps or closes it; SetAds
 * has to deliver a picture before Show has any effect.
 */
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Ads;

/// <summary>The banner after a login: a promotional picture; a tap opens its page.</summary>
public class UIFrmAds : UIFrmBase
{
    public UITexture? imgAds;
    public string curradsUrl = "";
    public bool haveload;

    public void SetAds(Picture? img, string url)
    {
        if (img is null) return;
        haveload = true;
        if (imgAds is not null) imgAds.Picture = img;
        // The query is built here, so it carries the server time of this call, not of the tap. An
        // empty address stays empty, and a tap then only closes.
        curradsUrl = url.Length > 0 ? IndexedForm.PageQuery(url, IndexedForm.LocalPlayer.Uid, Session.MessageLogic.Time_Server, 0) : "";
    }

    public override void Show()
    {
        if (haveload) base.Show();
    }

    public void sm_close_click() => Hide();

    public void sm_ads_click()
    {
        if (curradsUrl.Length > 0) UIManage.Self?.OpenUrl(curradsUrl);
        Hide();
    }
}
