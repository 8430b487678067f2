/*
 * Plays the opening of a picked chest and then turns the row face up. ShowReward stores the picked
 * index, the prize and the picture number in fields of the frame, which setRewardItem, the Opening
 * routine and setMainItemList read afterwards. Opening runs for about two seconds, swaps the
 * closed picture for the open one on the way and ends with the row. btnRewardOK closes the panel
 * and calls the manager's getBoxPrize.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Chests;

// The opening: the chest grows, shakes, opens; the glow turns behind the prize, then the row turns face up.
public partial class UIFrmBaoXiang
{
    private Routine? opening;
    private Tween? guangTween;
    private readonly Random shakeRandom = new();

    public void ShowReward(int idx, BaoXiangBoxPrize boxPrize)
    {
        // Stored first, since setRewardItem and the routine started below read these fields. The
        // picture number follows the same rule as in the cell, so both show the same chest.
        rewardIdx = idx;
        rewardBoxPrize = boxPrize;
        rewardRoomId = Math.Min((Manager.getBoxInfoCurRoom()?.roomid ?? 0) + 1, 5);
        RewardContent?.SetActive(true);
        BackColliderResize(RewardBackCollider);
        setRewardItem(false);
        ShowRewardAni(true);
    }

    /// <summary>
    /// Picture and text of the prize are filled in even while the chest is closed; ShowRewardAni
    /// scales them to zero in the same call of ShowReward, so they are not seen early.
    /// </summary>
    public void setRewardItem(bool isOpen)
    {
        if (rewardBox is not null)
            rewardBox.SpriteName = string.Format(CultureInfo.InvariantCulture, "baoxiang_{0}{1}", rewardRoomId, isOpen ? "_2" : "");
        if (rewardBoxPrize is not { } prize) return;
        if (rewardItem is not null) ResHelper.Self?.AddItemToUI(prize.item, rewardItem, 90);
        if (rewardItemDesc is not null)
            rewardItemDesc.Text = string.Format(CultureInfo.InvariantCulture, "{0} x {1}", ResHelper.GetItemName(prize.item), prize.val);
    }

    public void ShowRewardAni(bool isShow)
    {
        if (!isShow)
        {
            guangTween?.Stop();
            return;
        }

        foreach (var n in RewardParts(true)) n.LocalScale = Vector3.Zero;
        // A routine left from an earlier opening would move the same nodes as the new one, so it
        // is stopped first.
        opening?.Stop();
        opening = StartRoutine(Opening());
    }

    /// <summary>
    /// The glow has to come directly after the box: Opening skips one entry to leave it out,
    /// because the glow grows to scale 2 and the other parts to 1.
    /// </summary>
    private IEnumerable<Node> RewardParts(bool withBox)
    {
        if (withBox && rewardBox is not null) yield return rewardBox.Node;
        if (rewardGuang is not null) yield return rewardGuang.Node;
        if (rewardItem is not null) yield return rewardItem.Node;
        if (rewardItemDesc is not null) yield return rewardItemDesc.Node;
        if (rewardBtnOk is not null) yield return rewardBtnOk;
    }

    /// <summary>
    /// Tweens run alongside the routine, so each wait covers the tween before it, as 0.6 s does for
    /// the growth of 0.5 s. The open picture comes after 0.1 + 0.6 + 0.3 + 0.1 + 0.5 = 1.6 s, the
    /// end after 2.0 s.
    /// </summary>
    private IEnumerator Opening()
    {
        var box = rewardBox?.Node;
        yield return Wait.Seconds(0.1);
        if (box is not null) Tween.Scale(box, new Vector3(2, 2, 2), 0.5f);
        yield return Wait.Seconds(0.6);
        yield return Shake(box, new Vector2(20, 40), 0.3f);
        yield return Wait.Seconds(0.1);
        yield return Shake(box, new Vector2(40, 20), 0.5f);
        setRewardItem(true);
        yield return Wait.Seconds(0.1);
        if (rewardGuang is not null) Tween.Scale(rewardGuang.Node, new Vector3(2, 2, 2), 0.2f);
        foreach (var n in RewardParts(false).Skip(rewardGuang is null ? 0 : 1)) Tween.Scale(n, Vector3.One, 0.2f);
        yield return Wait.Seconds(0.3);
        if (rewardGuang is not null)
        {
            // One turn takes ten seconds and starts over until ShowRewardAni(false) stops it,
            // hence the field.
            guangTween = Tween.Rotation(rewardGuang.Node, new Vector3(0, 0, 360), 10f);
            guangTween.Loop = TweenLoop.Restart;
        }

        setMainItemList();
        Manager.IsReqGetReward = true;
    }

    // A position shake about the rest point that dies down over its time.
    private IEnumerator Shake(Node? node, Vector2 strength, float seconds)
    {
        if (node is null) yield break;
        var rest = node.LocalPosition;
        double end = Clock.Time + seconds;
        while (Clock.Time < end)
        {
            // Falls from 1 to 0 over the time: with strength (20, 40), halfway through, the offset
            // is at most 10 in x and 20 in y.
            float left = (float)((end - Clock.Time) / seconds);
            node.LocalPosition = rest + new Vector3(
                (float)(shakeRandom.NextDouble() * 2 - 1) * strength.X * left,
                (float)(shakeRandom.NextDouble() * 2 - 1) * strength.Y * left, 0);
            yield return Wait.Frame;
        }

        // Undoes the last random offset, or the chest would end up beside its place.
        node.LocalPosition = rest;
    }

    /// <summary>The row face up: the prize won in the picked cell, the rest of the pool from its end backwards.</summary>
    public void setMainItemList()
    {
        if (rewardBoxPrize is not { } won) return;
        var pool = Manager.BoxPrizeData?.list ?? [];
        // Drops every entry equal to the prize won in item and amount. With pool A, B, C, D, B won
        // and cell 0 picked, A, C, D remain and the row reads B, D, C, A.
        var rest = pool.Where(p => !(p.item == won.item && p.val == won.val)).ToList();
        int n = Math.Min(ItemList.Count, pool.Count);
        int next = rest.Count - 1;
        for (int i = 0; i < n; i++)
        {
            if (i == rewardIdx)
            {
                ItemList[i].Show(rewardIdx, won, false);
                continue;
            }

            if (next >= 0) ItemList[i].Show(i, rest[next--], false);
            else
            {
                // A pool with copies of the prize won leaves some cells with nothing to show.
                ItemList[i].Reset();
                // Reset does not touch the button state, so the empty cell is made inert here.
                ItemList[i].SetBtnState(false);
            }
        }
    }

    public void HideReward()
    {
        RewardContent?.SetActive(false);
        ShowRewardAni(false);
        // Stage number 0 means nothing more can be opened today, so the whole frame closes with
        // the panel.
        if (Manager.IsOverMaxTime) Hide();
    }

    public void btnRewardOK()
    {
        HideReward();
        Manager.getBoxPrize(true);
    }
}
