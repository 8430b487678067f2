using Mahjong.Client.Lobby.Pay;
using Mahjong.Client.Net;
using Mahjong.Client.Table.Art;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.UI;
using Mahjong.Client.Web;
using Mahjong.Engine.UI;
using Mahjong.LocalServer.Lobby;
using Mahjong.LocalServer.Store;
using Mahjong.Tests.Support;
using Mahjong.Tests.Table.Round;

namespace Mahjong.Tests.Soak;

/// <summary>Faults the soak runs found, each pinned by a small case of its own.</summary>
[Collection(SoakCollection.Name)]
public class SoakFindingsTests
{
    [Fact]
    public void A_snapshot_marks_ready_the_seats_it_names_as_ready() => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        // Hand sizes, own 14 tiles as (tile, count), dice, one discard record, own turn, 80 left, dealer seat 1,
        // stakes 2 x 100, ready seats 2 (the own, local 0) and 3 (local 1), the drawn tile 23.
        byte[] payload = Convert.FromHexString(
            "00" + "0D0D0E0D" + "0B030C030D03150216021701" + "02040000" + "01" + "03000500" + "015001" + "02000000" + "64000000"
            + "00000101" + "17");
        rig.Run.Msg!.DealGameMsg(new MessageData(4, 60, payload));
        game.Frame();
        Assert.Equal([true, true, false, false], rig.Run.playerIsTing);
    });

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(19)]
    [InlineData(31)]
    [InlineData(41)]
    [InlineData(255)]
    public void A_code_between_the_suits_gets_a_blank_face(int code)
    {
        // A broken chow of the white dragon (7, 8, 9) puts such codes into the chooser.
        using var face = TileFaces.DrawOne((byte)code);
        var background = face.GetPixel(0, 0);
        Assert.All(face.Pixels, p => Assert.Equal(background, p));
    }

    [Theory]
    [InlineData("2147483648", true)]
    [InlineData("-2147483649", true)]
    [InlineData("99999999999999999999", false)]
    [InlineData("x", false)]
    public void A_number_out_of_range_in_a_web_answer_is_a_format_fault(string text, bool fitsLong)
    {
        // Callers catch only format faults; an overflow used to escape them.
        Assert.Throws<FormatException>(() => WebJson.Int(text));
        if (fitsLong) Assert.Equal(long.Parse(text, System.Globalization.CultureInfo.InvariantCulture), WebJson.Long(text));
        else Assert.Throws<FormatException>(() => WebJson.Long(text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_own_discard_is_laid_once_whether_the_player_or_the_server_made_it(bool playerClicks) => Game.Run(static game =>
    {
        var rig = new TableRig(game);
        rig.Run.G_Init(true);
        rig.Run.currDeskData.CurrGameState = GameState.Playing;
        var hands = rig.Run.playerHandsPai!;
        hands.SetPlayerHandsPai(0, [10, 11, 12, 13, 14, 15, 16, 17, 18, 21, 22, 23, 24, 30]);
        hands.Fapai(0, 0, 14);
        hands.OpenEvents(true);
        game.Frame();
        if (game.Options.Args[0] == 1)
            rig.Run.playerHandsPai_eventsHandsPai(hands.FindPai(24, 0)!, 0);
        // The echo; without a click first, the server threw the tile for the player when his time ran out there.
        rig.Run.G_Oper(0, PaiOper.OPER_CHUPAI, 24, 0);
        game.Seconds(0.5);
        Assert.Equal([24], rig.Run.playerDachupai!.GetPlayerPai(0).Where(c => c != 0));
        Assert.Equal(13, hands.AllPai[0].Count(t => t.Visible));
        Assert.DoesNotContain(hands.AllPai[0], t => t.Visible && t.paiVal == 24);
    }, new GameOptions { Args = [playerClicks ? 1 : 0] });
    [Fact]
    public void A_player_whom_the_hand_left_short_of_the_room_is_offered_the_recharge_and_its_close_grants_relief() => Game.Run(static game =>
    {
        using var hall = new SoakHall(game);
        var desk = new NetDesk(game, hall);
        desk.Until(() => desk.Referee.Results.Count == 1, 900, "the hand over");
        desk.PlayerActs = false;
        // The hand took him below the room's entry (set here, so that any outcome of the hand will do).
        const long Left = 500;
        hall.Server.Store.ApplyScore(hall.Uid, CoinKind.Coins, Left - hall.Server.Store.Balance(hall.Uid, CoinKind.Coins));
        hall.Server.Server.AccountChanged(hall.Uid, itemsChanged: false, recharge: null);
        var prompt = UIManage.Self!.GetFrm<UIFrmPayOne>()!;
        desk.Until(() => prompt.Visible, 60, "the recharge offer after the settlement");
        Assert.Equal(UIFrmPayOne.TextTooPoor, prompt.Node.FindInSubtree("msg")!.GetComponent<Label>()!.Text);
        game.Tap(WayOn.Buttons().First(b => b.Name == "btnClose" && WayOn.Frame(b) == prompt));
        desk.Until(() => desk.InHall && hall.Server.Store.Balance(hall.Uid, CoinKind.Coins) > Left, 30, "the relief coins and the hall");
        Assert.Equal(Left + LobbyRules.Default.ReliefAmount, hall.Server.Store.Balance(hall.Uid, CoinKind.Coins));
    }, new GameOptions { LocalServer = false });
}
