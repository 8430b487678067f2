using System.Numerics;
using Mahjong.Client.UI;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Prizes;

/// <summary>The achievement prize popup: a queue shown one after another, each dismissed by its button.</summary>
public class UIPrizeItem : UIFrmBase
{
    public Label? lbTitle;
    public Label? lbDesc;
    public UITexture? Texture;

    private static UIPrizeItem? self;

    /// <summary>The popup frame, set when it is first built.</summary>
    public static UIPrizeItem? Self => self is { IsDestroyed: false } ? self : null;

    /// <summary>Popups waiting to be shown, for the whole run.</summary>
    public static readonly List<PrizeItemStuct> PrizeList = [];

    /// <summary>The entry on show (for tests).</summary>
    public PrizeItemStuct? Current { get; private set; }

    protected override void Init()
    {
        base.Init();
        self = this;
    }

    public static void AddPrizeItem(List<PrizeItemStuct> list)
    {
        if (Self is null)
        {
            UIManage.Self?.GetFrm<UIPrizeItem>();
        }

        PrizeList.AddRange(list);
        if (Self is { } popup && !popup.Visible && PrizeList.Count > 0)
        {
            popup.Show();
            popup.ShowItem(PrizeList[0]);
        }
    }

    public void Show(PrizeItemStuct item)
    {
        base.Show();
        ShowItem(item);
    }

    public void ShowItem(PrizeItemStuct item)
    {
        Current = item;
        if (lbTitle is not null)
        {
            lbTitle.Text = item.title;
        }

        if (lbDesc is not null)
        {
            lbDesc.Text = item.desc;
        }

        if (Texture is not null)
        {
            Texture.Picture = item.Txt;
        }

        PrizeList.Remove(item);
        Tween.Scale(Node, new Vector3(1.2f, 1.2f, 1), 0.1f);
    }

    public void btn_OnClick()
    {
        if (PrizeList.Count == 0)
        {
            Hide();
            return;
        }

        Tween.Scale(Node, Vector3.Zero, 0.2f).Then(anidone);
    }

    public void anidone()
    {
        if (PrizeList.Count > 0)
        {
            ShowItem(PrizeList[0]);
        }
    }
}
