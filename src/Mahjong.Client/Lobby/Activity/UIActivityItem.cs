/*
 * Fills one row of the activity list and opens the matching feature when its button is clicked.
 * UIFrmActivity creates the rows and calls Init again whenever it lays them out, so Init must set
 * everything that depends on the task. The id kept in mTask selects both the drawn icon and the
 * frame to open.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.LuckyDraw;
using Mahjong.Client.Lobby.Share;
using Mahjong.Client.Lobby.VipPrize;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Activity;

/// <summary>One activity row: picture, title, description and the button that opens the activity.</summary>
public class UIActivityItem : Component
{
    public Label? lbTaskName, lbTaskDesc, lbTaskFinish;
    public UITexture? lbTaskImg;
    public Node? btnDoTask, btnPrize;
    public Sprite? sptBack;

    /// <summary>The drawn icon of the activity, under the picture that may replace it.</summary>
    public Sprite? sptIcon;
    public Activity? mTask;

    public UIActivityItem() => Chests.RewardArt.Register();

    public void Init(Activity task)
    {
        mTask = task;
        if (lbTaskName is not null) lbTaskName.Text = task.Name;
        if (lbTaskDesc is not null) lbTaskDesc.Text = task.Desc;
        if (sptIcon is not null) sptIcon.SpriteName = task.ID switch { 2 => "act_vip", 3 => "act_share", _ => "act_caishen" };
        if (lbTaskImg is not null)
        {
            var img = lbTaskImg;
            // The result is null while the picture is still on its way, and the callback sets it
            // later. By then the row may be gone, hence the IsDestroyed check.
            img.Picture = GameWWW.GetTexture(GameConfig.ActivityImgPath + task.Icon, "", null, (ret, tex, _) =>
            {
                if (ret == 0 && tex is not null && !img.IsDestroyed) img.Picture = tex;
            });
        }

        lbTaskFinish?.Node.SetActive(false);
        btnDoTask?.SetActive(true);
        btnPrize?.SetActive(false);
    }

    public void btnDoTaskOnClick()
    {
        var ui = UIManage.Self;
        // The list closes first because btnClose also brings the room back; the chosen frame is
        // then shown after that. With no task or an unlisted id, the click only closes the list.
        ui?.GetFrm<UIFrmActivity>()?.btnClose();
        switch (mTask?.ID)
        {
            case 1:
                ui?.GetFrm<Caishen>()?.ShowIdx(0, "");
                break;
            case 2:
                ui?.GetFrm<UIFrmVipPrize>()?.Show();
                break;
            case 3:
                ui?.GetFrm<UIFrmShare>()?.Show();
                break;
        }
    }

    public void btnPrizeOnClick()
    {
    }
}
