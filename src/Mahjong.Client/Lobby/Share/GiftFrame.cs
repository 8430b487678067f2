using System.Globalization;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Share;

/// <summary>
/// A gift frame: up to three prize slots ("content/root/item_N", each a picture "img" and a label "txtName" reading
/// "name x amount") and one button of three: the way to earn the gift, claim, done.
/// </summary>
public abstract class GiftFrame : UIFrmBase
{
    public const int ITEM_COUNT = 3;

    public readonly List<UITexture> texs = [];
    public readonly List<Label> labels = [];
    public Node? btnOk, btnComplete, btnGetPrize;

    // The templates name reward art, which must be known before they are built.
    protected GiftFrame() => RewardArt.Register();

    /// <summary>The gift's prizes, none before its data arrived.</summary>
    protected abstract IEnumerable<(int Id, int Num)>? Prizes { get; }

    protected abstract bool IsPrizeGet { get; }

    protected abstract bool IsPrizeCanGet { get; }

    protected abstract void GetPrize();

    protected override void OnCreate()
    {
        for (int i = 0; i < ITEM_COUNT; i++)
        {
            var slot = NodePath.Find(Node, "content/root/item_" + i.ToString(CultureInfo.InvariantCulture));
            if (NodePath.Find(slot, "img")?.GetComponent<UITexture>() is { } tex && NodePath.Find(slot, "txtName")?.GetComponent<Label>() is { } label)
            {
                texs.Add(tex);
                labels.Add(label);
            }
        }
    }

    public void Reset()
    {
        foreach (var tex in texs)
        {
            foreach (var child in tex.Node.Children.ToArray()) child.Destroy();
            tex.Picture = null;
        }

        foreach (var label in labels) label.Text = "";
        ResetBtn();
    }

    public void ResetBtn()
    {
        btnOk?.SetActive(false);
        btnComplete?.SetActive(false);
        btnGetPrize?.SetActive(false);
    }

    /// <summary>Fills the slots in order (prizes beyond them are not shown), then sets the button.</summary>
    public void _show()
    {
        int i = 0;
        foreach (var (id, num) in Prizes ?? [])
        {
            if (i >= texs.Count) break;
            ResHelper.Self?.AddItemToUI(id, texs[i], 90);
            labels[i].Text = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", ResHelper.GetItemName(id), num);
            i++;
        }

        SetComplete();
    }

    public void SetComplete()
    {
        ResetBtn();
        var node = IsPrizeGet ? btnComplete : IsPrizeCanGet ? btnGetPrize : btnOk;
        node?.SetActive(true);
    }

    public void get_prize_click() => GetPrize();

    public void close_click() => Hide();
}
