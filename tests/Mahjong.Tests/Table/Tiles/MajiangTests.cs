/*
 * Checks a single tile's state rules, its event codes and the faces its mesh is built from. The
 * first two scenarios borrow tiles from a TileRig table, because a tile gets its nodes and home
 * position from its group. The face check needs no table and reads TileFaces and TileMeshes
 * directly.
 */
using Mahjong.Client.Platform;
using Mahjong.Client.Table.Art;
using Mahjong.Client.Table.Tiles;
using Mahjong.Tests.Support;

namespace Mahjong.Tests.Table.Tiles;

[Collection(TilesCollection.Name)]
public class MajiangTests
{
    private static readonly GameOptions Offline = new() { LocalServer = false };

    [Fact]
    public void Lift_reset_home_and_markers_follow_their_rules() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        var tile = rig.Discards.AllPai[1][0];
        tile.Visible = true;
        tile.PaiVal = 21;

        // Selecting twice must lift the tile once: the lift is a fixed offset, not one added to
        // the last, so a single deselect brings it back to zero.
        tile.ISelected = true;
        tile.ISelected = true;
        Assert.Equal(TileGeometry.SelectLift, tile.rendTrans!.LocalPosition);
        tile.ISelected = false;
        Assert.Equal(System.Numerics.Vector3.Zero, tile.rendTrans.LocalPosition);

        // A code in both lists earns only the wild marker.
        tile.SetLaizi([21], [21]);
        Assert.Equal((true, (byte)5), (tile.objLaiziFlg?.ActiveSelf == true, tile.Huase));
        Assert.Null(tile.objPiziFlg);

        // Hiding resets everything, also on a tile that is already hidden.
        tile.Visible = false;
        tile.paiVal = 9;
        tile.SetColor(MjColor.select);
        tile.Visible = false;
        // The second hide runs on a tile that is already hidden, so it must clear code, marker,
        // events and colour without stopping early at unchanged visibility.
        Assert.Equal(((byte)0, false, false, MjColor.normal), (tile.paiVal, tile.objLaiziFlg!.ActiveSelf, tile.EventsEnable, tile.CurrentColor));

        // Marking a hidden tile leaves it unmarked.
        var hidden = rig.Discards.AllPai[1][1];
        hidden.PaiVal = 22;
        hidden.SetLaizi([22], []);
        Assert.Equal(((Mahjong.Engine.Core.Node?)null, (byte)3), (hidden.objLaiziFlg, hidden.Huase));

        var home = tile.LocalPos;
        // The home position, once set, is kept: a later assignment does not change what LocalPos
        // returns.
        tile.LocalPos = home + System.Numerics.Vector3.One;
        Assert.Equal(home, tile.LocalPos);
    }, Offline);

    [Fact]
    public void Press_release_and_click_reach_the_tile_event_as_ways_1_2_and_0() => Game.Run(static game =>
    {
        var rig = new TileRig(game);
        var tile = rig.Hands.AllPai[0][3];
        var ways = new List<int>();
        tile.eventPai += (_, way) => ways.Add(way);
        var events = Mahjong.Engine.UI.UIEvents.Get(tile.collSelf!.Node);
        events.OnPress(true);
        events.OnPress(false);
        events.OnClick();
        Assert.Equal([1, 2, 0], ways);
    }, Offline);

    [Fact]
    public void Every_tile_code_has_its_own_face_and_the_blank_has_none()
    {
        var cells = TileFaces.FaceCodes().Select(TileFaces.CellOf).ToList();
        // Three suits of nine and seven honours make 34 faces, and no two codes may share a cell.
        // Codes between the suits answer -1.
        Assert.Equal(34, cells.Distinct().Count());
        Assert.All(new byte[] { 0, 8, 9, 19, 20, 30, 31, 41, 43 }, c => Assert.Equal(-1, TileFaces.CellOf(c)));
        // The blank shows no picture anywhere; a face code shows one on its front only.
        Assert.DoesNotContain(TileMeshes.For(0).Colors, c => c.W > 0.5f);
        var mesh = TileMeshes.For(32);
        // An alpha above 0.5 marks a vertex that carries the picture. The front looks along +X, so
        // such vertices must have a normal close to that axis.
        Assert.All(Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Colors[i].W > 0.5f), i => Assert.True(mesh.Normals[i].X > 0.9f));
    }
}
