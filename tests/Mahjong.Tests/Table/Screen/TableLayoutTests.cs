/*
 * Measures, in window pixels, whether the table can be seen and read with the interface over it.
 * Tiles go through the camera of their layer and widgets through UIRoot, and both end as Box
 * values that can be compared. The first scenario fills the table, raises all the claim offers and
 * panels, then collects covered tiles and faces that are too small. The second plays a winning
 * hand's close-up and looks for tiles outside the window. Widths and heights come in through Args,
 * and the layout has to settle for some seconds before anything is measured.
 */
using System.Numerics;
using Mahjong.Client.Lobby.Chests;
using Mahjong.Client.Session;
using Mahjong.Client.Table;
using Mahjong.Client.Table.Protocol;
using Mahjong.Client.Table.Rules;
using Mahjong.Client.Table.Screen;
using Mahjong.Client.Table.Tiles;
using Mahjong.Client.UI;
using Mahjong.Engine.Core;
using Mahjong.Engine.Scene3D;
using Mahjong.Engine.UI;
using Mahjong.Tests.Support;
using Mahjong.Tests.UI;

namespace Mahjong.Tests.Table.Screen;

/// <summary>
/// The table screen's widgets over the real table scene at its fullest (four melds and 24 discards at every seat, the
/// wall still standing), with everything up at once: seat cards, claim medallions, countdown, chest icon, stake and
/// wild tile. Tiles and widgets are measured in window pixels as they are drawn.
/// </summary>
[Collection(ScreenCollection.Name)]
public class TableLayoutTests
{
    /// <summary>
    /// Top is the smaller Y and Bottom the larger, as Around builds it; Overlaps relies on that
    /// order.
    /// </summary>
    private readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>
        /// The boxes must share more than slack pixels on both axes. With slack 2, spans 0 to 10
        /// and 9 to 20 do not overlap (9 + 2 &gt; 10), while 0 to 10 and 7 to 20 do.
        /// </summary>
        public bool Overlaps(Box o, float slack) =>
            Left + slack < o.Right && o.Left + slack < Right && Top + slack < o.Bottom && o.Top + slack < Bottom;

