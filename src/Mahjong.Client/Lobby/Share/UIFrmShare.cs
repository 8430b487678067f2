/*
 * Shows the share gift held by ShareManager and passes its text to the device. Show draws at once
 * when the data is there; otherwise it requests it, and the manager's Inited hook calls
 * InitCallback to draw.
 */
using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Share;

/// <summary>The share gift: up to three prizes and one button that goes share, claim, done.</summary>
public class UIFrmShare : GiftFrame
{
    public const string Thumb = "Image/share.png";

    private static ShareManager Manager => ShareManager.Self;

    protected override IEnumerable<(int Id, int Num)>? Prizes => ((IGiftData?)Manager.Data)?.Prizes;

    protected override bool IsPrizeGet => Manager.IsPrizeGet;

    protected override bool IsPrizeCanGet => Manager.IsPrizeCanGet;

    protected override void GetPrize() => Manager.GetPrize();

    public override void Show()
    {
        base.Show();
        Reset();
        if (Manager.IsInited) _show();
        else Manager.Init();
    }

    public void InitCallback() => _show();

    public void ok_click()
    {
        // Sharing changes no state here; ShareManager.ShareCallback does that on the device's
        // report.
        if (Manager.Data?.info is { } info) Plugins.Share(Thumb, "2", "1", info.text, info.title, info.url);
    }
}
