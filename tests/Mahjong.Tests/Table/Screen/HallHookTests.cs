/*
 * Checks that the table, which knows only static hooks, reaches the hall's hostess box and exit
 * once they are connected. The first scenario lets ScreenWiring.Connect fill the hooks and then
 * feeds GameRun a leave message, going from the refusal to the box, the tap and the exit. The
 * second presses the table menu's back button during and after a hand. Both replace
 * ScreenHall.LeaveGame with a counter, so leaving is seen as a number, and put the static hooks
 * back in a finally block because they outlive the scenario.
 */
using Mahjong.Client.Config;
using Mahjong.Client.Session;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Table.Screen;

/// <summary>The table's hooks into the hall's frames, as the client wires them at start.</summary>
[Collection(ScreenCollection.Name)]
public class HallHookTests
{
    /// <summary>
    /// Passed as the second argument of the 2_11 message; it equals TooRich only by value, since
    /// that one goes into EnterRoomRet.
    /// </summary>
    private const int LeaveRoom = 2;
    private const int TooRich = 2;

    [Fact]
    public void A_too_rich_refusal_shows_the_hostess_and_leaves_the_table_when_she_is_closed() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var girl = ui.GetFrm<UIFrmGirlTips>()!;
        var (showGirl, leave, hallLeave) = (SessionRoundHost.Shell.ShowGirlTips, SessionRoundHost.Shell.LeaveGame, ScreenHall.LeaveGame);
        try
        {
            // Cleared before Connect, so the box and the exit seen below cannot come from hooks
            // that another scenario left behind.
            SessionRoundHost.Shell.ShowGirlTips = null;
            SessionRoundHost.Shell.LeaveGame = null;
            var left = 0;
            ScreenHall.LeaveGame = () => left++;
            ScreenWiring.Connect();
            var run = new GameRun { EnterRoomRet = TooRich };
            var host = new SessionRoundHost();
            run.Connect(host);

            run.MessageLogic_event_DecodeMsg_2_11(1, LeaveRoom, -1, "");
            Assert.True(girl.Visible);
            Assert.Equal(host.HallText("strmenkan"), girl.Message);
            Assert.NotEqual("", girl.Message);
            // Showing the box must not leave yet; the count moves to 1 only after the tap on
            // btnOK.
            Assert.Equal(0, left);
            game.Tap(girl.Child("btnOK"));
            Assert.False(girl.Visible);
            Assert.Equal(1, left);

            // Any other reason goes back to the hall at once, without the box.
            run.EnterRoomRet = 0;
            run.MessageLogic_event_DecodeMsg_2_11(1, LeaveRoom, -1, "");
            Assert.Equal(2, left);
            Assert.False(girl.Visible);
        }
        finally
        {
            (SessionRoundHost.Shell.ShowGirlTips, SessionRoundHost.Shell.LeaveGame, ScreenHall.LeaveGame) = (showGirl, leave, hallLeave);
        }
    }, new GameOptions { LocalServer = false });

    [Fact]
    public void The_table_menu_refuses_to_leave_during_a_hand_and_leaves_between_hands() => Game.Run(static game =>
    {
        var ui = HallStage.Build();
        var girl = ui.GetFrm<UIFrmGirlTips>()!;
        var screen = Mahjong.Engine.Core.Scenes.Active!.AddRoot("screen");
        screen.AddComponent<Mahjong.Engine.UI.Panel>();
        Mahjong.Engine.Templates.Templates.Instantiate("UIPrefabs/uiBtnFunction", screen);
        game.Frame();
        var hallLeave = ScreenHall.LeaveGame;
        try
        {
            var left = 0;
            ScreenHall.LeaveGame = () => left++;
            MessageLogic.IsInGameing = true;
            uiBtnFunction.Self!.sm_btnBack_click();
            Assert.Equal(0, left);
            Assert.True(girl.Visible);
            Assert.Equal(ConstString.Constring!.strNoLeave, girl.Message);
            Assert.NotEqual("", girl.Message);

            // Closes the refusal first, so the last assertion proves that the second press opened
            // no new box.
            girl.sm_ok_click();
            MessageLogic.IsInGameing = false;
            uiBtnFunction.Self.sm_btnBack_click();
            Assert.Equal(1, left);
            Assert.False(girl.Visible);
        }
        finally
        {
            ScreenHall.LeaveGame = hallLeave;
        }
    }, new GameOptions { LocalServer = false });
}
