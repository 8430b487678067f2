using Mahjong.Client.Session;
using Mahjong.Client.UI;

namespace Mahjong.Client.Table.Screen;

/// <summary>
/// Connects the hall's table hooks to the table screen frame and the round controller when the client starts.
/// The round's shell hooks that someone else has already set are left alone, and anyone may set any of them later.
/// </summary>
public static class ScreenWiring
{
    public static void Connect()
    {
        uiGameMain.Link();
        TableLink.Exists = static () => GameRun.Self is { IsDestroyed: false };
        TableLink.Show = static () => GameRun.Self?.Show();
        TableLink.Hide = static () => GameRun.Self?.Hide();
        TableLink.G_Init = static full => GameRun.Self?.G_Init(full);
        TableLink.G_CameraAni = static () => GameRun.Self?.G_CameraAni();
        SessionRoundHost.Shell.HideWaitBox ??= static () => ScreenHall.HideWaitBox();
        SessionRoundHost.Shell.LeaveGame ??= static () => ScreenHall.LeaveGame();
        SessionRoundHost.Shell.ShowTips ??= static (text, seconds) => ScreenHall.ShowTips(text, seconds);
        // A player whose coins no longer reach the room's entry is offered the recharge when the settlement closes;
        // closing the offer claims the relief coins and takes him back to the hall.
        SessionRoundHost.Shell.ShowPayOne ??= static () =>
            ScreenHall.ShowPayOne(Lobby.Pay.UIFrmPayOne.FromRoom, Room.GetCurrRoomType());
        // The round leaves the table when the box is gone (a room that the player has outgrown), so the callback stays.
        SessionRoundHost.Shell.ShowGirlTips ??= static (text, onHidden) => ScreenHall.ShowHostessThen(text, onHidden);
    }
}
