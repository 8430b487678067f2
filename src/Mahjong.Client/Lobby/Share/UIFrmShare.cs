using System.Globalization;
using Mahjong.Client.Platform;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.UI;

namespace Mahjong.Client.Lobby.Share;

/// <summary>The share gift: up to three prizes and one button that goes share, claim, done.</summary>
public class UIFrmShare : UIFrmBase
{
    public const int ITEM_COUNT = 3;
    public const string Thumb = "Image/share.png";

    public readonly List<UITexture> texs = [];
    public readonly List<Label> labels = [];
    public Node? btnOk, btnComplete, btnGetPrize;

    protected override void OnCreate() => GiftSlots.Find(Node, "content/root/item_", ITEM_COUNT, texs, labels);

    private static ShareManager Manager => ShareManager.Self;

    public override void Show()
    {
        base.Show();
        Reset();
        if (Manager.IsInited) _show();
        else Manager.Init();
    }

    public void InitCallback() => _show();

    public void Reset()
    {
        GiftSlots.Clear(texs, labels);
        ResetBtn();
    }

    public void ResetBtn()
    {
        btnOk?.SetActive(false);
        btnComplete?.SetActive(false);
        btnGetPrize?.SetActive(false);
    }

    public void _show()
    {
        if (Manager.Data?.prize is { } prizes) GiftSlots.Fill(prizes.Select(p => (p.id, p.num)), texs, labels);
        SetComplete();
    }

    public void SetComplete()
    {
        ResetBtn();
        var node = Manager.IsPrizeGet ? btnComplete : Manager.IsPrizeCanGet ? btnGetPrize : btnOk;
        node?.SetActive(true);
    }

    public void ok_click()
    {
        if (Manager.Data?.info is { } info) Plugins.Share(Thumb, "2", "1", info.text, info.title, info.url);
    }

    public void get_prize_click() => Manager.GetPrize();

    public void close_click() => Hide();
}
