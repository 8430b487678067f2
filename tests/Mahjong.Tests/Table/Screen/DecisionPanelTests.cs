/*
 * Checks the panel that offers chow, pung, kong, win, ready and pass: the type byte sent with a
 * claim, the buttons that light up, the chooser for several chows and the hint of winning tiles.
 * TypeByte and MarkSlots are computed without a scene. The other tests instantiate the panel after
 * setting GameRun.Self, the only link through which it can reach the test's hand data.
 */
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Engine.Core;
using Mahjong.Tests.Support;
using Tpl = Mahjong.Engine.Templates.Templates;

namespace Mahjong.Tests.Table.Screen;

[Collection(ScreenCollection.Name)]
public class DecisionPanelTests
{
    private static readonly GameOptions NoServer = new() { LocalServer = false };

    /// <summary>
    /// For a kong on a discard the byte is 16 times the server seat plus 2, so seat 3 gives 50. A
    /// win on a discard gives that seat itself. Added kongs give 65, or 64 for a tile listed in
    /// BugangPaiNoFen, and a concealed one 66. A win gives 4 on the own draw, and also when the
    /// current local seat is 0.
    /// </summary>
    public static TheoryData<PaiOper, byte, byte, byte, bool, byte> TypeBytes => new()
    {
        // oper, tile, current seat (server), current seat (local), own draw, type byte
        { PaiOper.OPER_MGANG, 22, 1, 3, false, 18 },
        { PaiOper.OPER_MGANG, 22, 2, 2, false, 34 },
        { PaiOper.OPER_MGANG, 22, 3, 1, false, 50 },
        { PaiOper.OPER_MGANG, 22, 0, 1, false, 2 },
        { PaiOper.OPER_BGANG, 22, 0, 0, true, 65 },
        { PaiOper.OPER_BGANG, 23, 0, 0, true, 64 },
        { PaiOper.OPER_AGANG, 22, 0, 0, true, 66 },
        { PaiOper.OPER_PENG, 22, 2, 2, false, 0 },
        { PaiOper.OPER_HU, 22, 2, 2, false, 2 },
        { PaiOper.OPER_HU, 22, 0, 3, false, 0 },
        // A win on the own draw is 4, also while the turn marker still names the seat that discarded last.
        { PaiOper.OPER_HU, 22, 2, 2, true, 4 },
        { PaiOper.OPER_HU, 22, 1, 0, false, 4 },
    };

    [Theory]
    [MemberData(nameof(TypeBytes))]
    public void Claims_carry_their_type_byte(PaiOper oper, byte tile, byte seat, byte index, bool ownDraw, byte expected)
    {
        var desk = new DeskData { CurrPlayerSeat = seat, CurrPlayerIndex = index };
        // Tile 23 is listed and 22 is not, which separates the two added-kong rows.
        desk.BugangPaiNoFen.Add(23);
        Assert.Equal(expected, uiGameOper.TypeByte(new PlayerOper(0, oper, tile), tile, desk, ownDraw));
    }

    /// <summary>
    /// The claim itself only says chow with ready; which chow it is comes from addOper, and
    /// OPER_CHI_M yields 5.
    /// </summary>
    [Fact]
    public void A_ready_chow_gives_its_chow_kind_as_type()
    {
        var o = new PlayerOper(0, PaiOper.OPER_CHITING, 22) { addOper = PaiOper.OPER_CHI_M };
        Assert.Equal(5, uiGameOper.TypeByte(o, 22, new DeskData(), false));
    }