        public override string ToString() => $"({Left:0},{Top:0})-({Right:0},{Bottom:0})";
    }

    private static Box Around(IEnumerable<Vector2> points)
    {
        var p = points.ToList();
        return new Box(p.Min(v => v.X), p.Min(v => v.Y), p.Max(v => v.X), p.Max(v => v.Y));
    }

    /// <summary>
    /// Picks the camera by exact layer, so each tile is projected by the one that draws it; First
    /// throws if no active camera has that layer.
    /// </summary>
    private static Camera CameraFor(Node node) =>
        Camera.AllActive().First(c => c.CullingLayer == node.Layer);

    /// <summary>The tile as drawn, and the shorter side of its face in pixels.</summary>
    private static (Box Box, float Face) Measure(Majiang tile)
    {
        var renderer = tile.meshSelf!;
        var m = renderer.Node.WorldMatrix;
        var camera = CameraFor(renderer.Node);
        var b = renderer.Mesh!.Bounds;
        var corners = new List<Vector2>();
        // The three bits of i choose min or max for X, Y and Z, which gives all eight corners: i =
        // 5 takes Max.X, Min.Y, Max.Z.
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
            var s = camera.WorldToScreenPoint(Vector3.Transform(local, m));
            corners.Add(new Vector2(s.X, s.Y));
        }

        // The face spans the two longer sides of the block; what can be read is the shorter of the two as drawn.
        var centre = camera.WorldToScreenPoint(Vector3.Transform(b.Center, m));
        // Projects half an axis from the centre and doubles its length on screen, so a side that
        // is tilted away from the camera counts as short as it looks.
        float Side(Vector3 axis)
        {
            var end = camera.WorldToScreenPoint(Vector3.Transform(b.Center + axis, m));
            return new Vector2(end.X - centre.X, end.Y - centre.Y).Length() * 2;
        }

        var size = b.Size;
        // Sorted by size in the model, before projection, so the thickness is dropped however the
        // tile is turned.
        var axes = new[] { new Vector3(size.X / 2, 0, 0), new Vector3(0, size.Y / 2, 0), new Vector3(0, 0, size.Z / 2) }
            .OrderByDescending(a => a.Length()).Take(2).Select(Side).ToList();
        return (Around(corners), axes.Min());
    }

    /// <summary>
    /// Brings widget corners into the same window pixels as the tiles; without that step the two
    /// could not be compared.
    /// </summary>
    private static Box Measure(Widget w) => Around(w.WorldCorners.Select(c => UIRoot.UIToScreen(c)));

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 1)]
    public void At_a_full_table_no_widget_covers_a_tile_and_every_discard_and_meld_is_large_enough_to_read(int width, int height, int dealt) => Game.Run(static game =>
    {
        var ui = HallStage.Build((int)game.Options.Args[0], (int)game.Options.Args[1]);
        MessageLogic.m_LoginState = MessageLogic.LoginInGame;
        Mahjong.Client.Config.GameConfig.TicketExchangeEnable = 1;
        for (var s = 0; s < 4; s++)
        {
            var p = new Player { Enable = true, m_Uid = 20_001 + s, m_Siteid = (byte)s, m_TouX = s + 1 };
            p.Nick = "雪夜听风" + s;
            p.m_Coin[0] = 3_560_000;
            Desk.Players[s] = p;
        }

        var frame = ui.GetFrm<uiGameMain>()!;
        frame.Show();
        var scene = Scenes.Load("Game", SceneLoadMode.Add);
        var table = scene.FindRoot("Game")!;
        game.Frames(3);
        var dealt = game.Options.Args[2] == 1;
        TilesDemo.LayOut(table, dealt ? "dealt" : "full");
        for (byte s = 0; s < 4; s++) uiUserinfo.Self!.ShowUserInfo(s);
        var offers = GameRun.Self!.mjHelper.CurrOper;
        offers.Clear();
        // Five offers at once, all for tile 22, bring up the claim buttons together so that they
        // take up as much room as possible.
        foreach (var oper in new[] { PaiOper.OPER_CHI_L, PaiOper.OPER_PENG, PaiOper.OPER_MGANG, PaiOper.OPER_HU, PaiOper.OPER_TING })
            offers.Add(new PlayerOper(0, oper, 22));
        uiGameOper.Self!.ShowOper(offers);
        uiDaojishi.Self!.ShowOper(uiDaojishi.Kind.Claim, 8);
        BaoXiangManager.Self.Icon!.Show();
        uiLaizi.Self!.Show([21], 0);
        uiBtnFunction.Self!.ReShow();
        game.Seconds(2);

        // Takes only tiles that are really drawn: active, visible and with an enabled mesh.
        var tiles = table.GetComponentsInChildren<Majiang>(includeInactive: false)
            .Where(t => t.Visible && t.meshSelf is { IsActiveAndEnabled: true }).ToList();
        var discards = table.GetComponent<DachuPai>()!;
        var melds = table.GetComponent<CpgPai>()!;
        // Guards against an empty pass, since with no tiles laid out the loops below would find no
        // fault.
        Assert.True(tiles.Count > (dealt ? 100 : 200), $"{tiles.Count} tiles");
        var measured = tiles.Select(t => (Tile: t, M: Measure(t))).ToList();

        // Drops whatever covers nothing to the eye: disabled widgets, those at 5 % opacity or
        // less, those without area, and labels without text.
        var widgets = frame.Node.GetComponentsInChildren<Widget>(includeInactive: false)
            .Where(w => w.IsActiveAndEnabled && w.FinalAlpha > 0.05f && w.Width > 0 && w.Height > 0)
            .Where(w => w is not Label { Text.Length: 0 })
            .ToList();
        // These three checks prove that the icon, the countdown and the claim buttons are among
        // the measured widgets; a hidden one would otherwise pass unnoticed.
        Assert.Contains(widgets, w => Under(w.Node, BaoXiangManager.Self.Icon!.Node));
        Assert.Contains(widgets, w => Under(w.Node, uiDaojishi.Self!.Node));
        Assert.Contains(widgets, w => Under(w.Node, uiGameOper.Self!.objBtnArr!));

        var faults = new List<string>();
        foreach (var w in widgets)
        {
            var box = Measure(w);
            foreach (var (tile, m) in measured)
                if (box.Overlaps(m.Box, 2))
                {
                    faults.Add($"{PathOf(w.Node)} {box} covers tile {tile.PaiVal} of {PathOf(tile.Node)} at {m.Box}");
                    // One fault for each widget is enough; a large widget would otherwise fill the
                    // report with tiles.
                    break;
                }
        }

        // The discards of the side rows read about like the far row's, and no meld is smaller than a far one can be.
        var discardsRoot = discards.Node.Find("Tiles/Discards")!;
        var meldsRoot = melds.Node.Find("Tiles/Melds")!;
        // The smallest face in Seat2's row sets the standard for all discards. DefaultIfEmpty
        // keeps Min from throwing when that row is empty, and the standard is then 0.
        var farRow = measured.Where(x => Under(x.Tile.Node, discardsRoot.Find("Seat2")!)).Select(x => x.M.Face).DefaultIfEmpty(0).Min();
        foreach (var (tile, m) in measured)
        {
            // Relative to the far row, so it follows the window size: at 40 px there, a discard
            // needs at least 34 px.
            if (Under(tile.Node, discardsRoot) && m.Face < SideShare * farRow)
                faults.Add($"discard {tile.PaiVal} of {PathOf(tile.Node)}: face {m.Face:0.0} px, far row {farRow:0.0} px");
            if (Under(tile.Node, meldsRoot) && m.Face < MinMeldFace)
                faults.Add($"meld {tile.PaiVal} of {PathOf(tile.Node)}: face {m.Face:0.0} px");
        }

        // Faults are gathered first and reported together, at most 40 of them, so one run shows
        // the whole pattern.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }, new GameOptions { LocalServer = false, Args = [width, height, dealt] });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_close_up_of_an_own_win_with_four_melds_shows_every_tile_of_the_line(int width, int height) => Game.Run(static game =>
    {
        HallStage.Build((int)game.Options.Args[0], (int)game.Options.Args[1]);
        var scene = Scenes.Load("Game", SceneLoadMode.Add);
        var table = scene.FindRoot("Game")!;
        game.Frames(3);
        TilesDemo.LayOut(table, "full");
        var run = table.GetComponent<GameRun>()!;
        var hands = table.GetComponent<HandsPai>()!;
        var melds = table.GetComponent<CpgPai>()!;
        game.Seconds(1);
        // A self-drawn win of the own seat, then the settlement as the server sends it: the controller lays the hand
        // down and moves the camera in on it.
        run.currDeskData.HaveHupai[0] = true;
        hands.PlayerHuAni(0, 39);
        var ret = new SuanfenRet(new NoTexts()) { WinnerIndex = 0, dianPaoSite = 0, huname = "" };
        run.G_Suanfen(ret);
        // Leaves time for the hand to be laid down and the camera to arrive; measured earlier, the
        // tiles would still be on their way.
        game.Seconds(2.5);

        var own = hands.AllPai[0].Concat(melds.AllPai[0]).Where(t => t.Visible).ToList();
        // Four melds of three tiles and a pair make 14, and each meld of four adds one, hence a
        // lower bound.
        Assert.True(own.Count >= 14, $"{own.Count} own tiles");
        var (w, h) = ((int)game.Options.Args[0], (int)game.Options.Args[1]);
        // Allows 2 px beyond each edge: in a window 1280 wide, a right side at 1281 passes and one
        // at 1283 is cut off.
        var outside = own.Select(t => (t, Measure(t).Box)).Where(x => x.Box.Left < -2 || x.Box.Top < -2 || x.Box.Right > w + 2 || x.Box.Bottom > h + 2)
            .Select(x => $"{x.t.PaiVal} at {x.Box}").ToList();
        Assert.True(outside.Count == 0, "cut off: " + string.Join(", ", outside));
    }, new GameOptions { LocalServer = false, Args = [width, height] });

    /// <summary>
    /// Answers every field with an empty text, which is enough here because only tile positions are
    /// checked.
    /// </summary>
    private sealed class NoTexts : ITableTexts
    {
        public string this[string field] => "";
    }

    /// <summary>
    /// SideShare is a fraction of the far row's face, MinMeldFace a fixed number of pixels that
    /// applies at both window sizes.
    /// </summary>
    private const float SideShare = 0.85f, MinMeldFace = 15;

    /// <summary>
    /// Walks up the parents until it meets root; a node counts as being under itself.
    /// </summary>
    private static bool Under(Node node, Node root)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    /// <summary>
    /// Names the node and up to four of its ancestors, outermost first, to keep fault lines short.
    /// </summary>
    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n is not null && names.Count < 5; n = n.Parent) names.Insert(0, n.Name);
        return string.Join("/", names);
    }
}
