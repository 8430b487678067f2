using System.Globalization;
using System.Numerics;
using Mahjong.Client.Config;
using Mahjong.Client.Lobby.Ads;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Chests;

/// <summary>The chest icon on the table screen: progress text, chest picture and a glow once the stage is complete.</summary>
public class BaoXiangIcon : Component
{
    /// <summary>Picture prefix of chests for hands played ("ju shu": hand count).</summary>
    public const string TYPE_1 = "jushubaoxiang_";

    /// <summary>Picture prefix of chests for hands won ("sheng ju": won hands).</summary>
    public const string TYPE_2 = "shengjubaoxiang_";

    public const string LimitText = "今日宝箱领取次数已达上限，\n请去其他场次领取宝箱。";

    public Sprite? guangSprite, boxIconSprite;
    public Label? jushuLabel;

    /// <summary>The glow's endless turn; made on first use.</summary>
    public Tween? tweenGuang;

    /// <summary>The progress format: {0} made, {1} needed.</summary>
    public string jushuTxt = "{0}/{1}";

    public BaoXiangIcon() => RewardArt.Register();

    protected override void OnCreate()
    {
        if (jushuLabel is { Text.Length: > 0 }) jushuTxt = jushuLabel.Text;
    }

    private static BaoXiangManager Manager => BaoXiangManager.Self;

    public void SetParent(Node parent)
    {
        var at = Node.LocalPosition;
        Node.SetParent(parent);
        Node.LocalPosition = at;
        Node.LocalScale = Vector3.One;
    }

    public void Show()
    {
        if (!GameConfig.IsTicketExchangeEnable) return;
        Node.SetActive(true);
        var m = Manager;
        Log.Info("BaoXiangIcon.Show: done=" + m.Done.ToString(CultureInfo.InvariantCulture) + ", need=" + m.Need.ToString(CultureInfo.InvariantCulture));
        SetState(m.Need > 0 && m.Done >= m.Need);
        if (jushuLabel is not null)
            jushuLabel.Text = string.Format(CultureInfo.InvariantCulture, jushuTxt, Math.Min(m.Done, m.Need), m.Need);
    }

    public void Hide() => Node.SetActive(false);

    public void SetState(bool isDone)
    {
        if (guangSprite is not null)
        {
            guangSprite.Node.SetActive(isDone);
            if (isDone)
            {
                tweenGuang = Tween.Rotation(guangSprite.Node, new Vector3(0, 0, -360), 6f);
                tweenGuang.Loop = TweenLoop.Restart;
            }
            else
            {
                tweenGuang?.Stop();
            }
        }

        if (boxIconSprite is not null && GetIconName(isDone) is { Length: > 0 } name) boxIconSprite.SpriteName = name;
    }

    /// <summary>The chest picture of the current kind: prefix by kind type, then 2 when complete, 1 when not.</summary>
    public static string GetIconName(bool isDone)
    {
        if (Manager.getBoxInfoCurRoom() is not { } box) return "";
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", box.type == 1 ? TYPE_1 : TYPE_2, isDone ? 2 : 1);
    }

    public void sm_icon_click()
    {
        var m = Manager;
        if (m.IsOverMaxTime)
        {
            RewardBoxes.Modal(LimitText);
            return;
        }

        if (m.IsInited && m.UserJd is not null && m.BoxPrizeData is not null) m.Frm?.Show();
    }
}