    /// <summary>
    /// Pass is lit in each row. Two offers of one kind light a single button, and a claim combined
    /// with ready lights both its own button and the ready one.
    /// </summary>
    public static TheoryData<PaiOper[], string> Layouts => new()
    {
        // The slots a list of offers shows: chow, pung, kong, win, ready, pass.
        { [PaiOper.OPER_CHI_L, PaiOper.OPER_CHI_M], "100001" },
        { [PaiOper.OPER_PENG, PaiOper.OPER_MGANG], "011001" },
        { [PaiOper.OPER_AGANG, PaiOper.OPER_HU], "001101" },
        { [PaiOper.OPER_TING], "000010" },
        { [PaiOper.OPER_CHITING, PaiOper.OPER_CHI_L], "100011" },
        { [PaiOper.OPER_PENGTING, PaiOper.OPER_PENGTING, PaiOper.OPER_PENG], "010011" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Offers_mark_their_buttons(PaiOper[] opers, string expected)
    {
        var panel = new uiGameOper();
        var marked = panel.MarkSlots(opers.Select(o => new PlayerOper(0, o, 22)).ToList());
        Assert.Equal(expected, string.Concat(marked.Select(m => m ? '1' : '0')));
    }

    /// <summary>
    /// Each offer carries the lowest tile of its chow, so 22 and 24 expand to 22, 23, 24 and 24,
    /// 25, 26. Owner holds the index of the offer, which tells the two groups apart when a tile is
    /// tapped.
    /// </summary>
    [Fact]
    public void Two_chows_open_the_chooser_whose_tiles_take_input_also_the_second_time() => Game.Run(static game =>
    {
        var run = new GameRun();
        GameRun.Self = run;
        var root = Tpl.Instantiate("UIPrefabs/uiGameOper");
        game.Frame();
        var panel = uiGameOper.Self!;
        run.mjHelper.CurrOper.Add(new PlayerOper(0, PaiOper.OPER_CHI_L, 22));
        run.mjHelper.CurrOper.Add(new PlayerOper(0, PaiOper.OPER_CHI_R, 24));
        // The second round reuses the tiles hidden at the end of the first, and they must accept
        // input again.
        for (int round = 0; round < 2; round++)
        {
            panel.ShowOper(run.mjHelper.CurrOper);
            panel.sm_chi_click();
            var shown = panel.operPaiArr.Where(t => t.Visible).ToList();
            Assert.Equal([22, 23, 24, 24, 25, 26], shown.Select(t => (int)t.PaiVal));
            // Groups of three tiles 45 apart, 150 between groups, the rightmost tile at -50.
            Assert.Equal([-290f, -245f, -200f, -140f, -95f, -50f], shown.Select(t => ScreenTiles.PlaceOf(t).X));
            Assert.Equal([0, 0, 0, 1, 1, 1], shown.Select(t => (int)t.Owner));
            Assert.All(shown, t => Assert.True(t.EventsEnable));
            // Opening the chooser hides the chow button but leaves pass, so the player can still
            // decline.
            Assert.False(panel.gameBtnArr[uiGameOper.SlotChi]!.ActiveSelf);
            Assert.True(panel.gameBtnArr[uiGameOper.SlotGuo]!.ActiveSelf);
            panel.Hide();
            foreach (var t in panel.operPaiArr) t.Visible = false;
        }

        root.Destroy();
    }, NoServer);

    /// <summary>
    /// Unseen counts start from four copies of a tile: two 12s in hand leave 2, one 15 leaves 3.
    /// </summary>
    [Fact]
    public void The_hint_shows_each_winning_tile_with_its_unseen_count() => Game.Run(static game =>
    {
        var run = new GameRun();
        GameRun.Self = run;
        run.mjHelper.AddPai([12, 12, 15]);
        var root = Tpl.Instantiate("UIPrefabs/uiGameOper");
        game.Frame();
        var panel = uiGameOper.Self!;
        panel.showTingArr([12, 15]);
        Assert.True(panel.objTingShow!.ActiveSelf);
        Assert.Equal(["2", "3"], panel.paiNumArr.Where(l => l!.Enabled).Select(l => l!.Text));
        // Two hint tiles stand 50 apart, centred on 0, and the background grows by 60 per tile
        // from a base of 40, here to 160.
        Assert.Equal([-25f, 25f], panel.tingPaiArr.Where(t => t.Visible).Select(t => ScreenTiles.PlaceOf(t).X));
        Assert.Equal(40 + 60 * 2, panel.tingBack[0]!.Width);
        // A null list closes the hint.
        panel.showTingArr(null);
        Assert.False(panel.objTingShow.ActiveSelf);
        root.Destroy();
    }, NoServer);
}
