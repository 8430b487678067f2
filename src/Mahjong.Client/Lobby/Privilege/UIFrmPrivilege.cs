/*
 * Binds the shared gift frame to PrivilegeManager: the overrides read the manager's prizes and
 * flags on each call, so this class holds no gift state of its own.
 */
using Mahjong.Client.Lobby.Share;
using Mahjong.Client.Platform;

namespace Mahjong.Client.Lobby.Privilege;

/// <summary>The privilege gift: up to three prizes and one button that goes get-privilege, claim, done.</summary>
public class UIFrmPrivilege : GiftFrame
{
    private static PrivilegeManager Manager => PrivilegeManager.Self;

    protected override IEnumerable<(int Id, int Num)>? Prizes => ((IGiftData?)Manager.Data)?.Prizes;

    protected override bool IsPrizeGet => Manager.IsPrizeGet;

    protected override bool IsPrizeCanGet => Manager.IsPrizeCanGet;

    protected override void GetPrize() => Manager.GetPrize();

    public override void Show()
    {
        base.Show();
        Reset();
        _show();
    }

    public void ok_click()
    {
        // Without init data, or with an empty p, the click does nothing.
        if (Manager.Data?.info is { p.Length: > 0 } info) Plugins.Privilege(info.p);
    }
}
