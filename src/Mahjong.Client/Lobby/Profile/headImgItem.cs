using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Profile;

/// <summary>One cell of the head editor ("head image item"): a built-in head and its toggle.</summary>
public class headImgItem : Component
{
    /// <summary>The head number, 1 to 36.</summary>
    public int headid;

    /// <summary>The owning head editor ("frame head").</summary>
    public UIFrmEditHead? frmhead;

    public UITexture? headImg;
    public Toggle? checkBox;

    public void SetInit(UIFrmEditHead frm, int head)
    {
        headid = head + 1;
        frmhead = frm;
        if (headImg is not null)
        {
            string name = headid.ToString(System.Globalization.CultureInfo.InvariantCulture);
            headImg.Picture = ResHelper.Self?.GetHeadImg(name) ?? Picture.Load("headImg/" + name);
        }
    }

    public void sm_item_click()
    {
        if (checkBox?.Value == true && frmhead is not null)
        {
            frmhead.SetHeadEdit(headid);
        }
    }
}
