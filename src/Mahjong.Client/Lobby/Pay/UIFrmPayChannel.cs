/*
 * Shows the channel chooser that UiFrmPay.Pay opens while GameConfig.ThirdAcccount is not
 * positive. Show makes this frame Self and resets its scroller; close returns to the recharge
 * frame.
 */
using System.Numerics;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Pay;

/// <summary>The client's own pay-channel chooser.</summary>
public class UIFrmPayChannel : UIFrmBase
{
    private static UIFrmPayChannel? self;

    public Node? Scor;

    /// <summary>
    /// Gives null once the frame is destroyed, so callers do not reach a dead node.
    /// </summary>
    public static UIFrmPayChannel? Self => self is { IsDestroyed: false } ? self : null;

    protected override void Init() => base.Init();

    public override void Show()
    {
        self = this;
        base.Show();
        if (Scor is null)
        {
            return;
        }

        // Position and clip offset are set again on each opening, so the list starts from the same
        // place.
        Scor.LocalPosition = new Vector3(0, 3, 0);
        if (Scor.GetComponent<Panel>() is { } clip)
        {
            clip.ClipOffset = new Vector2(-1, 217.4f);
        }

        if (Scor.GetComponent<ScrollView>() is { } view)
        {
            view.Movement = Axis.Horizontal;
        }
    }

    /// <summary>Back to the recharge frame, whose open tab is rebuilt.</summary>
    public void close()
    {
        Hide();
        UIManage.Self?.GetFrm<UiFrmPay>()?.Show();
    }
}
