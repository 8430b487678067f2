/*
 * Draws one cell of the chest row and turns a tap on it into a request to open. Show stores the
 * cell's index, clears the old content through Reset, draws either a closed chest or the prize
 * itself, and ends with SetBtnState, which decides whether a tap counts. Only a closed chest is
 * live: sm_item_click then hands Idx to the manager's getReward. The frame makes the cells, keeps
 * them and calls Show again to redraw them.
 */
using System.Globalization;
using Mahjong.Client.Platform;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Chests;

/// <summary>One cell of the chest frame: a prize on view (grey, inert) or a closed chest to pick.</summary>
public class UIBaoXiangItem : Component
{
    public const int MAX_WIDTH = 90;
    public static readonly Rgba Greyed = new(128, 128, 128);

    public Label? PrizeNameLabel, PrizeNumLabel, btnLabel;
    public UITexture? PrizeIconTexture;
    public Sprite? PrizeIconSprite, btnBg;
    public Button? btnPrizeItem;

    /// <summary>The detail button; shown only on an item prize, the one kind with a detail to show.</summary>
    public Node? btnDetail;

    /// <summary>The flash after a refresh ("wp sx": prize refresh) and the shine of a closed chest ("bx tx": chest effect).</summary>
    public Sprite? wpsxAni, bxtxAni;

    /// <summary>
    /// Position in the row, counted from 0, and -1 until the first Show. IsActive starts out false,
    /// so a tap before then sends no index.
    /// </summary>
    public int Idx = -1;

    public UIBaoXiangItem() => RewardArt.Register();

    protected override void OnCreate()
    {
        // Fields that are already filled are kept; empty ones are looked up in the template. An
        // element the template lacks leaves its field null, which the methods below tolerate.
        PrizeNameLabel ??= NodePath.Find(Node, "PrizeNameLabel")?.GetComponent<Label>();
        PrizeNumLabel ??= NodePath.Find(Node, "PrizeNumLabel")?.GetComponent<Label>();
        PrizeIconTexture ??= NodePath.Find(Node, "PrizeIconTexture")?.GetComponent<UITexture>();
        PrizeIconSprite ??= NodePath.Find(Node, "PrizeIconSprite")?.GetComponent<Sprite>();
        btnPrizeItem ??= NodePath.Find(Node, "btnPrizeItem")?.GetComponent<Button>();
        btnDetail ??= NodePath.Find(Node, "detail");
        var button = btnPrizeItem?.Node;
        // The picture sits on a Background child or on back itself, so the child is tried first.
        // Without a button both searches give null.
        btnBg ??= NodePath.Find(button, "animation/back/Background")?.GetComponent<Sprite>() ?? NodePath.Find(button, "animation/back")?.GetComponent<Sprite>();
        btnLabel ??= NodePath.Find(button, "animation/back/Label")?.GetComponent<Label>();
        wpsxAni ??= NodePath.Find(Node, "wpsx")?.GetComponent<Sprite>();
        bxtxAni ??= NodePath.Find(Node, "bxtx")?.GetComponent<Sprite>();
        if (bxtxAni is not null)
        {
            bxtxAni.FrameNames = ["reward_shine_0", "reward_shine_1", "reward_shine_2", "reward_shine_3"];
            bxtxAni.FramesPerSecond = 8;
        }

        if (wpsxAni is not null)
        {
            wpsxAni.FrameNames = ["reward_flash_0", "reward_flash_1", "reward_flash_2", "reward_flash_3"];
            wpsxAni.LoopFrames = false;
        }
        // Taken before SetBtnState first paints the label grey, so that enabling the cell can
        // bring back the template's own colour.
        if (btnLabel is not null) labelOn = btnLabel.Color;
    }

    private Rgba labelOn = Rgba.White;

    /// <summary>True while the cell reacts to a tap.</summary>
    public bool IsActive { get; private set; }

    public void Show(int idx, BaoXiangBoxPrize boxPrize, bool isDone) => Show(idx, boxPrize, isDone, false);

    /// <summary>
    /// With isDone the prize stays secret: boxPrize is not read, and the cell carries the name of
    /// the room's chest. showAni has an effect only on a prize on view.
    /// </summary>
    public void Show(int idx, BaoXiangBoxPrize boxPrize, bool isDone, bool showAni)
    {
        Idx = idx;
        Reset();
        var m = BaoXiangManager.Self;
        if (isDone)
        {
            var box = m.getBoxInfoCurRoom();
            if (PrizeNameLabel is not null) PrizeNameLabel.Text = box?.name ?? "";
            if (PrizeIconSprite is not null)
            {
                // Room indexes start at 0 and pictures at 1, with 5 as the last: roomid 2 gives
                // baoxiang_3, roomid 7 gives baoxiang_5. Without a chest for the room it is
                // baoxiang_1.
                PrizeIconSprite.SpriteName = "baoxiang_" + Math.Min((box?.roomid ?? 0) + 1, 5).ToString(CultureInfo.InvariantCulture);
                PrizeIconSprite.Node.SetActive(true);
            }

            Restart(bxtxAni);
        }
        else
        {
            if (PrizeNumLabel is not null) PrizeNumLabel.Text = "x" + boxPrize.val.ToString(CultureInfo.InvariantCulture);
            if (PrizeNameLabel is not null) PrizeNameLabel.Text = ResHelper.GetItemName(boxPrize.item);
            if (PrizeIconTexture is not null)
            {
                PrizeIconTexture.Node.SetActive(true);
                ResHelper.Self?.AddItemToUI(boxPrize.item, PrizeIconTexture, MAX_WIDTH);
            }

            if (showAni) Restart(wpsxAni);
        }

        btnDetail?.SetActive(!isDone && boxPrize.item < ResHelper.ITEM_COIN_ID);
        SetBtnState(isDone);
    }

    private static void Restart(Sprite? ani)
    {
        if (ani is null) return;
        ani.Node.SetActive(true);
        ani.ResetFrames();
    }

    /// <summary>
    /// Blanks texts, pictures and both effects, so nothing of the other face remains when a cell
    /// changes sides. Idx, the button state and the detail button are left for the caller to set.
    /// </summary>
    public void Reset()
    {
        if (PrizeNameLabel is not null) PrizeNameLabel.Text = "";
        if (PrizeNumLabel is not null) PrizeNumLabel.Text = "";
        PrizeIconTexture?.Node.SetActive(false);
        PrizeIconSprite?.Node.SetActive(false);
        wpsxAni?.Node.SetActive(false);
        bxtxAni?.Node.SetActive(false);
    }

    /// <summary>Grey and inert when not enabled: the tap does nothing then.</summary>
    public void SetBtnState(bool enable)
    {
        // This flag is what stops a tap, in sm_item_click; the colours and the missing press
        // effect (scale 1) merely show it.
        IsActive = enable;
        var colour = enable ? Rgba.White : Greyed;
        if (btnBg is not null) btnBg.Color = colour;
        if (btnLabel is not null) btnLabel.Color = enable ? labelOn : Greyed;
        if (btnPrizeItem is not null) btnPrizeItem.PressScale = enable ? 0.95f : 1f;
    }

    public void sm_item_click()
    {
        if (IsActive) BaoXiangManager.Self.getReward(Idx);
    }

    public void ShowDetail() => BaoXiangManager.Self.Frm?.ShowDetail(Idx);
}
